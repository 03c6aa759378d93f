namespace Talevo.Shop.Ads.Adapters;

/// <summary>Collects an adapter's arguments, and makes the adapter once the ad network is initialised.</summary>
public sealed class AdsBuilder<TAds>(Func<AdArguments, TAds> create)
{
    AdArguments args = new();

    public AdsBuilder<TAds> SetAdUnitId(string adUnitId) => With(args with { AdUnitId = adUnitId });

    public AdsBuilder<TAds> SetAdPaidListener(AdPaidListener listener) => With(args with { AdPaidListener = listener });

    public AdsBuilder<TAds> SetAutoPreload(bool autoPreload) => With(args with { AutoPreload = autoPreload });

    public void Build(Action<TAds>? listener) => AdsCore.Setup(() => listener?.Invoke(create(args)));

    AdsBuilder<TAds> With(AdArguments changed)
    {
        args = changed;
        return this;
    }
}

/// <summary>Starts the building of a <see cref="RewardAdapter"/>.</summary>
public static class RewardAdsBuilder
{
    public static AdsBuilder<IRewardAds> New() => new(args => new RewardAdapter(args));
}

/// <summary>Starts the building of an <see cref="InterstitialAdapter"/>.</summary>
public static class InterstitialAdsBuilder
{
    public static AdsBuilder<IInterstitialAds> New() => new(args => new InterstitialAdapter(args));
}

/// <summary>Starts the building of an <see cref="AppOpenAdapter"/>.</summary>
public static class AppOpenAdsBuilder
{
    public static AdsBuilder<IInterstitialAds> New() => new(args => new AppOpenAdapter(args));
}
