using Talevo.Sandbox.Accounts;

namespace Talevo.Sandbox.Shop;

/// <summary>
/// Holds back what follows a sale or an ad view until the stand-in has told the app the outcome and redeems its receipt:
/// the app starts to wait for the server only then. A receipt that does not come back is honoured all the same.
/// </summary>
public sealed class Receipts : Topic
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    readonly Dictionary<string, (uint ReaderId, DateTimeOffset Due, Action OnRedeemed)> open = [];

    protected internal override void Register()
    {
        Post("/stand-in/receipts/{id}", call => Redeem(call["id"]));
        When<Pinged>(e => RedeemOverdue(e.ReaderId));
    }

    public WebReply Issue(uint readerId, Action onRedeemed)
    {
        var id = Secrets.NewToken();
        open[id] = (readerId, Now + Patience, onRedeemed);
        return WebReply.Text(id);
    }

    void RedeemOverdue(uint readerId)
    {
        foreach (var (id, _) in open.Where(it => it.Value.ReaderId == readerId && it.Value.Due <= Now).ToArray())
            Redeem(id);
    }

    WebReply Redeem(string id)
    {
        if (!open.Remove(id, out var receipt))
            return WebReply.NotFound;
        receipt.OnRedeemed();
        return WebReply.Ok;
    }
}
