using Talevo.Tools.Commands;

namespace Talevo.Shop.Ads;

/// <summary>The console command that shows an interstitial ad whatever the cooldown says.</summary>
public static class AdsCommand
{
    public static void SetupInterstitial(IInterstitialAds ads) =>
        CommandManager
            .Instance.RegisterGroupCommand("qor", "")
            .RegisterCommand("interstitial", "Show interstitial ads", _ => ads.ShowInterstitialAds(new()));
}
