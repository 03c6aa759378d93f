/*
 * Brings a story's page onto the screen from a SceneStoryState. The state arrives either through
 * OnRecvState, which fills and shows the page at once, or through SetSceneStoryData, which fills
 * the texts first and waits for downloads before showing it. Both meet in SetupStoryState, which
 * stores the state that the other story methods read. ListenForStoryPage separately ties server
 * and wallet events to the page.
 */
using Talevo.Home.Menu;
using Talevo.Home.Recommending;
using Talevo.Home.StoryPage;
using Talevo.Home.Switcher;
using static Talevo.Home.StoryPage.SceneStoryState;

namespace Talevo.Home;

// How a story's page arrives, is filled and comes on the screen.
public sealed partial class SceneHome : ISceneStateReceiver<SceneStoryState>
{
    /// <summary>
    /// Null until the first story page arrives. Handlers that may run before that must test this
    /// field and not use story.
    /// </summary>
    SceneStoryState? storyState;

    /// <summary>The story whose page shows, for what can only happen on that page.</summary>
    SceneStoryState story => storyState ?? throw new InvalidOperationException("storyState is null");

    UIStoryContent storyContent => field ??= homeScreen.Widget<UIStoryContent>(UIHomeScreen.Pages.Story);

    public static void LoadScene(Param param, StateParam page) => Load(param, new SceneStoryState(page));

    /// <param name="loadBundle">Loads the story's bundle and then runs what it is given.</param>
    public static void SetSceneStoryData(
        AssetsLoader loader,
        AssetsConfig config,
        StateParam page,
        Action<Action> loadBundle
    )
    {
        // The loaders are replaced before the setup, which already uses them to fetch the page's
        // pictures and gallery.
        var home = sceneHome;
        (home.assetsLoader, home.assetsConfig) = (loader, config);
        home.SetupStoryState(new(page), loadBundle);
    }

    public void OnRecvState(SceneStoryState state)
    {
        // SceneReady comes last, once the page has been filled and shown.
        SetupSceneState();
        SetupStoryState(state, loadBundle: null);
        state.SceneReady();
    }

    /// <summary>
    /// Each Listen call pairs a subscription with the step that undoes it, so a new event needs
    /// both halves. The wallet and pass widget are captured once, so both halves address the same
    /// objects.
    /// </summary>
    void ListenForStoryPage()
    {
        var (wallet, pass) = (gameState.GetWallet(), storyContent.storyPass);
        Listen(
            () => receiver.OnUpdateStoryFavorite += OnUpdateStoryFavorite,
            () => receiver.OnUpdateStoryFavorite -= OnUpdateStoryFavorite
        );
        Listen(
            () => receiver.OnBuyStoryAllEpisodeCost += OnRecvBuyStoryAllEpisodeCost,
            () => receiver.OnBuyStoryAllEpisodeCost -= OnRecvBuyStoryAllEpisodeCost
        );
        Listen(
            () => wallet.SubscribeOnDiamondStoryUpdate(UpdateDiamondStory),
            () => wallet.UnsubscribeOnDiamondStoryUpdate(UpdateDiamondStory)
        );
        Listen(
            () => wallet.SubscribeOnTicketStoryUpdate(UpdateTicketStory),
            () => wallet.UnsubscribeOnTicketStoryUpdate(UpdateTicketStory)
        );
        Listen(() => gameState.SubscribeOnStoryPassUpdate(pass.OnStoryPassUpdate), gameState.ClearOnStoryPassUpdate);
        Listen(
            () => gameState.SubscribeOnStoryPassCooldownTimer(pass.OnStoryPassCooldownTimer),
            gameState.ClearOnStoryPassCooldownTimer
        );
    }

    void SetupStoryState(SceneStoryState state, Action<Action>? loadBundle)
    {
        // The old cover is dropped only when the story changes, or on the first page, where null
        // differs from any id. The same story arriving again keeps its cover while the new one
        // loads.
        if (storyState?.StoryId != state.StoryId)
            storyContent.SetDefaultCover();
        (storyState, recvHomeData) = (state, false);
        FillStoryPage();
        if (loadBundle is null)
        {
            FillStoryPictures();
            ShowStoryPage();
        }
        else
        {
            // The pictures wait for the story's bundle, and the page waits for the gallery as
            // well.
            loadBundle(
                WhileCurrent(() =>
                {
                    assetsConfig.LoadGallery(WhileCurrent(ShowStoryPage));
                    FillStoryPictures();
                })
            );
        }
        Utility.UpdateLocalizeText(state.SelectingLanguage);

        // By the time a download ends, another page or a room may have arrived.
        Action WhileCurrent(Action step) =>
            () =>
            {
                // The comparison is with this very state object, not the story's id, so a second
                // arrival of the same story also makes the earlier download's steps do nothing.
                if (IsAlive && storyState == state && !recvHomeData)
                    step();
            };
    }

    void FillStoryPage()
    {
        // Comes first because SetupProgression asks the index whether all has been read.
        storyEpIndex.SetEpisodeDatas(story.Episode.episode_datas);
        SetupStoryContent();
        SetupChapter();
        SetupCheckpoint();
        SetupLanguage();
        SetupResetStory();
        SetupProgression(story.ViewType);
        SetupRecommendedNextStoryCategory();
        SetupStoryInfo();
        SetupStoryPass();
        PreSetupCollection();
        SetupStoryMenu();
        storyContent.ResetScrollPosition();
    }

    void FillStoryPictures()
    {
        SetupStoryCurrency();
        SetupReaderPass();
        SetupCover();
    }

    void ShowStoryPage()
    {
        SetCollectionData();
        UILoading.Close();
        CloseSearch();
        // The page change is skipped when the story page already shows, for instance when the same
        // story is sent again; the steps below still refresh its menu, index and offers.
        if (homeScreen.GetCurrentPage() != UIHomeScreen.Pages.Story)
            homeScreen.ShowPage(UIHomeScreen.Pages.Story, () => Scenes.Find<UIStoryRecommend>()?.DoClose());
        ShowStoryMenu();
        SetupStoryIndex((int)story.Episode.current);
        SetupUnlockAll(story.Ended, story.StoryType, story.Discount);
        storyContent.SetupStoryScroll(homeHeader);
        AskLanguageIfUnchosen();
    }

    // A light novel's page too: its play button takes up the index's current episode, the one the reader is on.
    void ShowStoryMenu() => homeMenu.SetPage(UIHomeMenu.Pages.Story);
}
