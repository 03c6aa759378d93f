/*
 * Floods a sandbox running in this process in three ways and reports the cost. Two floods, large
 * posts and requests whose answers go unread, are measured by Kept as growth of the managed heap.
 * The third has a crowd ask for guests while a signed-in reader keeps asking, and measures that
 * reader's longest wait.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Talevo.Protocol;
using Talevo.Sandbox;
using Talevo.Sandbox.Accounts;
using static Talevo.Protocol.ApiTranslator;

namespace Talevo.Benchmarks;

/// <summary>Peers on this machine that flood the sandbox: what it keeps of them, and what its other readers wait.</summary>
sealed class FloodBenchmark : Benchmark
{
    const int Posts = 600;
    const int HomeRequests = 20_000;
    const int Guests = 300;

    public override void Run()
    {
        using var sandbox = new TestSandbox();
        Report($"Kept after {Posts} posts of 1 MiB", Kept(() => Post(sandbox)), "MB", under: 24);
        Report(
            $"Kept for a peer that sends {HomeRequests:N0} requests and never reads",
            Kept(() => Unread(sandbox)),
            "MB",
            under: 16
        );
        var (wait, meanwhile) = WaitAmongGuests(sandbox);
        Report($"Longest wait of a reader while {Guests} guests are made at once", wait, "ms", under: 250);
        Report("Guests made while that reader waited", meanwhile, "", under: Guests / 10);
    }

    // What the process still holds once the flood is over and collected.
    static double Kept(Action flood)
    {
        // Both readings force a full collection, so garbage from the flood doesn't count. The
        // sandbox shares this heap, which is why its holdings show here.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        flood();
        return (GC.GetTotalMemory(forceFullCollection: true) - before) / 1e6;
    }

    static void Post(TestSandbox sandbox)
    {
        using var http = new HttpClient { BaseAddress = new(sandbox.Server.WebAddress) };
        // One array serves all the posts. Were the sandbox to keep the bodies, 600 of them would
        // come to about 629 MB, against a limit of 24.
        var body = new byte[1 << 20];
        for (var i = 0; i < Posts; i++)
            http.PostAsync($"/flood/{i}", new ByteArrayContent(body)).GetAwaiter().GetResult().Dispose();
    }

    static void Unread(TestSandbox sandbox)
    {
        var connections = sandbox.Server.ConnectionCount;
        // The small receive buffer fills quickly, so unread answers soon back up towards the
        // sandbox.
        using var peer = new TcpClient(SandboxServer.Host, sandbox.Server.GamePort) { ReceiveBufferSize = 4096 };
        // SignIn is given no connection, so the server must have counted this peer first.
        SpinWait.SpinUntil(() => sandbox.Server.ConnectionCount > connections, TimeSpan.FromSeconds(30));
        sandbox.Server.SignIn(sandbox.NewReader());
        var request = Frame.Of(CreateEnterHome());
        try
        {
            for (var i = 0; i < HomeRequests; i++)
                peer.GetStream().Write(request);
        }
        catch (IOException)
        {
            // Dropped.
        }
        // Measured while the peer is still connected, if it is.
        SpinWait.SpinUntil(() => sandbox.Server.ConnectionCount == connections, TimeSpan.FromSeconds(10));
    }

    static (double Wait, int Meanwhile) WaitAmongGuests(TestSandbox sandbox)
    {
        var readerId = sandbox.NewReader();
        var reader = sandbox.SignIn(readerId);
        // The crowd connects before anything is sent, so that the requests go out in one burst.
        var crowd = Enumerable.Range(0, Guests).Select(_ => sandbox.Connect()).ToList();
        for (var i = 0; i < Guests; i++)
            crowd[i].Send(CreateNewUserWithInstanceId(1, $"device {i}"));

        var (longest, meanwhile) = (TimeSpan.Zero, 0);
        // Ends when the count reaches 300. If one pass finds 40 guests and the next 65, meanwhile
        // becomes 25, still under the limit of 30.
        for (var before = 0; before < Guests; )
        {
            var clock = Stopwatch.StartNew();
            reader.Ask();
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, clock.Elapsed.Ticks));
            var made = sandbox.Server.With((Readers readers) => readers.CountSince(readerId));
            (meanwhile, before) = (Math.Max(meanwhile, made - before), made);
        }
        return (longest.TotalMilliseconds, meanwhile);
    }
}
