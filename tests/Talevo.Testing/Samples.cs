namespace Talevo.Testing;

/// <summary>The ids of the sample stories that tests rely on.</summary>
public static class Samples
{
    /// <summary>Thai and English; the first option of episode 1 costs 10 diamonds, and episode 2 ends in a checkpoint.</summary>
    public const uint Chat = 1;

    /// <summary>A visual novel whose episode 2 ends in a checkpoint.</summary>
    public const uint Novel = 2;

    /// <summary>45 episodes, of which the fourth is the first that costs diamonds.</summary>
    public const uint LightNovel = 3;

    public const uint ContestEntry = 8;

    /// <summary>Unfinished, and costs tickets from its first episode on.</summary>
    public const uint Ticketed = 9;

    public const uint Sensitive = 17;
}
