namespace Talevo.Net;

/// <summary>
/// A request put off until a burst of changes is over, so that the burst goes out as one. A connection closed on
/// purpose first sends whatever is still held, in the order it was first held (<see cref="NetworkHelper.SendHeld"/>).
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

    /// <summary>Sends now what is held; when nothing is, does nothing.</summary>
    public void Send()
    {
        if (Drop())
            send();
    }

    /// <summary>Gives up what is held without sending it.</summary>
    /// <returns>Whether anything was held.</returns>
    public bool Drop()
    {
        quiet?.Stop();
        latest?.Stop();
        quiet = latest = null;
        return NetworkHelper.Release(this);
    }
}
