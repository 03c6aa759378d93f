/*
 * Puts the server's story messages into the game state and answers taps on recommended searches.
 * SubscribeStories ties each message to its handler, and the handlers convert ids and values to
 * the types the state takes. Screens are told through the state's own update calls, not from here
 * directly.
 */
using Talevo.Home.Search;
using Talevo.Home.StoryPage;
using Talevo.Story.Checkpoints;

namespace Talevo.Core.Root;

// Story passes, checkpoints, and what the search offers before anything is typed.
public sealed partial class Game
{
    public void FlushSearchHistory() => gameState.GetStorySearchCache().FlushHistoryCache();

    void SubscribeStories(DelegateReceiver receiver)
    {
        receiver.OnStoryPass += OnStoryPass;
        // The single timer is wrapped in an array of one, so both messages share one handler.
        receiver.OnUpdateStoryPassCooldownTime += time => OnUpdateAllStoryPassCooldownTime([time]);
        receiver.OnUpdateAllStoryPassCooldownTime += OnUpdateAllStoryPassCooldownTime;
        receiver.OnStorySearchRecommend += OnRecvStorySearchRecommend;
        receiver.OnCheckpointV2 += OnRecvCheckpointData;
    }

    /// <summary>
    /// The message replaces the whole set: a story missing from it loses its entry, and an empty
    /// array clears them all. Status 0 is stored as false, any other number as true. Listeners are
    /// told once, after the last entry.
    /// </summary>
    void OnStoryPass(StoryPassData[] passes)
    {
        gameState.ClearStoryPassDict();
        foreach (var pass in passes)
            gameState.SetStoryPassData((int)pass.story_id, pass.status != 0);
        gameState.InvokeOnStoryPassUpdate(gameState.GetStoryPassDict());
    }

    void OnUpdateAllStoryPassCooldownTime(StoryPassCooldownTimer[] times)
    {
        foreach (var time in times)
        {
            var storyId = (int)time.story_id;
            // Removing the handler before adding it keeps a story at one subscription, however
            // often its timer is sent.
            gameState.UnsubscribeStoryPassCooldownTimer(storyId, OnUpdateStoryPassTime);
            gameState.SubscribeStoryPassCooldownTimer(storyId, OnUpdateStoryPassTime);
            // A time of 3000000000 is held at 2147483647; the cast alone would make it negative.
            gameState.SetStoryPassCooldownTimer(storyId, (int)Math.Min(time.time, int.MaxValue));
        }
        // Stands outside the loop, so an empty message ends the wait too.
        UIBlockingDialog.Close();
    }

    void OnUpdateStoryPassTime(StoryContent.StoryPassCooldownTimerData val) =>
        gameState.InvokeOnStoryPassCooldownTimer(val);

    /// <summary>
    /// Each entry keeps its own story in two callbacks, so the thumbnail and the story request wait
    /// until the search view calls them.
    /// </summary>
    void OnRecvStorySearchRecommend(StoryPreview2[] stories) =>
        gameState.SetRecommendSearch([
            .. stories.Select(story => new UISearchResult.Data(
                (int)story.story_id,
                story.name,
                loaded => resourceLoader.LoadStoryThumbnail(story.image + "_continue", loaded),
                () => OpenRecommendedSearch(story)
            )),
        ]);

    void OpenRecommendedSearch(StoryPreview2 story)
    {
        // The choice is stored per story as a number and sent as the enum's name.
        var language = (Database.Language)Preferences.GetInt(Const.GetStorySelectLanguageKey((int)story.story_id));
        GameFirebase.SearchStory(story.name);
        UILoading.Show();
        NetworkHelper.SendRequestStoryWithLanguage(story.story_id, language.ToString());
        gameState.GetStorySearchCache().SaveHistory(story.name, (int)story.story_id, story.image, resourceLoader);
    }

    void OnRecvCheckpointData(CheckpointWithName[] datas, uint slotCount, ulong unlockCost)
    {
        // Only a query so far; the spread in the call below runs it, once.
        var saved = datas.Select(it => new Checkpoint.CheckpointData(
            (int)it.story_id,
            it.title,
            it.episode_label,
            it.label,
            resetCost: 0,
            show => resourceLoader.LoadContinueStoryThumbnail(it.image + "_continue", show)
        ));
        gameState.UpdateCheckpointData([.. saved], (int)slotCount, (int)unlockCost);
    }
}
