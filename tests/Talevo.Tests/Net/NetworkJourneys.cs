/*
 * Runs the whole app against the sandbox server to check signing in, recovery from outages,
 * message handlers and the log. A journey drives the screens, disturbs the server or floods a
 * connection, then compares what is on screen, what the sandbox received and what was logged. The
 * flood tests read both the log entries held in memory and the log file in the reader's profile;
 * the file is written later, so they wait for a known line before reading it. Handlers and Changed
 * count and compare the receiver's delegates for the tests on rooms and on the root.
 */
using Talevo.Desktop.Startup;
using Talevo.Net;
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Sandbox;
using Talevo.Sandbox.Accounts;
using Talevo.Tools.Controls;

namespace Talevo.Tests.Net;

public sealed class NetworkJourneys
{
    const string ConnectingText = "กำลังเชื่อมต่อ";

    /// <summary>
    /// The two steps are two runs of the app with one profile. The second can reach Home without
    /// the login page because the first left a stored sign-in behind.
    /// </summary>
    [Fact]
    public Task A_new_guest_is_handed_to_the_frontend_and_a_restart_takes_two_requests() =>
        Journey.Run([
            reader =>
            {
                reader.OpenLogin().Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Sees(ConnectingText);
                reader.Screenshot("net/connecting-login", after: 0.3).Tap("StartGame").Reaches("Home");
                reader.Logs(", ********)").Logs("RecvLoginToken(********)").Logs(", AccessToken)");
                Assert.Equal(3, Preferences.GetInt(GameNetworkController.SERVER_CHANNEL));
            },
            reader =>
            {
                // Login is accepted here too, so a failed restart is reported at once by the next
                // line instead of waiting for a Home that never comes.
                reader.WithoutOnboarding().Until(() => Scenes.Current is "Home" or "Login");
                Assert.Equal("Home", Scenes.Current);
                // The token goes to the login server first and then to the frontend. Take(2)
                // leaves aside whatever Home asks for afterwards.
                Assert.Equal(
                    [typeof(LoginToken), typeof(LoginWithTokenV3)],
                    reader.Sandbox.Requests.Take(2).Select(request => request.GetType())
                );
            },
        ]);

    [Fact]
    public Task A_flood_of_pongs_is_folded_in_the_log() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            // Each pong is four bytes, a length of zero and the code 201, so 50,000 of them arrive
            // as 200,000 bytes.
            reader.Sandbox.PushBytes(Convert.FromHexString(string.Concat(Enumerable.Repeat("0000C900", 50_000))));
            reader.Until(() => reader.Logged.Count(entry => entry.Text == "RecvPong()") >= 20);
            // The heartbeat's pongs would keep the line coming: the count is told once it has stopped for a second.
            reader.Sandbox.Freeze();
            reader.Until(() => reader.Logged.Any(entry => entry.Text.Contains("more of this Log")), within: 120);

            var summary = reader.Logged.Single(entry => entry.Text.Contains("more of this Log"));
            var lines = File.ReadAllLines(Path.Combine(reader.Profile, LogFile.Name));
            var pongs = lines.Count(line => line.EndsWith("RecvPong()", StringComparison.Ordinal));
            // At most 100 of the 50,000 pongs may stand in the file as lines of their own. The
            // launch line checked below shows that the flood did not push out the start of the
            // log.
            Assert.InRange(pongs, 1, 100);
            Assert.EndsWith(": RecvPong()", summary.Text);
            Assert.Contains(lines, line => line.Contains("[Launch]"));
        });

    [Fact]
    public Task A_flood_of_malformed_frames_at_the_sandbox_is_folded_in_the_log() =>
        Journey.Run(reader =>
        {
            // The exact text of one such log line, used both to count the entries in memory and to
            // find the lines in the file.
            const string Unread = "[Sandbox] A request could not be read";
            const int Frames = 100_000;
            reader.SignInAsGuest();
            // A chat choice without the choice: any program on the machine can send it.
            using (var peer = new System.Net.Sockets.TcpClient(SandboxServer.Host, reader.Sandbox.GamePort))
                peer.GetStream().Write(Convert.FromHexString(string.Concat(Enumerable.Repeat("0000B304", Frames))));
            // Once the connection has closed, it tells how many of its lines were left out.
            reader.Until(() => reader.Logged.Any(entry => entry.Text.Contains("were left out")), within: 120);

            var summary = reader.Logged.Single(entry => entry.Text.Contains("were left out")).Text;
            var told = reader.Logged.Count(entry => entry.Text == Unread);
            // The budget is used up exactly, and the remaining frames appear only as a number in
            // the summary.
            Assert.Equal(reader.Sandbox.Options.MostLogLinesPerMinute, told);
            var left = Frames - told;
            // Both numbers in the summary are the same because this peer sent nothing but
            // unreadable requests.
            Assert.Contains(
                $"] {left} more lines of other programs on this machine, {left} of them requests that could not be read,",
                summary
            );
            var file = Path.Combine(reader.Profile, LogFile.Name);
            // The entry is in memory before it is in the file, so the file's lines are read only
            // once the summary has arrived there.
            reader.Until(() => File.ReadAllText(file).Contains(summary));
            var lines = File.ReadAllLines(file);
            // Only an upper bound, because the file folds repeated lines and may hold fewer than
            // were told in memory.
            Assert.InRange(lines.Count(line => line.EndsWith(Unread, StringComparison.Ordinal)), 1, told);
            Assert.Contains("[Launch]", lines[0]);
        });

    [Fact]
    public Task A_connection_that_floods_the_sandbox_with_lines_is_held_to_its_budget_and_the_log_keeps_its_start() =>
        Journey.Run(reader =>
        {
            const int Requests = 100_000;
            const string Before = "[Test] the last line before the flood";
            var file = Path.Combine(reader.Profile, LogFile.Name);
            var sandbox = reader.SignInAsGuest().Sandbox;
            // A known last line, awaited in the file, makes the copy taken below complete up to
            // the flood. The file must later still begin with that copy, which proves that nothing
            // early was cut or rewritten.
            Log.Info(Before);
            reader.Until(() => File.ReadAllText(file).Contains(Before));
            var written = File.ReadAllText(file);

            // A guest of its own on a bare connection, telling of activities that differ from their first letters.
            var guest = sandbox.With((Readers readers) => readers.Create());
            // Issued by the sandbox directly, so the bare connection can sign in at the frontend
            // without going through the login server.
            var access = sandbox.With((Frontend frontend) => frontend.IssueAccess(guest));
            using (var peer = new GameClient(sandbox.GamePort))
            {
                peer.Ask(ApiTranslator.CreateLoginWithTokenV3(1, access, 1, "", ""));
                // Letters writes n in base 26 with the lowest place first, so 27 gives bbaaa, and
                // 100,000 numbers stay well below 26 to the fifth and never repeat. Folding of
                // equal lines cannot help here: only the budget per connection limits the log.
                peer.SendBytes([
                    .. Enumerable
                        .Range(0, Requests)
                        .SelectMany(n =>
                            Frame.Of(
                                ApiTranslator.CreateRecordStoryActivity(
                                    $"{Letters(n)} looked at a story card on the shelf of the week's most read stories"
                                )
                            )
                        ),
                ]);
                peer.Ask();
            }
            reader.Until(() => File.ReadAllText(file).Contains("were left out"), within: 120);

            var lines = File.ReadAllLines(file);
            Assert.StartsWith(written, File.ReadAllText(file));
            Assert.Contains("[Launch]", lines[0]);
            // Counts by the guest's id, which keeps the signed-in reader's own lines out of the
            // sum.
            var told = lines.Count(line => line.Contains($"[Sandbox] Reader {guest}: "));
            var summary = Assert.Single(lines, line => line.Contains("were left out"));
            var left = int.Parse(
                System.Text.RegularExpressions.Regex.Match(summary, @"\] (\d+) more lines").Groups[1].Value
            );
            Assert.InRange(told, 1, sandbox.Options.MostLogLinesPerMinute);
            // Each request was either logged or counted as left out, so the two add up to 100,000.
            Assert.Equal(Requests, told + left);
        });

    // Five letters from a number, so that texts differ from their start.
    static string Letters(int number) =>
        string.Concat(Enumerable.Range(0, 5).Select(place => (char)('a' + number / (int)Math.Pow(26, place) % 26)));

    [Fact]
    public Task Home_outlives_a_quiet_minute_pings_bad_messages_a_frozen_server_and_a_restarted_one() =>
        Journey.Run(reader =>
        {
            var sandbox = reader.SignInAsGuest(tickets: 10).Pass(60).Sandbox;
            // A beat of about five seconds gives up to twelve pongs in the minute. The single
            // frontend sign-in below shows that the quiet connection was not replaced.
            Assert.InRange(reader.Logged.Count(entry => entry.Text == "RecvPong()"), 10, 12);
            Assert.Single(sandbox.Received<LoginWithTokenV3>());

            reader.Tap("ร้านค้า").ExpectError("Index was outside");
            // An unknown code without a body, then a ticket count that says it has one byte and
            // needs more. The valid count of 777 must still reach the screen.
            sandbox.PushBytes([0, 0, 0xFF, 0xFF, 1, 0, 0xF5, 0x03, 7]);
            sandbox.Push(Responses.UpdateTicket(777));
            reader.Sees("777");

            sandbox.Push(Responses.Ping());
            sandbox.Push(Responses.Ping());
            // The wait ends at the second pong. The extra second and the repeated count catch an
            // answer too many.
            reader.Until(() => sandbox.Received<Pong>().Count == 2).Pass(1);
            Assert.Equal(2, sandbox.Received<Pong>().Count);

            sandbox.Freeze();
            Assert.Null(Connecting.UI);
            // Eight silent seconds are still tolerated, so the text must not be there yet and then
            // appear by itself.
            reader.Pass(8).DoesNotSee(ConnectingText, within: 0).Sees(ConnectingText);
            sandbox.Thaw();
            // The sandbox only sent 777 and never held it as the reader's count, so the new
            // sign-in brings back the real number.
            reader.GetsSignedIn().DoesNotSee(ConnectingText).DoesNotSee("777");

            sandbox.StopGame();
            // Back must do nothing while connecting: the text stays and the question about leaving
            // the game does not appear. Once signed in again, the same action does bring it up.
            reader.Sees(ConnectingText).Screenshot("net/connecting-home").Back().Pass(1).Sees(ConnectingText);
            reader.DoesNotSee("ต้องการออกจากเกม", within: 0);
            sandbox.StartGame();
            reader.GetsSignedIn().DoesNotSee(ConnectingText).Sees("ของขวัญต้อนรับ").Back().Sees("ต้องการออกจากเกม");
        });

    [Fact]
    public Task A_sign_in_that_found_no_server_works_once_it_is_back() =>
        Journey.Run(reader =>
        {
            // Stopped only after the login page is open, so the failure meets the sign-in and not
            // the start of the app.
            reader.OpenLogin().Sandbox.StopGame();
            reader.Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Sees("ไม่สามารถเชื่อมต่อกับเซิร์ฟเวอร์ได้");
            reader.Screenshot("net/no-server").Sandbox.StartGame();
            reader
                .Tap("ลองใหม่")
                .Tap("OtherWayLoginButton")
                .Tap("CreateGuestLoginButton")
                .Tap("StartGame")
                .Reaches("Home");
        });

    /// <summary>
    /// A handler that a room adds and does not take back shows up as a higher count at home. Chat
    /// and Novel are visited twice to catch one that only a second visit would double.
    /// </summary>
    [Fact]
    public Task Every_room_takes_back_the_handlers_it_adds_and_holds_each_once() =>
        Journey.Run(reader =>
        {
            var receiver = reader.SignInAsGuest(tickets: 10).Game.GetReceiver();
            var atHome = Handlers(receiver);
            var inRoom = new Dictionary<uint, Dictionary<string, int>>();
            foreach (
                var story in (uint[])[Samples.Chat, Samples.Novel, Samples.LightNovel, Samples.Chat, Samples.Novel]
            )
            {
                var reading = Handlers(reader.OpenEpisode(story, 1).Pass(2).Game.GetReceiver());
                // On a first visit there is nothing stored, so the counts are compared with
                // themselves and pass. A second visit is compared with the first.
                Assert.Empty(Changed(inRoom.GetValueOrDefault(story, reading), reading));
                inRoom[story] = reading;

                NetworkHelper.SendExitRoom();
                reader.Reaches("Home").Pass(2);
                // Compared on the receiver taken at the start, after two seconds for the room to
                // be torn down.
                Assert.Empty(Changed(atHome, Handlers(receiver)));
            }
        });

    [Fact]
    public Task The_root_hears_its_87_messages_each_once_after_the_packet_log() =>
        Journey.Run(reader =>
        {
            var receiver = new DelegateReceiver();
            // A fresh receiver holds only what SetupReceiver adds, without handlers from the pages
            // already open.
            reader.OpenLogin().Game.SetupReceiver(receiver);
            var handlers = Handlers(receiver);
            Assert.All(handlers, it => Assert.InRange(it.Value, 1, 2));
            // The packet log gives each message one handler, so a count of two marks a message
            // that the root hears as well. Adding or removing a root handler changes the 87.
            Assert.Equal(87, handlers.Count(it => it.Value == 2));
            Assert.All(
                ["OnReward", "OnAnnounce", "OnAnnounceCode", "OnOpenBindAccountDialog"],
                name => Assert.Equal(2, handlers[name])
            );
        });

    /// <summary>
    /// Reads the receiver's public fields by reflection, so a new message is included without a
    /// change here. A field with no handler counts as 0.
    /// </summary>
    static Dictionary<string, int> Handlers(DelegateReceiver receiver) =>
        typeof(DelegateReceiver)
            .GetFields()
            .ToDictionary(
                field => field.Name,
                field => (field.GetValue(receiver) as Delegate)?.GetInvocationList().Length ?? 0
            );

    /// <summary>
    /// Both counts must come from Handlers, as each name in the first is looked up in the second. A
    /// difference reads like OnReward: 2 -&gt; 3, which makes a failed assertion name the handler.
    /// </summary>
    static string[] Changed(Dictionary<string, int> before, Dictionary<string, int> after) =>
        [.. before.Where(it => after[it.Key] != it.Value).Select(it => $"{it.Key}: {it.Value} -> {after[it.Key]}")];

    [Fact]
    public Task A_room_message_reads_whole_in_the_console_log() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.Chat, 1).Pass(2).OpenConsole();
            // Autoscroll is switched first, since a list that follows new lines would work against
            // the wheel.
            var log = reader.Tap("autoscroll-button").Find<VirtualList>().Node.ScreenRect;
            // Scrolls until the message is in view. The limit of 40 turns lets a missing line fail
            // at the tap below instead of looping forever.
            for (var turn = 0; turn < 40 && !reader.CanSee("RecvSceneChatWithTheme"); turn++)
            {
                reader.World.Input.Move(log.Center);
                reader.World.Input.Wheel(new(0, 2));
                reader.Pass(0.4);
            }
            reader.Screenshot("net/packet-log").Tap("RecvSceneChatWithTheme");

            // The script stands whole, and the fields after it follow.
            reader.Sees("sticker: cat-please\n  override_name: ไม่ทราบชื่อ", "- msg: แซวกลับ\n, ep1-treat, , 1)");
            reader.Screenshot("net/packet-log-room");
        });

    /// <summary>
    /// With 2 the reader stays on the present connection, and with 0 the app signs in at the
    /// frontend once more. In neither case does it go back to the login server.
    /// </summary>
    [Theory]
    [InlineData(2u, 0)]
    [InlineData(0u, 1)]
    public Task A_server_error_signs_in_again_only_where_it_says(uint reconnectTo, int frontendLogins) =>
        Journey.Run(reader =>
        {
            var sandbox = reader.SignInAsGuest().Sandbox;
            (int Login, int Frontend) Logins() =>
                (sandbox.Received<LoginToken>().Count, sandbox.Received<LoginWithTokenV3>().Count);
            // Taken before the error, since signing in as a guest has already sent requests of its
            // own.
            var before = Logins();
            sandbox.Push(Responses.Error("try_again", "", reconnectTo));
            reader
                .Sees(TextDatabase.GetText("try_again"))
                .Screenshot($"net/error-{reconnectTo}")
                .Tap("ลองใหม่")
                .Pass(5);
            // The five seconds before this give an unwanted sign-in time to arrive and be counted.
            Assert.Equal((before.Login, before.Frontend + frontendLogins), Logins());

            // A key that the message table lacks is shown as it came.
            sandbox.Push(Responses.DialogCode(0, "no_such_title", "no_such_text"));
            reader.Sees("no_such_title", "no_such_text").Tap("ตกลง").DoesNotSee("no_such_text");
        });
}
