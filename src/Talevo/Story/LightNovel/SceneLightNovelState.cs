using Talevo.Story.Script;
using Talevo.Story.Shared;

namespace Talevo.Story.LightNovel;

/// <summary>What a light-novel room is entered with.</summary>
/// <param name="RoomName">The episode's title.</param>
/// <param name="RoomCommands">The episode's script.</param>
public sealed record SceneLightNovelState(
    RoomServices Services,
    string RoomName,
    string RoomCommands,
    int CurrentIndex,
    StoryEpisodeData[] EpisodeDatas,
    StoryCategory RecommendStories,
    ShortStoryDetail ShortStoryDetail,
    bool IsStoryEnd
) : ISceneState
{
    /// <summary>Decodes the script and hands its commands on once their pictures are there, which is normally at once.</summary>
    public void Load(Action<IReadOnlyList<ICommand>> onReady)
    {
        var commands = Decoder.LightNovelDecode(RoomCommands);
        Services.RoomResourcePreloader.ShowOverlayWhileLoading();
        Services.RoomResourcePreloader.Preload(commands, () => onReady(commands));
    }
}
