using Talevo.Sandbox.Reading;

namespace Talevo.Testing.Journeys;

public sealed partial class Reader
{
    /// <summary>Signs in as a reader who has finished an episode, which opens the reward tab and the offers.</summary>
    public Reader SignInAsRegular(Action<uint>? arrange = null) =>
        SignInAsGuest(arrange: id =>
        {
            Sandbox.With<Bookmarks>(it => it.MarkFirstEpisode(id));
            arrange?.Invoke(id);
        });

    /// <summary>Sits through the rewarded video that is about to show.</summary>
    public Reader WatchAd() => Sees("ครบเวลาแล้ว").Tap("AdFinish").DoesNotSee("โฆษณาจำลอง");

    /// <summary>Leaves the ad that is about to show, and waits out the second in which a reward could still come.</summary>
    public Reader SkipAd() => Tap("AdSkip").DoesNotSee("โฆษณาจำลอง").Pass(1.5);

    /// <summary>Goes on from a tap on a product to the store's sheet, and buys.</summary>
    public Reader ConfirmPurchase()
    {
        if (!Game.GetGameState().BoundAccount())
            Tap("ซื้อต่อ");
        return Tap("StoreBuy").Sees("ซื้อสินค้าสำเร็จ");
    }
}
