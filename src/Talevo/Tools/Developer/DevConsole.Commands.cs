using Talevo.Services.Push;
using Talevo.Tools.Commands;
using Talevo.Tools.Diagnostics;
using static Talevo.Tools.Commands.Arguments;

namespace Talevo.Tools.Developer;

// The commands that act inside the app or send ordinary requests, in the order in which "help" lists them.
public sealed partial class DevConsole
{
    void AddClientCommands(CommandManager root)
    {
        root.KeepArgumentsSecret("devmode");
        root.KeepArgumentsSecret("bind_facebook");

        root.RegisterCommand("devmode", "", Int("v"), (_, code) => SetDevMode(code));
        root.RegisterCommand("log", "", Text("type"), Int("value"), (_, type, value) => SetDebugLog(type, value > 0));
        root.RegisterCommand("error", "", Text("msg"), (_, message) => FakeServerError(message));
        root.RegisterCommand("logout", "", _ => game.Logout());
        root.RegisterCommand("reset", "", _ => Reset());
        AddStoryRequests(root);
        AddSessionCommands(root);
        root.RegisterCommand(
            "load_all_asset",
            "",
            _ =>
            {
                foreach (var label in AssetLabels)
                    Download(label);
            }
        );
        root.RegisterCommand("load_asset", "", Text("param"), (_, key) => LoadAsset(key));
        root.RegisterCommand("fps", "", Int("show"), (_, show) => UIFPSDisplay.instance?.Show(show == 1));
        AddEverydayCommands(root);
        root.RegisterCommand("show_notice", "", Int("delay"), (_, delay) => ScheduleTestNotice(delay));
        AddRequestShortcuts(root);
        root.RegisterCommand("category", "", Text("Category"), (_, id) => NetworkHelper.SendRequestStoryMore(id));
        AddRewardShortcuts(root);
        root.RegisterCommand(
            "enable-serverinfo",
            "",
            Int("Enable", ("true", 1), ("false", 0)),
            (_, enable) => TextGameServer.Instance.SetActiveText(enable != 0)
        );
        // The topic always ends in the running channel, whichever server is named.
        root.RegisterCommand(
            "subscribe_story_push_notification",
            "",
            Int("Id"),
            Int("Server", ("alpha", 1), ("beta", 2), ("release", 3)),
            (_, story, _) => StoryPushNotificationHelper.SubscribeStory(story.Value)
        );
        root.RegisterCommand("ads_preload", "", _ => PreloadAds());
    }

    static void AddStoryRequests(IGroupCommandRegister group)
    {
        group.RegisterCommand("main_story", "", UInt("day"), (_, day) => NetworkHelper.SendMainStory(day.Value));
        group.RegisterCommand("gallery", "", _ => NetworkHelper.SendGallery(0));
        group.RegisterCommand("gallery_data", "", Text("label"), (_, label) => NetworkHelper.SendGalleryData(0, label));
        group.RegisterCommand("novel_choice", "", UInt("choice"), (_, choice) => NetworkHelper.SendNovelChoice(choice));
        group.RegisterCommand("chat_choice", "", UInt("choice"), (_, choice) => NetworkHelper.SendChatChoice(choice));
        group.RegisterCommand(
            "undo_room",
            "",
            Text("name"),
            UInt("currency"),
            (_, label, currency) => NetworkHelper.SendUndoRoom(label, currency)
        );
    }

    void AddSessionCommands(IGroupCommandRegister group)
    {
        group.RegisterCommand("disconnect", "", _ => game.Disconnect());
        group.RegisterCommand("reconnect", "", _ => game.DoLoginWithCurrentServer());
        group.RegisterCommand(
            "version",
            "",
            _ => Log.Info($"version: {Platform.Settings.Version} server: {networkController.ServerChannel}")
        );
        group.RegisterCommand("reset_transfer", "", _ => loginController.ResetTransfer());
        group.RegisterCommand(
            "bind_facebook",
            "",
            Text("fb_id"),
            Text("access_token"),
            (_, id, token) => BindFacebook(id, token)
        );
        group.RegisterCommand("bind_appleid", "", _ => WithAppleToken(NetworkHelper.SendBindAppleID));
        group.RegisterCommand("login_appleid", "", _ => WithAppleToken(game.DoLoginAppleID));
    }

    void AddEverydayCommands(IGroupCommandRegister group)
    {
        group.RegisterCommand("server", "", Int("server"), (_, channel) => SetServer(channel));
        group.RegisterCommand("exit_room", "", _ => NetworkHelper.SendExitRoom());
        group.RegisterCommand(
            "bundle",
            "",
            Text("bundle"),
            (_, value) => Override(BundleEntryPoint.entryPoint, "bundle entry point = ", value)
        );
        group.RegisterCommand(
            "bundle_external",
            "",
            Text("bundle"),
            (_, value) => Override(ExternalBundleEntryPoint.entryPoint, "bundle external entry point = ", value)
        );
        group.RegisterCommand("speed", "", Int("speed"), (_, speed) => Utility.SetGameSpeed(Math.Max(speed, 1)));
    }

    void AddFrequentCommands(IGroupCommandRegister group)
    {
        AddEverydayCommands(group);
        AddNumbered(group, "amount", "ads_read");
    }
}
