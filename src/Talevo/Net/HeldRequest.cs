namespace Talevo.Net;

/// <summary>
/// A write of the reader's put off until a burst of changes is over, so that the burst goes out as one. It goes out
/// only to a frontend that this reader has signed in to: while the app is offline it stays held, and it goes out once
/// the same reader is signed in again (<see cref="NetworkHelper.SignedIn"/>). A connection closed on purpose first
/// sends whatever is held, in the order it was first held; only the end of the reader's session drops it.
/// </summary>
/// <param name="send">Sends what the changes came to; it runs once for each burst.</param>
public sealed class HeldRequest(Action send)
{
    Routine? quiet;
    Routine? latest;

    public bool IsHeld => NetworkHelper.IsHeld(this);

    /// <summary>Sends after <paramref name="quietSeconds"/> without a further change, and at most <paramref name="atMostSeconds"/> after the first.</summary>
    public void Hold(float quietSeconds, float? atMostSeconds = null)
    {
        NetworkHelper.Hold(this);
        quiet?.Stop();
        quiet = RoutineHost.Instance.After(quietSeconds, Send);
        if (atMostSeconds is { } most)
            latest ??= RoutineHost.Instance.After(most, Send);
    }

    /// <summary>Sends now what is held, if its reader is signed in; otherwise it stays held. When nothing is, does nothing.</summary>
    public void Send()
    {
        StopTimers();
        if (NetworkHelper.CanSendHeld && NetworkHelper.Release(this))
            send();
    }

    /// <summary>Gives up what is held without sending it.</summary>
    /// <returns>Whether anything was held.</returns>
    public bool Drop()
    {
        StopTimers();
        return NetworkHelper.Release(this);
    }

    void StopTimers()
    {
        quiet?.Stop();
        latest?.Stop();
        quiet = latest = null;
    }
}
