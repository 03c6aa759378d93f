using Talevo.Home.Switcher;

namespace Talevo.Home;

// A state either arrives with a fresh load, which is acknowledged, or replaces the live scene's in place.
public sealed partial class SceneHome : ISceneStateReceiver<SceneHomeState>
{
    SceneHomeState? homeState;

    /// <summary>Whether the catalogue that has been built is still current.</summary>
    bool recvHomeData = true;

    /// <summary>The page for which the catalogue was last asked for.</summary>
    UIHomeScreen.Pages selectPage;

    public static void LoadScene(Param param, HomeStoryData4 novelData) => Load(param, new SceneHomeState(novelData));

    public static void SetSceneHomeData(HomeStoryData4 novelData) => sceneHome.SetupHomeState(new(novelData));

    public void OnRecvState(SceneHomeState state)
    {
        SetupSceneState();
        SetupHomeState(state);
        state.SceneReady();
    }

    static void Load<T>(Param param, T state)
        where T : ISceneState
    {
        Held.Of.next = param;
        SceneLoader.LoadScene(SceneName, state);
    }

    void SetupSceneState()
    {
        sceneFadeUp.StartFade(categoryContent.StartLazyLoad);
        Utility.SetQuitGameAction(dialogBuilder);
    }

    void SetupHomeState(SceneHomeState state)
    {
        (homeState, recvHomeData) = (state, true);
        ShowNewbieRecommendStory(() => SetupHome(state));
        SetupHomeMenu();
    }

    void RequestHome(UIHomeScreen.Pages page)
    {
        UILoading.Show();
        selectPage = page;
        ResetHomeHeader();
        NetworkHelper.SendEnterHome();
    }
}
