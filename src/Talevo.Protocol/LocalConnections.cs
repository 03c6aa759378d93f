using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Talevo.Protocol;

/// <summary>
/// The game connections that this process opens, by their port, so that a server in the same process can tell its
/// own peers from other programs' at once, without looking through the process's descriptors.
/// </summary>
public static class LocalConnections
{
    // Weak, so that a connection that is let go is forgotten with its socket.
    [DeviceWide("the sockets of this process by port, each forgotten with its socket")]
    static readonly ConcurrentDictionary<int, WeakReference<Socket>> ByPort = new();

    /// <summary>Gives the socket a port of its own and notes it as this process's; call it before connecting.</summary>
    /// <exception cref="SocketException">No port could be had.</exception>
    public static void Open(Socket socket)
    {
        var any = socket.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any;
        socket.Bind(new IPEndPoint(any, 0));
        ByPort[((IPEndPoint)socket.LocalEndPoint!).Port] = new(socket);
    }

    /// <summary>The socket of this process that was given the port, while it is held; it may have closed since.</summary>
    public static Socket? OnPort(int port) =>
        ByPort.TryGetValue(port, out var held) && held.TryGetTarget(out var socket) ? socket : null;
}
