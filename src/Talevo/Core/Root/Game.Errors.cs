using Talevo.Services.Store;

namespace Talevo.Core.Root;

// Connection failures and the server's errors become dialogs, whose button signs in again.
public sealed partial class Game
{
    const uint ReconnectToFrontend = 0;
    const uint ReconnectToLoginServer = 1;
    const int MaxErrorDetails = 3;

    /// <summary>The first parts of a server's error text, each of which ends in ")".</summary>
    public static string ErrorDetail(string content) =>
        content == "" ? "" : string.Concat(content.Split(')').Take(MaxErrorDetails).Select(part => part + ")"));

    void SubscribeErrors(DelegateReceiver receiver)
    {
        receiver.OnError += OnRecvError;
        receiver.OnInvalidProtocolVersion += OnRecvInvalidProtocolVersion;
        receiver.OnDialogCode += OnRecvDialogCode;
        receiver.OnDialog += OnRecvDialog;
        receiver.OnCurrencyDialog += OnCurrencyDialog;
        receiver.OnDebug += Log.Info;
        receiver.OnDebugError += Log.Error;
        receiver.OnPing += NetworkHelper.SendPong;
    }

    /// <summary>A sign-in that succeeds answers every wait that ran out and every connection that failed before it.</summary>
    static void OnSignedIn() => DialogBuilder.WithdrawFailure(Failure.Unanswered, Failure.Connection);

    void OnShowConnectingDialog()
    {
        Log.Info("[Reconnect] show connecting dialog");
        Connecting.Create(resourceLoader);
    }

    void OnRecvError(string code, string content, uint reconnectTo)
    {
        networkController.Network.IgnoreReconnect();
        // A lapsed access is renewed at once, and the reader is still being connected.
        if (reconnectTo == ReconnectToLoginServer && loginController.RenewLapsedAccess())
            return;
        // The dialog's button signs in again, so a reconnect sequence that it answers ends here, and the connecting
        // dialog closes, whichever connect showed it.
        networkController.Network.StopConnecting();
        UILoading.Refuse();
        SetupError(code, content, reconnectTo, Failure.Refusal);
    }

    // The connection manager has heard the refusal first, and closed the connecting dialog with the connection.
    void OnRecvInvalidProtocolVersion()
    {
        NewDialogProtocolError(Scenes.Current == SceneLoading.SceneName ? OnRecvInvalidProtocolVersion : null);
    }

    void OnRecvDialogCode(uint theme, string titleCode, string contentCode)
    {
        OnRecvDialog(theme, TextDatabase.GetText(titleCode), TextDatabase.GetText(contentCode));
        UIBlockingScreen.Close();
    }

    // The server's message is its answer to what the reader waits for, such as a claim that it refused.
    void OnRecvDialog(uint theme, string title, string content)
    {
        ShowServerMessage(title, content, "ตกลง", ClearUIState);
        UILoading.Refuse();
    }

    /// <summary>
    /// An answer that did not come in time is told as a failed connection is, with a new sign-in to try again, until
    /// the answer comes after all.
    /// </summary>
    void SetupNoAnswer()
    {
        UILoading.OnNoAnswer = () => SetupError("timeout", "", ReconnectToFrontend, Failure.Unanswered);
        UILoading.OnLateAnswer = () => DialogBuilder.WithdrawFailure(Failure.Unanswered);
    }

    // The server may name a currency dialog; this app has none to show.
    static void OnCurrencyDialog(uint dialogType, uint currencyTypeParam) { }

    /// <param name="failure">What the dialog tells of; it takes the place of any failure dialog shown.</param>
    public void SetupError(string code, string content, uint reconnectTo, Failure failure = Failure.Connection) =>
        DialogBuilder.NewFailureDialog(failure, () => NewErrorDialog(code, content, () => Recover(reconnectTo)));

    // The Login scene is not rebuilt under a sign-in, as that would take away the scene or dialog that answers it.
    void Recover(uint reconnectTo)
    {
        switch (reconnectTo)
        {
            case ReconnectToLoginServer when loginController.AlreadyLogin():
                Log.Info("reconnect to 1 Connect to login server");
                loginController.LoginWithCurrentUser();
                break;
            case ReconnectToFrontend when loginController.AlreadyLogin():
                Log.Info("reconnect to 0 Connect to current server");
                loginController.LoginWithCurrentServer();
                break;
            default:
                ClearUIState();
                break;
        }
    }

    public void NewErrorDialog(string code, string content, Action callback)
    {
        var detail = ErrorDetail(content);
        if (detail != "")
            dialogBuilder.NewFetalErrorDialog(
                code == "" ? detail : $"{TextDatabase.GetText(code)} : {detail}",
                callback,
                outlastsScene: true
            );
        else if (code != "")
            ShowServerMessage("แจ้งเตือน", TextDatabase.GetText(code), "ลองใหม่", callback + DestroyBlocking);
        DestroyBlocking();
        UILoading.Close();
        UIBlockingScreen.Close();
    }

    /// <param name="again">Follows the button where closing the dialog would leave only a Loading scene that cannot go on.</param>
    public void NewDialogProtocolError(Action? again)
    {
        ShowServerMessage(
            TextDatabase.GetText("protocol_version_title"),
            TextDatabase.GetText("protocol_version_content_mobile"),
            "ตกลง",
            InAppUpdate.OpenStorePage + again
        );
        DestroyBlocking();
        UILoading.Close();
    }

    void ShowServerMessage(string title, string content, string button, Action onConfirm) =>
        dialogBuilder.NewTextCustomDialog(
            new(title, content, button, onConfirm),
            disableClose: false,
            isServerMessage: true,
            outlastsScene: true
        );

    public void DestroyBlocking()
    {
        blocking?.Destroy();
        blocking = null;
    }
}
