namespace Talevo.Shop.Ads;

/// <summary>A source of ads that are shown between two screens.</summary>
public interface IInterstitialAds
{
    void ShowInterstitialAds(ShowAdsCallback callback);
}
