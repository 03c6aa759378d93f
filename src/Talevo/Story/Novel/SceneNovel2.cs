/*
 * Carries a novel room from its parameters to running playback. LoadScene wraps them in a
 * SceneNovelState and hands it to the scene loader; OnRecvState then has the state queue its
 * script, builds the views and joins them to it. Playback starts last, behind a one-time tutorial.
 * OnCreate has to run before OnRecvState, which uses the fade made there.
 */
using Talevo.Story.Novel.Dialogue;
using Talevo.Story.Novel.Playback;
using Talevo.Story.Novel.Stage;
using Talevo.Story.Relations;

namespace Talevo.Story.Novel;

/// <summary>The visual-novel scene: it puts up the views, and asks before the reader leaves.</summary>
public sealed class SceneNovel2 : Component, ISceneStateReceiver<SceneNovelState>
{
    public const string SceneName = "Novel";

    /// <summary>
    /// Null until OnRecvState runs, so OnDestroy skips the cleanup if the scene goes before that.
    /// </summary>
    SceneNovelState? state;
    SceneFadeUp sceneFadeUp = null!;

    public static void LoadScene(SceneNovelState.StateParam param)
    {
        param.Services.GameState.WatchAdsReset();
        SceneLoader.LoadScene(SceneName, new SceneNovelState(param));
    }

    public void OnRecvState(SceneNovelState state)
    {
        this.state = state;
        // Queues history and dialogue before any view exists; the player takes commands from its
        // queue only after StartPlayback.
        state.SceneLoaded();
        SetupScene(state);
        NetworkHelper.SendRequestStoryId();
    }

    protected override void OnCreate() => sceneFadeUp = Utility.NewSceneFadeUp();

    protected override void OnDestroy() => state?.Cleanup();

    [Scene(SceneName)]
    static Node[] Build() => [SceneLoader.MainCamera(new SceneNovel2(), Theme.Night)];

    static void StartAfterTutorial(SceneNovelState state)
    {
        // The user id in the key gives each account its own tutorial; a preview skips it without
        // setting the key.
        var key = Const.VN_TUTORIAL_KEY + state.Services.GameState.GetUserId();
        if (Preferences.Has(key) || state.Services.IsPreview)
        {
            Start();
            return;
        }
        state.Services.DialogBuilder.NewTutorial(
            TutorialType.VisualNovel,
            () =>
            {
                Preferences.SetInt(key, 1);
                Start();
            }
        );

        // A room that came without dialogue starts when its history has arrived.
        void Start()
        {
            if (state.IsRecvCurrentDialog)
                state.StartPlayback();
        }
    }

    void SetupScene(SceneNovelState state)
    {
        sceneFadeUp.StartFade();
        var views = new NovelViews(
            BG: Templates.Instantiate<UINovelBG>(UINovelBG.TemplatePath),
            CG: Templates.Instantiate<UINovelCG>(UINovelCG.TemplatePath),
            Character: Templates.Instantiate<UINovelCharacter>(UINovelCharacter.TemplatePath),
            Novel: Templates.Instantiate<UINovel>(UINovel.TemplatePath),
            FeedbackRelation: Templates.Instantiate<UIFeedbackRelation>(UIFeedbackRelation.TemplatePath)
        );
        // Must precede StartAfterTutorial, which starts playback at once when the tutorial is
        // skipped and dialogue is present.
        state.SetupNovelComponent(views, this);
        state.OnLog += (log, close) => Templates.Instantiate<UINovelLog>(UINovelLog.TemplatePath).Setup(log, close);
        state.OnBack += state.Services.AskToLeave;
        StartAfterTutorial(state);
    }
}
