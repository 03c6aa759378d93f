using System.Text.Json;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Shop;

/// <summary>Takes the ad network's word that a video was watched, and pays the tokens for those watched for tokens.</summary>
public sealed class AdViews : Topic
{
    internal const string TokenAction = "shop";

    const uint BonusViews = 20;
    const uint BonusTokens = 30;
    const uint PlainTokens = 10;

    // One video may follow the other at once.
    static PacketWriter Cooldown => Responses.UpdateVideoAdsCooldownTime(0);

    protected internal override void Register()
    {
        Post(
            "/stand-in/ad-views",
            call =>
                StandInSignature.IsSigned(Server.StandInKey, call)
                    ? Verify(call.Json<Verification>())
                    : WebReply.Empty(403)
        );
        When<AdWatched>(PayTokens);
        When<SignedIn>(e => e.Session.Send(Badge(e.ReaderId), Cooldown));
        On<UpdateVideoAdsCooldown>((session, _) => session.Send(Cooldown));
        // The app says which badges it has seen; the counter of bonus videos stays the server's own.
        On<UpdateShopNotification>((_, _) => { });
        On<Recalculate>(
            (session, _) =>
            {
                Use<Wallets>().Push(session.ReaderId, Currency.AdsToken);
                PushBonus(session.ReaderId);
            }
        );
    }

    /// <summary>Says how many of today's videos still pay the bonus.</summary>
    public void PushBonus(uint readerId) => Send(readerId, Badge(readerId));

    WebReply Verify(Verification view) =>
        view.U.Split('|') is ["user", var id] && uint.TryParse(id, out var readerId) && Use<Readers>().Exists(readerId)
            ? Use<Receipts>().Issue(readerId, () => Raise(new AdWatched(readerId, view.P.Action)))
            : WebReply.NotFound;

    void PayTokens(AdWatched ad)
    {
        if (ad.Action != TokenAction)
            return;
        Use<Wallets>().Credit(ad.ReaderId, Currency.AdsToken, BonusLeft(ad.ReaderId) > 0 ? BonusTokens : PlainTokens);
        Use<DailyTally>().Add(ad.ReaderId, TokenAction);
        Send(ad.ReaderId, Badge(ad.ReaderId), Cooldown);
    }

    uint BonusLeft(uint readerId) => Use<DailyTally>().Left(readerId, TokenAction, BonusViews);

    PacketWriter Badge(uint readerId)
    {
        var counter = JsonSerializer.Serialize(new { remain = BonusLeft(readerId), max = BonusViews });
        return Responses.ShopNotification([new() { key = "shop_video_ads_notice", param = counter }]);
    }

    sealed record Verification(string U, Payload P);

    sealed record Payload(string Action);
}
