using Talevo.Account;
using Talevo.Account.Bridges;
using Talevo.Account.Login;
using Talevo.Account.Quillon;
using Talevo.Services.Push;
using Talevo.Services.Reports;
using Talevo.Shop.Ads;
using Helper = Talevo.Services.Devices.Helper;

namespace Talevo.Core.Root;

// From the user data that ends a sign-in, to the logout and the way back to the Login scene.
public sealed partial class Game
{
    LoginController loginController = null!;
    Node? blocking;

    /// <summary>Set by every sign-in, until the first way back from a story to the catalogue.</summary>
    bool isNewConnect;

    /// <summary>The name under which the services know the user; -1 stands for the device.</summary>
    public static string GetUsername(int userId) =>
        Preferences.GetString("LoginType") is not "" and var type
            ? $"{type}@{Preferences.GetString("LoginID")}"
            : $"{LOGIN_GUEST}@{(userId == -1 ? Helper.GetClientID() : userId)}";

    public void DoLoginWithCurrentServer() => loginController.LoginWithCurrentServer();

    /// <summary>What proves the signed-in reader to the publisher's other services; none before the frontend is reached.</summary>
    public string? FrontendCredential => loginController.FrontendCredential;

    public void Logout() =>
        dialogBuilder.NewConfirmDialog("ออกจากระบบ", "คุณต้องการออกจากระบบใช่หรือไม่", SignOut, null, "ตกลง", "ยกเลิก");

    /// <summary>
    /// Every way out of an account ends here: the logout, a deleted account, a refused token and the way back to the
    /// Login scene. What the reader did goes out before the connection closes, and then everything that holds
    /// something of the reader forgets it (<see cref="ReaderSession"/>). Keeps the game token, which only the login
    /// controller forgets.
    /// </summary>
    public void ClearDataAndSendToLogin()
    {
        networkController.Cleanup();
        ReaderSession.End();
        Preferences.Flush();
        LoadSceneLogin();
    }

    public void LoadSceneLogin() =>
        CoverScene(() =>
            SceneLogin.LoadScene(
                new()
                {
                    GameState = gameState,
                    DialogBuilder = dialogBuilder,
                    InAppUpdate = inappUpdate,
                    DoLogin = loginController.Login,
                    DoLoginFacebook = DoLoginFacebook,
                    DoLoginNewUser = loginController.LoginNewGuest,
                    DoLoginGuest = (id, password, callback) =>
                        Blocked(() => loginController.LoginGuest(id, password, callback)),
                    DoLoginWithCurrentUser = () => Blocked(loginController.LoginWithCurrentUser),
                }
            )
        );

    /// <summary>Builds the Login scene anew after an error, unless it is being left already; other scenes stay as they are.</summary>
    public void ClearUIState()
    {
        if (Scenes.Current == SceneLogin.SceneName && Scenes.Find<SceneFadeDown>() is null)
            LoadSceneLogin();
    }

    void CreateLoginController()
    {
        // The login record of an earlier run is the last reader's from the start.
        ReaderSession.ForgetOnEnd(ForgetLoginRecord);
        loginController = new(
            this,
            networkController,
            GetReceiver(),
            dialogBuilder,
            () => gameState.FirstLoginSoundEnable,
            Quit
        );
    }

    void ForgetNewConnect() => isNewConnect = false;

    void SubscribeSession(DelegateReceiver receiver)
    {
        receiver.OnUserData += OnRecvUserData;
        receiver.OnSettingNew += OnRecvSetting;
        receiver.OnUserOnlineSuccess += OnRecvUserOnlineComplete;
    }

    void OnRecvUserData(uint userId, GameCurrency currency, uint lockWallet)
    {
        networkController.Network.EnableReconnect();
        OnSignedIn();
        isNewConnect = true;
        ReaderSession.ForgetOnEnd(ForgetNewConnect);
        SetGameUserIDAndServerID(userId);
        RecordCompletedLogin();
        gameState.Setup((int)userId, currency, lockWallet != 0, id => database.GetStoryThumbnail(id));
        DoLoginComplete();
        SubscribeLoginNotification();
    }

    public void SetGameUserIDAndServerID(uint uid)
    {
        var (username, channel) = ($"user|{uid}", networkController.ServerChannel);
        ExceptionCollector.SetUsername(username);
        ActivityCollector.SetUsername(GetUsername((int)uid));
        iap.SetGameUserIdAndServerId(uid, channel);
        iap.SetCredential(FrontendCredential);
        csp.SetCredential(FrontendCredential);
        RewardAds.SetupRewardAdsPayload(channel, Platform.Settings.Version, PluginInfo.QUILLONGameID, username);
        FirebaseAT.SetUserId(username);
        GameFirebase.SetUserID((int)uid);
        FirebaseNotification.RemoteNotifyLogin($"{username}|s{(channel == 0 ? 1 : channel)}");
        StoryPushNotificationHelper.Initialize(channel);
    }

    public static void DoLoginComplete() => Held.Of.user_id = GetUsername(-1);

    void OnRecvSetting(UserSettingNew setting)
    {
        gameState.SetupSetting(setting);
        gameState.ClearFirstLogin();
        VibrateManager.DoEnabledVibrate(gameState.GetVibrate() != 0);
        VibrateManager.Vibrate();
    }

    // The server has sent all it keeps of the reader: what the reader did while offline goes out after it, and wins.
    void OnRecvUserOnlineComplete()
    {
        NetworkHelper.ReaderOnline((uint)gameState.GetUserId());
        NetworkHelper.SendUserEnterGameNew([]);
    }

    void SignOut()
    {
        loginController.Logout();
        ClearDataAndSendToLogin();
    }

    void Blocked(Action login)
    {
        blocking = Utility.CreateBlockingScreen();
        login();
    }

    sealed partial class Held
    {
        /// <summary>The login user name since the latest sign-in.</summary>
        public string user_id = "";
    }
}
