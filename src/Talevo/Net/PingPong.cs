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
        (_Task, _Connector, _ReconnectAction, _Enabled) = (null, null, null, false);
        VideoAdsUtility.ForgetPingPong(this);
    }

    /// <summary>Switching on counts the silence from that moment.</summary>
    public void DoEnabled(bool v)
    {
        if (v && !_Enabled)
            _Connector?.ResetLastRecvTime();
        _Enabled = v;
    }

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
                Tick(connector.Silence);
            yield return Wait.Seconds(1);
        }
    }

    void Tick(long silence)
    {
        var limit = adsState == AdsState.None ? RECONNECT_TIME : RECONNECT_TIME_WATCH_ADS;
        if (adsState == AdsState.FinishedWaitingForSync)
            adsState = AdsState.None;

        if (silence >= limit)
        {
            _ReconnectAction?.Invoke();
            Cleanup();
        }
        else if (silence >= SEND_PING_TIME)
        {
            NetworkHelper.SendPing();
        }
    }
}
