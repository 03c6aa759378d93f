using System.Net.Sockets;
using Talevo.Protocol;
using Talevo.Sandbox;
using static Talevo.Protocol.ApiTranslator;

namespace Talevo.Tests.Sandbox;

// Alone, because what the process allocates meanwhile is a measure.
[CollectionDefinition(nameof(SandboxPeerTests), DisableParallelization = true)]
public sealed class SandboxPeerCollection;

/// <summary>How the sandbox takes connections: which are its own, and how many another program may hold.</summary>
[Collection(nameof(SandboxPeerTests))]
public sealed class SandboxPeerTests(ITestOutputHelper output) : IDisposable
{
    const int MostPerPeer = 4;

    readonly TestSandbox sandbox = new(options => options with { MostConnectionsPerPeer = MostPerPeer });

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public async Task Another_program_holds_no_more_connections_than_it_may_and_the_sandbox_s_own_are_not_counted()
    {
        const int Flood = 12;
        // Connections that this process did not note as its own are another program's, to the sandbox.
        var flood = Enumerable
            .Range(0, Flood)
            .Select(_ => new TcpClient(SandboxServer.Host, sandbox.Server.GamePort))
            .ToList();
        SpinWait.SpinUntil(
            () => flood.Count(IsClosedByServer) >= Flood - MostPerPeer && sandbox.Server.ConnectionCount >= MostPerPeer,
            TimeSpan.FromSeconds(30)
        );
        var refused = flood.Where(IsClosedByServer).ToList();
        Assert.Equal((Flood - MostPerPeer, MostPerPeer), (refused.Count, sandbox.Server.ConnectionCount));
        Assert.Contains(sandbox.Log, line => line.Contains("refused", StringComparison.Ordinal));

        var own = Enumerable.Range(0, MostPerPeer + 2).Select(_ => sandbox.Connect()).ToList();
        Assert.Equal(2 * MostPerPeer + 2, sandbox.Server.ConnectionCount);

        // A place that is given up is free for the next.
        var kept = flood.Except(refused).ToList();
        kept[0].Dispose();
        SpinWait.SpinUntil(() => sandbox.Server.ConnectionCount == 2 * MostPerPeer + 1, TimeSpan.FromSeconds(30));
        using var next = new TcpClient(SandboxServer.Host, sandbox.Server.GamePort);
        next.GetStream().Write(Frame.Of(CreatePing()));
        var answer = await Frame
            .ReadAsync(next.GetStream(), TestContext.Current.CancellationToken)
            .WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        Assert.NotNull(answer);

        flood.ForEach(client => client.Dispose());
        own.ForEach(client => client.Dispose());
    }

    [Fact]
    public void Telling_the_sandbox_s_own_connections_costs_the_same_however_many_descriptors_the_process_holds()
    {
        const int Connections = 20;
        AllocatedForEach(Connections);
        var alone = AllocatedForEach(Connections);
        var files = Enumerable.Range(0, 2000).Select(_ => File.OpenRead("/dev/null")).ToList();
        var crowded = AllocatedForEach(Connections);
        files.ForEach(file => file.Dispose());

        output.WriteLine($"allocated for each connection: {alone} bytes alone, {crowded} with 2,000 files open");
        Assert.InRange(crowded - alone, long.MinValue, 16 << 10);
    }

    // What the process allocates while a connection of its own is made and answered, for each one.
    long AllocatedForEach(int connections)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var made = Enumerable.Range(0, connections).Select(_ => sandbox.Connect()).ToList();
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        made.ForEach(client => client.Dispose());
        SpinWait.SpinUntil(() => sandbox.Server.ConnectionCount == 0, TimeSpan.FromSeconds(30));
        return allocated / connections;
    }

    // The sandbox sends nothing unasked, so a connection that can be read has been closed.
    static bool IsClosedByServer(TcpClient client) =>
        client.Client.Poll(0, SelectMode.SelectRead) && client.Client.Available == 0;
}
