namespace Talevo.Account.Consent;

/// <summary>What the pre-consent scene is entered with.</summary>
public sealed record ScenePreConsentState(DialogBuilder DialogBuilder, Action? OnComplete) : ISceneState;

/// <summary>A one-button step that can be put before the sign-in.</summary>
public sealed class ScenePreConsent : Component, ISceneStateReceiver<ScenePreConsentState>
{
    const string SceneName = "PreConsent";

    SceneFadeUp sceneFadeUp = null!;

    public static void LoadScene(ScenePreConsentState param) => SceneLoader.LoadScene(SceneName, param);

    public void OnRecvState(ScenePreConsentState state)
    {
        sceneFadeUp.StartFade();
        Utility.SetQuitGameAction(state.DialogBuilder);
        Templates.Instantiate<UIPreConsentScreen>(UIPreConsentScreen.Path).Setup(state.OnComplete);
    }

    protected override void OnCreate() => sceneFadeUp = Utility.NewSceneFadeUp();

    [Scene(SceneName)]
    static Node[] Build() => [SceneLoader.MainCamera(new ScenePreConsent(), Theme.Surface)];
}
