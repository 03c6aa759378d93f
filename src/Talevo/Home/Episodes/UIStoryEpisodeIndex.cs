/*
 * Turns a story's episode records into clickable rows, grouped in numbered tabs. SetEpisodeDatas
 * builds the episode list and Setup(SetupParam) draws it, so the data has to come first; the
 * overload with two arguments keeps that order. Setup stores the play action and passes to
 * ShowFrom, which opens the tab holding the current episode, or to ShowNothing for an empty list.
 * Tab changes come back through UpdateEpisodeDataDisplay, which refills one shared set of rows. A
 * click on a row runs the closure made in ParamOf, which calls the stored play action.
 */
using Talevo.Home.StoryPage;
using Status = Talevo.Home.Episodes.StoryEpisodeDisplay.Status;

namespace Talevo.Home.Episodes;

/// <summary>A light novel's episodes in tabs of twenty, on its story page and inside the reader.</summary>
public sealed class UIStoryEpisodeIndex : Component
{
    const int EpisodesPerTab = 20;
    const int NoStory = -1;

    public Node _parentObject = null!;
    public Node _indexParent = null!;
    public UIEpisodeIndexRangeParent _indexRangeParent = null!;
    public StoryEpisodeDisplay _episodeIndexDisplayTemplate = null!;
    public ButtonManager? _unlockAllBtn;
    public ButtonManager? _closeButton;

    /// <summary>
    /// Grows to the length of the longest tab shown so far and is not cut back; surplus rows are
    /// switched off.
    /// </summary>
    readonly List<StoryEpisodeDisplay> _episodeDisplayList = [];
    EpisodeParam[] _episodeParams = [];
    EpisodeAction? playAction;
    EpisodeParam? currentEpisode;
    EpisodeParam? nextEpisode;

    /// <param name="cost">0 for an episode that was read before.</param>
    public delegate void EpisodeAction(int storyId, string label, string title, int cost);

    /// <summary>
    /// Taken from the first episode, so it is -1 as long as the list is empty.
    /// </summary>
    public int storyId => _episodeParams is [var first, ..] ? first.storyId : NoStory;

    public Action? GetPlayCurrentEpisodeAction() => currentEpisode?.onClicked;

    public string GetCurrentEpisodeName() => currentEpisode?.episodeName ?? "";

    public Action? GetPlayNextEpisodeAction() => nextEpisode?.onClicked;

    public string GetNextEpisodeName() => nextEpisode?.episodeName ?? "";

    public void SetEpisodeDatas(IEnumerable<StoryEpisodeData> episodes) =>
        _episodeParams = [.. episodes.Select(ParamOf)];

    /// <summary>
    /// The episodes go in before the parameters, because the second call reads the list for the
    /// unlock button, the starting position and the tabs.
    /// </summary>
    public void Setup(IEnumerable<StoryEpisodeData> episodes, SetupParam param)
    {
        SetEpisodeDatas(episodes);
        Setup(param);
    }

    public void Setup(SetupParam param)
    {
        // An empty list counts as wholly unlocked, so the button stays hidden without episodes
        // even when the story has ended.
        _unlockAllBtn?.Node.Active = param.isEnded && !IsAllEpisodeUnlocked();
        _unlockAllBtn?.AddAndReplaceListener(() => param.onUnlockAll?.Invoke((uint)storyId));
        _closeButton?.AddAndReplaceListener(param.onClose);
        playAction = param.onClicked;
        // The length is tested first because Math.Clamp throws when its upper bound is -1. With 23
        // episodes, an index of 25 becomes 22 and one of -1 becomes 0.
        if (_episodeParams.Length > 0)
            ShowFrom(Math.Clamp(param.currentEpisodeIndex, 0, _episodeParams.Length - 1), param);
        else
            ShowNothing();
    }

    public StoryEpisodeDisplay CreateStoryEpisodeDisplay(EpisodeParam episode, Node parent, bool showUnderline)
    {
        var row = _episodeIndexDisplayTemplate.Instantiate(parent);
        row.Setup(episode.episodeName, episode.readCost, episode.status, episode.onClicked, showUnderline);
        return row;
    }

    /// <summary>The rows are made once and serve every tab, so a story of any length costs twenty.</summary>
    public void UpdateEpisodeDataDisplay(IReadOnlyList<EpisodeParam> episodes)
    {
        // Skip leaves just the rows still missing: after a tab of 3, a tab of 20 adds 17. The loop
        // below then sets up the new rows too, which corrects the underline of the last one.
        foreach (var episode in episodes.Skip(_episodeDisplayList.Count))
            _episodeDisplayList.Add(CreateStoryEpisodeDisplay(episode, _indexParent, showUnderline: true));
        foreach (var (index, row) in _episodeDisplayList.Index())
        {
            // With 20 rows and a tab of 3 episodes, rows 0 to 2 are filled and shown while 3 to 19
            // are switched off. Row 2, the last in use, gets no underline.
            row.Node.Active = index < episodes.Count;
            if (episodes.ElementAtOrDefault(index) is { } it)
                row.Setup(it.episodeName, it.readCost, it.status, it.onClicked, index < episodes.Count - 1);
        }
    }

    /// <summary>
    /// The length test is needed because All is true for an empty list, and a story without
    /// episodes must not pass for one that was read.
    /// </summary>
    public bool IsReadAll() => _episodeParams.Length > 0 && _episodeParams.All(it => it.status != Status.NOT_READ);

    public bool IsAllEpisodeUnlocked() => _episodeParams.All(it => it.readCost <= 0);

    public bool IsLastEpisode(string name) => _episodeParams is [.., var last] && last.episodeName == name;

    public void Show() => _parentObject.Active = true;

    public void Hide() => _parentObject.Active = false;

    void ShowFrom(int position, SetupParam param)
    {
        var current = currentEpisode = _episodeParams[position];
        nextEpisode = _episodeParams.ElementAtOrDefault(position + 1) ?? nextEpisode;
        param.overrideChapterData?.Invoke(current.episodeName, current.readCost, StoryContent.RoomStatus.New);

        // Only the tabs' copy is marked: the whole list keeps the server's word for what has been read.
        var tabs = Utility.SplitEpisodeIndexParam(_episodeParams, EpisodesPerTab);
        // Gives the tab and the row within it, both from zero: position 45 is tab 2, row 5.
        var (tab, row) = Math.DivRem(position, EpisodesPerTab);
        // CURRENT replaces READ in the copy, so the row could no longer tell that the episode is
        // free; the cost of 0 is therefore written in here. The click action is carried over
        // unchanged and still goes by the original status.
        tabs[tab][row] = current with
        {
            status = Status.CURRENT,
            readCost = current.status == Status.READ ? 0 : current.readCost,
        };
        // The callback holds on to this call's tabs, so switching away and back keeps the mark on
        // the current episode.
        _indexRangeParent.Setup(tabs.Select(RangeOf), tab, index => UpdateEpisodeDataDisplay(tabs[index]));
        UpdateEpisodeDataDisplay(tabs[tab]);
    }

    // The rows and the play action of the story that was shown before must not pass for this one's.
    void ShowNothing()
    {
        currentEpisode = null;
        _indexRangeParent.Setup([], 0, _ => { });
        UpdateEpisodeDataDisplay([]);
    }

    /// <summary>
    /// Both ends count from one and are inclusive: tab 2 with 5 episodes gives 41 to 45.
    /// </summary>
    static UIEpisodeIndexRangeParent.EpisodeRange RangeOf(List<EpisodeParam> episodes, int tab) =>
        new(tab * EpisodesPerTab + 1, tab * EpisodesPerTab + episodes.Count);

    EpisodeParam ParamOf(StoryEpisodeData episode)
    {
        // The click closure keeps these values but reads playAction when it is clicked, so the
        // list can be built before Setup stores the action. An episode already READ is passed on
        // at cost 0, whatever its listed cost.
        var (story, cost, status) = ((int)episode.story_id, (int)episode.read_cost, (Status)episode.status);
        return new(
            story,
            episode.label,
            episode.title,
            cost,
            status,
            () => playAction?.Invoke(story, episode.label, episode.title, status == Status.READ ? 0 : cost)
        );
    }

    public sealed record EpisodeParam(
        int storyId,
        string label,
        string episodeName,
        int readCost,
        Status status,
        Action onClicked
    );

    /// <param name="overrideChapterData">Is told the current episode's name and cost.</param>
    public sealed record SetupParam(
        int currentEpisodeIndex,
        EpisodeAction onClicked,
        bool isEnded,
        Action<string, int, StoryContent.RoomStatus>? overrideChapterData = null,
        Action? onClose = null,
        Action<uint>? onUnlockAll = null
    );
}
