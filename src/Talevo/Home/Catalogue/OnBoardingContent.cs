namespace Talevo.Home.Catalogue;

/// <summary>What a newcomer is shown before the catalogue.</summary>
public static class OnBoardingContent
{
    /// <summary>The one story that a newcomer is invited to start with.</summary>
    public sealed record SuggestStoryData(int StoryId, string Image, string Synopsis, string[] Categories);
}
