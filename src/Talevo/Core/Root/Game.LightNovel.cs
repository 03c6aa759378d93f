/*
 * Takes the server's light-novel message to a loaded scene: BeginRoom gives the language for the
 * config, and BuildRoom receives Plan, which turns the room's services into a scene load and one
 * preload step. No history is fetched as for a chat, since data arrives whole in the message and
 * serves both the preload and the scene.
 */
using Talevo.Story.LightNovel;

namespace Talevo.Core.Root;

// The road into a light-novel room.
public sealed partial class Game
{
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
        loadSmooth.LoadSceneLightNovel(
            title,
            "",
            BuildRoom(asset_id, avatarId: null, (config, done) => config.LoadChatConfig(language, done), Plan)
        );

        // A local function, so that it can use the message's parameters when the services are
        // ready; ended becomes false for 0 and true for any other number.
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
