using Talevo.Home.Recommending;
using Talevo.Home.Switcher;

namespace Talevo.Home;

// What lies over a newcomer's catalogue: a few recommended stories, and then the tutorial.
public sealed partial class SceneHome
{
    const float NewcomerChipSize = 42;

    string TutorialKey => Const.HOME_TUTORIAL_KEY + gameState.GetUserId();

    /// <summary>Rewards wait until the tutorial has been seen.</summary>
    void PassTutorialGate()
    {
        if (Preferences.Has(TutorialKey))
        {
            NetworkHelper.SendRequestReceivedRewardBatch();
            return;
        }
        dialogBuilder.NewTutorial(
            TutorialType.Lobby,
            () =>
            {
                NetworkHelper.SendRequestReceivedRewardBatch();
                FinishTutorial();
            }
        );
    }

    void FinishTutorial()
    {
        gameState.CloseTutorial();
        Preferences.SetInt(TutorialKey, 1);
    }

    static bool IsGenre(string category) =>
        category is not (Const.RECOMMENDED_STORY_ID or NewlyUpdated or "ตอนใหม่") && !category.Contains("เดอะซีรีส์");

    /// <param name="onFinished">Runs behind the pop-up, or at once when nothing is recommended.</param>
    void ShowNewbieRecommendStory(Action? onFinished)
    {
        if (Scenes.Find<UIStoryRecommend>() is { IsClosing: false } showing)
        {
            // The catalogue comes again after a reconnect, which the request for a picked story did not survive.
            showing.SetActiveLoading(false);
            return;
        }
        if (gameState.GetRecommendStories() is not [_, ..] stories)
        {
            onFinished?.Invoke();
            return;
        }
        Scenes.Find<UITutorial>(includeInactive: true)?.Node.Destroy();
        dialogBuilder.NewRecommendStory(new(Array.ConvertAll(stories, OfferOf), DeclineRecommendations, onFinished));
    }

    UIStoryRecommend.StoryThumbnailData OfferOf(RecommendStory offered) =>
        new(
            offered.title,
            offered.synopsis,
            [
                .. offered
                    .categories.Select(it => it.Trim())
                    .Where(IsGenre)
                    .Select(it => UIStoryCategoryGroup.CategoryData.Of(it, database, NewcomerChipSize)),
            ],
            show => resourceLoader.LoadStoryThumbnail(offered.cover, show),
            () =>
            {
                homeScreen.ShowPage(UIHomeScreen.Pages.Category);
                NetworkHelper.SendRequestStory(offered.story_id);
            }
        );

    void DeclineRecommendations(Action closeDialog)
    {
        NetworkHelper.SendEndSuggestStoryNew();
        gameState.ClearRecommendStory();
        if (homeScreen.GetCurrentPage() == UIHomeScreen.Pages.Category)
        {
            dialogBuilder.NewTutorial(TutorialType.Lobby, FinishTutorial, onLoadComplete: closeDialog);
            return;
        }

        // The back key brought the pop-up back over another page; the tutorial comes with the catalogue that it explains.
        closeDialog();
        RequestHome(UIHomeScreen.Pages.Category);
    }
}
