namespace Talevo.Sandbox.Reading;

/// <summary>How far a reader is in a story, numbered as on the wire.</summary>
public enum ReadingStatus : uint
{
    New,
    InProgress,
    ToBeContinued,
    Complete,
}

/// <summary>An episode that a reader has opened, with the options picked in it, counted from 0.</summary>
public sealed record Visit(string Label, int[] Picks, bool Finished);

/// <summary>A reader's way through a story. Only the visits are kept; all else is found by playing them again.</summary>
public sealed class Bookmark
{
    public Bookmark(Story story, string language, IEnumerable<Visit> visits)
    {
        (Story, Language) = (story, language);
        Visits = [.. visits.Where(visit => story.Find(visit.Label) is not null)];
        // A light novel has no choices, so only its open episode matters.
        foreach (var visit in story.IsLightNovel ? Visits.TakeLast(1) : Visits)
        {
            Room = story.Find(visit.Label)!;
            Passages = story.ScriptOf(Room, language).Play(visit.Picks, Variables);
        }
        // The room that ends the story tells the reader which ending their choices have reached, before they leave.
        if (Room is not null && Passages[^1].EndsRoom && story.After(Room, Variables) is Ending ending)
            Passages[^1].Close(ending.Line(story.Form));
        Ahead =
            IsMidway ? Room
            : story.IsLightNovel ? FirstUnread()
            : story.After(Room, Variables);
    }

    public Story Story { get; }

    public string Language { get; }

    /// <summary>The one opened last comes last.</summary>
    public IReadOnlyList<Visit> Visits { get; }

    public Variables Variables { get; } = new();

    /// <summary>The episode opened last.</summary>
    public Episode? Room { get; }

    /// <summary>What has been played of <see cref="Room"/>.</summary>
    public List<Passage> Passages { get; } = [];

    /// <summary>
    /// The episode to read on in, the ending reached, or null. In a light novel, that is the episode left midway, else
    /// the first one not yet read.
    /// </summary>
    public Step? Ahead { get; }

    public Episode? Next => Ahead as Episode;

    public bool IsMidway => Visits is [.., { Finished: false }];

    public int FinishedCount => Visits.Count(visit => visit.Finished);

    public ReadingStatus Status =>
        Visits.Count == 0 ? ReadingStatus.New
        : Next is not null ? ReadingStatus.InProgress
        : Ahead is Ending || Story.HasEnded ? ReadingStatus.Complete
        : ReadingStatus.ToBeContinued;

    /// <summary>
    /// Where the reader is, as the story's page and the card that offers to read on both name it: the episode to read on
    /// in; once there is none, the last one read.
    /// </summary>
    public Episode? Current => Next ?? (Story.IsLightNovel ? Story.Episodes.LastOrDefault() : Room);

    public string EpisodeTitle => Current?.TitleIn(Language) ?? "";

    public bool HasFinished(Episode episode) => Visits.Any(visit => visit.Label == episode.Label && visit.Finished);

    public Bookmark In(string language) => new(Story, Story.Offered(language), Visits);

    public Bookmark With(IEnumerable<Visit> visits) => new(Story, Language, visits);

    /// <summary>A light novel's episode may be opened again, and stays read.</summary>
    public Bookmark Opening(Episode episode) =>
        Story.IsLightNovel
            ? With([
                .. Visits.Where(visit => visit.Label != episode.Label),
                new(episode.Label, [], HasFinished(episode)),
            ])
            : With([.. Visits, new(episode.Label, [], false)]);

    public Bookmark Picking(int option) => WithLast(Visits[^1] with { Picks = [.. Visits[^1].Picks, option] });

    public Bookmark Finishing() => WithLast(Visits[^1] with { Finished = true });

    Bookmark WithLast(Visit visit) => With([.. Visits.SkipLast(1), visit]);

    // A light novel's episodes are read in any order, and one read again leaves the reader where they were.
    Step? FirstUnread() =>
        Story.Episodes.Find(episode => !HasFinished(episode)) ?? Story.After(Story.Episodes.LastOrDefault(), Variables);
}
