/*
 * Requests an interstitial on construction and, through the base class, again after each close or
 * refused show.
 */
namespace Talevo.Shop.Ads.Adapters;

/// <summary>The interstitial ads of one ad unit; the first is loaded at once.</summary>
public sealed class InterstitialAdapter : BetweenScreensAdapter
{
    public InterstitialAdapter(AdArguments args)
        : base(AdFormat.Interstitial, args) => LoadAd();

    protected override void LoadAd()
    {
        // A show refused during a load also ends up here, and calling Replace then would send a
        // second request beside the unanswered one.
        if (IsLoading)
            Log.Info("Interstitial ads is still loading.");
        else
            Replace();
    }

    /// <summary>
    /// A failed load is only logged; the next refused show asks again.
    /// </summary>
    protected override void OnLoaded(IAd? ad, string? error) =>
        Log.Info(
            ad is not null ? "Interstitial ad loaded."
            : error is null ? "Interstitial ad failed to load."
            : $"Interstitial ad failed to load with error: {error}"
        );

    protected override void OnPaid(AdValue value, string source)
    {
        Log.Info("Admob interstitial: PaidEvent event received");
        base.OnPaid(value, source);
    }
}
