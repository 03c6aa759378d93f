using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Talevo.Sandbox.Sockets;

/// <summary>
/// Tells whether a connection comes from the process that runs the sandbox, such as the app that started it: only
/// its owner can be in there. Where the system does not say, no connection does.
/// </summary>
static partial class OwnProcess
{
    const string Handles = "/proc/self/fd";
    const ushort InterNetwork = 2;
    const ushort InterNetworkV6 = 10;

    public static bool Holds(Socket accepted)
    {
        if (
            !OperatingSystem.IsLinux()
            || accepted.RemoteEndPoint is not IPEndPoint peer
            || accepted.LocalEndPoint is not IPEndPoint local
        )
            return false;
        try
        {
            // The client's end is a socket here whose own address is the peer's and whose far end is ours.
            return SocketsHere()
                .Any(descriptor =>
                    peer.Equals(Address(descriptor, GetName)) && local.Equals(Address(descriptor, GetPeerName))
                );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static IEnumerable<int> SocketsHere() =>
        Directory
            .EnumerateFileSystemEntries(Handles)
            .Where(handle => TargetOf(handle)?.StartsWith("socket:", StringComparison.Ordinal) == true)
            .Select(handle => int.Parse(Path.GetFileName(handle)));

    static string? TargetOf(string handle)
    {
        try
        {
            return new FileInfo(handle).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A handle closed while the folder was read.
            return null;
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
