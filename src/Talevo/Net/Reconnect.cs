namespace Talevo.Net;

/// <summary>Where a reconnect sequence stands.</summary>
public enum ReconnectPhase
{
    /// <summary>No sequence runs: nothing was lost, or the connection made again has held.</summary>
    Idle,

    /// <summary>A connection was lost, and no attempt since has signed the reader in: one waits or connects.</summary>
    Attempting,

    /// <summary>An attempt has signed the reader in, and the sequence waits for that connection to hold.</summary>
    AwaitingHold,
}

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
    Routine? _Task;

    /// <summary>Where the sequence stands; <see cref="GameNetwork.ReconnectPhase"/> reads the same.</summary>
    public ReconnectPhase Phase { get; private set; }

    /// <summary>Whether a sequence runs, in either of its phases: attempts have started, and no connection since has held.</summary>
    public bool IsRunning => Phase != ReconnectPhase.Idle;

    /// <summary>Whether <see cref="TryReconnect"/> would start an attempt rather than give up.</summary>
    public bool HasAttemptLeft => _CurReconnectTime < RECONNECT_TIME;

    /// <summary>Starts the next attempt, or calls <paramref name="on_failed"/> when none is left; that ends the sequence.</summary>
    public void TryReconnect(Action on_failed)
    {
        Log.Info("[Reconnect] try reconnect");
        Phase = ReconnectPhase.Attempting;
        if (!HasAttemptLeft)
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
    /// to hold. Outside a sequence it does nothing.
    /// </summary>
    public void AwaitHold()
    {
        if (!IsRunning)
            return;
        _Task?.Stop();
        (_Task, Phase) = (null, ReconnectPhase.AwaitingHold);
    }

    /// <summary>Ends the sequence: no attempt is left waiting, and the next loss starts a fresh count.</summary>
    public void Cleanup()
    {
        _Task?.Stop();
        (_Task, _CurReconnectTime, Phase) = (null, 0, ReconnectPhase.Idle);
    }
}
