namespace Talevo.Account.Consent;

/// <summary>What the pre-consent scene is entered with.</summary>
public sealed record ScenePreConsentState(DialogBuilder DialogBuilder, Action? OnComplete) : ISceneState
{
    /// <summary>The dialogs of the scene, and where its button leads.</summary>
    public sealed record StateParam(DialogBuilder DialogBuilder, Action? OnComplete);
}

/// <summary>A one-button step that can be put before the sign-in.</summary>
public sealed class ScenePreConsent : Component, ISceneStateReceiver<ScenePreConsentState>
{
    const string SceneName = "PreConsent";

    public string preConsentTemplate = UIPreConsentScreen.Path;

    ScenePreConsentState state = null!;
    SceneFadeUp sceneFadeUp = null!;

    public static void LoadScene(ScenePreConsentState.StateParam param) =>
        SceneLoader.LoadScene(SceneName, new ScenePreConsentState(param.DialogBuilder, param.OnComplete));

    public void OnRecvState(ScenePreConsentState received)
    {
        state = received;
        sceneFadeUp.StartFade();
        Utility.SetQuitGameAction(state.DialogBuilder);
        Templates.Instantiate(preConsentTemplate).Get<UIPreConsentScreen>()?.Setup(state.OnComplete);
    }

    protected override void OnCreate() => sceneFadeUp = Utility.NewSceneFadeUp();

    [Scene(SceneName)]
    static Node[] Build() => [SceneLoader.MainCamera(new ScenePreConsent(), Theme.Surface)];
}
