using System.Text.Json;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Shop;

/// <summary>The payment server and the stand-in store's back office: payment ids, prices and sales.</summary>
public sealed class Payments : Topic
{
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS payment_ids (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                uuid TEXT NOT NULL UNIQUE)
            """;

    protected internal override void Register()
    {
        Get("/v1/uuid/{game}/{channel}/{user}", GivePaymentId);
        Serve("/stand-in/products", _ => PriceList());
        Post("/stand-in/purchases", call => IsSigned(call) ? Sell(call.Json<Purchase>()) : Unsigned);
    }

    static readonly WebReply Unsigned = WebReply.Empty(403);

    bool IsSigned(WebCall call) => StandInSignature.IsSigned(Server.StandInKey, call);

    // In the store's own spelling, which is not snake case.
    static WebReply PriceList()
    {
        var prices = Product.All.Select(product => new
        {
            ProductId = product.Id,
            product.Description,
            Price = FormattableString.Invariant($"฿{product.Baht:N2}"),
            PriceAmount = product.Baht,
            CurrencyCode = "THB",
        });
        return WebReply.Text(JsonSerializer.Serialize(prices), "application/json");
    }

    // A payment id lets whoever holds it buy for its reader, so only that reader, signed in, is given it. A reader
    // who does not exist gets the same answer, so that nobody can count them.
    WebReply GivePaymentId(WebCall call)
    {
        if (!uint.TryParse(call["user"], out var readerId) || !Use<Frontend>().Proves(readerId, call))
            return WebReply.Json(new { Status = "error", Message = "not signed in as this user" }, 401);

        Db.Execute($"INSERT OR IGNORE INTO payment_ids VALUES ({readerId}, {Guid.NewGuid().ToString()})");
        var uuid = Db.Find<string>($"SELECT uuid FROM payment_ids WHERE reader_id = {readerId}");
        return WebReply.Json(
            new
            {
                Status = "ok",
                Message = "",
                Uuid = uuid,
            }
        );
    }

    WebReply Sell(Purchase order)
    {
        var readerId = Db.Find<uint>($"SELECT reader_id FROM payment_ids WHERE uuid = {order.PaymentId}");
        if (readerId == 0 || Product.Find(order.ProductId) is not { } product)
            return WebReply.NotFound;
        if (product.Promotion is not null && !Use<PromotionPacks>().TryTake(readerId, product))
            return WebReply.Empty(409);

        var currency = Deliver(readerId, product);
        return Use<Receipts>().Issue(readerId, () => Use<Wallets>().Push(readerId, currency));
    }

    /// <returns>The currency to send; the app waits for one even after buying time.</returns>
    Currency Deliver(uint readerId, Product product)
    {
        if (product.Goods == Goods.NoAdsDays)
        {
            Use<NoAdsTime>().Add(readerId, TimeSpan.FromDays(product.Amount));
            return Currency.AdsToken;
        }

        var currency = product.Goods == Goods.Diamonds ? Currency.PaidDiamond : Currency.Ticket;
        Use<Wallets>().Deposit(readerId, currency, product.Amount);
        Use<Inbox>().Note(readerId, InboxKind.Purchase, currency, product.Amount, "ร้านค้า");
        return currency;
    }

    sealed record Purchase(string PaymentId, string ProductId);
}
