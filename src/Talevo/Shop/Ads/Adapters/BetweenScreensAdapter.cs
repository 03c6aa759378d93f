namespace Talevo.Shop.Ads.Adapters;

/// <summary>An ad without a reward: the next one is loaded when it closes, or when there is none to show.</summary>
public abstract class BetweenScreensAdapter(AdFormat format, AdArguments args)
    : AdAdapter(format, args),
        IInterstitialAds
{
    protected virtual bool IsFresh => true;

    public void ShowInterstitialAds(ShowAdsCallback callback)
    {
        if (CanShow && IsFresh)
        {
            Callback = callback;
            Present();
            return;
        }
        callback.OnShowFailed?.Invoke("Interstitial ad is not ready.");
        LoadAd();
    }

    protected abstract void LoadAd();

    protected override void OnOpened()
    {
        Log.Info("Admob interstitial: HandleAdOpened event received");
        Callback.OnOpenAd?.Invoke();
    }

    protected override void OnClosed()
    {
        EndShow().OnCloseAd?.Invoke();
        LoadAd();
    }
}
