/*
 * Lets a reader swap ads tokens or diamonds for the goods in two fixed lists, within a daily limit
 * for each trade. A request names a trade by its id; Make checks the limit, takes the price, then
 * counts the trade and credits the goods. The counts live in DailyTally under the trade's Name,
 * and the offers sent to the app are built afresh from them each time.
 */
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Shop;

/// <summary>What ads tokens and diamonds can be exchanged for, a few times a day.</summary>
public sealed class Trades : Topic
{
    /// <summary>
    /// An id need only be unique within its own list, since each request type searches one list.
    /// </summary>
    static readonly Trade[] ForTokens =
    [
        new(1, Price.AdsTokens(60), Currency.Ticket, 1, "ticket_1", DailyLimit: 5),
        new(2, Price.AdsTokens(270), Currency.Ticket, 5, "ticket_3", DailyLimit: 2),
        new(3, Price.AdsTokens(60), Currency.AdsDiamond, 10, "diamond_1", DailyLimit: 5),
        new(4, Price.AdsTokens(270), Currency.AdsDiamond, 50, "diamond_3", DailyLimit: 2),
    ];

    static readonly Trade[] ForDiamonds =
    [
        new(1, Price.Diamonds(10), Currency.Ticket, 1, "ticket_1", DailyLimit: 5),
        new(2, Price.Diamonds(45), Currency.Ticket, 5, "ticket_3", DailyLimit: 2),
        new(3, Price.Diamonds(100), Currency.Ticket, 12, "ticket_4", DailyLimit: 1),
    ];

    // The numbers by which the app knows the two currencies.
    const byte DiamondType = 1;
    const byte TicketType = 2;

    DailyTally Tally => Use<DailyTally>();

    protected internal override void Register()
    {
        When<SignedIn>(e => e.Session.Send(ClosingDates(), TokenOffer(e.ReaderId), DiamondOffer(e.ReaderId)));
        On<TradeProduct>(TradeTokens);
        On<ExchangeDiamondToTicket>(ExchangeDiamonds);
        // Both offers start afresh at midnight, but the app asks only for the second.
        On<RequestUpdateDiamondToTicketShop>(
            (session, _) => session.Send(TokenOffer(session.ReaderId), DiamondOffer(session.ReaderId))
        );
    }

    // Trading never closes here: the dates are always a month away.
    static PacketWriter ClosingDates()
    {
        var month = new TimeData { day = 30 };
        return Responses.ShopDeactiveContentDateV2(month, month, month);
    }

    void TradeTokens(Session session, TradeProduct request)
    {
        // An unknown id gets no answer here, whereas a diamond exchange is always answered.
        if (Array.Find(ForTokens, trade => trade.Id == request.id) is not { } trade)
            return;
        // Make does not report a refusal, so the limit is read after it: unchanged if the trade
        // was refused, lower if it went through.
        Make(session.ReaderId, trade);
        session.Send(Responses.VideoAdsLimit(new() { shop_id = trade.Id, limit = Left(session.ReaderId, trade) }));
    }

    void ExchangeDiamonds(Session session, ExchangeDiamondToTicket request)
    {
        if (Array.Find(ForDiamonds, trade => trade.Id == request.id) is { } trade)
            Make(session.ReaderId, trade);
        // The app waits for this, whatever came of the exchange.
        session.Send(DiamondOffer(session.ReaderId));
    }

    void Make(uint readerId, Trade trade)
    {
        // The limit comes first, so that a used-up trade never reaches TrySpend and costs nothing.
        if (Left(readerId, trade) == 0 || !Use<Wallets>().TrySpend(readerId, trade.Price))
            return;
        Tally.Add(readerId, trade.Name);
        Use<Wallets>().Credit(readerId, trade.Gives, trade.Amount);
    }

    uint Left(uint readerId, Trade trade) => Tally.Left(readerId, trade.Name, trade.DailyLimit);

    PacketWriter TokenOffer(uint readerId)
    {
        // The limit travels as a signed byte, so a DailyLimit above 127 would not fit.
        var offers = ForTokens.Select(trade => new VideoAdsShop
        {
            id = trade.Id,
            image = trade.Image,
            limit = (sbyte)Left(readerId, trade),
            price = trade.Price.Amount,
            obtain = [new() { name = trade.Gives == Currency.Ticket ? "ticket" : "diamond", quantity = trade.Amount }],
        });
        return Responses.VideoAdsShopData([.. offers], SecondsUntil(Now.NextMidnight()));
    }

    PacketWriter DiamondOffer(uint readerId)
    {
        // The types are the same for each entry, so this list may hold only trades of diamonds for
        // tickets.
        var offers = ForDiamonds.Select(trade => new DiamondToTicketData
        {
            product_id = trade.Id,
            product_quantity = trade.Amount,
            product_type = TicketType,
            product_image = trade.Image,
            price = trade.Price.Amount,
            price_type = DiamondType,
            remain = Left(readerId, trade),
        });
        // This countdown is in milliseconds, the token offer's in seconds: an hour left is 3600000
        // here and 3600 there.
        return Responses.UpdateDiamondToTicketExchangeData(SecondsUntil(Now.NextMidnight()) * 1000, [.. offers]);
    }

    sealed record Trade(byte Id, Price Price, Currency Gives, uint Amount, string Image, uint DailyLimit)
    {
        /// <summary>
        /// The price's kind keeps the two lists apart in the tally, as both have a trade 1.
        /// </summary>
        public string Name => $"trade/{Price.Kind}/{Id}";
    }
}
