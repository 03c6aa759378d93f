using Talevo.Sandbox.Accounts;

namespace Talevo.Sandbox.Shop;

/// <summary>
/// Sales and ad views that have been registered and not yet credited. A stand-in redeems its receipt once it has told
/// the app the outcome, so the new balance never overtakes that.
/// </summary>
public sealed class Receipts : Topic
{
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS receipts (
                id TEXT PRIMARY KEY,
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                is_sale INTEGER NOT NULL,
                subject TEXT NOT NULL)
            """;

    protected internal override void Register()
    {
        Post("/stand-in/receipts/{id}", call => Redeem(call["id"]) ? WebReply.Ok : WebReply.NotFound);
        When<SignedIn>(e => RedeemSales(e.ReaderId));
    }

    public string ForSale(uint readerId, Product product) => Issue(new(readerId, IsSale: true, product.Id));

    public string ForAdView(uint readerId, string action) => Issue(new(readerId, IsSale: false, action));

    string Issue(Receipt receipt)
    {
        var id = Secrets.NewToken();
        Db.Execute($"INSERT INTO receipts VALUES ({id}, {receipt.ReaderId}, {receipt.IsSale}, {receipt.Subject})");
        return id;
    }

    // What was paid for is owed even if the app went away before it could be credited.
    void RedeemSales(uint readerId)
    {
        foreach (var id in Db.Query<string>($"SELECT id FROM receipts WHERE reader_id = {readerId} AND is_sale"))
            Redeem(id);
    }

    bool Redeem(string id)
    {
        if (Db.Find<Receipt>($"SELECT reader_id, is_sale, subject FROM receipts WHERE id = {id}") is not { } receipt)
            return false;
        Db.Execute($"DELETE FROM receipts WHERE id = {id}");
        Raise(
            receipt.IsSale
                ? new ProductBought(receipt.ReaderId, Product.Find(receipt.Subject)!)
                : new AdWatched(receipt.ReaderId, receipt.Subject)
        );
        return true;
    }

    sealed record Receipt(uint ReaderId, bool IsSale, string Subject);
}
