/*
 * Holds the ad units read from "adUnits" in the settings file; a placement that the file leaves
 * out stays the empty text.
 */
namespace Talevo.Services.Configuration;

/// <summary>The ad unit of each placement.</summary>
public sealed record AdUnitSettings
{
    public string Interstitial { get; init; } = "";
    public string AppOpen { get; init; } = "";
    public string RewardedDefault { get; init; } = "";
    public string RewardedDoubleReward { get; init; } = "";
    public string RewardedEnterStory { get; init; } = "";
    public string RewardedAdsToken { get; init; } = "";
}
