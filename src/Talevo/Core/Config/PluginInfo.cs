/*
 * Gives the identifiers under which the app is known to outside services such as the app stores,
 * sign-in, push notifications and advertising. Three are constants, and the others are read from
 * the platform settings at each access, so nothing is cached here and the settings must be
 * available before the first read.
 */
namespace Talevo.Core.Config;

/// <summary>The app's identifiers at the outside services; those that differ between deployments come from the settings.</summary>
public static class PluginInfo
{
    /// <summary>
    /// A number kept as text, like PushNotificationAppID below.
    /// </summary>
    public const string QUILLONGameID = "34";
    public const string GameCodeName = "talevo";
    public const string PushNotificationAppID = "16";

    public static string AppIDIOS => Platform.Settings.Keys.AppStoreId;
    public static string LineChannelID => Platform.Settings.Keys.LineChannelId;
    public static string PushNotificationClientToken => Platform.Settings.Keys.PushClientToken;
    public static string AdjustAppToken => Platform.Settings.Keys.AdjustAppToken;
    public static string AdjustPurchaseToken => Platform.Settings.Keys.AdjustPurchaseToken;
    /// <summary>
    /// Filled from the setting named ChatConnectorId.
    /// </summary>
    public static string CSPConnectorID => Platform.Settings.Keys.ChatConnectorId;
    public static string AdMobInterstitialAdIDAndroid => Platform.Settings.AdUnits.Interstitial;
    /// <summary>
    /// Each rewarded placement has its own setting, and none falls back to this default here.
    /// </summary>
    public static string AdMobRewardedAdIDAndroidDefault => Platform.Settings.AdUnits.RewardedDefault;
    public static string AdMobRewardedAdIDAndroidDoubleReward => Platform.Settings.AdUnits.RewardedDoubleReward;
    public static string AdMobRewardedAdIDAndroidEnterStory => Platform.Settings.AdUnits.RewardedEnterStory;
    public static string AdMobRewardedAdIDAndroidAdsToken => Platform.Settings.AdUnits.RewardedAdsToken;
    public static string AdmobAppOpenIdAndroid => Platform.Settings.AdUnits.AppOpen;
}
