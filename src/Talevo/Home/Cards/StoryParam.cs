using Talevo.Home.Catalogue;
using Talevo.Home.StoryPage;

namespace Talevo.Home.Cards;

/// <summary>What a story's card shows and does, in whichever row or list it stands.</summary>
public sealed record StoryParam
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string EpisodeName { get; init; } = "";
    public string[] Authors { get; init; } = [];
    public string Category { get; init; } = "";
    public StoryEpisodeUpdateStatus UpdateStatus { get; init; }
    public bool IsNew { get; init; }
    public bool HaveNewEpisode { get; init; }
    public bool IsHot { get; init; }
    public bool IsLightNovel { get; init; }
    public bool IsEnded { get; init; }

    /// <summary>The zero date when it is not known.</summary>
    public DateTime UpdateAt { get; init; }

    /// <summary>When the reader's pass for the story ends.</summary>
    public DateTime? StoryPassTimer { get; init; }
    public Action<Action<Sprite?>>? LoadThumbnail { get; init; }

    /// <summary>One for each language besides Thai.</summary>
    public Action<Action<Sprite?>>[] LoadFlags { get; init; } = [];
    public Action? Callback { get; init; }
    public Action<Action<StoryContent.StoryPassCooldownTimerData>>? SubscribeOnStoryPassCooldownTimer { get; init; }
    public Action<Action<StoryContent.StoryPassCooldownTimerData>>? UnsubscribeOnStoryPassCooldownTimer { get; init; }
}
