using Talevo.Core.Startup;
using Talevo.Home;
using Talevo.Home.Catalogue;
using Talevo.Home.Switcher;
using Talevo.Services.Attribution;
using Talevo.Shop.Ads;

namespace Talevo.Core.Root;

// The scene messages other than rooms: each updates the live Home scene, or loads it.
public sealed partial class Game
{
    DeepLinks? deepLinks;

    [DeviceWide("the number of the last scene change of the run, which orders the changes whoever reads")]
    int latestStep;

    static bool IsAtHome => Scenes.Current == SceneHome.SceneName;

    /// <summary>A Home that is being covered for a room must be loaded anew, or that room would still open.</summary>
    static bool StaysAtHome => IsAtHome && Scenes.Find<SceneFadeDown>() is null;

    static bool IsInGameplay => Const.GAMEPLAY_SCENE_NAME.Contains(Scenes.Current);

    /// <summary>Takes the story of an address whose path is "read/" and an id.</summary>
    public static void DeepLinkActivated(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            DynamicLinks.SetStoryId(0);
            return;
        }
        if (address.PathAndQuery.Split('/') is not ["", "read", var text, ..] || !uint.TryParse(text, out var id))
            return;

        DynamicLinks.SetStoryId(id);
        UIQueueShow.SetActive(false);
        // Elsewhere the stored id is sent when the next Home or room message arrives.
        if (IsInGameplay)
            NetworkHelper.SendRequestStory(id);
    }

    public IEnumerator<Wait> WaitLoadInitialBundle(Action callback)
    {
        var bundle = internalBundle ?? throw new InvalidOperationException("Internalbundle is null");
        yield return Wait.Until(() => bundle.IsReady);
        callback();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused && Scenes.Current != SceneLogo2.SceneName)
            DynamicLinks.AppUnFocus();
    }

    static void OnRecvSceneStoryMore(StoryCategory2 story)
    {
        // Home asks for the list again once it shows.
        if (!IsAtHome)
            NetworkHelper.SendExitRoom();
    }

    void SubscribeRouting(DelegateReceiver receiver)
    {
        receiver.OnSceneCreateName += OnRecvSceneCreateName;
        receiver.OnSceneHomeV2 += OnRecvSceneHome;
        receiver.OnSceneStoryMoreNewUI += OnRecvSceneStoryMore;
        receiver.OnWaitForReadyAtHomeSceneForStoryMore += OnRecvWaitForReadyAtHomeSceneForStoryMore;
        receiver.OnForceEndNewIntro += OnRecvForceEndNewIntro;
        receiver.OnHomeStoryFavorite2 += OnRecvStoryFavorite;
    }

    /// <summary>A step towards another scene, which is dropped if a later scene change has overtaken it.</summary>
    Action UnlessOvertaken(Action next)
    {
        var step = ++latestStep;
        return () =>
        {
            if (step == latestStep)
                next();
        };
    }

    /// <summary>Fades a cover in and goes on; a scene load under way would destroy the cover, so it ends first.</summary>
    void CoverScene(Action next)
    {
        var step = UnlessOvertaken(next);
        if (SceneLoader.IsBusy)
            StartRoutine(Routine.Delayed(Wait.Until(() => !SceneLoader.IsBusy), () => Utility.NewSceneFadeDown(step)));
        else
            Utility.NewSceneFadeDown(step);
    }

    /// <summary>A Loading pass towards the next scene that the server asked for.</summary>
    SceneLoading.Param LoadingPass(Action callback)
    {
        var pass = new SceneLoading.Param(UnlessOvertaken(callback), FadeUp: !noFadeupAfterInitGame, FadeDown: true);
        noFadeupAfterInitGame = false;
        return pass;
    }

    void ListenForDeepLinks()
    {
        deepLinks ??= new(PluginInfo.GameCodeName.ToLowerInvariant());
        deepLinks.DeepLinkActivated += DeepLinkActivated;
    }

    void OnRecvSceneCreateName()
    {
        UILoading.Close();

        // The question comes again after a reconnect, and the reader may be typing the answer.
        if (Scenes.Find<UICreateNameNew>() is not { IsClosing: false })
            dialogBuilder.NewCreateNameDialog(NetworkHelper.SendCreateName);
        NetworkHelper.SendSceneCreateNameAck();
    }

    void OnRecvSceneHome(HomeStoryData4 novelData)
    {
        VideoAdsUtility.PreloadAds(RewardAds.AdsChannel.Default);
        if (DynamicLinks.CanSendToServer())
        {
            DynamicLinks.SendToServer();
            return;
        }
        if (StaysAtHome)
        {
            SceneHome.SetSceneHomeData(novelData);
            return;
        }

        // The first way back from a story after each sign-in is free of an ad. A Home that is covered for a room
        // has not been left yet.
        var fromRoom = IsInGameplay && !IsAtHome;
        var firstReturn = fromRoom && isNewConnect;
        if (fromRoom)
            isNewConnect = false;
        LeaveForHome(() => LoadCatalogue(novelData), spareAd: firstReturn);
    }

    void LoadCatalogue(HomeStoryData4 novelData)
    {
        if (Scenes.Current == SceneLoading.SceneName)
            Load();
        else
            CoverScene(Load);

        void Load() =>
            SceneLoading.LoadScene(
                LoadingPass(() => SceneHome.LoadScene(HomeServices(), novelData)),
                [
                    (_, complete, _) => StartRoutine(WaitLoadInitialBundle(complete)),
                    (_, complete, _) => SoundCache.Preload(SoundCache.SoundType.BGM, complete, SceneHome.HomeMusic),
                ]
            );
    }

    /// <summary>Between a story and Home comes an ad, unless the reader has bought time without.</summary>
    void LeaveForHome(Action load, bool spareAd = false)
    {
        BGMPlayerHelper.StopBGM();
        if (IsInGameplay && !IsAtHome && !spareAd && !gameState.HasNoAdsTime)
            InterstitialAdsUtility.Show(UnlessOvertaken(load));
        else
            load();
    }

    SceneHome.Param HomeServices() =>
        new()
        {
            Receiver = GetReceiver(),
            GameState = gameState,
            ResourceLoader = resourceLoader,
            AssetsLoader = assetsLoader,
            Database = database,
            DialogBuilder = dialogBuilder,
            InAppUpdate = inappUpdate,
            IAP = iap,
            CSP = csp,
        };

    void OnRecvWaitForReadyAtHomeSceneForStoryMore(string category_id) =>
        gameState.SetWaitRequestStoryMore(category_id);

    void OnRecvForceEndNewIntro()
    {
        gameState.ClearRecommendStory();
        if (IsAtHome)
            Scenes.Find<UIHomeScreen>()?.ShowPage(UIHomeScreen.Pages.Category);
    }

    void OnRecvStoryFavorite(StoryCategory2 novelFav, StoryCategory2 lightNovelFav) =>
        gameState.InvokeOnRecvStoryFavorite(
            CategoryContent.FavoriteCategoryData.From(novelFav),
            CategoryContent.FavoriteCategoryData.From(lightNovelFav)
        );
}
