using static Talevo.Shop.Ads.RewardAds;

namespace Talevo.Shop.Ads;

/// <summary>How screens show a rewarded video: one handler for each way it can end. The server gives the reward.</summary>
public static class VideoAdsUtility
{
    public const string FailedNotice = "ดูวิดีโอไม่สำเร็จ\nโปรดลองใหม่ภายหลัง";
    public const string NotReadyNotice = "กรุณารอโฆษณา\nและลองใหม่อีกครั้ง";
    public const string BlockedNotice = "โหลดวิดีโอไม่สำเร็จ\r\nอาจมีบางอย่างบล็อกไว้ ตรวจสอบ และลองใหม่อีกครั้ง";

    const float RewardWaitSeconds = 20;

    // A channel whose set-up never ends would otherwise cover the screen for ever.
    const float SetUpWaitSeconds = 10;

    /// <summary>The current heartbeat, which allows a longer silence while a video plays.</summary>
    public static PingPong? pingPong
    {
        get => Held.Of.pingPong;
        private set => Held.Of.pingPong = value;
    }

    public static void SetPingPong(PingPong heartbeat) => pingPong = heartbeat;

    /// <summary>Lets go of a heartbeat whose connection has ended.</summary>
    public static void ForgetPingPong(PingPong heartbeat)
    {
        if (pingPong == heartbeat)
            pingPong = null;
    }

    public static void PreloadAds(AdsChannel channel, Action? onComplete = null) =>
        Preload(
            channel,
            result =>
            {
                Held.Of.preloadResult[channel] = result;
                onComplete?.Invoke();
            }
        );

    public static void ShowVideoAds(AdsChannel channel, ShowAdsParam param)
    {
        if (GetAdLoadState(channel) == AdLoadState.Loading)
        {
            AwaitSetUp(channel, param);
            return;
        }

        UILoading.Close();
        if (IsReady(channel))
            Play(channel, param);
        else
            ExplainMissingVideo(channel, param);
    }

    /// <summary>
    /// Covers the screen while the channel is set up, for a while: then the reader hears that no video is ready. A
    /// video that comes after the reader was answered, or after something else took the wait away, is not shown.
    /// </summary>
    static void AwaitSetUp(AdsChannel channel, ShowAdsParam param)
    {
        var answered = false;
        // A wait that the caller showed for an answer of the server would end as a failed connection.
        UILoading.Close();
        UILoading.ShowAtMost(
            SetUpWaitSeconds,
            () =>
            {
                answered = true;
                Answer(param.onAdsNotReady, param);
            }
        );
        var covered = UILoading.IsShown;
        var setUp = Wait.While(() => Waiting() && GetAdLoadState(channel) == AdLoadState.Loading);
        RoutineHost.Instance.StartRoutine(Routine.Delayed(setUp, ShowOnceSetUp));

        bool Waiting() => !answered && UILoading.IsShown == covered;

        void ShowOnceSetUp()
        {
            if (Waiting())
                ShowVideoAds(channel, param);
        }
    }

    /// <summary>Covers the screen until the server answers a watched video, which the ad network may fail to report.</summary>
    public static void AwaitReward(Action onGiveUp) => UILoading.ShowAtMost(RewardWaitSeconds, onGiveUp);

    public static void ShowVideoAdExtendDiamondFreeCap(GameState gameState, DialogBuilder dialogBuilder)
    {
        if (gameState.HasNoAdsTime)
        {
            NetworkHelper.SendExtendDiamondFreeCapacity();
            return;
        }

        ShowVideoAds(
            AdsChannel.Default,
            new(
                "extend_diamond_free_cap",
                onSkip: UILoading.Close,
                onAdsNotReady: () => Notify(NotReadyNotice),
                onAdsNotSupport: UILoading.Close,
                onAdsFailed: () => Notify(FailedNotice)
            )
        );

        void Notify(string notice)
        {
            UILoading.Close();
            dialogBuilder.NewNoticeDialog(notice, "แจ้งเตือน");
        }
    }

    /// <summary>Pays for an episode with a video, after which the server sends the room; without one, tickets are offered.</summary>
    /// <param name="location">Where the analytics say that it was asked for.</param>
    public static void ReadWithVideo(
        uint storyId,
        string language,
        int cost,
        string location,
        GameState gameState,
        DialogBuilder dialogBuilder
    )
    {
        ShowVideoAds(
            AdsChannel.EnterStory,
            new(
                $"enter_story/{language}/{storyId}",
                onStartShowAds: () => GameFirebase.ReadWithAds(storyId, location, complete: false),
                onWatchAdsFinish: () =>
                {
                    GameFirebase.ReadWithAds(storyId, location, complete: true);
                    gameState.SetWatchAdsFinish();
                    AwaitReward(gameState.WatchAdsReset);
                },
                onAdsNotReady: () => OfferTickets(NotReadyNotice),
                onAdsFailed: () => OfferTickets(FailedNotice),
                onAdsBlocked: () => OfferTickets(BlockedNotice)
            )
        );

        void OfferTickets(string excuse) =>
            dialogBuilder.NewConfirmPurchaseWithCurrencyDialog(
                "แจ้งเตือน",
                excuse + " หรืออ่านโดยใช้ตั๋ว",
                () => NetworkHelper.SendRequestReadCheckCurrency(storyId),
                null,
                "อ่านโดยใช้ตั๋ว " + cost,
                GameType.CurrencyType.Ticket
            );
    }

    static void Play(AdsChannel channel, ShowAdsParam param)
    {
        pingPong?.AdsWatchStart();
        Show(
            channel,
            onFinished: () => End(param.onWatchAdsFinish),
            onStarted: param.onStartShowAds,
            onClosed: null,
            onSkipped: () => End(param.onSkip),
            onFailed: _ => End(param.onAdsFailed),
            param.action
        );

        static void End(Action? outcome)
        {
            pingPong?.AdsWatchFinish();
            outcome?.Invoke();
        }
    }

    static void ExplainMissingVideo(AdsChannel channel, ShowAdsParam param) =>
        Answer(
            Held.Of.preloadResult.GetValueOrDefault(channel, PreloadResult.Failed) switch
            {
                // The last video is used up, or the next is still on its way.
                PreloadResult.Success => param.onAdsNotReady,
                PreloadResult.AdBlock => param.onAdsBlocked,
                PreloadResult.Unsupported => param.onAdsNotSupport,
                _ => param.onAdsFailed,
            },
            param
        );

    // An answer that fails is told as a failed video.
    static void Answer(Action? outcome, ShowAdsParam param)
    {
        try
        {
            outcome?.Invoke();
        }
        catch (Exception)
        {
            param.onAdsFailed?.Invoke();
        }
    }

    /// <summary>What a video is watched for, which the server keys the reward on, and who hears of its outcome.</summary>
    public readonly record struct ShowAdsParam(
        string action,
        Action? onStartShowAds = null,
        Action? onWatchAdsFinish = null,
        Action? onSkip = null,
        Action? onAdsNotReady = null,
        Action? onAdsNotSupport = null,
        Action? onAdsFailed = null,
        Action? onAdsBlocked = null
    );

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        [DeviceWide("how each channel's video preloaded, which any reader may be shown")]
        public readonly Dictionary<AdsChannel, PreloadResult> preloadResult = [];
        public PingPong? pingPong;
    }
}
