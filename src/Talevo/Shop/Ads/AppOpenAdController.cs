namespace Talevo.Shop.Ads;

/// <summary>Shows an ad when the reader comes back to the app; it ends with the scene that made it.</summary>
public sealed class AppOpenAdController : Component
{
    static readonly ShowAdsCallback Logging = new(
        OnOpenAd: () => Log.Info("Appopen ads open"),
        OnCloseAd: () => Log.Info("Appopen ads close"),
        OnEarnReward: () => Log.Info("<color=green>AppOpen-ads Complete</color>"),
        OnSkipReward: () => Log.Info("<color=green>AppOpen-ads Skipped</color>"),
        OnShowFailed: reason => Log.Warning($"AppOpen-ads show failed: {reason}")
    );

    IInterstitialAds? _Ads;
    Func<bool>? _IsEnable;

    /// <summary>Whether the reader has the app before them.</summary>
    public enum AppState
    {
        Background,
        Foreground,
    }

    /// <param name="isEnable">Asked before each show; false holds the ad back.</param>
    public static AppOpenAdController New(IInterstitialAds? ads, Func<bool>? isEnable) =>
        new Node("QOR_APP_OPEN_AD").Spawn().Attach(new AppOpenAdController { _Ads = ads, _IsEnable = isEnable });

    public void OnAppStateChanged(AppState state) => StartRoutine(Routine.Delayed(Wait.NextFrame, () => Decide(state)));

    protected override void OnAppPause(bool paused) =>
        OnAppStateChanged(paused ? AppState.Background : AppState.Foreground);

    void Decide(AppState state)
    {
        Log.Info($"App State changed to : {state}");
        if (_Ads is null)
            Log.Warning("app open ad is null");
        else if (
            _IsEnable?.Invoke() != false
            && state == AppState.Foreground
            && !Const.SCENE_NOT_SHOW_OPEN_ADS.Contains(Scenes.Current)
        )
            _Ads.ShowInterstitialAds(Logging);
    }
}
