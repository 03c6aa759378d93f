/*
 * Builds the settings that make the app talk to one running sandbox. Launch.Connect hands the
 * result straight to the app's services, while Commands.RunSandbox writes it out as JSON, which
 * another run can load through --settings. The values are read from the server when For is called,
 * so settings made for one sandbox do not follow a later one that listens on other ports.
 */
using Talevo.Sandbox;
using Talevo.Sandbox.Services;
using Talevo.Services.Configuration;

namespace Talevo.Desktop.Services;

/// <summary>The settings that point every service of the app at one sandbox.</summary>
public static class SandboxSettings
{
    /// <summary>
    /// StandInKey and ChatConnectorId come from the given server, so a saved copy of the settings
    /// has to be used with the sandbox it was made for. The ad units, ConsoleWord and DeveloperCode
    /// are fixed here.
    /// </summary>
    public static AppSettings For(SandboxServer sandbox)
    {
        // One web address serves every host but ChatSocket, which takes the server's WebSocket
        // address; the page links are paths below that same web address.
        var web = sandbox.WebAddress;
        return new()
        {
            Hosts = new()
            {
                Assets = web,
                Account = web,
                Payment = web,
                Recommendation = web,
                RecommendationDevelopment = web,
                Activity = web,
                ActivityDevelopment = web,
                Exception = web,
                Tracking = web,
                PushRegistration = web,
                ChatPage = web,
                ChatSocket = sandbox.WebSocketAddress,
                News = web,
                Store = web,
                Links = web,
                Web = web,
            },
            Pages = new()
            {
                TermsOfService = $"{web}/legal/terms-of-service/",
                PrivacyPolicy = $"{web}/legal/privacy-policy/",
                Facebook = $"{web}/pages/facebook",
                FacebookGroup = $"{web}/pages/facebook-group",
                Youtube = $"{web}/pages/youtube",
                TikTok = $"{web}/pages/tiktok",
                X = $"{web}/pages/x",
            },
            Keys = new()
            {
                ExceptionAccessKey = SandboxKeys.ExceptionAccessKey,
                PushClientToken = SandboxKeys.PushClientToken,
                ChatConnectorId = sandbox.Options.ChatConnectorId,
                AdjustAppToken = SandboxKeys.AdjustAppToken,
                AdjustPurchaseToken = SandboxKeys.AdjustPurchaseToken,
                LineChannelId = SandboxKeys.LineChannelId,
                AppStoreId = SandboxKeys.AppStoreId,
                ReferralMask = SandboxKeys.ReferralMask,
                StandInKey = sandbox.StandInKey,
                ConsoleWord = "dev",
                DeveloperCode = 2580,
            },
            AdUnits = new()
            {
                Interstitial = "sandbox/interstitial",
                AppOpen = "sandbox/app-open",
                RewardedDefault = "sandbox/rewarded",
                RewardedDoubleReward = "sandbox/double-reward",
                RewardedEnterStory = "sandbox/enter-story",
                RewardedAdsToken = "sandbox/ads-token",
            },
        };
    }
}
