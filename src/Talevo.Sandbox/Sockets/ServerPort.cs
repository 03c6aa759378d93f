using System.Net;
using System.Net.Sockets;

namespace Talevo.Sandbox.Sockets;

/// <summary>
/// The port of one of the sandbox's servers. It stays bound while the server is stopped, so that nobody else is given
/// it meanwhile, whatever reuse options their sockets have, and listens only while the server runs: once
/// <see cref="Stop"/> returns, a connection is refused at once.
/// </summary>
/// <remarks>
/// What Linux does. A socket may bind and listen beside a bound one that does not listen when both have address reuse,
/// whatever either has of port reuse; one that listens, or one without address reuse, keeps the others off. The check
/// reads each socket's flag as it is when the newcomer binds or listens. Listening needs the flag, though: the
/// connections that the server closed linger on the port for a while, and carry it, and neither a listen nor a bind
/// gets past them without it (which is why the framework turns it on in every bind). So two sockets take turns: while
/// one listens, the next is bound beside it, and drops its address reuse before the listener stops, so that the port
/// is never left to sockets that all have it; only while a start takes the flag back and listens, a few calls, could
/// a program quick enough bind and listen before it. Elsewhere a second socket cannot bind beside a listener, and the next
/// one is bound once the listener has gone.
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
            var socket = held ?? Bound();
            held = null;
            try
            {
                SetReuse(socket, true);
                if (OperatingSystem.IsLinux())
                    held = Bound();
                socket.Listen();
                return listening = socket;
            }
            catch
            {
                held?.Dispose();
                held = socket;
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
        if (!disposed)
            held ??= Bound();
    }

    // A port on which another program listens stays refused.
    Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            SetReuse(socket, true);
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
