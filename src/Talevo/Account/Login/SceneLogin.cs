/*
 * Runs the sign-in scene by wiring the buttons of the login pages to the delegates in its state.
 * OnCreate prepares the fade that SetupScene starts, and OnRecvState stores the state before
 * SetupScene, which reads it throughout. A press then calls DoLogin, DoLoginNewUser or
 * DoLoginGuest, and provider outcomes come back through DestroyBlocking or LoginErrorDialog. The
 * blocking node is shared by the provider sign-ins: LoginBlocked sets it and DestroyBlocking
 * clears it.
 */
using Talevo.Account.Bridges;
using Talevo.Account.Providers;
using Talevo.Services.Capture;

namespace Talevo.Account.Login;

/// <summary>The scene in which a reader without a game token chooses how to sign in.</summary>
public sealed class SceneLogin : Component, ISceneStateReceiver<SceneLoginState>
{
    public const string SceneName = "Login";

    public UILoginScreen loginScreen = null!;

    SceneLoginState.StateParam state = null!;
    SceneFadeUp sceneFadeUp = null!;
    Node? blocking;

    public static void LoadScene(SceneLoginState.StateParam param) =>
        SceneLoader.LoadScene(SceneName, new SceneLoginState(param));

    public void OnRecvState(SceneLoginState received)
    {
        state = received.Param;
        SetupScene();
    }

    protected override void OnCreate() => sceneFadeUp = Utility.NewSceneFadeUp();

    [Scene(SceneName)]
    static Node[] Build()
    {
        // The screen component is made here so that the scene and the node tree built from it hold
        // the same instance.
        var scene = new SceneLogin { loginScreen = new() };
        return [UILoginScreen.Build(scene.loginScreen), SceneLoader.MainCamera(scene, Theme.Surface)];
    }

    void CaptureGuestCard() =>
        Screenshot.Capture(
            "RVN_guest",
            (result, _, inGallery) =>
            {
                if (result != Screenshot.Result.Ok)
                    return;
                CaptureEffect.Play();
                // The capture answers through a callback, and the scene may have been left by
                // then, so the card is touched only while this component is alive.
                if (IsAlive)
                    loginScreen.createGuestID.ShowSaved(inGallery);
            }
        );

    void SetupScene()
    {
        GameFirebase.LoginView();

        // Whatever the last scene was waiting for will not be answered now.
        UILoading.Close();
        sceneFadeUp.StartFade();
        Utility.SetQuitGameAction(state.DialogBuilder);
        SoundCache.GetBGM("bgm-login", BGMPlayerHelper.PlayBGM);
        state.GameState.ClearRecommendStory();
        // The pages are wired before the first one is selected, because SetPage takes its back-key
        // steps from what SetupPages hands over.
        SetupPages();
        loginScreen.SetPage(UILoginScreen.Pages.LoginSelection);
        state.DialogBuilder.NewPolicyDialog(null);
        state.GameState.ClearDailyLogin();
        state.GameState.SetMissionContainer(null);
        state.InAppUpdate.CheckVersionWithUI();
    }

    /// <summary>
    /// The returned index is what UILoginScreen later removes the entry by. The entry is owned by
    /// the login screen's node and leaves the queue once it has run.
    /// </summary>
    int PushBack(Action step) => AndroidBackButton.AddAction(new(step, RemoveFromQueue: true, Owner: loginScreen.Node));

    void SetupPages()
    {
        loginScreen.Setup(new(OnBackToLoginSelection: PushBack, OnBackToOtherWayLogin: PushBack));
        // Apple goes straight to DoLogin with no blocking screen, while the other three providers
        // put one up first. Google's error is wrapped in a message as a code; the others are shown
        // as they arrive.
        loginScreen.SetupLoginSelection(
            new(
                AppleId.IsSupport(),
                LineLogin.IsSupport(),
                OnAppleLogin: () =>
                    state.DoLogin(AuthenticatorType.Apple, DestroyBlocking, DestroyBlocking, LoginErrorDialog),
                OnLineLogin: () => LoginBlocked(AuthenticatorType.Line, LoginErrorDialog),
                OnQuillonIDLogin: () => LoginBlocked(AuthenticatorType.Quillon, LoginErrorDialog),
                OnGoogleLogin: () =>
                    LoginBlocked(
                        AuthenticatorType.Google,
                        error => LoginErrorDialog($"เข้าสู่ระบบล้มเหลว (error code: {error})")
                    ),
                OnOtherWayLogin: () => loginScreen.SetPage(UILoginScreen.Pages.OtherWayLogin)
            )
        );
        loginScreen.SetupOtherWayLogin(new(() => loginScreen.SetPage(UILoginScreen.Pages.GuestLogin), CreateGuestID));
        loginScreen.SetupGuestLogin(
            new(
                OnWarnEmptyUserName: () => Notice("กรุณากรอกรหัสผ่าน"),
                OnWarnNoIntUserName: () => Notice("กรุณาใช้ตัวเลขกรอกรหัสผ่าน"),
                OnWarnPassword: () => Notice("กรุณากรอกรหัสผ่าน"),
                OnLogin: (id, password) => state.DoLoginGuest(id, password, null)
            )
        );
        // Closes the loading that CreateGuestID shows, at the moment the card receives its id and
        // password.
        loginScreen.SetupCreateGuestID(new(UILoading.Close, CaptureGuestCard));
    }

    void LoginBlocked(AuthenticatorType type, Action<string> onError)
    {
        // Stored before DoLogin starts, so that an outcome reported at once still finds it. Each
        // outcome has to end in DestroyBlocking, so an onError passed in must call it, as
        // LoginErrorDialog does, or the screen stays blocked.
        blocking = Utility.CreateBlockingScreen();
        state.DoLogin(type, DestroyBlocking, DestroyBlocking, onError);
    }

    void CreateGuestID()
    {
        UILoading.Show();
        // On success the screen's own method fills the card and turns to its page.
        state.DoLoginNewUser(loginScreen.SetGuestID);
    }

    void LoginErrorDialog(string error)
    {
        Notice(error);
        DestroyBlocking();
    }

    void Notice(string message) => state.DialogBuilder.NewNoticeDialog(message, "");

    void DestroyBlocking()
    {
        blocking?.Destroy();
        // Clearing the field makes a repeated call harmless: it finds null and destroys nothing.
        blocking = null;
    }
}
