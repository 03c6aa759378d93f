/*
 * Loads the rewarded videos of one ad unit, shows them and reports how each show ends. Preload
 * gathers handlers while a load runs, and OnLoaded answers the lasting readiness listeners first
 * and those waiting handlers second. ShowRewardAds stores the caller's callback in Callback, which
 * the overrides for opening, reward and closing then read. OnRewarded empties the OnEarnReward
 * slot, and OnClosed and Close take an empty slot to mean that no reward is outstanding. With
 * autoPreload set, a load is asked for at construction and again after each close.
 */
namespace Talevo.Shop.Ads.Adapters;

/// <summary>The rewarded videos of one ad unit.</summary>
public sealed class RewardAdapter : AdAdapter, IRewardAds
{
    /// <summary>
    /// Counts the retries after the first automatic load, so a run makes at most seven loads.
    /// </summary>
    const int AutoRetries = 6;
    const float LateRewardSeconds = 1;

    readonly RoutineHost host = ServiceHost.Add("REWARD_ADS", new RoutineHost());
    readonly bool autoPreload;
    Action<AdsReady>? onVideoReady;
    /// <summary>
    /// Holds the handlers of the load in progress; OnLoaded empties it, so each handler hears one
    /// result.
    /// </summary>
    Action<PreloadResult, string?>? pendingPreloadResult;
    Routine? routineRetryLoad;

    public RewardAdapter(AdArguments args)
        : base(AdFormat.Rewarded, args)
    {
        autoPreload = args.AutoPreload;
        if (autoPreload)
            AutoPreloadAd(AutoRetries);
    }

    public void RegisterRewardAdsReady(Action<AdsReady> handler)
    {
        handler(CanShow ? AdsReady.Ready : AdsReady.NotReady);
        onVideoReady += handler;
    }

    public void UnregisterRewardAdsReady(Action<AdsReady> handler) => onVideoReady -= handler;

    public void Preload(Action<PreloadResult, string?> handler)
    {
        if (CanShow)
        {
            handler(PreloadResult.Success, null);
            return;
        }

        pendingPreloadResult += handler;
        if (IsLoading)
            return;
        // A waiting automatic retry is dropped, because this call starts the load itself.
        routineRetryLoad?.Stop();
        Replace();
    }

    public void ShowRewardAds(CustomData data, ShowAdsCallback callback)
    {
        if (CanShow)
        {
            // Must be set before Present, since the events of the show read it.
            Callback = callback;
            Present(Json.Write(data));
        }
        else
            callback.OnShowFailed?.Invoke("Video ads is not ready.");
    }

    protected override void OnLoaded(IAd? ad, string? error)
    {
        if (ad is not null)
            Log.Info("Rewarded ad loaded.");
        // A null reason means success from here on, so a failure without a text needs the word
        // "Unknown".
        var reason = ad is null ? error ?? "Unknown" : null;
        onVideoReady?.Invoke(ad is null ? AdsReady.NotReady : AdsReady.Ready);

        // A handler may ask again at once, and must then hear of that load too.
        Interlocked.Exchange(ref pendingPreloadResult, null)?.Invoke(ResultOf(reason), reason);
    }

    protected override void OnOpened()
    {
        Log.Info("Rewarded Ads: HandleAdOpening event received");
        Callback.OnOpenAd?.Invoke();
    }

    protected override void OnRewarded(double amount)
    {
        Log.Info($"Rewarded ad granted a reward: {amount}");
        var onEarnReward = Callback.OnEarnReward;
        // The slot is emptied before the handler runs, so a repeated reward event pays nothing
        // more and Close does not report a skip.
        Callback = Callback with { OnEarnReward = null };
        onEarnReward?.Invoke();
    }

    protected override void OnClosed()
    {
        Log.Info("Rewarded Ads: HandleAdClosed event received");
        // The reward event may come after the close event. While a reward is still outstanding,
        // closing waits one second for it before the show counts as skipped.
        if (Callback.OnEarnReward is null)
            Close();
        else
            host.After(LateRewardSeconds, Close);
        if (autoPreload)
            AutoPreloadAd(AutoRetries);
    }

    protected override void OnFailed(string message)
    {
        Log.Info($"Rewarded Ads: HandleRewardedAdFailedToShow event received with message: {message}");
        base.OnFailed(message);
    }

    protected override void OnPaid(AdValue value, string source)
    {
        Log.Info("Rewarded Ads: PaidEvent event received");
        base.OnPaid(value, source);
    }

    /// <summary>
    /// The texts must match in full. The result decides about retries: only Failed is tried again,
    /// while AdBlock and Unsupported end the run at once.
    /// </summary>
    static PreloadResult ResultOf(string? reason) =>
        reason switch
        {
            null => PreloadResult.Success,
            "Unable to obtain a JavascriptEngine." => PreloadResult.AdBlock,
            "Not supported" => PreloadResult.Unsupported,
            _ => PreloadResult.Failed,
        };

    void Close()
    {
        // Read only now, after any wait, so that a late reward has already emptied the slot.
        var callback = Callback;
        if (callback.OnEarnReward is not null)
            Log.Guard(callback.OnSkipReward);
        callback.OnCloseAd?.Invoke();
    }

    /// <summary>
    /// Each failure doubles the wait: with 6 retries left it is 2 &lt;&lt; 0 = 2 seconds, with 5
    /// left 4, and with 1 left 2 &lt;&lt; 5 = 64. At 0 the failure is logged as an error and the
    /// run ends.
    /// </summary>
    void AutoPreloadAd(int retryLeft) =>
        Preload(
            (result, reason) =>
            {
                routineRetryLoad?.Stop();
                if (result is PreloadResult.AdBlock or PreloadResult.Unsupported)
                    Log.Warning($"Auto load ads failed from error: {reason}");
                else if (result == PreloadResult.Failed && retryLeft == 0)
                    Log.Error($"Auto load ads failed from error: {reason}");
                else if (result == PreloadResult.Failed)
                    routineRetryLoad = host.After(2 << (AutoRetries - retryLeft), () => AutoPreloadAd(retryLeft - 1));
            }
        );
}
