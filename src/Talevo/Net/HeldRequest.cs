namespace Talevo.Net;

/// <summary>
/// A write of the reader's put off until a burst of changes is over, so that the burst goes out as one. It goes out
/// only to a frontend that this reader has signed in to: while the app is offline it stays held, and it goes out once
/// the same reader is signed in again (<see cref="NetworkHelper.ReaderOnline"/>). Written to the socket is not received:
/// it stays held until the server has shown that it read it (<see cref="ReadReceipt"/>), and a line that went before
/// then has it sent again at the next sign-in, so what it sends must be the whole state, which sent twice is as once.
/// A connection closed on purpose first sends whatever is held, in the order it was first held; only the end of the
/// reader's session drops it.
/// </summary>
/// <param name="send">Sends what the changes came to; it runs once for each burst, and again for a burst that was lost.</param>
/// <param name="received">Runs once the server has read the latest burst, and nothing has changed since.</param>
public sealed class HeldRequest(Action send, Action? received = null)
{
    Routine? quiet;
    Routine? latest;

    /// <summary>What the server has shown of the latest send; none before it, or after a change since.</summary>
    ReadReceipt? receipt;

    /// <summary>Whether the server may lack it: it is waiting to go, or it went and the server has not shown it read it.</summary>
    public bool IsHeld => NetworkHelper.IsHeld(this);

    /// <summary>
    /// Holds it from the moment of a change, with no time set: it goes with the next <see cref="Send"/>, at the end of a
    /// timed hold (one already running still runs), or at the reader's next sign-in.
    /// </summary>
    public void Hold()
    {
        NetworkHelper.Hold(this);
        receipt = null;
    }

    /// <summary>Sends after <paramref name="quietSeconds"/> without a further change, and at most <paramref name="atMostSeconds"/> after the first.</summary>
    public void Hold(float quietSeconds, float? atMostSeconds = null)
    {
        Hold();
        quiet?.Stop();
        quiet = RoutineHost.Instance.After(quietSeconds, Send);
        if (atMostSeconds is { } most)
            latest ??= RoutineHost.Instance.After(most, Send);
    }

    /// <summary>
    /// Sends now what is held, if its reader is signed in and it has not gone out on this connection already;
    /// otherwise it stays held. When nothing is, does nothing.
    /// </summary>
    public void Send()
    {
        StopTimers();
        if (!NetworkHelper.CanSendHeld || !IsHeld || receipt is { IsLost: false })
            return;
        send();
        receipt = NetworkHelper.AskReceipt(Read);
    }

    /// <summary>Holds it and sends it now, or as soon as its reader is signed in again.</summary>
    public void SendNow()
    {
        Hold();
        Send();
    }

    /// <summary>Gives up what is held without sending it.</summary>
    /// <returns>Whether anything was held.</returns>
    public bool Drop()
    {
        StopTimers();
        receipt = null;
        return NetworkHelper.Release(this);
    }

    // A receipt for a send that a later change has overtaken says nothing of that change.
    void Read(ReadReceipt read)
    {
        if (read != receipt || !NetworkHelper.Release(this))
            return;
        receipt = null;
        received?.Invoke();
    }

    void StopTimers()
    {
        quiet?.Stop();
        latest?.Stop();
        quiet = latest = null;
    }
}
