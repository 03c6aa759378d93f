using Talevo.Net.Transports;

namespace Talevo.Net;

/// <summary>
/// Holds the one connection, to the login server or a frontend, and decides between reconnecting and telling the reader.
/// It owns the reconnect sequence: whatever tells the reader of the outage, or leaves it, ends the sequence through
/// <see cref="StopReconnecting"/>. The connecting dialog that shows through the sequence's attempts closes as they end.
/// </summary>
public sealed class GameNetwork
{
    public const uint PROTOCOL_VERSION = 1;

    readonly GameEvent EventListener;
    readonly DelegateReceiver _Receiver = new();
    readonly Reconnect _Reconnect;
    readonly Component _Be;
    GameConnector? _Connector;
    PingPong? _PingPong;
    Action? _OnConnectorEstablished;
    Action? _OnConnectorError;
    bool reconnect = true;

    /// <param name="host">Runs the heartbeat and the delayed reconnect attempts.</param>
    public GameNetwork(Component host, GameEvent events)
    {
        (_Be, EventListener) = (host, events);
        _Reconnect = new(host, () => events.OnReconnect?.Invoke());
        _Receiver.OnUserData += (_, _, _) => OnSignedInAgain();
        _Receiver.OnInvalidProtocolVersion += OnVersionRefused;
        NetworkHelper.Setup(this);
    }

    /// <summary>The one connection there is, to the login server or a frontend, up or not; none after a clean-up.</summary>
    public GameConnector? Connector => _Connector;

    public bool IsConnected => _Connector?.Connected() == true;

    // Whether the device keeps a reader's sign-in, with which an attempt can sign the reader in again.
    bool HasStoredSignIn => EventListener.IsAlreadyLogin?.Invoke() == true;

    /// <summary>Where the reconnect sequence stands.</summary>
    public ReconnectPhase ReconnectPhase => _Reconnect.Phase;

    bool IsAttempting => _Reconnect.Phase == ReconnectPhase.Attempting;

    /// <summary>The events of every connection there will ever be, so handlers survive a reconnect.</summary>
    public DelegateReceiver GetReceiver() => _Receiver;

    /// <param name="ignore_dialog">Leaves the connecting dialog open after a success.</param>
    public void ConnectToLogin(EndPoint target, Action<bool>? result, bool ignore_dialog)
    {
        CleanupConnector();
        ConnectWithAction(NewConnector(target), result, ignore_dialog);
    }

    /// <summary>
    /// Connects, signs in with the token and starts the heartbeat. Within a reconnect sequence the connecting dialog
    /// stays until the frontend has taken the reader in, as a front that is up may still close at once.
    /// </summary>
    public void ConnectToFrontend(EndPoint target, AccessToken access_token, string instance_id, Action<bool>? result)
    {
        CleanupConnector();
        EventListener.OnClearGameState?.Invoke();
        var connector = NewConnector(target);
        ConnectWithAction(connector, Finish, ignore_dialog: IsAttempting);

        void Finish(bool connected)
        {
            if (connected)
            {
                NetworkHelper.SendLoginWithTokenV3(
                    PROTOCOL_VERSION,
                    access_token,
                    wait_enter_packet: 1,
                    Platform.Settings.Version,
                    instance_id
                );
                _PingPong = new(_Be);
                _PingPong.Setup(connector, TryReconnect);
            }
            result?.Invoke(connected);
        }
    }

    public void ConnectWithAction(GameConnector connector, Action<bool>? result, bool ignore_dialog)
    {
        _Connector = connector;
        _OnConnectorEstablished = () =>
        {
            ForgetConnectCallbacks();
            if (!ignore_dialog)
                EventListener.OnClearConnectingDialog?.Invoke();
            result?.Invoke(true);
        };
        _OnConnectorError = () =>
        {
            ForgetConnectCallbacks();
            result?.Invoke(false);
        };
        EventListener.OnShowConnectingDialog?.Invoke();
        connector.Connect();
    }

    /// <summary>Closes the connection without a dialog or a reconnect.</summary>
    public void Disconnect() => _Connector?.Logout();

    public void ResetLastRecvTime() => _Connector?.ResetLastRecvTime();

    /// <summary>Lets the next loss of the connection pass in silence.</summary>
    public void IgnoreReconnect() => reconnect = false;

    public void EnableReconnect() => reconnect = true;

    /// <summary>
    /// Ends a running reconnect sequence without its dialog: the reader has been told otherwise, with a way on, or has
    /// left. The one end of every sequence; the connecting dialog that it kept open closes with it.
    /// </summary>
    /// <returns>Whether the sequence had kept the connecting dialog open, and so closed it.</returns>
    public bool StopReconnecting() => EndAttempts(_Reconnect.Cleanup);

    /// <summary>
    /// Ends any reconnect sequence and closes the connecting dialog once, whether the sequence kept it open or a connect
    /// outside it showed it: the reader is about to be told of a failure or a refusal.
    /// </summary>
    public void StopConnecting()
    {
        if (!StopReconnecting())
            EventListener.OnClearConnectingDialog?.Invoke();
    }

    /// <summary>
    /// Gives up a connection whose server has left the sign-in unanswered. Within a reconnect sequence that is one more
    /// failed attempt, and the sequence goes on; otherwise it is the caller's to tell.
    /// </summary>
    /// <returns>Whether the sequence took it.</returns>
    public bool AbandonUnanswered()
    {
        if (!IsAttempting || !HasStoredSignIn)
            return false;
        CleanupConnector();
        TryReconnect();
        return true;
    }

    public void PingPongEnabled(bool v) => _PingPong?.DoEnabled(v);

    /// <summary>Drops the connection and its heartbeat; nothing more is heard of either. Held requests go out first.</summary>
    public void CleanupConnector()
    {
        if (_Connector?.Connected() == true)
        {
            NetworkHelper.SendHeld();
            _Connector.Logout();
        }
        _Connector?.Cleanup();
        _Connector = null;
        // A loss allowed to pass in silence was that connection's; the next one's loss is met as any is.
        reconnect = true;
        _PingPong?.Cleanup();
        _PingPong = null;
        ForgetConnectCallbacks();
    }

    /// <summary>Ends a connect that could not even start as any failed one ends.</summary>
    internal void FailToConnect(Action<bool>? result)
    {
        CleanupConnector();
        result?.Invoke(false);
        RetryOrReport();
    }

    GameConnector NewConnector(EndPoint target) =>
        new(
            new TcpPacketClientV2(target.Host, target.Port),
            _Receiver,
            OnConnectionEstablished,
            OnConnectionLost,
            OnConnectionError
        );

    void OnConnectionEstablished(GameConnector connector)
    {
        Log.Info("OnConnectionEstablished");
        if (connector == _Connector)
            _OnConnectorEstablished?.Invoke();
    }

    // Both handlers clean up first, so that a connect started by one of the app's callbacks is left alone.
    void OnConnectionError(GameConnector connector)
    {
        Log.Info("OnConnectionError");
        if (connector != _Connector)
            return;
        var pending = _OnConnectorError;
        FailToConnect(_ => pending?.Invoke());
    }

    void OnConnectionLost(bool userLogout, GameConnector connector)
    {
        Log.Info("OnConnectionLost");
        if (connector != _Connector)
            return;
        var expected = userLogout || !reconnect;
        reconnect = true;
        CleanupConnector();

        if (expected)
            return;
        if (HasStoredSignIn)
            TryReconnect();
        else
            GiveUp();
    }

    void RetryOrReport()
    {
        // An attempt for a reader who has signed out would connect nothing and leave the dialog open for ever.
        if (_Reconnect.IsRunning && HasStoredSignIn)
        {
            TryReconnect();
            return;
        }
        StopConnecting();
        EventListener.OnShowErrorDialog?.Invoke();
    }

    // The reader is told that the app is connecting while an attempt waits, and not only while one connects; the first
    // attempt of a sequence waits for nothing, and its connect shows the dialog.
    void TryReconnect()
    {
        if (_Reconnect.IsRunning && _Reconnect.HasAttemptLeft)
            EventListener.OnShowConnectingDialog?.Invoke();
        _Reconnect.TryReconnect(GiveUp);
    }

    // An attempt has worked only once the frontend has taken the reader in, and the outage is over only once that
    // connection has held: a front whose servers fail right after they take a reader in, or that falls silent then,
    // would otherwise start a fresh count each time, whose first attempt waits for nothing, and retry without end.
    void OnSignedInAgain()
    {
        // Also a sign-in that the reader asked for meanwhile is on a connection that has still to hold.
        if (!_Reconnect.IsRunning)
            return;
        EndAttempts(_Reconnect.AwaitHold);
        // A connection that the heartbeat gave up may take the reader in after all, once its server answers again: the
        // attempt that was to replace it has been called off, and it is watched as any is.
        if (_PingPong is { IsBeating: false } && _Connector is { } connector)
            _PingPong.Setup(connector, TryReconnect);
        _PingPong?.WatchHold(OnHeld);
    }

    void OnHeld()
    {
        Log.Info("[Reconnect] the connection has held");
        if (_Reconnect.Phase == ReconnectPhase.AwaitingHold)
            StopReconnecting();
    }

    // The sequence keeps the connecting dialog open while its attempts are under way, through their waits too, and
    // closes it as they end: once one has signed the reader in, or as the sequence ends. A connect of its own closes
    // the dialog only outside the attempts.
    bool EndAttempts(Action leave)
    {
        var kept = IsAttempting;
        leave();
        if (kept)
            EventListener.OnClearConnectingDialog?.Invoke();
        return kept;
    }

    // A frontend that does not speak this version will not let the reader in however often it is asked: the reader is
    // told so, with the way to an update, and the connection, any sequence and the connecting dialog end here.
    void OnVersionRefused()
    {
        StopConnecting();
        CleanupConnector();
    }

    void GiveUp()
    {
        StopConnecting();
        EventListener.OnShowCloseDialog?.Invoke();
    }

    void ForgetConnectCallbacks() => _OnConnectorEstablished = _OnConnectorError = null;

    /// <summary>Where a server listens.</summary>
    public sealed record EndPoint(string Host, int Port);

    /// <summary>What the connection manager needs from the app.</summary>
    public sealed class GameEvent
    {
        /// <summary>A frontend connect begins.</summary>
        public Action? OnClearGameState { get; init; }
        public Action? OnShowConnectingDialog { get; init; }
        public Action? OnClearConnectingDialog { get; init; }

        /// <summary>A connect has failed outside a reconnect sequence.</summary>
        public Action? OnShowErrorDialog { get; init; }

        /// <summary>A lost connection has been given up.</summary>
        public Action? OnShowCloseDialog { get; init; }
        public Func<bool>? IsAlreadyLogin { get; init; }

        /// <summary>Makes one reconnect attempt.</summary>
        public Action? OnReconnect { get; init; }
    }
}
