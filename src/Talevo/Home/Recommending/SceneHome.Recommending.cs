/*
 * Brings other stories to the reader in three ways. A newcomer's single story arrives through
 * OnRecvState or SetSceneSuggestStoryData, and both end in SetupSuggestStoryState. Requests for
 * similar stories go through AskForStoriesLike, which drops an answer that is no longer awaited
 * and hands any other to DoRecvMoreData. The row under a story is decided in
 * SetupRecommendedNextStoryCategory and filled by a callback.
 */
using Talevo.Home.Catalogue;
using Talevo.Home.Header;
using Talevo.Home.Menu;
using Talevo.Home.Recommending;
using Talevo.Home.StoryPage;
using Talevo.Home.Switcher;

namespace Talevo.Home;

// Other stories to read: from the recommendation service, under a finished story, and for a newcomer.
public sealed partial class SceneHome : ISceneStateReceiver<SceneSuggestStoryState>
{
    /// <summary>
    /// Limits only the row under a story; how many the recommendation service is asked for is set
    /// in StoryRecommendation.
    /// </summary>
    const int NextStoryCount = 3;

    public static void LoadScene(Param param, SceneSuggestStoryState.StateParam suggestion) =>
        Load(param, new SceneSuggestStoryState(suggestion));

    public static void SetSceneSuggestStoryData(
        AssetsLoader loader,
        AssetsConfig config,
        SceneSuggestStoryState.StateParam suggestion
    )
    {
        // Works on the scene that already exists and runs neither SetupSceneState nor SceneReady,
        // so the loader and the configuration are put in place here, before the page is set up.
        var home = sceneHome;
        (home.assetsLoader, home.assetsConfig) = (loader, config);
        home.SetupSuggestStoryState(new(suggestion));
    }

    public void OnRecvState(SceneSuggestStoryState state)
    {
        SetupSceneState();
        SetupSuggestStoryState(state);
        state.SceneReady();
    }

    void SetupSuggestStoryState(SceneSuggestStoryState state)
    {
        recvHomeData = false;
        var suggested = state.suggestStoryData;
        // Read before the calls at the end of this method switch both items off, so that skipping
        // can restore them. The present bar has neither item: both values are false and the calls
        // change nothing.
        var (bindAccountShown, inboxShown) = (homeMenu.GetBindAccountActive(), homeMenu.GetInBoxActive());
        // The language is looked up when the reader taps play, not now; without a storyState it is
        // th.
        homeScreen
            .Widget<UISuggestStoryContent>(UIHomeScreen.Pages.SuggestStory)
            .Setup(
                new(
                    suggested.Synopsis,
                    AppendString(suggested.Categories),
                    show => resourceLoader.LoadStoryThumbnail(suggested.Image, show),
                    OnPlayStory: () =>
                        NetworkHelper.SendRequestReadWithLanguage(
                            (uint)suggested.StoryId,
                            $"{storyState?.SelectingLanguage ?? Database.Language.th}"
                        ),
                    OnSkip: () =>
                    {
                        NetworkHelper.SendSkipToHomePage((uint)suggested.StoryId);
                        RequestHome(UIHomeScreen.Pages.Category);
                        homeMenu.ActiveBindAccountMenu(bindAccountShown, false);
                        homeMenu.ActiveInboxMenu(inboxShown, false);
                    }
                )
            );
        UILoading.Close();
        homeScreen.ShowPage(UIHomeScreen.Pages.SuggestStory);
        homeHeader.SetPage(UIHomeHeader.Pages.Hide);
        homeMenu.SetPage(UIHomeMenu.Pages.Hide);
        homeMenu.ActiveBindAccountMenu(false, false);
        homeMenu.ActiveInboxMenu(false, false);
    }

    /// <summary>
    /// A named method is used on both sides because -= removes only the handler that += added; two
    /// separate lambdas would not match.
    /// </summary>
    void ListenForRecommendations() =>
        Listen(
            () => receiver.OnShowRecommendStory += OnRecvShowRecommendStory,
            () => receiver.OnShowRecommendStory -= OnRecvShowRecommendStory
        );

    void OnRecvShowRecommendStory(uint story_id) => ShowRecommendStory(story_id);

    void ShowRecommendStory(uint storyId) =>
        AskForStoriesLike(
            storyId,
            MoreType.StoryMore,
            onShown: GameFirebase.RecommendStory,
            onFailed: () => dialogBuilder.NewNoticeDialog("โหลดข้อมูลล้มเหลว โปรดลองใหม่อีกครั้ง", "")
        );

    /// <summary>
    /// Passes no callbacks, so a failure here only ends the wait, without the notice that
    /// ShowRecommendStory gives.
    /// </summary>
    void OnRecommendedStory() => AskForStoriesLike(story.StoryId, MoreType.RequireStory);

    void AskForStoriesLike(uint storyId, MoreType page, Action? onShown = null, Action? onFailed = null)
    {
        // Taken before the request, to compare with the page at the time of the answer. A reader
        // who asked on one page and is on another when the answer comes gets it only if a wait is
        // still showing; otherwise neither the list nor the failure has any effect.
        var askedOn = homeScreen.GetCurrentPage();
        UILoading.Show();
        gameState.GetStoryRecommendation().RequestRecommendStories((int)storyId, Show, Fail);

        // The back key works through the overlay, so a slow answer may find the reader elsewhere.
        bool IsAwaited() => IsAlive && (homeScreen.GetCurrentPage() == askedOn || UILoading.IsShown);

        void Fail()
        {
            if (!IsAwaited())
                return;
            onFailed?.Invoke();
            UILoading.Close();
        }

        void Show(StoryCategoryV3 stories)
        {
            if (!IsAwaited())
                return;
            // Set only once an awaited answer is here, so a failed or dropped request leaves the
            // previous value.
            moreType = page;
            onShown?.Invoke();
            // The list can hold null slots, one for each id the app has no thumbnail data for.
            DoRecvMoreData(stories, isRecommendedStory: true);
        }
    }

    void SetupRecommendedNextStoryCategory()
    {
        var isCaughtUp =
            story.ProgressionData.Type is StoryContent.StoryStatus.ToBeContinue or StoryContent.StoryStatus.Complete;
        // Two conditions must hold for the row to show: a Complete story with two suggestions
        // shows it, the same story with none hides it, and so does any status other than these
        // two.
        storyContent.SetupRecommendNextStoryCategory(
            isHide: !isCaughtUp || story.RecommendedNextStoryCategoryData.StoryData.Length == 0,
            SetupRecommendNextStoryCategoryContent
        );
    }

    void SetupRecommendNextStoryCategoryContent(Node overrideCategoryParent, UICategory overrideCategoryTemplate)
    {
        // Read when the callback runs, so it follows whichever story is current then.
        var row = story.RecommendedNextStoryCategoryData;
        var cards = SetStoryData(
            row.StoryData,
            (_, storyId, _) =>
            {
                GameFirebase.StoryInterest();
                RequestStory((uint)storyId);
            },
            NextStoryCount
        );
        categoryContent.SetupRecommendedNextStoryCagetoryContent(
            new(row.Name, cards),
            overrideCategoryParent,
            overrideCategoryTemplate
        );
    }
}
