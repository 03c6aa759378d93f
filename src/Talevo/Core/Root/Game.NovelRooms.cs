/*
 * Turns the server's messages for a visual novel and a light novel into loaded rooms. Both
 * handlers start with BeginRoom, which also gives the reading language, then pass loadSmooth a
 * callback made by BuildRoom. When that callback gets true, the screen is covered, the previous
 * story's assets are replaced, and Plan receives the new services to describe the scene and its
 * preload.
 */
using Talevo.Story.LightNovel;
using Talevo.Story.Loading;
using Talevo.Story.Novel;
using Talevo.Story.Shared;

namespace Talevo.Core.Root;

// The roads into a visual novel and a light novel.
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
        // A stored deep link takes precedence: it is sent to the server and this room is not
        // built, though BeginRoom has already run its steps for storyId.
        if (DynamicLinks.CanSendToServer())
        {
            DynamicLinks.SendToServer();
            return;
        }

        // Nothing loads on this line: build waits for the reload decision, and does nothing when
        // that is false.
        var build = BuildRoom(assetId, avatarId, (config, done) => config.LoadNovelConfig(language, done), Plan);
        loadSmooth.LoadSceneNovel(label, lastState, build);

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

    void OnRecvSceneLightNovel(
        uint asset_id,
        string title,
        string data,
        StoryEpisode episode,
        StoryCategory recommended_stories,
        ShortStoryDetail next_ep_detail,
        uint ended,
        uint story_id
    )
    {
        var language = BeginRoom(story_id);
        // A light novel takes its tables from LoadChatConfig and has no avatar, so the preloader
        // gets null for it.
        loadSmooth.LoadSceneLightNovel(
            title,
            "",
            BuildRoom(asset_id, avatarId: null, (config, done) => config.LoadChatConfig(language, done), Plan)
        );

        // The episode is read when the scene is entered, not when the message arrives, so it must
        // still be intact after loading. The preload reports completion but no progress.
        RoomPlan Plan(RoomServices services) =>
            new(
                () =>
                    SceneLightNovel.LoadScene(
                        new(
                            services,
                            title,
                            data,
                            (int)episode.current,
                            episode.episode_datas,
                            recommended_stories,
                            next_ep_detail,
                            ended != 0
                        )
                    ),
                (_, complete, _) =>
                    RoomResourcePreloadHelper.PreloadLightNovel(services.RoomResourcePreloader, complete, data)
            );
    }
}
