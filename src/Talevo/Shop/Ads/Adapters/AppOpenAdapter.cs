namespace Talevo.Shop.Ads.Adapters;

/// <summary>The app-open ads of one ad unit; none is loaded until one is asked for, and none is kept for long.</summary>
public sealed class AppOpenAdapter(AdArguments args) : BetweenScreensAdapter(AdFormat.AppOpen, args)
{
    static readonly TimeSpan ShelfLife = TimeSpan.FromHours(4);

    DateTime expireTime;

    protected override bool IsFresh => Time.LocalNow < expireTime;

    protected override void LoadAd()
    {
        Log.Info("Loading the app open ad.");
        Replace();
    }

    protected override void OnLoaded(IAd? ad, string? error)
    {
        if (ad is null)
        {
            Log.Warning($"app open ad failed to load an ad with error : {error}");
            return;
        }
        Log.Info($"App open ad loaded with response : {ad.Source}");
        expireTime = Time.LocalNow + ShelfLife;
    }
}
