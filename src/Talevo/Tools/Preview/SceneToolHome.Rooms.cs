/*
 * Takes a room chosen at home into the reading scene that fits its type. AskToPlay confirms and
 * loads the script; Play tries to decode it, enters the room in the state helper and gathers the
 * services before a novel or chat scene is loaded. LoadNovel and LoadChat pack the script and the
 * reader's name into the scene's parameters and pass along the loading steps it needs. A bad
 * script is reported at home, while a failed configuration offers a retry or the way back.
 */
using Talevo.Story.Chat;
using Talevo.Story.Novel;
using Talevo.Story.Script;
using Talevo.Story.Shared;
using Talevo.Tools.Preview.Branching;
using Talevo.Tools.Preview.Files;
using Talevo.Tools.Preview.Plugins;

namespace Talevo.Tools.Preview;

// A room plays in the app's own reading scenes, with the whole episode as its dialogue.
public sealed partial class SceneToolHome
{
    const string Language = "th";

    void AskToPlay(StoryRoomNode room) =>
        Dialogs.NewConfirmDialog(
            "เข้าเล่นเนื้อเรื่อง",
            $"ต้องการ|เข้า|เล่น|เนื้อเรื่อง|ตอน <color=#0FA4CD>{room.title}</color> |ใช่|หรือ|ไม่|",
            () => _assetsLoader.LoadEpisodeData(room.fileName, script => Play(room, script)),
            null,
            "ตกลง",
            "ยกเลิก"
        );

    void Play(StoryRoomNode room, string script)
    {
        // The check comes before EnterRoom, so a script that cannot be decoded leaves the story
        // state alone. Report gets no follow-up action here, so the home stays as it is.
        if (FindMistake(room, script) is { } mistake)
        {
            Report(new(DataFolder.Episode(room.fileName), mistake), "ตกลง");
            return;
        }
        _storyStateHelper.EnterRoom(room.label);
        var config = new AssetsConfig(_assetsLoader, appBundle: null, OnConfigFailed);
        var services = new RoomServices(_state.GameState, _state.ResoruceLoader, Dialogs, _assetsLoader, config, new())
        {
            RoomResourcePreloader = new(_assetsLoader, config, Decoder.Me),
            LeavePreview = Reload,
        };
        if (room.type == StoryRoomNode.Novel)
            services.LoadSmooth.LoadSceneNovel(room.label, "", OnReload(() => LoadNovel(services, script)));
        else
            services.LoadSmooth.LoadSceneChat(room.label, "", OnReload(() => LoadChat(services, room, script)));

        static Action<bool> OnReload(Action load) =>
            reload =>
            {
                // The load runs only when the callback passes true; false starts nothing here.
                if (reload)
                    Utility.NewSceneFadeDown(load);
            };
    }

    /// <summary>A script is tried while the author is still at home, where its file can be named.</summary>
    static string? FindMistake(StoryRoomNode room, string script)
    {
        try
        {
            // The commands serve only to be counted; the scene later gets the script text itself.
            var commands = room.type == StoryRoomNode.Novel ? Decoder.NovelDecode(script) : Decoder.ChatDecode(script);
            // A missing episode file arrives as an empty string, so a count of zero stands for
            // both missing and empty.
            return commands.Length == 0 ? "ไม่พบไฟล์นี้ หรือไฟล์ว่างเปล่า" : null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    void LoadNovel(RoomServices services, string script)
    {
        var param = new SceneNovelState.StateParam(services, _state.AvatarName, "", "", script, Decoder.Me)
        {
            Plugins = [new StoryVariableEditor(), new GameSpeedSetter()],
            LocalStoryStateHelper = _storyStateHelper,
        };
        SceneLoading.LoadScene(
            new(() => SceneNovel2.LoadScene(param)),
            [(_, complete, _) => services.AssetsConfig.LoadNovelConfig(Language, complete)]
        );
    }

    void LoadChat(RoomServices services, StoryRoomNode room, string script)
    {
        var param = new SceneChatState.Param(
            services,
            _state.AvatarName,
            room.title,
            "",
            script,
            Decoder.Me,
            room.theme
        )
        {
            LocalStoryStateHelper = _storyStateHelper,
        };
        // The bubble decorations depend on the room's theme, so a chat has a second loading step
        // that a novel lacks.
        SceneLoading.LoadScene(
            new(() => SceneChat2.LoadScene(param)),
            [
                (_, complete, _) => services.AssetsConfig.LoadChatConfig(Language, complete),
                (_, complete, _) => services.RoomResourcePreloader.LoadChatBubbleDecors(room.theme, complete),
            ]
        );
    }

    /// <summary>
    /// Play hands this to AssetsConfig. The name may come with folders, so just its last part goes
    /// to DataFolder.Config, which is given bare names elsewhere too.
    /// </summary>
    void OnConfigFailed(string name, Action retry)
    {
        ClearTheView();
        Dialogs.NewConfirmDialog(
            FileErrorTitle,
            $"{Emphasised(DataFolder.Config(Path.GetFileName(name)))}\nดู|สาเหตุ|ใน|คอนโซล แก้|ไฟล์ แล้ว|ลอง|อีก|ครั้ง",
            retry,
            Reload,
            "ลองใหม่",
            "กลับหน้าแรก"
        );
    }
}
