namespace Talevo.Net;

/// <summary>
/// Counts the attempts to get a lost connection back, and waits longer before each. A sequence ends when the reader is
/// signed in again, or when none is left and the reader is told.
/// </summary>
public sealed class Reconnect(Component host, Action on_reconnect)
{
    const int RECONNECT_TIME = 3;
    const float RECONNECT_PERIODTIME = 5;

    int _CurReconnectTime;
    Routine? _Task;

    public bool IsReconnecting() => _CurReconnectTime > 0;

    /// <summary>Starts the next attempt, or ends the sequence and calls <paramref name="on_failed"/> when none is left.</summary>
    public void TryReconnect(Action on_failed)
    {
        Log.Info("[Reconnect] try reconnect");
        if (_CurReconnectTime >= RECONNECT_TIME)
        {
            Cleanup();
            on_failed();
            return;
        }

        var delay = _CurReconnectTime++ * RECONNECT_PERIODTIME;
        // One attempt waits at a time, so that a success can cancel it.
        _Task?.Stop();
        _Task = host.After(delay, on_reconnect);
        Log.Info($"[Reconnect] currenct recon time: {_CurReconnectTime}, Reconnect time: {RECONNECT_TIME}, t: {delay}");
    }

    public void Cleanup()
    {
        _Task?.Stop();
        (_Task, _CurReconnectTime) = (null, 0);
    }
}
