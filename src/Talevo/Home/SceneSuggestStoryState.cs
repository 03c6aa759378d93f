using Talevo.Home.Catalogue;

namespace Talevo.Home;

/// <summary>Home showing a newcomer the story to start with.</summary>
public sealed class SceneSuggestStoryState(SceneSuggestStoryState.StateParam param) : HomeSceneState
{
    public OnBoardingContent.SuggestStoryData suggestStoryData { get; } =
        new((int)param.StoryId, param.Image, param.Synopsis, param.Categories);

    /// <summary>The suggested story as the server sent it.</summary>
    public sealed record StateParam(uint StoryId, uint AssetId, string Image, string Synopsis, string[] Categories);
}
