namespace Talevo.Net;

/// <summary>
/// The server's sign that it has read what was sent on a connection up to a point: the answer to a ping sent after it.
/// Written to the socket is not received: a line that drops or goes half-open loses what it was sent, and then the
/// receipt is lost with it.
/// </summary>
public sealed class ReadReceipt(Action<ReadReceipt> onRead)
{
    /// <summary>The connection went before the server answered: what the receipt stood for may never have arrived.</summary>
    public bool IsLost { get; private set; }

    public bool IsRead { get; private set; }

    internal void Read()
    {
        if (IsRead || IsLost)
            return;
        IsRead = true;
        onRead(this);
    }

    internal void Lose() => IsLost = !IsRead;
}
