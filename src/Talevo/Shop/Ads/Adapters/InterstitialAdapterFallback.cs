/*
 * Walks a list of ad adapters in order, handing each a copy of the caller's callback whose failure
 * handler moves on to the next. The pending step sits in one field shared by all shows, and
 * opening an ad clears it. The caller hears of failure when the list is empty, capped or
 * exhausted.
 */
using System.Globalization;

namespace Talevo.Shop.Ads.Adapters;

/// <summary>Tries interstitial adapters in turn until one shows an ad.</summary>
/// <param name="FrequencyCap">The minutes that have to pass after a recorded show.</param>
public sealed class InterstitialAdapterFallback(IReadOnlyList<IInterstitialAds> adapters, uint FrequencyCap = 0)
    : IInterstitialAds
{
    const string RecentShowKey = "recent_show_ads";

    Action? onShowAds;

    /// <summary>
    /// A missing or unreadable stored time counts as no cap.
    /// </summary>
    bool IsCapped =>
        long.TryParse(Preferences.GetString(RecentShowKey), CultureInfo.InvariantCulture, out var ticks)
        && TimeSpan.FromTicks(Time.UtcNow.Ticks - ticks).Minutes < FrequencyCap;

    public void ShowInterstitialAds(ShowAdsCallback callback)
    {
        if (adapters.Count == 0)
            callback.OnShowFailed?.Invoke("Interstitial adapters are not found.");
        else if (IsCapped)
            callback.OnShowFailed?.Invoke("Interstitial ads doesn't show from frequency cap.");
        else
            ShowWith(0, callback);
    }

    void ShowWith(int index, ShowAdsCallback callback)
    {
        // With two adapters that both refuse, the index goes 0, 1, 2, and at 2 the caller gets a
        // single failure.
        if (index >= adapters.Count)
        {
            onShowAds = null;
            callback.OnShowFailed?.Invoke("No ads from adapters now.");
            return;
        }

        // Set before the call below, because an adapter with no ad ready fails inside that call
        // and TryNext needs this step at once.
        onShowAds = () => ShowWith(index + 1, callback);
        adapters[index]
            .ShowInterstitialAds(
                callback with
                {
                    OnOpenAd = callback.OnOpenAd + (() => onShowAds = null),
                    OnEarnReward = RecordShow + callback.OnEarnReward,
                    OnShowFailed = TryNext,
                }
            );
    }

    static void RecordShow() =>
        Preferences.SetString(RecentShowKey, Time.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));

    void TryNext(string reason)
    {
        Log.Info($"InterstitialAdapterFallback failed: {reason}");
        // Does nothing once an ad has opened, so a later failure starts no other adapter.
        onShowAds?.Invoke();
    }
}

/// <summary>Collects the adapters of an <see cref="InterstitialAdapterFallback"/>, which it builds without a cap.</summary>
public sealed class InterstitialAdapterFallbackBuilder
{
    List<IInterstitialAds> adapters = [];

    public static InterstitialAdapterFallbackBuilder New() => new();

    public void Reset() => adapters.Clear();

    public InterstitialAdapterFallbackBuilder SetInterstitialAdapters(List<IInterstitialAds> list)
    {
        // Keeps the given list itself, which Build passes on uncopied.
        adapters = list;
        return this;
    }

    public InterstitialAdapterFallback Build() => new(adapters);
}
