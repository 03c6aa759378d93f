namespace Talevo.Home.StoryPage;

/// <summary>What the server said about one story, in the shapes that the story page's widgets want.</summary>
public sealed class StoryContent(bool favorite)
{
    /// <summary>The reader's progress through the whole story.</summary>
    public enum StoryStatus
    {
        New,
        InProgress,
        ToBeContinue,
        Complete,
    }

    /// <summary>The state of one episode.</summary>
    public enum RoomStatus
    {
        New,
        Locked,
        Incomplete,
        Complete,
        RechoiceNew,
        RechoiceIncomplete,
        RechoiceUnlock,
    }

    /// <summary>Changes only when the server confirms it.</summary>
    public bool Favorite { get; set; } = favorite;

    /// <param name="Completed">How many episodes the reader has finished.</param>
    /// <param name="ResetStoryCost">In tickets.</param>
    /// <param name="RequireStory">Another story has to be finished first.</param>
    public sealed record ProgressionData(
        StoryStatus Type,
        Progression[] Progression,
        int Completed,
        string EndingTitle,
        string EndingSubTitle,
        int ResetStoryCost,
        bool RequireStory
    );

    /// <summary>One gauge, in percent.</summary>
    public sealed record Progression(string Name, int Value);

    /// <summary>The episode that the play button starts; <paramref name="ToBoContinue"/> shows while it is still to come.</summary>
    public sealed record ChapterData(
        int StoryId,
        string CoverImage,
        string StoryName,
        string Chapter,
        string ToBoContinue,
        int StoryCost,
        RoomStatus Status
    );

    /// <summary>A set of pictures, of which the reader has unlocked <paramref name="Count"/>.</summary>
    public sealed record CollectionData(string Label, string Name, int Count, int MaxCount, string Image);

    /// <param name="Status">The story has ended.</param>
    public sealed record StoryInfoData(
        string[] Authors,
        string[] Artists,
        string[] Categories,
        string Synopsis,
        bool Status
    );

    /// <param name="Status">Passes for the story are on sale.</param>
    public sealed record StoryPassData(int StoryId, bool Status);

    /// <param name="Timer">When the reader's free reading of the story ends; none without a pass.</param>
    public sealed record StoryPassCooldownTimerData(int StoryId = 0, DateTime? Timer = null);
}
