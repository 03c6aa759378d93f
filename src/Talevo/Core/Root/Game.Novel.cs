/*
 * Opens a visual novel when the server sends its scene message. OnRecvSceneNovel runs the shared
 * first steps, gives way to a waiting deep link, and otherwise hands loadSmooth a build step; Plan
 * tells that step which scene to enter and what to preload.
 */
namespace Talevo.Core.Root;

public sealed partial class Game
{
    void OnRecvSceneNovel(
        uint assetId,
        string avatarId,
        string avatarName,
        string label,
        string previousDialog,
        string currentDialog,
        uint disabledBack,
        string lastState,
        uint storyId
    )
    {
        var language = BeginRoom(storyId);
        if (DynamicLinks.CanSendToServer())
        {
            DynamicLinks.SendToServer();
            return;
        }

        var build = BuildRoom(assetId, avatarId, (config, done) => config.LoadNovelConfig(language, done), Plan);
        loadSmooth.LoadSceneNovel(label, lastState, build);

        // LoadRoom calls this once the story's new loader and config exist, and lists the preload
        // after the bundle and config tasks it depends on.
        RoomPlan Plan(RoomServices services) =>
            new(
                () =>
                    SceneNovel2.LoadScene(
                        new(services, avatarName, label, previousDialog, currentDialog, avatarId)
                        {
                            DisbleBack = disabledBack != 0,
                        }
                    ),
                (_, complete, progress) =>
                    RoomResourcePreloadHelper.PreloadNovel(
                        services.RoomResourcePreloader,
                        complete,
                        progress,
                        previousDialog,
                        currentDialog
                    )
            );
    }
}
