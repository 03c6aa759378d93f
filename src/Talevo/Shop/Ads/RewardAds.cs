/*
 * Keeps one rewarded video source per channel and stands between the screens and those sources.
 * Setup must come first for a channel: it stores the source and listens to its readiness, which
 * SetReady copies into the tables that IsReady and GetAdLoadState read. Preload asks the source
 * for a video and repeats plain failures. Show also needs the reader's payload from
 * SetupRewardAdsPayload; it passes server, game, user and action to the source and wraps the
 * caller's handlers with logging and volume changes.
 */
namespace Talevo.Shop.Ads;

/// <summary>The channels of rewarded videos: their readiness, their loading, and a show that silences the app.</summary>
public static class RewardAds
{
    /// <summary>
    /// Retries after the first load, so a caller hears of a failure after four loads.
    /// </summary>
    public const int RETRY_PRELOAD_COUNT = 3;

    /// <summary>What videos are shown for; each has an ad unit of its own.</summary>
    public enum AdsChannel
    {
        Default,
        DoubleReward,
        EnterStory,
        AdsToken,
    }

    /// <summary>How far a channel's set-up has come.</summary>
    public enum AdLoadState
    {
        /// <summary>
        /// Also the answer for a channel that was never set up.
        /// </summary>
        None,
        Loading,
        /// <summary>
        /// The source has reported its readiness at least once, which may have been NotReady;
        /// IsReady tells whether there is a video.
        /// </summary>
        Complete,
    }

    public static void Setup(AdsChannel channel, IRewardAds ads)
    {
        // The first source of a channel stays; a later one is ignored and never listened to.
        if (!Held.Of.rewardAdsByChannel.TryAdd(channel, ads))
            return;
        // Must precede the registration: the source calls the handler at once, which moves the
        // state on to Complete. In the other order the channel would stay at Loading.
        SetAdLoadState(channel, AdLoadState.Loading);
        ads.RegisterRewardAdsReady(value => SetReady(channel, value));
    }

    public static void SetupRewardAdsPayload(int server_id, string version, string game_id, string user)
    {
        // The action reads "none" until Show puts the real one in its place.
        Held.Of.payload = new(server_id, version, "none", game_id, user);
        ReaderSession.ForgetOnEnd(ForgetPayload);
    }

    // The payload names the reader whom a watched ad rewards.
    static void ForgetPayload() => Held.Of.payload = null;

    /// <summary>
    /// A handler for a channel without a source is dropped, not kept for later, so register after
    /// Setup.
    /// </summary>
    public static void RegisterRewardAdsReady(AdsChannel channel, Action<AdsReady> handler) =>
        Held.Of.rewardAdsByChannel.GetValueOrDefault(channel)?.RegisterRewardAdsReady(handler);

    public static void UnregisterRewardAdsReady(AdsChannel channel, Action<AdsReady> handler) =>
        Held.Of.rewardAdsByChannel.GetValueOrDefault(channel)?.UnregisterRewardAdsReady(handler);

    public static bool IsReady(AdsChannel channel) => Held.Of.ReadyStatusByChannel.GetValueOrDefault(channel);

    public static AdLoadState GetAdLoadState(AdsChannel channel) => Held.Of.adLoadState.GetValueOrDefault(channel);

    public static void SetAdLoadState(AdsChannel channel, AdLoadState state) => Held.Of.adLoadState[channel] = state;

    public static void SetReady(AdsChannel channel, AdsReady value)
    {
        Held.Of.ReadyStatusByChannel[channel] = value == AdsReady.Ready;
        SetAdLoadState(channel, AdLoadState.Complete);
    }

    /// <summary>Loads a video; a plain failure is tried again at once a few times before it is reported.</summary>
    public static void Preload(AdsChannel channel, Action<PreloadResult> handler)
    {
        // The handler is not called for a channel without a source.
        if (!Held.Of.rewardAdsByChannel.TryGetValue(channel, out var ads))
        {
            Log.Warning($"Preload failed. Channel {channel} not setup.");
            return;
        }

        ads.Preload(
            (result, _) =>
            {
                // With three retries allowed, failures move the count 0, 1, 2, 3; the fourth finds
                // 3, sets it back to 0 and reaches the handler. Any other result also resets it,
                // so the next request starts afresh.
                var attempts = Held.Of.tryAttemptByChannel.GetValueOrDefault(channel);
                var retry = result == PreloadResult.Failed && attempts < RETRY_PRELOAD_COUNT;
                Held.Of.tryAttemptByChannel[channel] = retry ? attempts + 1 : 0;
                if (retry)
                    Preload(channel, handler);
                else
                    handler(result);
            }
        );
    }

    public static void Show(
        AdsChannel channel,
        Action? onFinished,
        Action? onStarted,
        Action? onClosed,
        Action? onSkipped,
        Action<string>? onFailed,
        string action
    )
    {
        // A missing source throws, whereas a missing payload only logs and returns without calling
        // any handler.
        if (!Held.Of.rewardAdsByChannel.TryGetValue(channel, out var ads))
            throw new InvalidOperationException($"Ads channel {channel} not setup yet.");
        if (Held.Of.payload is null)
        {
            Log.Warning("VideoAdsHelper: Must setup data payload for reward ads first");
            return;
        }

        Held.Of.payload = Held.Of.payload with { r = action };
        // Both volumes are read before the ad opens, as opening silences them and closing must
        // bring back these values.
        var music = SoundController.GetVolumeChannel(AppMixer.MusicVolume);
        var sound = SoundController.GetVolumeChannel(AppMixer.SoundVolume);
        // The video counts as used from here; the channel is ready again only when its source
        // reports another load.
        SetReady(channel, AdsReady.NotReady);
        // In each pair the step given here runs before the caller's, and a null handler adds
        // nothing. OnEarnReward is therefore never null, which RewardAdapter relies on to tell a
        // skipped video from a rewarded one.
        ads.ShowRewardAds(
            CustomDataBuilder.New(Held.Of.payload.s, Held.Of.payload.g, Held.Of.payload.u, action).Build(),
            new(
                OnOpenAd: (() => SetLevels(Mixer.Silence, Mixer.Silence)) + onStarted,
                OnCloseAd: (() => SetLevels(music, sound)) + onClosed,
                OnEarnReward: (() => Log.Info("<color=green>RewardAds vdo completed</color>")) + onFinished,
                OnSkipReward: (() => Log.Info("<color=green>RewardAds vdo skipped</color>")) + onSkipped,
                OnShowFailed: (message => Log.Warning($"RewardAds vdo show failed: {message}")) + onFailed
            )
        );
    }

    static void SetLevels(float music, float sound)
    {
        SoundController.SetVolumeChannel(AppMixer.MusicVolume, music);
        SoundController.SetVolumeChannel(AppMixer.SoundVolume, sound);
    }

    /// <summary>The signed-in user's server channel, app version, latest action, game id and user name.</summary>
    public sealed record DataPayload(int s, string v, string r, string g, string u);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        [DeviceWide("the rewarded ads loaded for each channel, which any reader may be shown")]
        public readonly Dictionary<AdsChannel, IRewardAds> rewardAdsByChannel = [];

        [DeviceWide("the attempts to load each channel's ad, which any reader may be shown")]
        public readonly Dictionary<AdsChannel, int> tryAttemptByChannel = [];

        [DeviceWide("how far each channel's ad has loaded, which any reader may be shown")]
        public readonly Dictionary<AdsChannel, AdLoadState> adLoadState = [];

        [DeviceWide("whether each channel's ad is ready, which any reader may be shown")]
        public readonly Dictionary<AdsChannel, bool> ReadyStatusByChannel = [];

        /// <summary>
        /// Null before a reader's details are set and after the session ends; Show refuses to run
        /// meanwhile.
        /// </summary>
        public DataPayload? payload;
    }
}
