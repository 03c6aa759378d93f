using System.Net;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Talevo.Testing.Isolation;

/// <summary>
/// Tells what is on its way between the TCP sockets of this process, as the kernel sees them: bytes sent that the other
/// end's kernel has not taken in, a connection half made, the news of a closed end. A busy kernel carries loopback
/// packets on a thread of its own, outside the process, so a request can be on its way while every thread of the
/// process sleeps. What the kernel has taken in has woken the thread that waits for it, if any does; so bytes that
/// wait to be read, or connections to be accepted, are the business of whoever will read or accept them.
/// </summary>
public sealed partial class LoopbackTraffic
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

    readonly SafeFileHandle status = File.OpenHandle(Status);
    readonly byte[] statusText = new byte[4096];

    public enum TcpState : byte
    {
        Established = 1,
        SynSent = 2,
        SynReceived = 3,
        Closed = 7,
        Listening = 10,
    }

    /// <summary>One end of a TCP connection of this process: the bytes it has sent once, taken in, holds unsent and holds unread.</summary>
    public sealed record End(TcpState State, IPEndPoint Local, IPEndPoint? Remote = null)
    {
        public long Sent { get; init; }
        public long Received { get; init; }
        public long Unsent { get; init; }
        public int Unread { get; init; }

        /// <summary>Of a listening socket: the connections made that wait to be accepted.</summary>
        public int Backlog { get; init; }
    }

    /// <summary>What is under way now, or null when nothing is.</summary>
    public string? UnderWay() => UnderWay(Snapshot());

    public static string? UnderWay(IReadOnlyList<End> sockets)
    {
        var ends = new Dictionary<(IPEndPoint, IPEndPoint), End>();
        var backlogs = new Dictionary<int, int>();
        foreach (var socket in sockets)
        {
            if (socket.Remote is { } remote)
                ends.TryAdd((socket.Local, remote), socket);
            // Bound but not listening, a server refuses connections and has closed those it had.
            if (socket.State is TcpState.Listening or TcpState.Closed && socket.Local.Port != 0)
                backlogs[socket.Local.Port] = backlogs.GetValueOrDefault(socket.Local.Port) + socket.Backlog;
        }

        var unmatched = new Dictionary<int, int>();
        foreach (var socket in sockets)
        {
            if (socket.Remote is not { } remote || !IPAddress.IsLoopback(remote.Address))
                continue;
            if (socket.State is TcpState.SynSent or TcpState.SynReceived)
                return $"a connection from {socket.Local} to {remote} is being made";

            if (ends.TryGetValue((remote, socket.Local), out var peer))
            {
                // Bytes not sent yet, when the other end has read all, wait for nothing but the kernel.
                if (socket.Sent > peer.Received || socket.Unsent > 0 && peer.Unread == 0)
                    return $"{socket.Sent + socket.Unsent - peer.Received} bytes are on their way to {remote}";
            }
            else if (socket.State == TcpState.Established && backlogs.ContainsKey(socket.Local.Port))
                return $"the client of {socket.Local} has closed, and the news is on its way";
            else if (socket.State == TcpState.Established && backlogs.ContainsKey(remote.Port))
                unmatched[remote.Port] = unmatched.GetValueOrDefault(remote.Port) + 1;
        }

        // Connections to a server of ours whose other end is nowhere: either they wait to be accepted, or the news
        // that the server has closed them, or the last step of making them, is on its way.
        foreach (var (port, count) in unmatched)
        {
            if (count > backlogs[port])
                return $"{count - backlogs[port]} connections to port {port} are being made or closed";
        }
        return null;
    }

    /// <summary>Every TCP socket of this process.</summary>
    // Asking each descriptor is quicker than listing them, and every open one is below the size of the table.
    public List<End> Snapshot()
    {
        var sockets = new List<End>();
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
                new(state, local, Address(descriptor, local: false))
                {
                    Sent = Read(info, SentAt) - Read(info, ResentAt),
                    Received = Read(info, ReceivedAt),
                    Unsent = MemoryMarshal.Read<uint>(info[UnsentAt..]),
                    Unread = unread,
                    Backlog = state == TcpState.Listening ? MemoryMarshal.Read<int>(info[BacklogAt..]) : 0,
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
