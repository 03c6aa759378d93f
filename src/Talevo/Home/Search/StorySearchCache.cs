/*
 * Keeps the search history as an in-memory list, with a copy in Preferences under one numbered key
 * per slot. SaveHistory changes only the list and sets modified; FlushHistoryCache writes the list
 * out and clears the flag, while removing or clearing entries flushes at once. LoadHistory
 * rebuilds the list from the slots, and needs the ResourceLoader so that the entries can load
 * their pictures.
 */
namespace Talevo.Home.Search;

/// <summary>The stories that were opened from the search, newest first, kept on the device between runs.</summary>
public sealed class StorySearchCache
{
    public const int MAX_HISTORY = 20;

    readonly List<UISearchResult.Data> historyCache = [];
    bool modified;

    // What the device keeps of the search is the last reader's from the start.
    public StorySearchCache() => ReaderSession.ForgetOnEnd(ClearHistory);

    /// <summary>
    /// The caller gets a copy of the list, so later saves and removals do not change an array
    /// already handed out.
    /// </summary>
    public UISearchResult.Data[] GetHistory() => [.. historyCache];

    public void SaveHistory(string storyName, int storyId, string storyImage, ResourceLoader resourceLoader)
    {
        // An earlier entry of the same name goes first, so opening a story again moves it to the
        // front instead of listing it twice. At 20 entries a new name makes 21, and the one at
        // index 20, the oldest, is dropped.
        historyCache.RemoveAll(entry => entry.name == storyName);
        historyCache.Insert(0, EntryOf(new(storyName, storyId, storyImage), resourceLoader));
        if (historyCache.Count > MAX_HISTORY)
            historyCache.RemoveAt(MAX_HISTORY);
        modified = true;
    }

    public void RemoveHistory(int storyId)
    {
        // The flag is only ever raised here, so an earlier save that has not been written yet is
        // still flushed when no entry matches the id.
        modified |= historyCache.RemoveAll(entry => entry.storyId == storyId) > 0;
        FlushHistoryCache();
    }

    /// <summary>A slot that cannot be read is skipped.</summary>
    public void LoadHistory(ResourceLoader resourceLoader)
    {
        historyCache.Clear();
        for (var slot = 0; slot < MAX_HISTORY; slot++)
        {
            // Skipping closes gaps: if slots 0 and 2 can be read and slot 1 cannot, the list holds
            // two entries at positions 0 and 1.
            if (
                Json.TryRead<UISearchResult.SaveData>(Preferences.GetString(KeyOf(slot)), out var saved)
                && saved.name is not null
            )
                historyCache.Add(EntryOf(saved, resourceLoader));
        }
    }

    public void FlushHistoryCache()
    {
        if (!modified)
            return;
        // All slots are visited, not just the filled ones: with 3 entries, slots 0 to 2 are
        // written and 3 to 19 deleted, or removed stories would return at the next load.
        for (var slot = 0; slot < MAX_HISTORY; slot++)
        {
            if (historyCache.ElementAtOrDefault(slot) is { } entry)
                Preferences.SetString(
                    KeyOf(slot),
                    Json.Write(new UISearchResult.SaveData(entry.name, entry.storyId, entry.imageName))
                );
            else
                Preferences.Delete(KeyOf(slot));
        }
        Preferences.Flush();
        modified = false;
    }

    public void ClearHistory()
    {
        historyCache.Clear();
        modified = true;
        FlushHistoryCache();
    }

    static string KeyOf(int slot) => $"search_history_{slot}";

    static UISearchResult.Data EntryOf(UISearchResult.SaveData story, ResourceLoader resourceLoader) =>
        new(
            story.id,
            story.name,
            loaded => resourceLoader.LoadStoryThumbnail(story.image + "_continue", loaded),
            () => Open(story)
        )
        {
            imageName = story.image,
            canDelete = true,
        };

    /// <summary>
    /// Opening from the history does not save the entry again, so its place in the list stays the
    /// same.
    /// </summary>
    static void Open(UISearchResult.SaveData story)
    {
        UILoading.Show();
        NetworkHelper.SendRequestStory((uint)story.id);
        GameFirebase.SearchStory(story.name);
    }
}
