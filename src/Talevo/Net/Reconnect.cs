namespace Talevo.Net;

/// <summary>
/// Counts the attempts to get a lost connection back, and waits longer before each. An attempt that signs the reader
/// in again does not end the sequence yet: until that connection has held, a loss is the same outage, and the next
/// attempt keeps the count and its longer wait. <see cref="GameNetwork"/> owns the sequence and ends it in one place.
/// </summary>
public sealed class Reconnect(Component host, Action on_reconnect)
{
    const int RECONNECT_TIME = 3;
    const float RECONNECT_PERIODTIME = 5;

    int _CurReconnectTime;
    bool _SignedIn;
    Routine? _Task;

    /// <summary>Whether a sequence runs: attempts have started, and no connection since has held.</summary>
    public bool IsReconnecting() => _CurReconnectTime > 0;

    /// <summary>Whether the reader is being connected again: the sequence runs and no attempt has signed the reader in.</summary>
    public bool IsAttempting => IsReconnecting() && !_SignedIn;

    /// <summary>Whether <see cref="TryReconnect"/> would start an attempt rather than give up.</summary>
    public bool HasAttemptLeft => _CurReconnectTime < RECONNECT_TIME;

    /// <summary>Starts the next attempt, or calls <paramref name="on_failed"/> when none is left; that ends the sequence.</summary>
    public void TryReconnect(Action on_failed)
    {
        Log.Info("[Reconnect] try reconnect");
        _SignedIn = false;
        if (_CurReconnectTime >= RECONNECT_TIME)
        {
            _Task?.Stop();
            _Task = null;
            on_failed();
            return;
        }

        var delay = _CurReconnectTime++ * RECONNECT_PERIODTIME;
        // One attempt waits at a time, so that a success can cancel it.
        _Task?.Stop();
        _Task = host.After(delay, on_reconnect);
        Log.Info($"[Reconnect] currenct recon time: {_CurReconnectTime}, Reconnect time: {RECONNECT_TIME}, t: {delay}");
    }

    /// <summary>
    /// An attempt has signed the reader in: one still waiting is called off, and the sequence waits for that connection
    /// to hold.
    /// </summary>
    public void SignedIn()
    {
        if (!IsReconnecting())
            return;
        _Task?.Stop();
        (_Task, _SignedIn) = (null, true);
    }

    /// <summary>Ends the sequence: no attempt is left waiting, and the next loss starts a fresh count.</summary>
    public void Cleanup()
    {
        _Task?.Stop();
        (_Task, _CurReconnectTime, _SignedIn) = (null, 0, false);
    }
}
