/*
 * Receives the contest's entries, turns them into cards and shows the page. The first answer fills
 * the page and sets isAlreadySetupContestPage; later ones only bring the page up and close the
 * loading overlay. Going back takes the same path, and asks the server only while the page has not
 * been filled.
 */
using Talevo.Home.Contest;
using Talevo.Home.Switcher;

namespace Talevo.Home;

// The contest's page is built once for each Home scene.
public sealed partial class SceneHome
{
    bool isAlreadySetupContestPage;

    UIContestStory contestStory => homeScreen.Widget<UIContestStory>(UIHomeScreen.Pages.Contest);

    UIContestStory.StoryParam EntryOf(ContestStory entry) =>
        new(
            entry.category_id,
            (int)entry.story_id,
            entry.name,
            entry.author,
            show => resourceLoader.LoadStoryThumbnail(entry.image, show),
            () => RequestStory(entry.story_id)
        );

    /// <summary>
    /// Does nothing unless GameState holds an entry to vote for.
    /// </summary>
    void OfferVote()
    {
        if (GameState.voteStoryDialogData is { } entry)
            dialogBuilder.NewVoteStoryDialog(
                entry.StoryName,
                entry.StoryId,
                show => resourceLoader.LoadStoryThumbnail(entry.Image, show),
                gameState
            );
    }

    void ListenForContest() =>
        Listen(
            () => receiver.OnSceneContestStory += OnRecvStoryContest,
            () => receiver.OnSceneContestStory -= OnRecvStoryContest
        );

    void OnRecvStoryContest(ContestStory[] stories)
    {
        if (!isAlreadySetupContestPage)
            contestStory.Setup(
                new(
                    Const.CONTEST_CATEGORY_NAME,
                    $"{stories.Length} เรื่อง",
                    Array.ConvertAll(stories, EntryOf),
                    gameState,
                    dialogBuilder
                )
            );
        homeScreen.ShowPage(UIHomeScreen.Pages.Contest);
        UILoading.Close();
        isAlreadySetupContestPage = true;
    }

    void BackToContest()
    {
        closePrecariousWarning();
        // A page that is already built skips its Setup, which would otherwise clear this mark.
        contestStory.SetIsOpenStoryFromMore(false);
        // The empty array is not read, since the flag makes OnRecvStoryContest pass over Setup and
        // the cards stay as they are.
        if (isAlreadySetupContestPage)
            OnRecvStoryContest([]);
        else
            NetworkHelper.SendRequestContestStory();
    }
}
