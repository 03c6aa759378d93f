using System.Net;
using System.Net.Sockets;

namespace Talevo.Sandbox.Sockets;

/// <summary>
/// The port of one of the sandbox's servers. It stays bound while the server is stopped, so that nobody else is given
/// it meanwhile, whatever reuse options their sockets have, and listens only while the server runs: once
/// <see cref="Stop"/> returns, a connection is refused at once.
/// </summary>
/// <remarks>
/// What Linux does, as tried on it. A socket may bind and listen beside a bound one that does not listen when both have
/// address reuse, whatever either has of port reuse; a socket that listens, or one without address reuse, keeps others
/// off. The check reads the flags as they are when the newcomer binds or listens. So while the server is stopped the
/// port's socket has no address reuse. Listening needs it, though: the connections that the server closed linger on
/// the port for a while, and neither a listen nor a bind gets past them without it. Two sockets therefore take turns:
/// while one listens, the next is bound beside it with address reuse, and drops it before the listener stops, so the
/// port is never left to sockets that all have it. A socket that binds with address reuse first in a new table entry
/// of the port also leaves that entry open to sockets with both reuse options; the first socket binds without it.
/// </remarks>
sealed class ServerPort(int number) : IDisposable
{
    // Linux's own numbers: the framework's address reuse also turns on port reuse, which lets a second listener share
    // the port.
    const int SocketLevel = 1;
    const int ReuseAddress = 2;

    readonly Lock gate = new();
    Socket? held;
    Socket? listening;
    bool disposed;

    /// <summary>The port's number, once bound; what was asked for before.</summary>
    public int Number { get; private set; } = number;

    /// <summary>Listens on the port until the next stop, with a socket that its user may close once it has stopped.</summary>
    public Socket Listen()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (listening is not null)
                return listening;
            var socket = held ?? Hold();
            held = null;
            try
            {
                SetReuse(socket, true);
                held = Bound(reuse: true);
                socket.Listen();
                return listening = socket;
            }
            catch
            {
                held?.Dispose();
                held = socket;
                SetReuse(socket, false);
                throw;
            }
        }
    }

    /// <summary>Stops listening at once and keeps the port.</summary>
    public void Stop()
    {
        lock (gate)
            StopListening();
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            StopListening();
            held?.Dispose();
            held = null;
        }
    }

    void StopListening()
    {
        if (Interlocked.Exchange(ref listening, null) is not { } socket)
            return;
        if (held is not null)
            SetReuse(held, false);
        // Closing a listener is not enough: a program that this process starts holds a copy of its open sockets until
        // it has loaded, and until then the listener goes on taking connections, which its closing later resets. Shut
        // down, it stops listening whoever holds it.
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // It was not listening.
        }
        socket.Dispose();
    }

    // Connections that a server closed, maybe one of an earlier run, may still linger on the port: the first socket
    // binds beside them with address reuse, which it drops at once. A port on which another program listens stays
    // refused.
    Socket Hold()
    {
        try
        {
            return Bound(reuse: false);
        }
        catch (SocketException e) when (Number != 0 && e.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            var socket = Bound(reuse: true);
            SetReuse(socket, false);
            return socket;
        }
    }

    Socket Bound(bool reuse)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            SetReuse(socket, reuse);
            socket.Bind(new IPEndPoint(IPAddress.Loopback, Number));
            Number = ((IPEndPoint)socket.LocalEndPoint!).Port;
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    static void SetReuse(Socket socket, bool on)
    {
        if (OperatingSystem.IsLinux())
            socket.SetRawSocketOption(SocketLevel, ReuseAddress, BitConverter.GetBytes(on ? 1 : 0));
        else
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, on);
    }
}
