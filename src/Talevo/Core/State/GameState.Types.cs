namespace Talevo.Core.State;

public sealed partial class GameState
{
    public enum CurrencyStore
    {
        Value,
        Limit,
    }

    public enum StoryViewState
    {
        Normal,
        Contest,
    }

    public enum LoginType
    {
        Guest,
        Facebook,
        Apple,
        Line,
        QuillonID,
    }

    /// <param name="textSpeed">Seconds for each character; -1 shows the whole text at once.</param>
    /// <param name="delayDivider">What a visual novel's delays are divided by.</param>
    public readonly record struct NovelSpeed(float textSpeed, float delayDivider);

    /// <summary>The contest entry that the reader will be asked to vote for.</summary>
    public sealed record VoteStoryDialogData(string StoryName, int StoryId, string Image);

    /// <summary>The stored form of the stories whose content warning was accepted.</summary>
    public sealed record AcceptedPrecariousData(int[]? stories);
}
