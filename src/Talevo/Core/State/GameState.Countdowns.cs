/*
 * Holds the reader's timed waits as ServerCountdown objects, set from a number of seconds and read
 * back through EndTime as a nullable time. Each countdown's setter also registers ClearCountdowns
 * with ReaderSession, so that one reader's waits do not reach the next. Separate events carry a
 * time to their listeners only when an InvokeOn method is called, and leave the countdowns
 * untouched. The ads-read countdown is mirrored into the wallet, so setting and clearing it must
 * update both.
 */
namespace Talevo.Core.State;

// Setters take seconds from now; getters give the local end time.
public sealed partial class GameState
{
    readonly ServerCountdown ticketRegenTimer = new("TicketCountdownTimer", NetworkHelper.SendUpdateRegenTicket);
    readonly ServerCountdown videoAdsCooldownTimer = new(
        "VideoAdsCountdownTimer",
        NetworkHelper.SendUpdateVideoAdsCooldown
    );
    /// <summary>
    /// Null here means that this countdown has no server request of its own, unlike the others.
    /// </summary>
    readonly ServerCountdown videoAdsShopTimer = new("VideoAdsShopCountdownTimer", askServer: null);
    readonly ServerCountdown referralGiftTimer = new("ReferralGiftTimer", NetworkHelper.SendUpdateReferralGiftTimer);
    readonly ServerCountdown adsReadTokenRegenTimer = new(
        "AdsReadCountdownTimer",
        NetworkHelper.SendUpdateRegenAdsReadToken
    );
    readonly ServerCountdown noAdsTimer = new("NoAdsTimer", NetworkHelper.SendUpdateNoAdsTimer);
    readonly PubSubValue<int> ticketRegenTimerMax = new();
    int adsReadTokenRegenMaxSec;

    // Relays that the home screen raises for its dialogs; the setters do not.
    event Action<DateTime?>? onTicketRegenTimer;
    event Action<DateTime?>? onVideoAdsCooldownTimer;
    event Action<DateTime?>? onVideoAdsShopTimer;
    event Action<DateTime?>? onReferralGiftTimer;

    /// <summary>Whether the reader has bought time without ads, which only the server ends.</summary>
    public bool HasNoAdsTime => GetNoAdsTimer() is not null;

    /// <summary>
    /// CreateCountdowns and ClearCountdowns reach the countdowns only through this list, so a new
    /// ServerCountdown field must be added here too; otherwise it would miss creation and keep its
    /// time after the reader has gone. The array is built at each read, but holds the same objects.
    /// </summary>
    ServerCountdown[] Countdowns =>
        [
            ticketRegenTimer,
            videoAdsCooldownTimer,
            videoAdsShopTimer,
            referralGiftTimer,
            adsReadTokenRegenTimer,
            noAdsTimer,
        ];

    /// <summary>
    /// EndTime is a subscribable value that converts to the DateTime? it holds; null means that no
    /// wait is on, which HasNoAdsTime relies on for its own timer.
    /// </summary>
    public DateTime? GetTicketRegenTimer() => ticketRegenTimer.EndTime;

    /// <summary>
    /// Zero ends the wait, as ClearCountdowns does; 90 puts the end a minute and a half from now.
    /// </summary>
    public void SetTicketRegenTimer(ulong seconds)
    {
        ticketRegenTimer.Set(seconds);
        ReaderSession.ForgetOnEnd(ClearCountdowns);
    }

    public void SubscribeTicketRegenTimer(Subscriber<DateTime?> it) => ticketRegenTimer.EndTime.Subscribe(it);

    public void UnsubscribeTicketRegenTimer(Subscriber<DateTime?> it) => ticketRegenTimer.EndTime.Unsubscribe(it);

    public void SubscribeOnTicketRegenTimer(Action<DateTime?> action) => onTicketRegenTimer += action;

    public void UnsubscribeOnTicketRegenTimer(Action<DateTime?> action) => onTicketRegenTimer -= action;

    /// <summary>
    /// Passes on the caller's time as it is, without storing it or comparing it with the countdown,
    /// so GetTicketRegenTimer may give another value. With no listeners it does nothing.
    /// </summary>
    public void InvokeOnTicketRegenTimer(DateTime? time) => onTicketRegenTimer?.Invoke(time);

    public int GetTicketRegenTimeMax() => ticketRegenTimerMax;

    /// <summary>
    /// ClearCountdowns calls this with 0, so ForgetOnEnd is also reached from inside that clearing.
    /// </summary>
    public void SetTicketRegenTimeMax(int seconds)
    {
        ticketRegenTimerMax.SetValue(seconds);
        ReaderSession.ForgetOnEnd(ClearCountdowns);
    }

    public void SubscribeTicketRegenTimeMax(Subscriber<int> it) => ticketRegenTimerMax.Subscribe(it);

    public void UnsubscribeTicketRegenTimeMax(Subscriber<int> it) => ticketRegenTimerMax.Unsubscribe(it);

    public DateTime? GetVideoAdsCooldownTimer() => videoAdsCooldownTimer.EndTime;

    public void SetVideoAdsCooldownTimer(ulong seconds)
    {
        videoAdsCooldownTimer.Set(seconds);
        ReaderSession.ForgetOnEnd(ClearCountdowns);
    }

    public void SubscribeVideoAdsCooldownTimer(Subscriber<DateTime?> it) => videoAdsCooldownTimer.EndTime.Subscribe(it);

    public void UnsubscribeVideoAdsCooldownTimer(Subscriber<DateTime?> it) =>
        videoAdsCooldownTimer.EndTime.Unsubscribe(it);

    public void SubscribeOnVideoAdsCooldownTimer(Action<DateTime?> action) => onVideoAdsCooldownTimer += action;

    public void UnsubscribeOnVideoAdsCooldownTimer(Action<DateTime?> action) => onVideoAdsCooldownTimer -= action;

    public void InvokeOnVideoAdsCooldownTimer(DateTime? time) => onVideoAdsCooldownTimer?.Invoke(time);

    /// <summary>
    /// Drops the listeners all at once, whoever added them; later invocations do nothing until
    /// someone subscribes again. Subscribers of the countdown's EndTime are not affected.
    /// </summary>
    public void ClearOnVideoAdsCooldownTimer() => onVideoAdsCooldownTimer = null;

    public DateTime? GetVideoAdsShopTimer() => videoAdsShopTimer.EndTime;

    public void SetVideoAdsShopTimer(ulong seconds)
    {
        videoAdsShopTimer.Set(seconds);
        ReaderSession.ForgetOnEnd(ClearCountdowns);
    }

    public void SubscribeVideoAdsShopTimer(Subscriber<DateTime?> it) => videoAdsShopTimer.EndTime.Subscribe(it);

    public void UnsubscribeVideoAdsShopTimer(Subscriber<DateTime?> it) => videoAdsShopTimer.EndTime.Unsubscribe(it);

    public void SubscribeOnVideoAdsShopTimer(Action<DateTime?> action) => onVideoAdsShopTimer += action;

    public void UnsubscribeOnVideoAdsShopTimer(Action<DateTime?> action) => onVideoAdsShopTimer -= action;

    public void InvokeOnVideoAdsShopTimer(DateTime? time) => onVideoAdsShopTimer?.Invoke(time);

    public void ClearOnVideoAdsShopTimer() => onVideoAdsShopTimer = null;

    public DateTime? GetReferralGiftTimer() => referralGiftTimer.EndTime;

    public void SetReferralGiftTimer(ulong seconds)
    {
        referralGiftTimer.Set(seconds);
        ReaderSession.ForgetOnEnd(ClearCountdowns);
    }

    public void SubscribeReferralGiftTimer(Subscriber<DateTime?> it) => referralGiftTimer.EndTime.Subscribe(it);

    public void UnsubscribeReferralGiftTimer(Subscriber<DateTime?> it) => referralGiftTimer.EndTime.Unsubscribe(it);

    public void SubscribeOnReferralGiftTimer(Action<DateTime?> action) => onReferralGiftTimer += action;

    public void UnsubscribeOnReferralGiftTimer(Action<DateTime?> action) => onReferralGiftTimer -= action;

    public void InvokeOnReferralGiftTimer(DateTime? time) => onReferralGiftTimer?.Invoke(time);

    public void ClearOnReferralGiftTimer() => onReferralGiftTimer = null;

    public DateTime? GetNoAdsTimer() => noAdsTimer.EndTime;

    public void SetNoAdsTimer(ulong seconds)
    {
        noAdsTimer.Set(seconds);
        ReaderSession.ForgetOnEnd(ClearCountdowns);
    }

    public DateTime? GetAdsReadTokenRegenTimer() => adsReadTokenRegenTimer.EndTime;

    public void SetAdsReadTokenRegenTimer(ulong seconds)
    {
        ReaderSession.ForgetOnEnd(ClearCountdowns);
        adsReadTokenRegenTimer.Set(seconds);
        // Must follow Set: the wallet takes the end time worked out from these seconds, and read
        // earlier it would be the previous one.
        wallet.SetAdsReadRegenTime(GetAdsReadTokenRegenTimer());
    }

    /// <summary>Seconds that the ads-read tokens take to regenerate from none to their maximum.</summary>
    public int GetAdsRegenTimeMaxSec() => adsReadTokenRegenMaxSec;

    public void SetAdsRegenTimeMaxSec(int seconds) => adsReadTokenRegenMaxSec = seconds;

    /// <summary>
    /// Goes through the same list as the clearing, so the two cover the same countdowns.
    /// </summary>
    void CreateCountdowns() => Array.ForEach(Countdowns, countdown => countdown.Create());

    /// <summary>
    /// Runs at the end of the session, registered by the setters above. It ends the waits but keeps
    /// the countdown objects, so their subscribers stay attached for the next reader.
    /// </summary>
    void ClearCountdowns()
    {
        Array.ForEach(Countdowns, countdown => countdown.Set(0));
        // The wallet has its own copy of the ads-read end time, which setting the countdown
        // directly, past SetAdsReadTokenRegenTimer, does not touch.
        wallet.SetAdsReadRegenTime(null);
        SetTicketRegenTimeMax(0);
    }
}
