/*
 * Sets up the game's ads: one rewarded video source for each channel and one interstitial source.
 * SetupAds spreads this over frames, and each builder hands its finished source to a callback,
 * which registers it with RewardAds or InterstitialAdsUtility.
 */
using Talevo.Services.Attribution;
using Talevo.Shop.Ads;
using Talevo.Shop.Ads.Adapters;
using static Talevo.Shop.Ads.RewardAds;

namespace Talevo.Core.Root;

public sealed partial class Game
{
    /// <summary>
    /// Counted from the close of the last ad; the next may show only once more than 300 seconds
    /// have passed.
    /// </summary>
    const int InterstitialCooldownSeconds = 300;

    /// <summary>
    /// Automatic preloading is off, so a video is loaded only when RewardAds.Preload is called for
    /// the channel.
    /// </summary>
    public static void SetupRewardAd(AdsChannel channel, string adId) =>
        RewardAdsBuilder
            .New()
            .SetAdUnitId(adId)
            .SetAdPaidListener((paid, source) => Adjust.SetupAdRevenueEvent(new(paid.Value, paid.CurrencyCode, source)))
            .SetAutoPreload(false)
            .Build(ads => RewardAds.Setup(channel, ads));

    public static void SetupInterstitialAd(string adId) =>
        InterstitialAdsBuilder
            .New()
            .SetAdUnitId(adId)
            .Build(ads =>
            {
                // The console command gets the source directly, which is how it passes by the
                // cooldown that InterstitialAdsUtility keeps.
                AdsCommand.SetupInterstitial(
                    InterstitialAdapterFallbackBuilder.New().SetInterstitialAdapters([ads]).Build()
                );
                Log.Info("Setup Admob interstitial ads");
                InterstitialAdsUtility.Setup(ads, InterstitialCooldownSeconds);
            });

    // One to a frame, so that the logo does not stutter.
    static IEnumerator<Wait> SetupAds()
    {
        (AdsChannel, string)[] channels =
        [
            (AdsChannel.AdsToken, PluginInfo.AdMobRewardedAdIDAndroidAdsToken),
            (AdsChannel.EnterStory, PluginInfo.AdMobRewardedAdIDAndroidEnterStory),
            (AdsChannel.DoubleReward, PluginInfo.AdMobRewardedAdIDAndroidDoubleReward),
            (AdsChannel.Default, PluginInfo.AdMobRewardedAdIDAndroidDefault),
        ];
        foreach (var (channel, adId) in channels)
        {
            // Waiting comes before the work, so even the first channel is set up a frame after the
            // routine starts.
            yield return Wait.NextFrame;
            SetupRewardAd(channel, adId);
        }
        yield return Wait.NextFrame;
        SetupInterstitialAd(PluginInfo.AdMobInterstitialAdIDAndroid);
    }
}
