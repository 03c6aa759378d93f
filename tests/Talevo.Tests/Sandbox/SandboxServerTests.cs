/*
 * Checks how the sandbox server behaves at its edges: input it cannot read, limits on log lines
 * and connections, dropped connections, and game and web listeners that stop and start again.
 * xUnit builds a new instance for each test case, so a case has its own TestSandbox, reached
 * through Server and torn down by Dispose. Tests that need other options or folders start a
 * further server of their own. Clients and bare sockets drive the server, and the outcome is read
 * from its log, from its state through Server.With, or from the error that a client gets. The
 * static helpers at the end play the outside world.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Sandbox;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Library;
using Talevo.Sandbox.Web;

namespace Talevo.Tests.Sandbox;

public sealed class SandboxServerTests : IDisposable
{
    readonly TestSandbox sandbox = new();

    SandboxServer Server => sandbox.Server;

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_story_that_cannot_be_read_is_left_out_of_the_library()
    {
        using var folder = new TempFolder();
        // Only the first is complete: the second is YAML that never closes, the third has an id
        // that is no number and the fourth has no form. That leaves one story in the library and
        // accounts for the three notes.
        string[] infos = ["{ id: 1, form: chat }", "{ id: 2, form: [", "{ id: x, form: chat }", "{ id: 4 }"];
        foreach (var (index, info) in infos.Index())
        {
            Directory.CreateDirectory(folder[$"stories/{index}"]);
            File.WriteAllText(folder[$"stories/{index}/storyinfo.yaml"], info);
        }
        List<string> notes = [];
        // The log is handed over with the options, so lines written while Start is still running
        // are caught too.
        using var server = SandboxServer.Start(new(folder.Path, folder.Path) { Log = notes.Add });

        Assert.Equal(1u, Assert.Single(server.With((StoryLibrary library) => library.All)).Id);
        Assert.Equal(3, notes.Count);
    }

    [Fact]
    public void Requests_that_cannot_be_served_are_logged_and_the_connection_stays()
    {
        var client = sandbox.Connect();
        // The UpdateRegenTicket below must get no answer; one would raise this event and fail the
        // test.
        client.Events.OnUpdateTicket = _ => Assert.Fail("Nobody is signed in.");

        // These two sends make one "could not be read" line each. The requests in the Ask after
        // them still reach the server, which shows that the connection was kept.
        client.SendBytes([0, 0, 0xFF, 0xFF]);
        client.SendBytes([1, 0, 0x54, 0x04, 7]);
        client.Ask(ApiTranslator.CreateUnlockRoom("ห้อง"), ApiTranslator.CreateUpdateRegenTicket());

        // Only the last four lines are compared, so whatever the sandbox logged before them does
        // not matter.
        Assert.Equal(
            [
                "[Sandbox] A request could not be read",
                "[Sandbox] A request could not be read",
                "[Sandbox] UnlockRoom gets no answer",
                "[Sandbox] UpdateRegenTicket came before signing in",
            ],
            sandbox.Log.TakeLast(4)
        );
        // A request that gets no answer is still recorded, with its Thai text intact.
        Assert.Equal([new("ห้อง")], Server.Received<UnlockRoom>());
    }

    [Fact]
    public void Each_connection_writes_its_budget_of_lines_a_minute_and_tells_how_many_it_left_out()
    {
        const string Unread = "[Sandbox] A request could not be read";
        using var limited = new TestSandbox(options => options with { MostLogLinesPerMinute = 3 });
        // The two clients have separate budgets, so the other one's line is written although the
        // flooding one has used up its three.
        var (flooding, other) = (limited.Connect(), limited.Connect());
        byte[] unreadable = [0, 0, 0xFF, 0xFF];

        // Of these ten frames three are written and seven only counted.
        flooding.SendBytes([.. Enumerable.Repeat(unreadable, 10).SelectMany(frame => frame)]);
        // The expected order needs the ten frames to be handled before the other client's line and
        // before the clock moves, so the flooding client asks first.
        flooding.Ask();
        other.Ask(ApiTranslator.CreateUpdateRegenTicket());
        // A minute later there is room for three lines again, and the seven left out are told
        // ahead of them.
        limited.Clock.Advance(TimeSpan.FromMinutes(1));
        flooding.SendBytes([.. Enumerable.Repeat(unreadable, 5).SelectMany(frame => frame)]);
        flooding.Ask();
        // Two of the last five frames are still untold, and their count comes with the closing.
        // The server notices that in its own time, so the test waits for the ninth line: 3 + 1 + 1
        // + 3 + 1.
        flooding.Dispose();
        SpinWait.SpinUntil(() => limited.Log.Count == 9, TimeSpan.FromSeconds(30));

        Assert.Equal(
            [
                Unread,
                Unread,
                Unread,
                "[Sandbox] UpdateRegenTicket came before signing in",
                "[Sandbox] 7 more lines of a connection (nobody signed in), 7 of them requests that could not be read,",
                Unread,
                Unread,
                Unread,
                "[Sandbox] 2 more lines of a connection (nobody signed in), 2 of them requests that could not be read,",
            ],
            limited.Log.Select(line => line.Split(" from ")[0])
        );
    }

    [Fact]
    public void A_peer_that_reconnects_shares_one_budget_of_lines_a_minute_across_its_connections()
    {
        const int PerMinute = 10;
        const int Rounds = 6;
        const int Activities = 15;
        const string Told = "were left out";
        // There is no using here because Dispose is called in the middle of the test: it writes
        // the counts not yet told, and the log is read after it.
        var limited = new TestSandbox(options => options with { MostLogLinesPerMinute = PerMinute });
        var reader = limited.NewReader();
        List<string[]> minutes = [];

        // Each minute brings 6 × 15 = 90 activities against a budget of 10. Were the budget kept
        // per connection, the six rounds could write 60 lines.
        for (var minute = 0; minute < 2; minute++)
        {
            var before = limited.Log.Count;
            // Another program signs in, tells of activities that each make a line of their own, leaves and comes back.
            for (var round = 0; round < Rounds; round++)
            {
                var access = limited.Server.With((Frontend frontend) => frontend.IssueAccess(reader));
                using var peer = limited.ConnectFromAnotherProcess();
                peer.Ask([
                    ApiTranslator.CreateLoginWithTokenV3(1, access, 1, "", ""),
                    .. Enumerable
                        .Range(0, Activities)
                        .Select(n => ApiTranslator.CreateRecordStoryActivity($"{minute}.{round}.{n} opened a story")),
                ]);
            }
            // The connections must have ended before the log is copied and the clock moves, or
            // late lines would land in the wrong minute.
            limited.AwaitConnections();
            minutes.Add([.. limited.Log.Skip(before)]);
            limited.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        // What is still counted is told as the sandbox stops.
        limited.Dispose();

        var log = limited.Log.ToList();
        foreach (var lines in minutes)
        {
            // Lines that tell a count are not charged to the budget, so they are counted apart.
            // The second minute may hold the count left over from the first.
            Assert.Equal(PerMinute, lines.Count(line => !line.Contains(Told)));
            Assert.InRange(lines.Count(line => line.Contains(Told)), 0, 2);
        }
        var counts = log.Where(line => line.Contains(Told)).ToList();
        Assert.All(counts, line => Assert.Contains(" more lines of other programs on this machine", line));
        Assert.InRange(counts.Count, 1, 4);
        // The number is the second word: "[Sandbox] 17 more lines" gives 17.
        var left = counts.Sum(line => int.Parse(line.Split(' ')[1]));
        // No activity may vanish: the 2 × 6 × 15 = 180 are either written or part of a told count.
        // With 10 written in each minute, the counts add up to 160.
        Assert.Equal(
            2 * Rounds * Activities,
            log.Count(line => line.StartsWith($"[Sandbox] Reader {reader}: ")) + left
        );
    }

    [Fact]
    public void Connections_that_a_peer_is_refused_are_held_to_its_budget_of_lines()
    {
        const int PerMinute = 3;
        using var limited = new TestSandbox(options =>
            options with
            {
                MostLogLinesPerMinute = PerMinute,
                MostConnectionsPerPeer = 1,
            }
        );
        // This connection takes the one place that its peer has, so the twenty that follow are
        // refused.
        var held = limited.ConnectFromAnotherProcess();
        for (var n = 0; n < 20; n++)
        {
            using var refused = new TcpClient(SandboxServer.Host, limited.Server.GamePort);
            // A read of zero bytes means that the server closed the connection without sending
            // anything; the connect itself goes through.
            Assert.Equal(0, refused.GetStream().Read(new byte[1]));
        }
        // Three of the twenty refusals are written and 17 counted, and the count is awaited once
        // the held connection closes. The words "were left out" come after " from ", so they are
        // searched for in the whole line and are missing from the lines expected below.
        held.Dispose();
        SpinWait.SpinUntil(() => limited.Log.Any(line => line.Contains("were left out")), TimeSpan.FromSeconds(30));

        Assert.Equal(
            [
                .. Enumerable.Repeat(
                    "[Sandbox] A connection is refused: its peer has as many open as one may",
                    PerMinute
                ),
                "[Sandbox] 17 more lines of other programs on this machine",
            ],
            limited.Log.Select(line => line.Split(" from ")[0])
        );
    }

    [Fact]
    public void A_connection_dropped_after_a_request_keeps_its_effect_and_loses_its_answers()
    {
        var reader = sandbox.NewReader();
        var client = sandbox.SignIn(reader);
        // The answers to signing in are taken here, so that they do not turn up in the Receive
        // below.
        client.Ask();

        Server.DropConnectionAfter<ExtendDiamondFreeCapacity>();
        // Send is used and not Ask, because no answer will come.
        client.Send(ApiTranslator.CreateExtendDiamondFreeCapacity());

        Assert.False(client.Receive());
        // A reader starts with 50 free diamonds of a capacity of 300, and one extension adds 50,
        // which leaves room for 300. It would be 250 if the dropped request had had no effect.
        Assert.Equal(300u, Server.With((Wallets w) => w.RoomForFreeDiamonds(reader)));
    }

    [Fact]
    public void A_stopped_game_server_refuses_connections_and_comes_back_on_its_port()
    {
        var (port, client) = (Server.GamePort, sandbox.Connect());

        Server.StopGame();
        Assert.False(client.Receive());
        Assert.ThrowsAny<SocketException>(sandbox.Connect);

        Server.StartGame();
        sandbox.Connect();
        Assert.Equal(port, Server.GamePort);
    }

    [Theory]
    [InlineData("game")]
    [InlineData("web")]
    public async Task A_stopped_server_refuses_at_once_and_serves_again_while_other_programs_start(string which)
    {
        // Closing after each call makes the next one open a new connection; a pooled one would not
        // show whether the server is listening.
        using var http = new HttpClient
        {
            BaseAddress = new(Server.WebAddress),
            DefaultRequestHeaders = { ConnectionClose = true },
        };
        (Action Stop, Action Start, int Port, Func<Task> Serves) server =
            which == "game"
                ? (Server.StopGame, Server.StartGame, Server.GamePort, () => Task.Run(sandbox.Connect))
                : (Server.StopWeb, Server.StartWeb, Server.WebPort, () => http.GetAsync("/none"));
        // Programs keep being started while the rounds run. One that briefly holds a copy of the
        // listener must not keep the port answering after a stop.
        using var quit = new CancellationTokenSource();
        var neighbour = StartProgramsUntil(quit.Token);
        try
        {
            // Many rounds make it likely that some program starts just between a stop and the
            // connect that follows it.
            for (var round = 0; round < 200; round++)
            {
                server.Stop();
                // There is no retry: the very first connect after the stop has to be refused.
                Assert.Equal(SocketError.ConnectionRefused, ConnectError(server.Port));
                server.Start();
                // Getting through is enough. For the web a 404 passes too, since GetAsync throws
                // only when no reply comes.
                await server.Serves();
            }
        }
        finally
        {
            // The task is ended and awaited even when a round fails, so that no programs are
            // started after the test.
            await quit.CancelAsync();
            await neighbour;
        }
    }

    [Theory]
    [InlineData("game")]
    [InlineData("web")]
    public void A_stopped_server_keeps_its_port_from_programs_that_would_share_it(string which)
    {
        (Action Stop, Action Start, int Port, Action Serves) server =
            which == "game"
                ? (Server.StopGame, Server.StartGame, Server.GamePort, () => sandbox.Connect())
                : (
                    Server.StopWeb,
                    Server.StartWeb,
                    Server.WebPort,
                    () => Assert.StartsWith("HTTP/1.1 404", AskToClose(Server.WebPort))
                );
        // The server closes these first, so they linger on its port while it is stopped and when it starts again.
        server.Serves();
        server.Serves();
        // The sockets stay in this list until the finally block, so they are still open when the
        // server starts again.
        List<Socket> others = [];
        try
        {
            server.Stop();
            // Three rivals try the port in turn. Keeping each result under its option makes a
            // failure show which of them got in.
            var taken = new[] { "address", "port", "address and port" }.ToDictionary(
                reuse => reuse,
                reuse => ListenBeside(server.Port, reuse, others)
            );

            Assert.Equal(
                new[] { "address", "port", "address and port" }.ToDictionary(
                    reuse => reuse,
                    _ => SocketError.AddressAlreadyInUse
                ),
                taken
            );
            // The port is taken for a rival and yet closed to a client: the stopped server holds
            // it without accepting.
            Assert.Equal(SocketError.ConnectionRefused, ConnectError(server.Port));
            server.Start();
            server.Serves();
            // server.Port was read before the stop, so this compares the old port with the present
            // one.
            Assert.Equal(server.Port, which == "game" ? Server.GamePort : Server.WebPort);
        }
        finally
        {
            others.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public void A_second_sandbox_cannot_share_a_port_that_the_first_listens_on()
    {
        // The second sandbox gets a folder of its own, so that the port is what the two clash
        // over, first the game's and then the web's.
        using var other = new TempFolder();
        SandboxOptions options = new(other.Path, SampleFolder.Find());
        Assert.ThrowsAny<SocketException>(() => SandboxServer.Start(options with { GamePort = Server.GamePort }));
        Assert.ThrowsAny<SocketException>(() => SandboxServer.Start(options with { WebPort = Server.WebPort }));
    }

    [Fact]
    public async Task Web_services_can_be_made_to_fail_stay_silent_and_stop()
    {
        using var http = new HttpClient { BaseAddress = new(Server.WebAddress) };
        var cancellation = TestContext.Current.CancellationToken;
        async Task<HttpStatusCode> Status(string path) => (await http.GetAsync(path, cancellation)).StatusCode;

        // The path given here also covers what lies below it: /broken/file fails and /silent/1
        // stays unanswered.
        Server.FailWeb("/broken", 503);
        Server.SilenceWeb("/silent");
        Server.AnswerWeb("/json", WebReply.Json(new { UserId = 7 }));
        // This call is left hanging and awaited only after StopWeb, which must end it with an
        // error.
        var silent = Status("/silent/1");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, await Status("/broken/file"));
        Assert.Equal(HttpStatusCode.NotFound, await Status("/nothing/here?q=ก"));
        // The property UserId is written as user_id.
        Assert.Equal("""{"user_id":7}""", await http.GetStringAsync("/json", cancellation));
        // Single also checks that the path was called exactly once, and the Thai letter comes back
        // decoded.
        Assert.Equal("ก", Server.WebCalls.Single(call => call.Path == "/nothing/here").Query("q"));

        Server.StopWeb();
        await Assert.ThrowsAsync<HttpRequestException>(() => silent);
        // RestoreWeb withdraws the failure set above, so the path that gave 503 now gives 404.
        Server.RestoreWeb();
        Server.StartWeb();
        Assert.Equal(HttpStatusCode.NotFound, await Status("/broken/file"));
    }

    // A program that this process starts holds a copy of its sockets for a moment, listeners among them.
    static Task StartProgramsUntil(CancellationToken quit) =>
        Task.Run(() =>
        {
            // Programs run one at a time and the token is looked at between them, so the task ends
            // only after the current one has exited.
            while (!quit.IsCancellationRequested)
            {
                using var program = System.Diagnostics.Process.Start("true")!;
                program.WaitForExit();
            }
        });

    // Another program's listener on the same address and port, with the kernel's reuse options as named; it stays
    // open, as that program's would.
    static SocketError ListenBeside(int port, string reuse, List<Socket> open)
    {
        // These are Linux's numbers for SOL_SOCKET, SO_REUSEADDR and SO_REUSEPORT.
        // SetRawSocketOption hands them to the kernel untranslated, so that each option can be set
        // by itself; on another system they may mean something else.
        const int SocketLevel = 1;
        const int ReuseAddress = 2;
        const int ReusePort = 15;
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // The socket joins the list before anything can fail, so the caller disposes of it
        // whatever the result.
        open.Add(socket);
        // "address and port" matches both conditions and so sets both options.
        if (reuse.Contains("address"))
            socket.SetRawSocketOption(SocketLevel, ReuseAddress, BitConverter.GetBytes(1));
        if (reuse.Contains("port"))
            socket.SetRawSocketOption(SocketLevel, ReusePort, BitConverter.GetBytes(1));
        // Both steps are inside the try, because with reuse options the kernel may allow the bind
        // and refuse only the listen.
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return SocketError.Success;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode;
        }
    }

    // A web call that leaves the closing to the server, and answers once it has closed.
    static string AskToClose(int port)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(SandboxServer.Host, port);
        socket.Send("GET /none HTTP/1.1\r\nHost: sandbox\r\nConnection: close\r\n\r\n"u8);
        using var answer = new MemoryStream();
        var buffer = new byte[4096];
        // Receive gives 0 once the server has closed its side and blocks until then, so this
        // socket is the second to close.
        for (int read; (read = socket.Receive(buffer)) > 0; )
            answer.Write(buffer, 0, read);
        return Encoding.ASCII.GetString(answer.ToArray());
    }

    /// <summary>
    /// Tries a single connection and returns its outcome as a value, Success included, so that a
    /// test can compare the exact error.
    /// </summary>
    static SocketError ConnectError(int port)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Connect(SandboxServer.Host, port);
            return SocketError.Success;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode;
        }
    }
}
