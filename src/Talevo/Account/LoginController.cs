using System.Collections.Frozen;
using Talevo.Account.Bridges;
using Talevo.Account.Providers;
using Talevo.Account.Quillon;
using Talevo.Services.Reports;

namespace Talevo.Account;

/// <summary>
/// Drives every login through its four legs: the provider's sign-in, the login server's game token for it, the hand-off
/// for that token, and the frontend. The automatic login starts at the third leg and a reconnect at the fourth.
/// </summary>
public sealed partial class LoginController
{
    static readonly IReadOnlyDictionary<AuthenticatorType, Telemetry> Reports = new Dictionary<
        AuthenticatorType,
        Telemetry
    >()
    {
        [AuthenticatorType.Guest] = new(null, null, "login_Guest_complete"),
        [AuthenticatorType.Apple] = new(
            GameFirebase.AppleLogin,
            GameFirebase.AppleLoginComplete,
            "login_apple_complete"
        ),
        [AuthenticatorType.Line] = new(
            GameFirebase.LineLoginInit,
            GameFirebase.LineLoginComplete,
            "login_line_complete"
        ),
        [AuthenticatorType.Quillon] = new(
            GameFirebase.LoginQuillon,
            GameFirebase.LoginQuillonComplete,
            "login_quillon_complete"
        ),
        [AuthenticatorType.Google] = new(GameFirebase.GoogleLogin, GameFirebase.GoogleLoginComplete, null),
    }.ToFrozenDictionary();

    readonly Game gameController;
    readonly GameNetworkController networkController;
    readonly DialogBuilder dialogBuilder;
    readonly Func<int>? soundEnable;
    readonly Action quit;
    readonly LoginCore loginCore = new();

    // The frontend has not yet answered a login with the access remembered from an earlier connection.
    bool reusingAccess;

    /// <param name="soundEnable">Gives the first-login sound choice that the token request carries.</param>
    public LoginController(
        Game gameController,
        GameNetworkController networkController,
        DelegateReceiver receiver,
        DialogBuilder dialogBuilder,
        Func<int>? soundEnable,
        Action quit
    )
    {
        (this.gameController, this.networkController, this.dialogBuilder) = (
            gameController,
            networkController,
            dialogBuilder
        );
        (this.soundEnable, this.quit) = (soundEnable, quit);

        loginCore.AddAuth(new AppleAuth());
        loginCore.AddAuth(new LineAuth(PluginInfo.LineChannelID, PluginInfo.GameCodeName));
        loginCore.AddAuth(new GoogleAuth(new FirebaseAuth.FirebaseAuthArgs()));
        loginCore.AddAuth(new GuestAuth());
        loginCore.AddAuth(new QuillonAuth(PluginInfo.GameCodeName, AccountFonts.Load(AccountFonts.ThaiBold)));
        Listen(receiver);
    }

    /// <summary>Shows a new guest's credentials; the last leg waits for <paramref name="startGame"/>.</summary>
    public delegate void GuestCreated(string username, string password, Action startGame);

    public static string GetClientInfo() => $"{Platform.Settings.Version}/{Platform.Device.Facts.OperatingSystem}";

    public static uint GetPlatformId() => 0;

    public static string GetInstanceId() => Services.Devices.Helper.GetClientID();

    /// <summary>Keeps what is stored for one server channel apart from the others.</summary>
    public string LoginKey(string key) => $"{key}_{networkController.ServerChannel}";

    public bool AlreadyLogin() => loginCore.IsAlreadyLogin();

    /// <summary>The callbacks tell how the provider's own sign-in ended; the servers come after it.</summary>
    public void Login(AuthenticatorType type, Action? onComplete, Action? onClose, Action<string>? onError)
    {
        Reports.GetValueOrDefault(type)?.Started?.Invoke();
        loginCore.Login(
            type,
            (result, save) => CheckLoginResult(type, result, save + LoginToken, new(null, onComplete, onClose, onError))
        );
    }

    public void LoginGuest(uint user_id, string password, Action? callback)
    {
        loginFrontendData = null;
        ConnectToLogin(
            ignoreDialog: false,
            () => loginCore.LoginGuest(store => store($"{user_id}", password, Continue))
        );

        void Continue(LoginResult result, Action<string> save) =>
            CheckLoginResult(AuthenticatorType.Guest, result, save + LoginToken, new(Failed: callback));
    }

    /// <summary>The guest is signed in on this device before the callback runs, even if the app is closed then.</summary>
    public void LoginNewGuest(GuestCreated callback)
    {
        GameFirebase.RegisterGuest();
        attempt = new(OnNewUser: (id, password) => loginCore.LoginGuest(store => store($"{id}", password, SignIn)));
        ConnectToLogin(
            ignoreDialog: false,
            () =>
            {
                GameFirebase.RegisterGuestComplete();
                NetworkHelper.SendNewUserWithInstanceId(Version, GetInstanceId());
            }
        );

        void SignIn(LoginResult stored, Action<string> _) =>
            loginCore.Login(
                AuthenticatorType.Guest,
                (result, save) =>
                    CheckLoginResult(
                        AuthenticatorType.Guest,
                        result,
                        save + (token => Show(stored.data!, token)),
                        new(),
                        ignoreDialog: false
                    )
            );

        void Show(LoginData guest, string token)
        {
            // A reconnect would sign in and take the card away before the password has been read.
            networkController.Network.IgnoreReconnect();
            callback(guest.user, guest.accessToken, () => LoginToken(token));
        }
    }

    public void LoginWithCurrentUser() =>
        loginCore.CheckAutoLogin(token =>
        {
            if (token is not null)
                RequestFrontend(token, ignoreDialog: true);
        });

    public void LoginWithCurrentServer()
    {
        if (AlreadyLogin() && loginFrontendData is { } frontend)
        {
            LoginFrontend(frontend.host, frontend.port, frontend.access_token);
            reusingAccess = true;
        }
        else
            LoginWithCurrentUser();
    }

    /// <summary>
    /// Takes a frontend's refusal of the remembered access, which lapses while no connection holds it, and asks the
    /// login server for a new one with the stored game token, as a fresh start would. False when the refusal is not of
    /// a remembered access, as a refused new hand-off or a connection that had signed in; it is then the reader's to
    /// hear of.
    /// </summary>
    public bool RenewLapsedAccess()
    {
        if (!reusingAccess || !AlreadyLogin())
            return false;
        reusingAccess = false;
        // After the refusal's other handlers, which end the attempt that it answers.
        Dispatcher.Post(LoginWithCurrentUser);
        return true;
    }

    public void Logout()
    {
        loginRetryCount = 0;
        loginCore.Logout();
        EndAttempt();
        networkController.Cleanup();
    }

    public void ResetTransfer()
    {
        ProtectedRecords.Delete(LoginKey(Game.USER_LOGIN));
        quit();
    }

    static void SendLoginActivity(AuthenticatorType type)
    {
        if (Reports.GetValueOrDefault(type)?.Activity is not { } activity)
            return;
        ActivityCollector.SendUserActivity(activity);
        ActivityCollector.SendUserActivity("login_complete");
    }

    void CheckLoginResult(
        AuthenticatorType type,
        LoginResult result,
        Action<string> onSaveGameToken,
        Outcomes on,
        bool ignoreDialog = true
    )
    {
        switch (result)
        {
            case { status: Status.Ok, data: { } data }:
                Reports.GetValueOrDefault(type)?.Completed?.Invoke();
                loginRetryCount = 0;
                SendLoginActivity(type);
                LoginToServer(type, data.user, data.accessToken, onSaveGameToken, ignoreDialog);
                on.Completed?.Invoke();
                break;
            case { status: Status.Cancel }:
                on.Failed?.Invoke();
                on.Closed?.Invoke();
                break;
            case { status: Status.NotFound }:
                Notice("login_notfound");
                break;
            case { status: Status.Unsupported }:
                Notice("login_upsupported");
                break;
            default:
                var error = result.error ?? "unknown_login_error";
                Notice(error);
                on.Error?.Invoke(error);
                break;
        }

        void Notice(string message) => dialogBuilder.NewNoticeDialog(message, "notice", on.Failed);
    }

    sealed record Telemetry(Action? Started, Action? Completed, string? Activity);

    sealed record Outcomes(
        Action? Failed = null,
        Action? Completed = null,
        Action? Closed = null,
        Action<string>? Error = null
    );
}
