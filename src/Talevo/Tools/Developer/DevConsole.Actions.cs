using System.Collections.Immutable;
using Talevo.Services.Notifications;
using Talevo.Shop.Ads;
using Talevo.Tools.Diagnostics;
using static Talevo.Shop.Ads.RewardAds;

namespace Talevo.Tools.Developer;

// What the commands do that act inside the app.
public sealed partial class DevConsole
{
    const uint ToLoginServer = 1;

    static readonly ImmutableArray<string> AssetLabels =
    [
        "avatar",
        "gallery",
        "bg",
        "bgm",
        "cg",
        "sticker",
        "minicg",
        "sound",
        "reward",
        "model",
        "chat-frame",
        "database",
        "cover",
        "menu",
        "cafe-balloon",
        "human-part",
        "cat-part",
    ];

    static void SetDevMode(int code)
    {
        var on = code == Platform.Settings.Keys.DeveloperCode;
        if (on || IsDevMode)
            Log.Info(on ? "dev mode on" : "dev mode off");
        Switch(devMode, on);
        DebugLog.SetEnableLog(on);
    }

    /// <summary>An empty name only lists the switches.</summary>
    static void SetDebugLog(string name, bool on)
    {
        if (!IsDevMode)
            return;
        foreach (var type in Enum.GetValues<DebugLog.LogType>())
        {
            var isNamed = name.Equals($"{type}", StringComparison.OrdinalIgnoreCase);
            if (isNamed)
                DebugLog.SetEnableLogType(type, on);
            if (isNamed || name == "")
                Log.Info($"debug {$"{type}".ToLowerInvariant()} : {DebugLog.IsEnableLogType(type)}");
        }
    }

    void FakeServerError(string message)
    {
        if (message != "")
            game.GetReceiver().OnError?.Invoke("0", message, ToLoginServer);
    }

    void Reset()
    {
        // Left for the quit, the search history would be written into the emptied store.
        game.FlushSearchHistory();
        Preferences.DeleteAll();
        Game.Quit();
    }

    static void BindFacebook(string id, string token)
    {
        if (id != "" && token != "")
            NetworkHelper.SendBindFacebook(id, token);
    }

    static void WithAppleToken(Action<string> use) =>
        Utility.AppleLogin(
            answer =>
            {
                Log.Info($"user info : {answer.userInfo!.userId}");
                use(answer.userInfo.idToken);
            },
            () => Log.Info("cancelled"),
            Log.Error
        );

    static void LoadAsset(string key)
    {
        if (RemoteAssets.Find(key) is [])
            Log.Warning($"key '{key}' not found.");
        else
            Download(key);
    }

    // A download that fails logs its own warning.
    static void Download(string key) =>
        RemoteAssets.Download(
            [key],
            arrived =>
            {
                if (arrived)
                    Log.Info($"<color=orange> asset bundle '{key}' is loaded</color>");
            }
        );

    void SetServer(int channel)
    {
        networkController.ServerChannel = channel;
        Log.Info($"server = {channel}");
    }

    /// <summary>An empty value only shows the entry point; any other takes effect at the next start.</summary>
    static void Override(EntryPoint entryPoint, string caption, string value)
    {
        if (int.TryParse(value, out var version))
            entryPoint.SetEntryPoint(version);
        else if (value != "")
            entryPoint.SetEntryPoint(value);
        Log.Info(caption + entryPoint.GetEntryPoint());
        if (value != "")
            Game.Quit();
    }

    static void ScheduleTestNotice(int delay) =>
        Notification.ScheduleAddOrReplace("test_notice", delay, $"test_notification_after_delayed_{delay}_second");

    static void PreloadAds()
    {
        AdsChannel[] channels =
        [
            AdsChannel.Default,
            AdsChannel.AdsToken,
            AdsChannel.DoubleReward,
            AdsChannel.EnterStory,
        ];
        foreach (var channel in channels)
            VideoAdsUtility.PreloadAds(channel);
    }
}
