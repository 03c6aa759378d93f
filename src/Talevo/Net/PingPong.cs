using Talevo.Shop.Ads;

namespace Talevo.Net;

/// <summary>The heartbeat of one frontend connection: it pings a quiet server and declares a silent one dead.</summary>
public sealed class PingPong(Component host)
{
    const int SEND_PING_TIME = 5;
    const int RECONNECT_TIME = 10;
    const int RECONNECT_TIME_WATCH_ADS = 60;

    AdsState adsState;
    GameConnector? _Connector;
    Routine? _Task;
    Action? _ReconnectAction;
    Action? _OnHeld;
    long _SignedInAt;
    bool _Enabled;

    enum AdsState
    {
        None,
        Watching,

        /// <summary>What arrived during the ad gets one more tick to be read.</summary>
        FinishedWaitingForSync,
    }

    public void Setup(GameConnector connector, Action reconnect_action)
    {
        Cleanup();
        (_Connector, _ReconnectAction, _Enabled) = (connector, reconnect_action, true);
        _Task = host.StartRoutine(Beat());
        VideoAdsUtility.SetPingPong(this);
    }

    public void Cleanup()
    {
        _Task?.Stop();
        (_Task, _Connector, _ReconnectAction, _OnHeld, _Enabled) = (null, null, null, null, false);
        VideoAdsUtility.ForgetPingPong(this);
    }

    /// <summary>Whether it watches a connection; it stops for good once it has given one up.</summary>
    public bool IsBeating => _Connector is not null;

    /// <summary>Switching on counts the silence from that moment.</summary>
    public void DoEnabled(bool v)
    {
        if (v && !_Enabled)
            _Connector?.ResetLastRecvTime();
        _Enabled = v;
    }

    /// <summary>
    /// The reader has just been signed in on this connection: <paramref name="on_held"/> runs once it has held, that is
    /// once it has stayed up for the time that a silent server is given, and the server has spoken after its first ping
    /// would have gone out. A server that goes quiet after the sign-in, or closes at the first ping, never gets there.
    /// </summary>
    public void WatchHold(Action on_held) => (_OnHeld, _SignedInAt) = (on_held, GameConnector.UnixNow);

    public void AdsWatchStart()
    {
        Log.Info("[test] ads watch start");
        adsState = AdsState.Watching;
    }

    public void AdsWatchFinish()
    {
        Log.Info("[test] ads watch finish");
        adsState = AdsState.FinishedWaitingForSync;
    }

    IEnumerator<Wait> Beat()
    {
        while (_Connector is { } connector)
        {
            if (_Enabled)
                Tick(connector);
            yield return Wait.Seconds(1);
        }
    }

    void Tick(GameConnector connector)
    {
        var silence = connector.Silence;
        var limit = adsState == AdsState.None ? RECONNECT_TIME : RECONNECT_TIME_WATCH_ADS;
        if (adsState == AdsState.FinishedWaitingForSync)
            adsState = AdsState.None;

        if (silence >= limit)
        {
            _ReconnectAction?.Invoke();
            Cleanup();
        }
        else
        {
            if (silence >= SEND_PING_TIME)
                NetworkHelper.SendPing();
            if (
                _OnHeld is { } held
                && GameConnector.UnixNow - _SignedInAt >= RECONNECT_TIME
                && connector.GetLastRecvTime() >= _SignedInAt + SEND_PING_TIME
            )
            {
                _OnHeld = null;
                held();
            }
        }
    }
}
