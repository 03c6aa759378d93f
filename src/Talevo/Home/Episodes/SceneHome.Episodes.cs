/*
 * Shows the episode index when the story is viewed by index, and hides it otherwise. The index
 * calls back in two ways: OverrideChapterData puts an episode's name, cost and status into the
 * story's chapter data and sets the menu up again, and ChooseEpisode leads to reading.
 */
using Talevo.Home.Episodes;
using Talevo.Home.StoryPage;

namespace Talevo.Home;

// The episode index on a light novel's page.
public sealed partial class SceneHome
{
    UIStoryEpisodeIndex storyEpIndex => storyContent.episodeIndex;

    void SetupStoryIndex(int currentIndex)
    {
        if (story.ViewType != SceneStoryState.StoryViewType.Index)
        {
            storyEpIndex.Hide();
            return;
        }
        storyEpIndex.Show();
        storyEpIndex.Setup(new(currentIndex, ChooseEpisode, story.Ended, OverrideChapterData));
    }

    void OverrideChapterData(string episodeName, int cost, StoryContent.RoomStatus status)
    {
        // The episode that the page itself names keeps the server's word on it, so one begun is read on.
        var chapter = story.ChapterData;
        if (episodeName == chapter.Chapter)
            status = chapter.Status;
        story.ChapterData = chapter with { Chapter = episodeName, StoryCost = cost, Status = status };
        SetupStoryMenu();
    }

    /// <summary>
    /// A cost of 0 is read at once. With a cost of 30, a balance of 30 leads to the pay dialog,
    /// while 29 leads to the shortage message, which gets AskToPay as its callback so that payment
    /// is still confirmed.
    /// </summary>
    void ChooseEpisode(int storyId, string label, string title, int cost)
    {
        GameFirebase.OpenNovelFromIndex();
        if (cost == 0)
            Read();
        else if (gameState.GetWallet().GetNonFreeDiamondIncludesStoryCurr() < cost)
            InsufficientCurrency(GameType.CurrencyType.NonFreeDiamond, cost, AskToPay);
        else
            AskToPay();

        void AskToPay() => dialogBuilder.NewReadLightNovelDiamondPayDialog(title, cost, Read);

        void Read() => NetworkHelper.SendRequestReadLightNovel((uint)storyId, label, (uint)cost);
    }
}
