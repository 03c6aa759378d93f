/*
 * Checks how the app keeps, loses and regains its connection, and what it tells the reader
 * meanwhile. Most tests put a NetworkRig on a bare journey, sign in, then freeze, stop or drop the
 * sandbox's side and move the app's time on with Pass, Step or Until. The rig collects attempts,
 * dialogs, closings and phases, which the assertions compare with that clock, allowing some slack
 * for steps. Where a later stage needs its own count, the lists are cleared or the counter is read
 * first. The receipt test needs no server: it hands packets to a connector itself.
 */
using Talevo.Net;
using Talevo.Net.Transports;
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Services.Reports;

namespace Talevo.Tests.Net;

public class ConnectionTests
{
    [Fact]
    public Task The_heartbeat_keeps_a_quiet_connection_and_replaces_a_silent_one() =>
        Journey.Bare(reader =>
        {
            var (app, sandbox) = (new NetworkRig(reader), reader.Sandbox);
            app.SignIn();
            var login = Assert.Single(sandbox.Received<LoginWithTokenV3>());
            Assert.Equal(
                (1u, 7u, 1u, "device"),
                (login.version, login.token.user_id, login.wait_enter_packet, login.instance_id)
            );

            // The fourth ping at about 20 seconds puts the beat near five seconds. As long as
            // answers come, no attempt is made.
            reader.Until(() => sandbox.Received<Ping>().Count == 4).Step().Step();
            Assert.InRange(Time.Game, 19, 22);
            Assert.Empty(app.Attempts);

            var silentSince = Time.Game;
            sandbox.Freeze();
            // Cleared so that the pings counted below are those of the silence alone. Four or five
            // in about ten seconds, against four in twenty before, show that the beat quickens
            // when answers fail to come.
            sandbox.ClearHistory();
            reader.Until(() => app.Attempts.Count == 1);
            Assert.InRange(app.Attempts[0] - silentSince, 9, 11.2);
            Assert.InRange(sandbox.Received<Ping>().Count, 4, 5);

            reader.Until(() => app.Network.IsConnected).Step();
            // Thirty silent seconds are nearly three times what led to the attempt above. Between
            // AdsWatchStart and AdsWatchFinish they must lead to none.
            VideoAdsUtility.pingPong!.AdsWatchStart();
            reader.Pass(30);
            VideoAdsUtility.pingPong.AdsWatchFinish();
            reader.Pass(1);
            Assert.Single(app.Attempts);
            // The frozen frontend never took the reader in, so this is the sequence's second attempt, after its wait.
            var since = Time.Game;
            reader.Until(() => app.Attempts.Count == 2, within: 6.5);
            Assert.InRange(app.Attempts[1] - since, 5, 6.3);
            Assert.True(app.IsConnecting);
            Assert.Empty(app.Dialogs);
        });

    /// <summary>
    /// A server that cannot be reached and one that drops each connection must lead to the same
    /// sequence: a first attempt at once, a second about 5 seconds later, a third about 10 seconds
    /// after that, and then the connection_lost dialog.
    /// </summary>
    [Theory]
    [InlineData("stopped")]
    [InlineData("closing each connection at once")]
    public Task A_lost_connection_is_tried_three_times_and_counted_afresh_only_once_a_sign_in_has_held(string fault) =>
        Journey.Bare(reader =>
        {
            var (app, sandbox) = (new NetworkRig(reader).SignIn(), reader.Sandbox);
            SignInAtTheSecondAttempt();
            // Once the connection has carried the reader for a while, the outage is over.
            reader.Pass(15);
            // One sign-in is the rig's and the other the second attempt's. The failed first
            // attempt got no sign-in through.
            Assert.Equal(2, sandbox.Received<LoginWithTokenV3>().Count);

            app.Attempts.Clear();
            // Closes keeps counting through the whole test, so its value is taken here and only
            // the difference is checked.
            var (lostAt, closes) = (Time.Game, app.Closes);
            Fail();
            reader.Until(() => app.Dialogs.Count > 0);
            // The box that showed through the attempts is closed once, as the sequence ends.
            Assert.Equal(1, app.Closes - closes);
            // Each wait starts once the attempt before it has failed, which may take a moment of the app's time.
            var at = app.Attempts.Select(time => time - lostAt).ToArray();
            Assert.Equal(3, at.Length);
            Assert.InRange(at[0], 0, 0.5);
            Assert.InRange(at[1] - at[0], 5, 6);
            Assert.InRange(at[2] - at[1], 10, 11);
            Assert.Equal(["connection_lost"], app.Dialogs);
            Assert.False(app.IsConnecting);
            // The sandbox turned away one attempt in the first outage and three in the second,
            // four in all. A stopped server accepts nothing, so it has nothing to turn away.
            Assert.Equal(fault == "stopped" ? 0 : 4, sandbox.TurnedAway);

            // A sign-in lost again before it has held is the same outage: the count goes on, and the reader is told.
            Heal();
            app.Dialogs.Clear();
            app.SignIn().Attempts.Clear();
            SignInAtTheSecondAttempt();
            lostAt = Time.Game;
            Fail();
            reader.Until(() => app.Dialogs.Count > 0);
            // Two attempts were spent before the short sign-in. The new loss therefore goes
            // straight on to the third attempt with its wait of 10 seconds, where a fresh outage
            // would have begun with an attempt at once.
            Assert.Equal(3, app.Attempts.Count);
            Assert.InRange(app.Attempts[2] - lostAt, 10, 11);
            Assert.Equal(["connection_lost"], app.Dialogs);
            Assert.False(app.IsConnecting);

            // Two seconds are enough for the immediate first attempt to fail and fall within the 5
            // second wait before the second. Healing the server in that gap makes the second
            // attempt the one that succeeds.
            void SignInAtTheSecondAttempt()
            {
                Fail();
                reader.Pass(2);
                Assert.True(app.IsConnecting);
                Heal();
                reader.Until(() => !app.IsConnecting).Step();
            }

            void Fail()
            {
                if (fault == "stopped")
                    sandbox.StopGame();
                else
                {
                    // Connections must be refused before the present one is dropped, or the
                    // immediate first attempt could still get in.
                    sandbox.TurnConnectionsAway();
                    sandbox.DropConnection();
                }
            }

            void Heal()
            {
                if (fault == "stopped")
                    sandbox.StartGame();
                else
                    sandbox.TakeConnections();
            }
        });

    [Fact]
    public Task A_connection_given_up_that_takes_the_reader_in_after_all_calls_off_the_next_attempt_and_is_watched() =>
        Journey.Bare(reader =>
        {
            var (app, sandbox) = (new NetworkRig(reader).SignIn(), reader.Sandbox);
            sandbox.Freeze();
            // The first attempt's connection is given up as silent too, and the second attempt waits.
            reader.Until(() => Logged("[Reconnect] try reconnect") == 2, within: 40);
            sandbox.Thaw();
            reader.Until(() => !app.IsConnecting).Pass(15);
            // The log line has come twice, but only one connection was tried: it is written before
            // the wait, and the thawed connection signed the reader in during that wait. The 15
            // seconds would have let a second attempt show itself.
            Assert.Single(app.Attempts);
            Assert.True(app.Network.IsConnected);

            // It beats as any connection does, and it has held: fallen silent, it is given up at once, in a fresh outage.
            sandbox.Freeze();
            // Cleared so that the wait below sees an attempt of the new outage, not the one
            // already counted.
            app.Attempts.Clear();
            reader.Until(() => app.Attempts.Count == 1, within: 15);
            Assert.Equal(1, Logged("[Reconnect] the connection has held"));
            // A count back at 1 is the proof of a fresh outage. Had the old one gone on, the
            // number would be higher.
            Assert.StartsWith(
                "[Reconnect] currenct recon time: 1,",
                reader.Logged.Last(entry => entry.Text.Contains("recon time")).Text
            );

            // Compares the whole text, so a longer line that merely contains these words is not
            // counted.
            int Logged(string text) => reader.Logged.Count(entry => entry.Text == text);
        });

    [Fact]
    public Task A_reconnect_reads_as_attempting_until_it_signs_in_and_as_awaiting_hold_until_the_line_has_held() =>
        Journey.Bare(reader =>
        {
            var (app, sandbox) = (new NetworkRig(reader).SignIn(), reader.Sandbox);
            var closes = app.Closes;

            // A blip: the first attempt signs the reader in at once, and its line holds.
            sandbox.DropConnection();
            reader.Until(() => app.Network.ReconnectPhase == ReconnectPhase.AwaitingHold);
            // Signing in already ends the connecting state and closes the box. The later change to
            // Idle must not close it again, which the same difference of 1 checks after the hold.
            Assert.Equal((false, 1), (app.IsConnecting, app.Closes - closes));
            reader.Until(() => app.Network.ReconnectPhase == ReconnectPhase.Idle, within: 12);
            Assert.Equal(1, app.Closes - closes);

            // An outage that outlasts the attempts: the sequence ends with the dialog that tells of it.
            sandbox.StopGame();
            reader.Until(() => app.Dialogs.Count > 0);
            // One closing belongs to the blip and one to the outage.
            Assert.Equal((ReconnectPhase.Idle, 2), (app.Network.ReconnectPhase, app.Closes - closes));
            // The second run goes from Attempting straight to Idle: none of its attempts signed
            // in, so there was no line to wait for.
            Assert.Equal(
                [
                    ReconnectPhase.Idle,
                    ReconnectPhase.Attempting,
                    ReconnectPhase.AwaitingHold,
                    ReconnectPhase.Idle,
                    ReconnectPhase.Attempting,
                    ReconnectPhase.Idle,
                ],
                app.Phases
            );
        });

    [Fact]
    public Task A_sign_in_asked_for_before_the_line_has_held_closes_the_connecting_dialog_and_may_hold() =>
        Journey.Bare(reader =>
        {
            var (app, sandbox) = (new NetworkRig(reader).SignIn(), reader.Sandbox);
            sandbox.StopGame();
            // Long enough for the first attempt to fail, so that the sign-in awaited below comes
            // from the second and still has to hold.
            reader.Pass(2);
            sandbox.StartGame();
            reader.Until(() => !app.IsConnecting).Step();
            // Its connect closes its own dialog; the sequence has closed the one of its attempts already.
            var closes = app.Closes;
            app.SignIn();
            Assert.Equal(1, app.Closes - closes);
            reader.Pass(15);
            Assert.False(app.IsConnecting);
            // The hold is logged once: the sign-in asked for in between neither prevents it nor
            // adds a second.
            Assert.Single(reader.Logged, entry => entry.Text == "[Reconnect] the connection has held");
        });

    /// <summary>
    /// The frozen sandbox answers no ping for 28 seconds, far beyond the 11 or so that count as
    /// silence elsewhere in these tests. Only the unreadable messages, one every 4 seconds, can
    /// keep the connection from being replaced.
    /// </summary>
    [Fact]
    public Task Any_message_is_a_sign_of_life_even_one_that_cannot_be_read() =>
        Journey.Bare(reader =>
        {
            var app = new NetworkRig(reader).SignIn();
            reader.ExpectError("IndexOutOfRangeException");
            reader.Sandbox.Freeze();
            // An opcode that the app does not know, then a ticket count that has lost its body.
            for (var beat = 0; beat < 6; beat++)
            {
                reader.Pass(4);
                reader.Sandbox.PushBytes(Convert.FromHexString(beat % 2 == 0 ? "0000FFFF" : "0000F503"));
            }
            reader.Pass(4);
            Assert.Empty(app.Attempts);
        });

    /// <summary>
    /// Replacing the connection, disconnecting on purpose and a loss after IgnoreReconnect must
    /// each pass without a dialog. A loss with no stored sign-in does show one, but with nothing to
    /// sign in with, no attempt is made.
    /// </summary>
    [Fact]
    public Task Only_an_unexpected_loss_is_acted_on() =>
        Journey.Bare(reader =>
        {
            var app = new NetworkRig(reader).SignIn();
            app.Network.ConnectToLogin(app.Server, null, ignore_dialog: true);
            // The second connect must leave one connection, not two. The extra second shows that
            // closing the old one is not taken for a loss.
            reader.Until(() => app.Network.IsConnected && reader.Sandbox.ConnectionCount == 1).Pass(1);
            Assert.Equal(1, reader.Sandbox.ConnectionCount);

            app.SignIn().Controller.Disconnect();
            reader.Pass(1);

            app.SignIn().Network.IgnoreReconnect();
            reader.Sandbox.DropConnection();
            reader.Pass(1);
            // Checked before the last case, which is meant to add a dialog.
            Assert.Empty(app.Dialogs);

            app.SignIn().HasStoredSignIn = false;
            reader.Sandbox.DropConnection();
            reader.Pass(1);
            Assert.Equal(["connection_lost"], app.Dialogs);
            Assert.Empty(app.Attempts);
        });

    /// <summary>
    /// Once the stored sign-in is gone, a connect that fails must not count as the third attempt of
    /// the running sequence. That would end in connection_lost, whereas a failure of its own gives
    /// connection_error.
    /// </summary>
    [Fact]
    public Task A_failed_connect_after_signing_out_in_mid_sequence_is_a_first_failure() =>
        Journey.Bare(reader =>
        {
            var app = new NetworkRig(reader).SignIn();
            reader.Sandbox.StopGame();
            reader.Pass(1);
            app.HasStoredSignIn = false;
            reader.Until(() => app.Attempts.Count == 2);

            bool? connected = null;
            var closes = app.Closes;
            app.Network.ConnectToLogin(app.Server, result => connected = result, ignore_dialog: true);
            reader.Until(() => connected == false);
            Assert.Equal(["connection_error"], app.Dialogs);
            Assert.False(app.IsConnecting);
            // The connect and the interrupted sequence share one closing of the box.
            Assert.Equal(1, app.Closes - closes);
        });

    [Fact]
    public Task A_connection_abandoned_while_connecting_is_closed_and_carries_nothing() =>
        Journey.Bare(reader =>
        {
            var app = new NetworkRig(reader);
            // Any call of the callback fails the test, whether it reports success or failure.
            app.Network.ConnectToLogin(app.Server, _ => Assert.Fail("It was abandoned."), ignore_dialog: false);
            // Runs before the first step, while the connection is still being made.
            app.Controller.Cleanup();
            for (var frame = 0; frame < 10; frame++)
            {
                reader.Step();
                // A ping in each of the ten frames would reach the sandbox if the abandoned
                // connection were still in use.
                NetworkHelper.SendPing();
            }

            Assert.Equal(0, reader.Sandbox.ConnectionCount);
            Assert.Empty(reader.Sandbox.Requests);
        });

    [Fact]
    public Task The_server_choice_comes_from_the_preferences() =>
        Journey.Bare(reader =>
        {
            var app = new NetworkRig(reader);
            app.ChooseServer();
            Assert.Equal((3, false), (Preferences.GetInt("SERVER_CHANNEL"), Preferences.Has("SERVER_GROUP")));

            // A group that does not exist gives way to Main. The selection of 1 becomes the
            // controller's channel and its key is removed, so it counts for one start only, while
            // the stored SERVER_CHANNEL stays 3.
            Preferences.SetString("SERVER_GROUP", "Gone");
            Preferences.SetInt("SERVER_SELECT", 1);
            app.ChooseServer();
            Assert.Equal(("Main", 1), (Preferences.GetString("SERVER_GROUP"), app.Controller.ServerChannel));
            Assert.Equal((3, false), (Preferences.GetInt("SERVER_CHANNEL"), Preferences.Has("SERVER_SELECT")));

            ActivityCollector.Setup("Talevo", "1.0.0", "device");
            var results = new List<bool>();
            app.Controller.ConnectToLogin(results.Add, ignore_dialog: true);
            reader.Logs("login_success");
            Assert.True(app.IsConnecting);

            app.Controller.ServerChannel = 4;
            app.Controller.ConnectToLogin(results.Add);
            // No time passes between the second connect and this check, so channel 4 must report
            // its failure within the call itself.
            Assert.Equal([true, false], results);
            Assert.Equal(["connection_error"], app.Dialogs);
        });

    [Fact]
    public Task Responses_are_logged_without_secrets_and_a_bad_one_costs_only_itself() =>
        Journey.Bare(reader =>
        {
            var app = new NetworkRig(reader).SignIn();
            // Hooked before the throwing handler is added. Handlers run in the order they were
            // added, so the announcement is logged before the exception cuts the rest short.
            PacketDebug.Hook(app.Controller.GetReceiver());
            app.Controller.GetReceiver().OnAnnounce += message => throw new InvalidOperationException(message);
            reader.ExpectError("IndexOutOfRangeException").ExpectError("สวัสดี");

            // Two bad messages in one push: an unknown code without a body, then a ticket count
            // with too few bytes. The reader must still find where the next message begins.
            reader.Sandbox.PushBytes(Convert.FromHexString("0000FFFF" + "0200F5030700"));
            reader.Sandbox.Push(Responses.Announce("สวัสดี"));
            reader.Sandbox.Push(Responses.NewUserData(77, "hunter2"));
            reader.Sandbox.Push(Responses.LoginToken(""));
            reader.Sandbox.Push(Responses.ForwardToFrontend("host", 80, new() { password = 123 }));
            reader.Sandbox.Push(Responses.RewardBulk(2, []));
            reader.Sandbox.Push(Responses.GalleryData("A", [1, ulong.MaxValue], 1, [], [0]));
            reader.Sandbox.Push(Responses.Pong());
            reader.Logs("RecvPong()");

            // Neither bad message leaves a line. The password and the login token read as
            // asterisks, and the access token shows only its type name, so the 123 inside it stays
            // out of the log. Lists of plain numbers are written out.
            Assert.Equal(
                [
                    "RecvAnnounce(สวัสดี)",
                    "RecvNewUserData(77, ********)",
                    "RecvLoginToken(********)",
                    "RecvForwardToFrontend(host, 80, AccessToken)",
                    "RecvRewardBulk(2, RewardData[][])",
                    "RecvGalleryData(A, [1, 18446744073709551615], 1, [], [0])",
                    "RecvPong()",
                ],
                reader.Logged.Select(entry => entry.Text).Where(text => text.StartsWith("Recv"))
            );
        });

    // The server answers pings in turn, so the answer to the heartbeat's ping says nothing of what was sent after it.
    [Fact]
    public void A_receipt_is_read_by_the_answer_to_its_own_ping_and_lost_with_the_line() =>
        Journey.InProcess(_ =>
        {
            var connector = new GameConnector(new Unplugged(), new(), _ => { }, (_, _) => { }, _ => { });
            var line = (PacketClientListener)connector;
            line.OnConnectionEstablished();
            // Sent first, like a heartbeat's ping. The first pong answers this one and must leave
            // the receipt unread; the second answers the receipt's own ping.
            connector.Send(ApiTranslator.CreatePing());
            var read = new List<ReadReceipt>();
            var first = connector.AskReceipt(read.Add);
            line.OnPacketReceived(Pong());
            Assert.Empty(read);
            line.OnPacketReceived(Pong());
            Assert.Equal([first], read);

            var second = connector.AskReceipt(read.Add);
            // A lost line settles the receipt for good: the pong after it must neither mark it as
            // read nor call read.Add again.
            line.OnConnectionLost();
            line.OnPacketReceived(Pong());
            Assert.Equal((true, false, 1), (second.IsLost, second.IsRead, read.Count));
        });

    /// <summary>
    /// The message code 201 in two bytes, low byte first, with no body. The length that precedes it
    /// on the wire is left out, as the listener is handed the packet without it.
    /// </summary>
    static PacketReader Pong() => new([201, 0]);

    /// <summary>
    /// A client that does nothing, so the test plays the network itself by calling the connector's
    /// listener methods.
    /// </summary>
    sealed class Unplugged : PacketClient
    {
        public void SetListener(PacketClientListener listener) { }

        public void Connect() { }

        public void Send(PacketWriter writer) { }

        public void Close() { }
    }
}
