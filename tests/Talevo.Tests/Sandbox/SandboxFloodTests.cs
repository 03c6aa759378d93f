/*
 * Puts load on the sandbox in three ways: a peer that never reads its answers, more traffic than
 * the history may keep, and a crowd of new guests. Each test drives real connections against a
 * `TestSandbox` with lowered limits, then checks both the limit and that ordinary service goes on.
 * Times and memory growth are only written to the output, because they vary with the machine,
 * while the assertions rest on counts, bytes and log lines.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Sandbox;
using Talevo.Sandbox.Accounts;
using static Talevo.Protocol.ApiTranslator;

namespace Talevo.Tests.Sandbox;

/// <summary>Peers on this machine that wear the sandbox down, and what its other readers meet meanwhile.</summary>
public sealed class SandboxFloodTests(ITestOutputHelper output) : IDisposable
{
    // Few hashes at a time, so that a crowd takes long enough for other readers to be held back, if they are.
    readonly TestSandbox sandbox = new(options => options with { SlowWorkers = 2, MostUnsentBytes = 1 << 20 });

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_peer_that_sends_and_never_reads_is_dropped_before_its_answers_pile_up()
    {
        const int Requests = 20_000;
        var reader = sandbox.SignIn(sandbox.NewReader());
        // The small receive buffer fills quickly, so unread answers soon back up on the server's
        // side.
        using var peer = new TcpClient(SandboxServer.Host, sandbox.Server.GamePort) { ReceiveBufferSize = 4096 };
        // Both connections must be counted first, or a count of 1 below could mean that the peer
        // had not yet been accepted.
        SpinWait.SpinUntil(() => sandbox.Server.ConnectionCount == 2, TimeSpan.FromSeconds(30));
        sandbox.Server.SignIn(sandbox.NewReader());
        var memory = GC.GetTotalMemory(forceFullCollection: true);

        // `sent` lives outside the loop, so after a failed write it still holds the number of
        // requests written.
        var (sent, request) = (0, Frame.Of(CreateEnterHome()));
        try
        {
            for (; sent < Requests; sent++)
                peer.GetStream().Write(request);
        }
        catch (IOException)
        {
            // Dropped.
        }
        // The drop must come before the sandbox has answered them all, however long a busy machine takes to get there.
        bool Dropped() => sandbox.Server.ConnectionCount == 1;
        bool AllAnswered() => sandbox.Server.Received<EnterHome>().Count == sent;
        // Ends at the drop, when all requests have been taken, or after five minutes. The wait
        // after it gives a drop under way 30 seconds more.
        for (var waited = Stopwatch.StartNew(); !Dropped() && !AllAnswered() && waited.Elapsed.TotalMinutes < 5; )
            Thread.Sleep(100);
        var dropped = SpinWait.SpinUntil(Dropped, TimeSpan.FromSeconds(30));
        var grown = GC.GetTotalMemory(forceFullCollection: true) - memory;

        output.WriteLine($"{sent} requests sent; dropped: {dropped}; the process grew by {grown >> 20} MiB");
        Assert.True(dropped, $"{sent} requests were taken from a peer that reads nothing");
        Assert.Contains(sandbox.Log, line => line.Contains("does not read", StringComparison.Ordinal));
        // A full round trip shows that the other reader is still served.
        reader.Ask();
    }

    [Fact]
    public async Task What_is_kept_of_the_traffic_stays_within_its_bytes_and_holds_the_latest()
    {
        const int Calls = 64;
        var budget = sandbox.Server.Options.HistoryBytes;
        using var http = new HttpClient { BaseAddress = new(sandbox.Server.WebAddress) };
        var body = new byte[1 << 20];
        for (var i = 0; i < Calls; i++)
            await http.PostAsync($"/flood/{i}", new ByteArrayContent(body), TestContext.Current.CancellationToken);
        // A small body after 64 MiB of large ones, to show that the oldest calls give way and not
        // the newest.
        await http.PostAsync("/flood/last", new StringContent("{}"), TestContext.Current.CancellationToken);

        var client = sandbox.Connect();
        var line = new string('x', 8_000);
        // 2,500 lines of 8,000 characters make 20 million. They need only be received, not obeyed,
        // so the client does not sign in.
        client.Ask([.. Enumerable.Repeat(CreateDevCmd(line), 2500)]);

        var kept = sandbox.Server.WebCalls;
        output.WriteLine($"{kept.Count} web calls kept, {kept.Sum(call => call.Body.Length)} bytes of bodies");
        Assert.InRange(kept.Sum(call => (long)call.Body.Length), 0, budget);
        Assert.Equal("{}", kept[^1].Text);
        var requests = sandbox.Server.Received<DevCmd>();
        // `Length` counts characters, which equal UTF-8 bytes here because the line is plain
        // ASCII. The sum is taken as long because summing ints throws on overflow.
        Assert.InRange(requests.Sum(request => (long)request.command.Length), 0, budget);
        Assert.Equal(line, requests[^1].command);
    }

    [Fact]
    public void Guests_made_in_a_crowd_hold_no_other_reader_back()
    {
        const int Crowd = 96;
        var readerId = sandbox.NewReader();
        var reader = sandbox.SignIn(readerId);
        var crowd = Enumerable.Range(0, Crowd).Select(_ => sandbox.Connect()).ToList();
        // `Send` does not wait for an answer, so all 96 requests are pending together.
        for (var i = 0; i < Crowd; i++)
            crowd[i].Send(CreateNewUserWithInstanceId(1, $"device {i}"));

        // Each answer to the reader counts the guests that were made while it waited.
        var (mostMeanwhile, pings, longest) = (0, 0, TimeSpan.Zero);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var before = 0; before < Crowd; pings++)
        {
            var asked = clock.Elapsed;
            reader.Ask();
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (clock.Elapsed - asked).Ticks));
            // The right side is worked out before either variable changes: with 10 guests before
            // and 13 now, 3 were made during this wait.
            var made = sandbox.Server.With((Readers readers) => readers.CountSince(readerId));
            (mostMeanwhile, before) = (Math.Max(mostMeanwhile, made - before), made);
        }

        output.WriteLine(
            $"{pings} answers; at most {mostMeanwhile} of {Crowd} guests made while one waited; the longest wait {longest.TotalMilliseconds:0} ms, all {clock.ElapsedMilliseconds} ms"
        );
        var guests = 0;
        // The handlers can be set this late because the peers have read nothing yet; the `Ask`
        // below takes in the waiting answers.
        crowd.ForEach(peer => peer.Events.OnNewUserData = (_, _) => guests++);
        crowd.ForEach(peer => peer.Ask());
        Assert.Equal(Crowd, guests);
        // At most 12 of the 96 may be made during one wait. A reader queued behind the crowd would
        // see far more.
        Assert.InRange(mostMeanwhile, 0, Crowd / 8);
    }
}
