namespace Talevo.Shop.Ads;

/// <summary>Hears how the showing of one ad goes.</summary>
public readonly record struct ShowAdsCallback(
    Action? OnOpenAd = null,
    Action? OnCloseAd = null,
    Action? OnEarnReward = null,
    Action? OnSkipReward = null,
    Action<string>? OnShowFailed = null
);
