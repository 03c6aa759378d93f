using Talevo.Account.Providers;
using Talevo.Services.Attribution;

namespace Talevo.Account;

// The talk with the login server and the frontend.
partial class LoginController
{
    const uint Version = GameNetwork.PROTOCOL_VERSION;
    const float AnswerTimeout = 15;

    // There is one attempt at a time, so an answer can never be acted on twice.
    Attempt? attempt;
    Routine? deadline;

    // The deadline of one attempt of a reconnect sequence on the login server, which has no heartbeat.
    Routine? attemptDeadline;
    UserFrontend? loginFrontendData;

    /// <summary>What proves the signed-in reader to the publisher's other servers; none before the frontend is reached.</summary>
    public string? FrontendCredential => loginFrontendData?.Credential;

    /// <summary>The frontend's access token is the reader's: a reconnect after the reader has left must not use it.</summary>
    void ForgetFrontend() => loginFrontendData = null;

    public void LoginToken(string token) => RequestFrontend(token, ignoreDialog: false);

    public void LoginFrontend(string host, uint port, AccessToken access_token)
    {
        (loginFrontendData, reusingAccess) = (new(host, port, access_token), false);
        ReaderSession.ForgetOnEnd(ForgetFrontend);
        networkController.Network.ConnectToFrontend(
            new(host, (int)port),
            access_token,
            GetInstanceId(),
            connected => AwaitAnswer(connected, frontend: true)
        );
    }

    static void SendProviderLogin(AuthenticatorType type, string user, string token)
    {
        var client = GetClientInfo();
        switch (type)
        {
            case AuthenticatorType.Guest:
                NetworkHelper.SendNewLoginGuest(Version, uint.Parse(user), token, client);
                break;
            case AuthenticatorType.Apple:
                NetworkHelper.SendNewLoginAppleID(Version, token, client, CampaignTracker.GetResultData());
                break;
            case AuthenticatorType.Line:
                NetworkHelper.SendNewLoginLINE(Version, user, token, client);
                break;
            case AuthenticatorType.Quillon:
                NetworkHelper.SendNewLoginQuillonID(Version, user, token, client, PluginInfo.QUILLONGameID);
                break;
            case AuthenticatorType.Google:
                NetworkHelper.SendNewLoginGoogle(Version, user, token, client);
                break;
        }
    }

    void Listen(DelegateReceiver receiver)
    {
        receiver.OnInvalidProtocolVersion += OnInvalidProtocalVersion;
        receiver.OnDeleteAccountComplete += OnRecvDeleteAccountComplete;
        receiver.OnUserData += (_, _, _) =>
        {
            reusingAccess = false;
            EndAttempt();
        };
        receiver.OnError += (_, _, _) => EndAttempt();
        receiver.OnLoginToken += token => EndAttempt()?.OnGameToken?.Invoke(token);
        receiver.OnNewUserData += (id, password) => EndAttempt()?.OnNewUser?.Invoke(id, password);
        receiver.OnForwardToFrontend += (host, port, token) =>
        {
            if (EndAttempt() is not null)
                LoginFrontend(host, port, token);
        };
        receiver.OnErrorLogin += (code, _) =>
        {
            if (EndAttempt() is not { } refused)
                return;
            refused.OnRefused?.Invoke();
            ShowErrorLoginDialog(code);
        };
    }

    void LoginToServer(
        AuthenticatorType type,
        string user,
        string token,
        Action<string> onSaveGameToken,
        bool ignoreDialog
    )
    {
        (attempt, loginFrontendData) = (new(onSaveGameToken, OnRefused: () => loginCore.ForgetSession(type)), null);
        ConnectToLogin(ignoreDialog, () => SendProviderLogin(type, user, token));
    }

    void RequestFrontend(string token, bool ignoreDialog)
    {
        var forceMute = (uint)(soundEnable?.Invoke() ?? 0);
        attempt = new();
        ConnectToLogin(
            ignoreDialog,
            () =>
                NetworkHelper.SendLoginToken(
                    Version,
                    GetPlatformId(),
                    token,
                    GetClientInfo(),
                    GetInstanceId(),
                    forceMute,
                    sync_data: 0,
                    CampaignTracker.GetResultData()
                )
        );
    }

    void ConnectToLogin(bool ignoreDialog, Action onConnected)
    {
        deadline?.Stop();
        attemptDeadline?.Stop();
        networkController.ConnectToLogin(
            connected =>
            {
                AwaitAnswer(connected, frontend: false);
                if (connected)
                    onConnected();
            },
            ignoreDialog
        );
    }

    void AwaitAnswer(bool connected, bool frontend)
    {
        if (!connected)
            return;
        // An earlier connection may have been allowed to end in silence; the reader is waiting for this one.
        networkController.Network.EnableReconnect();
        // A running deadline stands: the sign-in that started it has not been answered yet.
        if (deadline is { IsDone: false })
            return;
        // An attempt of a reconnect sequence is judged on its own, and the sequence tells the reader once none is left:
        // a frontend's silence by its heartbeat, a login server's, which has none, by a deadline of the attempt's own.
        if (networkController.Network.ReconnectPhase == ReconnectPhase.Attempting)
        {
            attemptDeadline?.Stop();
            attemptDeadline =
                frontend || networkController.Network.Connector is not { } connector
                    ? null
                    : gameController.StartRoutine(FailAttemptOnSilence(connector));
            return;
        }
        deadline = gameController.StartRoutine(GiveUpOnSilence());
    }

    IEnumerator<Wait> FailAttemptOnSilence(GameConnector connector)
    {
        yield return Wait.RealSeconds(AnswerTimeout);
        // The attempt has ended otherwise, and the connection with it.
        if (networkController.Network.Connector != connector)
            yield break;
        if (networkController.Network.AbandonUnanswered())
            attempt = null;
        else
            TellUnanswered();
    }

    IEnumerator<Wait> GiveUpOnSilence()
    {
        yield return Wait.RealSeconds(AnswerTimeout);

        // A connection that broke has had its own dialog, or the reconnect sequence will give it one; one that the
        // sequence is making again is still unanswered.
        if (networkController.Network.Connector is null)
            yield break;
        TellUnanswered();
    }

    void TellUnanswered()
    {
        attempt = null;
        networkController.Cleanup();
        ShowErrorLoginDialog("timeout", Failure.Connection);
    }

    Attempt? EndAttempt()
    {
        deadline?.Stop();
        attemptDeadline?.Stop();
        var ended = attempt;
        attempt = null;
        return ended;
    }

    /// <summary>What a request to the login server does with its answer, besides following a hand-off.</summary>
    sealed record Attempt(
        Action<string>? OnGameToken = null,
        Action<uint, string>? OnNewUser = null,
        Action? OnRefused = null
    );
}
