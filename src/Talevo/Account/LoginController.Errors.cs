using Talevo.Account.Login;
using Talevo.Account.Quillon;
using Talevo.Services.Store;

namespace Talevo.Account;

// What the reader is told when a server refuses, and where each dialog leads.
partial class LoginController
{
    const int MAX_RETRY_LOGIN = 1;
    const string TokenRevoked = "401";

    int loginRetryCount;

    static bool IsOnLoginScene => Scenes.Current == SceneLogin.SceneName;

    /// <param name="failure">What the dialog tells of; it takes the place of any failure dialog shown.</param>
    void ShowErrorLoginDialog(string err_code, Failure failure = Failure.Refusal)
    {
        UILoading.Close();
        Utility.CloseBlockingScreen();
        networkController.Network.IgnoreReconnect();
        // The dialog's button signs in again; an attempt still waiting would sign in behind it and take it away. The
        // connecting dialog closes with the sequence, or, shown by a first connect, here.
        networkController.Network.StopConnecting();
        if (err_code == TokenRevoked)
            loginCore.Logout();

        DialogBuilder.NewFailureDialog(
            failure,
            ++loginRetryCount > MAX_RETRY_LOGIN
                ? () => ShowBackToLoginChoiceDialog(err_code)
                : () => ShowErrorDialog(err_code)
        );
    }

    void ShowErrorDialog(string err_code) =>
        dialogBuilder.NewFetalErrorDialog(
            TextDatabase.GetText(err_code),
            () =>
            {
                if (err_code == TokenRevoked)
                {
                    Logout();
                    gameController.ClearDataAndSendToLogin();
                }
                else
                    Retry();
                UIBlockingScreen.Close();
            },
            outlastsScene: true
        );

    void ShowBackToLoginChoiceDialog(string err_code) =>
        dialogBuilder.NewConfirmDialog(
            "แจ้งเตือน",
            TextDatabase.GetText(err_code),
            BackToLogin,
            Retry,
            "กลับหน้า login",
            "ลองใหม่"
        );

    void Retry()
    {
        if (AlreadyLogin())
            LoginWithCurrentUser();
        else if (!IsOnLoginScene)
            BackToLogin();
    }

    void BackToLogin()
    {
        loginRetryCount = 0;
        if (AlreadyLogin() || QUILLONID.IsLoggedIn() || !IsOnLoginScene)
            gameController.ClearDataAndSendToLogin();
        else
            gameController.LoadSceneLogin();
    }

    void OnInvalidProtocalVersion()
    {
        EndAttempt();
        UIBlockingScreen.Close();
        dialogBuilder.NewFetalErrorDialog("invalid_protocal_version", InAppUpdate.OpenStorePage);
    }

    void OnRecvDeleteAccountComplete() => loginCore.Logout();
}
