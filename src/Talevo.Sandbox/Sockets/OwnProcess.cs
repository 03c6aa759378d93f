using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Talevo.Protocol;

namespace Talevo.Sandbox.Sockets;

/// <summary>
/// Tells whether a connection comes from the process that runs the sandbox, such as the app that started it: only
/// its owner can be in there. The process notes the connections it opens (<see cref="LocalConnections"/>), so the
/// answer costs the same however many descriptors it holds. Where the system does not say, no connection counts.
/// </summary>
static partial class OwnProcess
{
    const ushort InterNetwork = 2;
    const ushort InterNetworkV6 = 10;

    public static bool Holds(Socket accepted)
    {
        if (
            !OperatingSystem.IsLinux()
            || accepted.RemoteEndPoint is not IPEndPoint peer
            || accepted.LocalEndPoint is not IPEndPoint local
            || LocalConnections.OnPort(peer.Port) is not { } candidate
        )
            return false;
        var handle = candidate.SafeHandle;
        var held = false;
        try
        {
            handle.DangerousAddRef(ref held);
            var descriptor = (int)handle.DangerousGetHandle();
            // The kernel's word, not the socket's memory of it: only the client's end of this very connection has
            // the peer's address as its own and ours as its far end, while it is open.
            return peer.Equals(Address(descriptor, GetName)) && local.Equals(Address(descriptor, GetPeerName));
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
        finally
        {
            if (held)
                handle.DangerousRelease();
        }
    }

    delegate int NameOf(int socket, Span<byte> address, ref int length);

    // A socket of both families names an IPv4 address as an IPv6 one.
    static IPEndPoint? Address(int descriptor, NameOf ask)
    {
        Span<byte> address = stackalloc byte[128];
        var length = address.Length;
        if (ask(descriptor, address, ref length) != 0)
            return null;
        var ip = MemoryMarshal.Read<ushort>(address) switch
        {
            InterNetwork => new IPAddress(address[4..8]),
            InterNetworkV6 => new IPAddress(address[8..24]),
            _ => null,
        };
        return ip is null ? null : new(ip.IsIPv4MappedToIPv6 ? ip.MapToIPv4() : ip, address[2] << 8 | address[3]);
    }

    [LibraryImport("libc", EntryPoint = "getsockname")]
    private static partial int GetName(int socket, Span<byte> address, ref int length);

    [LibraryImport("libc", EntryPoint = "getpeername")]
    private static partial int GetPeerName(int socket, Span<byte> address, ref int length);
}
