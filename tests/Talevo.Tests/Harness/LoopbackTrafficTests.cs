/*
 * Checks how LoopbackTraffic decides that something is still under way between the two ends of a
 * local connection. The table feeds UnderWay hand-made socket ends, built by Listener, Sending and
 * Taking, and compares its sentence, or null when nothing is pending. The last test opens real
 * sockets and passes a Snapshot of them to the same method, which ties the made-up ends to what
 * the system reports.
 */
using System.Net;
using System.Net.Sockets;
using Talevo.Testing.Isolation;
using static Talevo.Testing.Isolation.LoopbackTraffic;

namespace Talevo.Tests.Harness;

/// <summary>What keeps a journey's next frame waiting: only what the kernel has not yet handed to the other end.</summary>
public sealed class LoopbackTrafficTests
{
    static readonly IPEndPoint Server = new(IPAddress.Loopback, 4000);
    static readonly IPEndPoint Client = new(IPAddress.Loopback, 50000);
    static readonly IPEndPoint Elsewhere = new(IPAddress.Parse("10.1.2.3"), 443);

    /// <summary>
    /// Backlog counts connections made but not yet accepted.
    /// </summary>
    static End Listener(int backlog = 0) => new(TcpState.Listening, Server) { Backlog = backlog };

    /// <summary>
    /// The client's end of the connection; Taking is the same pair of addresses seen from the
    /// server, so that UnderWay can match the two.
    /// </summary>
    static End Sending(long sent, long unsent = 0) =>
        new(TcpState.Established, Client, Server) { Sent = sent, Unsent = unsent };

    static End Taking(long received, int unread = 0) =>
        new(TcpState.Established, Server, Client) { Received = received, Unread = unread };

    public static TheoryData<string, End[], string?> Cases =>
        new()
        {
            { "all taken in", [Listener(), Sending(10), Taking(10)], null },
            { "taken in, not read", [Sending(10), Taking(10, unread: 10)], null },
            { "taken in with the end", [Sending(10), Taking(11)], null },
            { "on the wire", [Sending(10), Taking(7)], "3 bytes are on their way to 127.0.0.1:4000" },
            { "still to send", [Sending(10, unsent: 5), Taking(10)], "5 bytes are on their way" },
            { "held back by a slow reader", [Sending(10, unsent: 5), Taking(10, unread: 10)], null },
            { "being made", [new(TcpState.SynSent, Client, Server)], "is being made" },
            { "made elsewhere", [new(TcpState.SynSent, Client, Elsewhere)], null },
            { "waiting to be accepted", [Listener(backlog: 1), Sending(0)], null },
            { "half made, or closed", [Listener(), Sending(0)], "1 connections to port 4000" },
            { "closed by the server that stopped", [new(TcpState.Closed, Server), Sending(0)], "port 4000" },
            { "closed by the client", [Listener(), Taking(0)], "the client of 127.0.0.1:4000 has closed" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_what_the_kernel_still_carries_is_under_way(string _, End[] sockets, string? underWay)
    {
        var said = UnderWay(sockets);
        if (underWay is null)
            Assert.Null(said);
        else
            Assert.Contains(underWay, said);
    }

    [Fact]
    public void The_kernel_is_read_rightly()
    {
        // Port 0 lets the system pick a free port, which is read back below.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var server = (IPEndPoint)listener.LocalEndpoint;
        using var client = new TcpClient();
        client.Connect(server);
        using var accepted = listener.AcceptSocket();
        // Connected but not accepted, so it stays in the listener's backlog and makes the expected
        // count 1.
        using var waiting = new TcpClient();
        waiting.Connect(server);
        client.Client.Send([1, 2, 3]);
        // Send returns before the bytes need have arrived; the snapshot must wait until all three
        // can be read.
        SpinWait.SpinUntil(() => accepted.Available == 3, TimeSpan.FromSeconds(10));

        // Other tests of the process may have their own traffic under way; only this server's sockets are looked at.
        var sockets = new LoopbackTraffic()
            .Snapshot()
            .Where(s => s.Local.Port == server.Port || s.Remote?.Port == server.Port)
            .ToList();

        // The client's socket is of both families, and names its address as IPv6.
        var local = (IPEndPoint)client.Client.LocalEndPoint!;
        local = new(local.Address.MapToIPv4(), local.Port);
        Assert.Contains(sockets, s => s is { State: TcpState.Listening, Backlog: 1 } && s.Local.Equals(server));
        Assert.Contains(sockets, s => s.Local.Equals(local) && server.Equals(s.Remote) && s.Sent == 3);
        Assert.Contains(sockets, s => local.Equals(s.Remote) && s is { Received: 3, Unread: 3 });
        // Three unread bytes and one unaccepted connection remain, yet neither is under way,
        // because the kernel has delivered both.
        Assert.Null(UnderWay(sockets));
    }
}
