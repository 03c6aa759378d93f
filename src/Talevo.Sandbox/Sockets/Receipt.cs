namespace Talevo.Sandbox.Sockets;

/// <summary>Tells whether a message went out before its connection ended.</summary>
public sealed class Receipt(Session session)
{
    volatile bool written;

    public bool IsLost => !written && session.IsCut;

    internal void MarkWritten() => written = true;
}
