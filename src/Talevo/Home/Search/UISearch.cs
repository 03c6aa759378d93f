/*
 * Runs the search pop-up: suggestions while the box is blank, results once something is typed.
 * Setup wires the buttons and the text box, but the lists wait for OpenAnimationFinished. The
 * history is filled first and the recommendations after it, because Fill collects the history's
 * names and leaves those stories out of the recommendations. Rows come from the factory and go
 * back to it, and its release callback keeps the count that hides an emptied history.
 */
namespace Talevo.Home.Search;

/// <summary>The search pop-up: it sends what is typed once the typing pauses, and lists what comes back.</summary>
public sealed class UISearch : CloseUIEvent
{
    /// <summary>The most rows of history and recommendations shown together.</summary>
    public const int SHOW_MAX = 20;

    const int NoLimit = -1;
    const int SuggestionsPage = 1;
    const int ResultsPage = 2;
    const float TypingPause = 0.25f;

    public ButtonManager closeButton = null!;
    public TextField searchBox = null!;
    public PageSelecter contentSelecter = null!;
    public UISearchHistory suggestions = null!;
    public Node resultParent = null!;
    public Node noResults = null!;
    public SearchResultFactory factory = null!;

    /// <summary>
    /// The running fill of each list, kept so that Empty can stop it before a new one starts.
    /// </summary>
    readonly Dictionary<ResultType, Routine> fills = [];
    readonly HashSet<string> historyStoryNames = [];
    StorySearchCache cache = null!;
    Action? onOpenFinished;
    Routine? pendingSend;
    string lastSearch = "";
    /// <summary>
    /// History rows made and not yet released; when it falls to zero, the header and list are
    /// hidden.
    /// </summary>
    int historyActiveCount;

    public enum ResultType
    {
        Result,
        History,
        Recommend,
    }

    public void Setup(
        Action<string> searchAction,
        UISearchResult.Data[] history,
        UISearchResult.Data[] recommend,
        Action onClose,
        Action onClearHistory,
        StorySearchCache cache
    )
    {
        this.cache = cache;
        factory.Setup(OnReleased);
        closeButton.AddAndReplaceListener(() => CloseAfter(onClose));
        // The back key does the same as the close button. The action is also removed on cleanup,
        // so that it does not outlive a pop-up closed in another way.
        var backKey = AndroidBackButton.AddAction(new(() => CloseAfter(onClose), RemoveFromQueue: true, Owner: Node));
        AddCleanupEvent(() => AndroidBackButton.RemoveAction(backKey));
        // The stored history is cleared first and its rows are released after. The recommendations
        // may then use all 20 places, which reveals rows that had been made but hidden.
        suggestions.Setup(() =>
        {
            onClearHistory();
            Empty(ResultType.History);
            SetActiveRecommend(SHOW_MAX);
        });
        searchBox.Changed.Set(text => OnTyped(text, searchAction));
        searchBox.BeginEditing();
        onOpenFinished = () => ShowSuggestions(history, recommend);
    }

    public void OpenAnimationFinished() => onOpenFinished?.Invoke();

    /// <summary>Replaces a list, one row a frame; rows past the limit are made but hidden.</summary>
    /// <param name="isHistory">The entries are the reader's history, whose stories the other lists then leave out.</param>
    public void SetSearchResultData(
        ResultType type,
        UISearchResult.Data[] story,
        int limit = NoLimit,
        Action? onComplete = null,
        bool isHistory = false
    )
    {
        if (!Enum.IsDefined(type))
            return;
        // Stopping the old fill and releasing its rows comes first; otherwise two fills could add
        // rows to the same list.
        Empty(type);
        ListOf(type).Active = story.Length > 0;
        if (type == ResultType.Result)
            noResults.Active = story.Length == 0;
        fills[type] = StartRoutine(Fill(type, story, limit, onComplete, isHistory));
    }

    /// <summary>
    /// Changes only visibility, so rows past the count stay ready for a later call with a higher
    /// one. A count of zero hides the header and the list too.
    /// </summary>
    public void SetActiveRecommend(int count)
    {
        var rows = suggestions.recommendParent.Children;
        suggestions.recommendHeader.Active = suggestions.recommendParent.Active = count > 0 && rows.Count > 0;
        foreach (var (position, row) in rows.Index())
            row.Active = position < count;
    }

    public void ClearHistory()
    {
        cache.ClearHistory();
        suggestions.HideHistory();
    }

    void ShowSuggestions(UISearchResult.Data[] history, UISearchResult.Data[] recommend)
    {
        ShowPageFor(searchBox.Text);
        suggestions.historyHeader.Active = history.Length > 0;
        SetSearchResultData(ResultType.History, history, SHOW_MAX, onComplete: ShowRecommended, isHistory: true);

        void ShowRecommended()
        {
            // History and recommendations share the 20 places: 15 history entries leave room for 5
            // recommendations, and 20 or more leave 0.
            var room = Math.Max(0, SHOW_MAX - history.Length);
            SetSearchResultData(ResultType.Recommend, recommend, room);
            SetActiveRecommend(room);
        }
    }

    void ShowPageFor(string text) => contentSelecter.SetSelectPage(text.Trim() == "" ? SuggestionsPage : ResultsPage);

    /// <summary>
    /// Each change stops the waiting send and starts the pause again, so a quick run of letters
    /// sends one query. The page switches at once, without waiting for the pause.
    /// </summary>
    void OnTyped(string text, Action<string> search)
    {
        pendingSend?.Stop();
        ShowPageFor(text);
        pendingSend = After(
            TypingPause,
            () =>
            {
                // The comparison ignores outer spaces: after "cat" has been sent, "cat " is not
                // sent again, nor is "cat" when retyped within the pause.
                if (text == "" || text.Trim() == lastSearch)
                    return;
                lastSearch = text.Trim();
                search(text);
            }
        );
    }

    /// <summary>
    /// Skipped stories do not count towards made, so a duplicate of the history uses up none of the
    /// limit. With limit 5 and two skipped entries, five others still show if there are enough.
    /// </summary>
    IEnumerator<Wait> Fill(
        ResultType type,
        UISearchResult.Data[] entries,
        int limit,
        Action? onComplete,
        bool isHistory
    )
    {
        var made = 0;
        foreach (var entry in entries)
        {
            if (isHistory)
                historyStoryNames.Add(entry.name);
            // A story that the reader looked for is shown even if it was opened before: leaving it out would
            // read as "not found".
            else if (type != ResultType.Result && historyStoryNames.Contains(entry.name))
                continue;
            // The copy's onDelete captures the entry as it was passed in, so Delete can call that
            // entry's own handler without calling itself.
            var view = factory.Get(entry with { onDelete = row => Delete(row, entry) }, ListOf(type));
            if (isHistory)
                historyActiveCount++;
            view.Node.Active = limit == NoLimit || made < limit;
            made++;
            yield return Wait.NextFrame;
        }
        onComplete?.Invoke();
    }

    void Delete(UISearchResult row, UISearchResult.Data entry)
    {
        entry.onDelete?.Invoke(row);
        factory.Release(row);
        cache.RemoveHistory(entry.storyId);
    }

    /// <summary>
    /// Only rows that can be deleted count as history here; releasing a result or a recommendation
    /// leaves the number alone.
    /// </summary>
    void OnReleased(UISearchResult row)
    {
        if (row.CanDelete && --historyActiveCount <= 0)
            suggestions.HideHistory();
    }

    void Empty(ResultType type)
    {
        fills.GetValueOrDefault(type)?.Stop();
        // Releasing moves a row to the pool and so changes Children, which is why the loop runs
        // over a copy.
        foreach (var row in ListOf(type).Children.ToArray())
            factory.Release(row.Require<UISearchResult>());
    }

    Node ListOf(ResultType type) =>
        type switch
        {
            ResultType.History => suggestions.historyParent,
            ResultType.Recommend => suggestions.recommendParent,
            _ => resultParent,
        };
}
