using Talevo.Sandbox.Accounts;

namespace Talevo.Sandbox.Shop;

/// <summary>
/// Holds back what follows a sale or an ad view until the stand-in has told the app the outcome and redeems its receipt:
/// the app starts to wait for the server only then.
/// </summary>
public sealed class Receipts : Topic
{
    readonly Dictionary<string, Action> open = [];

    protected internal override void Register() => Post("/stand-in/receipts/{id}", call => Redeem(call["id"]));

    public WebReply Issue(Action onRedeemed)
    {
        var id = Secrets.NewToken();
        open[id] = onRedeemed;
        return WebReply.Text(id);
    }

    WebReply Redeem(string id)
    {
        if (!open.Remove(id, out var onRedeemed))
            return WebReply.NotFound;
        onRedeemed();
        return WebReply.Ok;
    }
}
