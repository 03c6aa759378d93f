using System.Net;
using System.Net.Sockets;

namespace Talevo.Sandbox.Sockets;

/// <summary>
/// The port of one of the sandbox's servers. It stays bound while the server is stopped, so that nobody else is given
/// it meanwhile, and listens only while the server runs: once <see cref="Stop"/> returns, a connection is refused.
/// </summary>
sealed class ServerPort(int number) : IDisposable
{
    // Linux's own numbers: the framework's address reuse also lets a second listener share the port.
    const int SocketLevel = 1;
    const int ReuseAddress = 2;

    readonly Lock gate = new();
    Socket? bound;

    /// <summary>The port's number, once bound; what was asked for before.</summary>
    public int Number { get; private set; } = number;

    /// <summary>The socket to listen on, bound to the port; it stays the same until the next stop.</summary>
    public Socket Socket
    {
        get
        {
            lock (gate)
                return bound ??= Bind();
        }
    }

    /// <summary>Stops the socket's listening at once and holds the port with a fresh one.</summary>
    public void Stop()
    {
        lock (gate)
        {
            Close();
            bound = Bind();
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    // Closing a listener is not enough: a program that this process starts holds a copy of its open sockets until it
    // has loaded, and until then the listener goes on taking connections, which its closing later resets. Shut down,
    // it stops listening whoever holds it.
    void Close()
    {
        if (Interlocked.Exchange(ref bound, null) is not { } socket)
            return;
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

    Socket Bind()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Connections that the server itself closed linger on the port for a while; they must not keep it from
            // being bound again when the server comes back. A port on which another program listens stays refused.
            if (OperatingSystem.IsLinux())
                socket.SetRawSocketOption(SocketLevel, ReuseAddress, BitConverter.GetBytes(1));
            else
                socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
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
}
