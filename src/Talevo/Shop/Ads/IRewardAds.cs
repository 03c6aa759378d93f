namespace Talevo.Shop.Ads;

/// <summary>Whether a video is loaded and can be shown.</summary>
public enum AdsReady
{
    Ready,
    NotReady,
}

/// <summary>How the loading of a video has ended.</summary>
public enum PreloadResult
{
    Success,
    Failed,
    AdBlock,
    Unsupported,
}

/// <summary>A source of rewarded videos, which holds one at a time.</summary>
public interface IRewardAds
{
    void ShowRewardAds(CustomData data, ShowAdsCallback callback);

    /// <summary>The handler hears the present readiness at once, and then the end of every load.</summary>
    void RegisterRewardAdsReady(Action<AdsReady> handler);

    void UnregisterRewardAdsReady(Action<AdsReady> handler);

    void Preload(Action<PreloadResult, string?> handler);
}
