using System.Net;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Talevo.Testing.Isolation;

/// <summary>
/// Tells what is on its way between the TCP sockets of this process, as the kernel sees them: bytes sent that the other
/// end has not taken in, bytes taken in that nobody has read, a connection half made or not yet accepted. A busy
/// kernel carries loopback packets on a thread of its own, outside the process, so a request can be on its way while
/// every thread of the process sleeps.
/// </summary>
sealed partial class LoopbackTraffic
{
    const string Status = "/proc/self/status";
    const string TableSize = "FDSize:";
    const int TcpLevel = 6;
    const int TcpInfoOption = 11;
    const int UnreadBytes = 0x541B;

    // The offsets of struct tcp_info in linux/tcp.h.
    const int InfoSize = 232;
    const int StateAt = 0;
    const int BacklogAt = 24;
    const int ReceivedAt = 128;
    const int UnsentAt = 144;
    const int SentAt = 200;
    const int ResentAt = 208;

    enum TcpState : byte
    {
        Established = 1,
        SynSent = 2,
        SynReceived = 3,
        Closed = 7,
        Listening = 10,
    }

    sealed record Socket(TcpState State, IPEndPoint Local, IPEndPoint? Remote, long Received, long Sent, long Unsent)
    {
        public int Backlog { get; init; }
        public int Unread { get; init; }
    }

    /// <summary>What is under way, or null when nothing is.</summary>
    public string? UnderWay()
    {
        var sockets = Snapshot();
        var ends = new Dictionary<(IPEndPoint, IPEndPoint), Socket>();
        foreach (var socket in sockets)
        {
            if (socket.Remote is { } remote)
                ends.TryAdd((socket.Local, remote), socket);
        }
        var ownPorts = sockets
            .Where(s => s.State is TcpState.Listening or TcpState.Closed)
            .Select(s => s.Local.Port)
            .ToHashSet();

        foreach (var socket in sockets)
        {
            if (socket.State == TcpState.Listening && socket.Backlog > 0)
                return $"{socket.Backlog} connections wait on {socket.Local} to be accepted";
            if (socket.Remote is not { } remote || !IPAddress.IsLoopback(remote.Address))
                continue;

            if (socket.State is TcpState.SynSent or TcpState.SynReceived)
                return $"a connection from {socket.Local} to {remote} is being made";
            if (ends.TryGetValue((remote, socket.Local), out var peer))
            {
                if (socket.Unsent > 0 || socket.Sent > peer.Received)
                    return $"{socket.Sent + socket.Unsent - peer.Received} bytes are on their way to {remote}";
                if (socket.Unread > 0)
                    return $"{socket.Unread} bytes wait at {socket.Local} to be read";
            }
            // The other end is one of ours, but it has closed and its last packet has not come, or it is not accepted.
            else if (
                socket.State == TcpState.Established
                && (ownPorts.Contains(remote.Port) || ownPorts.Contains(socket.Local.Port))
            )
                return $"the other end of {socket.Local} has gone, and the news is on its way";
        }
        return null;
    }

    readonly SafeFileHandle status = File.OpenHandle(Status);
    readonly byte[] statusText = new byte[4096];

    // Asking each descriptor is quicker than listing them, and every open one is below the size of the table.
    List<Socket> Snapshot()
    {
        var sockets = new List<Socket>();
        Span<byte> info = stackalloc byte[InfoSize];
        for (int descriptor = 0, size = DescriptorTableSize(); descriptor < size; descriptor++)
        {
            var length = InfoSize;
            info.Clear();
            if (GetOption(descriptor, TcpLevel, TcpInfoOption, info, ref length) != 0)
                continue; // Not a TCP socket, or closed just now.
            if (Address(descriptor, local: true) is not { } local)
                continue;

            var state = (TcpState)info[StateAt];
            var unread = 0;
            if (state != TcpState.Listening)
                _ = Control(descriptor, UnreadBytes, ref unread);
            sockets.Add(
                new(
                    state,
                    local,
                    Address(descriptor, local: false),
                    Read(info, ReceivedAt),
                    Read(info, SentAt) - Read(info, ResentAt),
                    MemoryMarshal.Read<uint>(info[UnsentAt..])
                )
                {
                    Backlog = MemoryMarshal.Read<int>(info[BacklogAt..]),
                    Unread = unread,
                }
            );
        }
        return sockets;
    }

    int DescriptorTableSize()
    {
        var text = Encoding.ASCII.GetString(statusText, 0, RandomAccess.Read(status, statusText, 0));
        var line = text[(text.IndexOf(TableSize, StringComparison.Ordinal) + TableSize.Length)..];
        return int.Parse(line[..line.IndexOf('\n')]);
    }

    static long Read(ReadOnlySpan<byte> info, int at) => (long)MemoryMarshal.Read<ulong>(info[at..]);

    // A socket of both families may carry IPv4, which it names as an IPv6 address.
    static IPEndPoint? Address(int descriptor, bool local)
    {
        Span<byte> address = stackalloc byte[128];
        var length = address.Length;
        var status = local ? GetName(descriptor, address, ref length) : GetPeerName(descriptor, address, ref length);
        if (status != 0)
            return null;

        var port = address[2] << 8 | address[3];
        var ip = MemoryMarshal.Read<ushort>(address) switch
        {
            2 => new IPAddress(address[4..8]),
            10 => new IPAddress(address[8..24]),
            _ => null,
        };
        return ip is null ? null : new(ip.IsIPv4MappedToIPv6 ? ip.MapToIPv4() : ip, port);
    }

    [LibraryImport("libc", EntryPoint = "getsockopt")]
    private static partial int GetOption(int socket, int level, int name, Span<byte> value, ref int length);

    [LibraryImport("libc", EntryPoint = "getsockname")]
    private static partial int GetName(int socket, Span<byte> address, ref int length);

    [LibraryImport("libc", EntryPoint = "getpeername")]
    private static partial int GetPeerName(int socket, Span<byte> address, ref int length);

    [LibraryImport("libc", EntryPoint = "ioctl")]
    private static partial int Control(int descriptor, nuint request, ref int value);
}
