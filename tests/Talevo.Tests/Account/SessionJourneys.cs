/*
 * Plays whole sessions of a reader against a sandbox server that can refuse, stay silent, drop
 * connections or stop, and checks which dialogs and scenes the reader meets and what the server
 * received. The reader's steps chain and run in order, so a fault has to be set up before the step
 * that sends the request it is meant for. What a session leaves behind is read through the static
 * Credentials and Preferences. Counts of received messages run from the start of the journey
 * unless ClearHistory cuts them off, so where that call stands decides what a count proves.
 */
using System.Text.RegularExpressions;
using Talevo.Account;
using Talevo.Account.Consent;
using Talevo.Account.Providers;
using Talevo.Net;
using Talevo.Protocol.Server;
using Talevo.Sandbox;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Economy;

namespace Talevo.Tests.Account;

public sealed class SessionJourneys
{
    [Fact]
    public Task A_revoked_token_is_forgotten_and_leads_to_the_login_scene() =>
        Journey.Run(reader =>
        {
            var id = reader.StoreGuest();
            // Revoked on the server alone: the stored copy is still there, so the game offers it
            // and gets a real refusal.
            reader.Sandbox.With<LoginServer>(it => it.RevokeGameTokens(id));
            reader.Sees("401");
            // Checked before the tap, so it is the refusal itself that drops the token, not the
            // walk to the login scene.
            Assert.False(Credentials.Has(LoginCore.GAME_TOKEN));
            reader.Tap(Kit.MainButton).Reaches("Login").Tap("OtherWayLoginButton");
        });

    [Fact]
    public Task A_second_refusal_offers_the_way_back_to_the_login_scene() =>
        Journey.Run(reader =>
        {
            reader.StoreGuest();
            // The first refusal offers a retry alone; within: 0 looks at once instead of waiting
            // for the text to turn up.
            Refuse().Sees("โทเคนของคุณไม่ถูกต้อง").DoesNotSee("กลับหน้า login", within: 0);
            Refuse().Tap(Kit.MainButton).Sees("กลับหน้า login").Screenshot("login/back-to-login");
            // The third refusal answers the retry button of the two-choice dialog, which has to
            // come up again for the way back to be tapped.
            Refuse().Tap("ลองใหม่").Pass(1).Tap("กลับหน้า login").Reaches("Login");
            // One request for each Refuse: the start, the main button and the retry. Going back to
            // the login scene sends no fourth.
            Assert.Equal(3, reader.Sandbox.Received<LoginToken>().Count);
            // These refusals were canned answers and the server never revoked the token, so it
            // outlives all three, unlike in the test above.
            Assert.True(Credentials.Has(LoginCore.GAME_TOKEN));

            Reader Refuse()
            {
                // This merely queues the answer. Nothing is refused until the game next sends
                // LoginToken, so the call has to stand before the tap that causes it.
                reader.Sandbox.AnswerNext<LoginToken>(Responses.ErrorLogin("invalid_token", ""));
                return reader;
            }
        });

    [Theory]
    [InlineData("ลองใหม่")]
    [InlineData("กลับหน้า login")]
    public Task A_token_revoked_at_the_retry_leaves_both_choices_leading_to_the_login_scene(string choice) =>
        Journey.Run(reader =>
        {
            var id = reader.StoreGuest();
            // The first refusal is canned and leaves the token valid. The revocation comes once
            // the dialog is up, so it is the retry that meets a real refusal.
            reader.Sandbox.AnswerNext<LoginToken>(Responses.ErrorLogin("invalid_token", ""));
            reader.Sees("โทเคนของคุณไม่ถูกต้อง").Sandbox.With<LoginServer>(it => it.RevokeGameTokens(id));
            reader.Tap(Kit.MainButton).Sees("กลับหน้า login").Tap(choice).Reaches("Login");
            Assert.False(Credentials.Has(LoginCore.GAME_TOKEN));
        });

    [Theory]
    [InlineData("stopped")]
    [InlineData("silent login server")]
    [InlineData("silent frontend")]
    public Task A_server_that_fails_at_the_start_gives_a_dialog_whose_retry_signs_in_once(string fault) =>
        Journey.Run(reader =>
        {
            // Nothing is signed in yet: the stored guest makes the start itself attempt the
            // sign-in that the fault then hits.
            reader.WithoutOnboarding().StoreGuest();
            var sandbox = reader.Sandbox;
            if (fault == "stopped")
            {
                sandbox.StopGame();
                reader.Sees("ไม่สามารถเชื่อมต่อกับเซิร์ฟเวอร์ได้");
                // The server has to be back before the tap below, since the retry is expected to
                // succeed the first time.
                sandbox.StartGame();
            }
            else if (fault == "silent login server")
            {
                // With no answer given, the next LoginToken is left hanging, and the reader learns
                // of it by the timeout.
                sandbox.AnswerNext<LoginToken>();
                reader.Sees("หมดเวลาการเชื่อมต่อ");
            }
            else
            {
                sandbox.AnswerNext<LoginWithTokenV3>();
                // The pattern holds at exactly one received request, so the freeze comes after the
                // frontend has the sign-in and not before.
                reader.Until(() => sandbox.Received<LoginWithTokenV3>() is [_]);
                sandbox.Freeze();
                reader.Sees("หมดเวลาการเชื่อมต่อ");
                // Without the thaw the retry below would meet the same frozen server.
                sandbox.Thaw();
            }
            reader.Pass(1);
            // Drops the failed attempt from the history, so that the count at the end covers the
            // retry alone.
            sandbox.ClearHistory();
            // The 20 seconds leave room for a leftover timeout of the failed attempt to show up
            // over the new session.
            reader.Tap(Kit.MainButton).GetsSignedIn().Pass(20).DoesNotSee("หมดเวลาการเชื่อมต่อ", within: 0);
            Assert.Single(sandbox.Received<LoginWithTokenV3>());
        });

    [Fact]
    public Task A_connection_lost_in_the_retry_after_a_refusal_is_made_again() =>
        Journey.Run(reader =>
        {
            reader.StoreGuest();
            reader.Sandbox.AnswerNext<LoginToken>(Responses.ErrorLogin("invalid_token", ""));
            // Set after the first refusal, so the drop hits the LoginToken of the retry and not
            // that of the start.
            reader.Sees("โทเคนของคุณไม่ถูกต้อง").Sandbox.DropConnectionBefore<LoginToken>();
            // A single tap is enough: the lost connection is made again without another choice by
            // the reader.
            reader.Tap(Kit.MainButton).GetsSignedIn();
        });

    [Fact]
    public Task A_lost_connection_goes_back_to_the_same_frontend() =>
        Journey.Run(reader =>
        {
            var sandbox = reader.SignInAsGuest().Sandbox;
            sandbox.DropConnection();
            // No tap here: a dropped connection to a running server is restored unasked. With the
            // server stopped, the reader has to ask for the retry.
            reader.GetsSignedIn();
            sandbox.StopGame();
            reader.Sees("คุณถูกตัดออกจากเซิร์ฟเวอร์");
            sandbox.StartGame();
            reader.Tap("ลองใหม่").GetsSignedIn();
            // The history was not cleared, so this one LoginToken covers the first sign-in and
            // both recoveries. Neither recovery needed a new access from the login server.
            Assert.Single(sandbox.Received<LoginToken>());
        });

    [Theory]
    [InlineData("frontend, after a sign-in")]
    [InlineData("login server, at the start")]
    public Task A_front_that_closes_each_connection_at_once_is_tried_three_times_and_one_tap_signs_in_once_it_heals(
        string front
    ) =>
        Journey.Run(reader =>
        {
            var sandbox = reader.Sandbox;
            var atStart = front.EndsWith("at the start");
            if (atStart)
                reader.WithoutOnboarding().StoreGuest();
            else
                reader.SignInAsGuest();
            // Before the drop, so that the first reconnect already finds the front closing
            // connections.
            sandbox.TurnConnectionsAway();
            if (!atStart)
                sandbox.DropConnection();
            reader.Until(() => sandbox.TurnedAway == 1);
            // The clock starts at the first connection turned away, which the range below is
            // measured from.
            var lostAt = Time.Game;
            if (!atStart)
                // Between the attempts the reader is still told that the app is connecting.
                reader.Pass(7).Sees("กำลังเชื่อมต่อ").Screenshot("login/front-turns-away-connecting");
            reader
                .Sees("คุณถูกตัดออกจากเซิร์ฟเวอร์")
                .Screenshot($"login/front-turns-away-{(atStart ? "start" : "home")}");
            // Waits of 0, 5 and 10 seconds add up to 15; the other 2 seconds are slack for the
            // steps between.
            Assert.InRange(Time.Game - lostAt, 15, 17);
            Assert.Equal(["0", "5", "10"], ReconnectWaits(reader));

            // The first connection of the start is the one lost; after a sign-in an open one is.
            var seen = atStart ? 4 : 3;
            // Thirty seconds outlast the longest wait of 10, so a further attempt would show in
            // the count: 1 + 3 = 4 at the start, 3 after a sign-in.
            reader.Pass(30).Sees("คุณถูกตัดออกจากเซิร์ฟเวอร์");
            Assert.Equal(seen, sandbox.TurnedAway);
            RetriesOnceTheFrontTakesConnections(reader, sandbox);
        });

    [Theory]
    [InlineData("closes right after the sign-in")]
    [InlineData("falls silent after the sign-in")]
    [InlineData("closes at the first heartbeat")]
    [InlineData("takes connections and answers nothing")]
    public Task A_front_that_fails_each_new_connection_is_tried_three_times_and_the_reader_told(string front) =>
        Journey.Run(reader =>
        {
            var sandbox = reader.SignInAsGuest().Sandbox;
            switch (front)
            {
                case "closes right after the sign-in":
                    sandbox.CloseEachAfter<LoginWithTokenV3>();
                    break;
                case "falls silent after the sign-in":
                    sandbox.SilenceEachAfter<LoginWithTokenV3>();
                    break;
                case "closes at the first heartbeat":
                    sandbox.CloseEachAt<Ping>();
                    break;
                default:
                    // Stands for the last label, where the front accepts the connection but leaves
                    // the sign-in itself unanswered.
                    sandbox.SilenceEachAt<LoginWithTokenV3>();
                    break;
            }
            // Removes the first sign-in from the history, so that the 3 below counts reconnect
            // attempts alone. The waits are read from the log instead.
            sandbox.ClearHistory();
            sandbox.DropConnection();
            if (front.StartsWith("closes right"))
                // Between the attempts the reader is told that the app is connecting.
                reader.Pass(3).Sees("กำลังเชื่อมต่อ");
            // The waits take 15 seconds, and a silent front adds the time each attempt needs to be
            // given up, hence the long limit.
            reader.Until(() => reader.CanSee("คุณถูกตัดออกจากเซิร์ฟเวอร์"), within: 90);
            // The waits climb even where the front fails only after the sign-in, so a sign-in that
            // does not last must not start the sequence over.
            Assert.Equal(["0", "5", "10"], ReconnectWaits(reader));
            reader.DoesNotSee("หมดเวลาการเชื่อมต่อ", within: 0).Pass(30).Sees("คุณถูกตัดออกจากเซิร์ฟเวอร์");
            Assert.Equal(3, sandbox.Received<LoginWithTokenV3>().Count);

            RetriesOnceTheFrontTakesConnections(reader, sandbox);
        });

    [Fact]
    public Task A_version_refused_at_a_reconnect_ends_the_attempts_and_the_connection() =>
        Journey.Run(reader =>
        {
            var sandbox = reader.SignInAsGuest().Sandbox;
            // Queued before the drop, so the sign-in of the first reconnect attempt receives it.
            sandbox.AnswerNext<LoginWithTokenV3>(Responses.InvalidProtocolVersion());
            sandbox.DropConnection();
            reader.Sees("เวอร์ชั่นไม่ถูกต้อง").Pass(1).DoesNotSee("กำลังเชื่อมต่อ");
            Assert.Equal(0, sandbox.ConnectionCount);

            // Nothing is left to lose, and no attempt is left waiting.
            sandbox.ClearHistory();
            sandbox.DropConnection();
            // Twenty seconds are longer than all the waits together, so an attempt still pending
            // would have sent its sign-in by now.
            reader.Pass(20).Sees("เวอร์ชั่นไม่ถูกต้อง");
            Assert.Empty(sandbox.Received<LoginWithTokenV3>());
        });

    [Fact]
    public Task An_access_refused_while_the_login_server_is_down_leaves_the_reader_told_of_the_connecting() =>
        Journey.Run(reader =>
        {
            var sandbox = reader.SignInAsGuest().Sandbox;
            // The frontend refuses the access and the server then stops, so the game needs a new
            // access just when there is nobody to give one.
            sandbox.StopGameAfter<LoginWithTokenV3>(Responses.Error("invalid_token", "", 1));
            sandbox.DropConnection();
            // The second attempt waits 5 seconds, so 3 seconds after its log entry falls inside
            // that wait. The third waits 10, and the check below looks 5 seconds in.
            reader.Logs("[Reconnect] currenct recon time: 2").Pass(3);
            // CanSee looks at this one moment. A check that waits could pass on a text that
            // appears later and miss the gap.
            Assert.True(reader.CanSee("กำลังเชื่อมต่อ"), "Home stands bare in the first wait.");
            reader.Logs("[Reconnect] currenct recon time: 3").Pass(5);
            Assert.True(reader.CanSee("กำลังเชื่อมต่อ"), "Home stands bare in the second wait.");
            reader.Sees("คุณถูกตัดออกจากเซิร์ฟเวอร์").DoesNotSee("กำลังเชื่อมต่อ");

            sandbox.StartGame();
            reader.Tap("ลองใหม่").GetsSignedIn().Reaches("Home").DoesNotSee("โทเคนของคุณไม่ถูกต้อง", within: 5);
        });

    [Fact]
    public Task A_login_server_that_leaves_an_attempt_unanswered_fails_only_that_attempt() =>
        Journey.Run(reader =>
        {
            var sandbox = reader.SignInAsGuest().Sandbox;
            // The refused access sends the game back to the login server, whose silence then holds
            // up the attempt.
            sandbox.AnswerNext<LoginWithTokenV3>(Responses.Error("invalid_token", "", 1));
            sandbox.SilenceEachAt<LoginToken>();
            // Otherwise the LoginToken of the first sign-in would satisfy the wait below before
            // the reconnect has sent its own.
            sandbox.ClearHistory();
            sandbox.DropConnection();
            reader.Until(() => sandbox.Received<LoginToken>() is [_, ..]);
            // Lifted once the silent request is under way: that attempt is still lost, while the
            // next one gets its answers.
            sandbox.TakeConnections();
            reader.GetsSignedIn().Reaches("Home").DoesNotSee("หมดเวลาการเชื่อมต่อ", within: 0);
            reader.DoesNotSee("กำลังเชื่อมต่อ");
        });

    [Fact]
    public Task After_an_outage_that_outlived_the_frontend_access_one_retry_signs_in_again() =>
        Journey.Run(reader =>
        {
            var sandbox = reader.SignInAsGuest().Sandbox;
            sandbox.StopGame();
            // Lets the whole lifetime of the access go by while the server is down, so the retry
            // cannot reuse it as a short outage would.
            reader.Sees("คุณถูกตัดออกจากเซิร์ฟเวอร์").Pass(Frontend.Lifetime.TotalSeconds);
            sandbox.StartGame();
            sandbox.ClearHistory();
            reader.Tap("ลองใหม่").GetsSignedIn().Reaches("Home").DoesNotSee("โทเคนของคุณไม่ถูกต้อง", within: 5);
            reader.Screenshot("login/after-long-outage");
            // One new LoginToken since the history was cleared: the access was renewed within the
            // single tap, without a refusal shown.
            Assert.Single(sandbox.Received<LoginToken>());
        });

    [Fact]
    public Task A_sign_in_schedules_the_reminders_and_a_logout_cancels_its_own() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(arrange: id =>
                reader.Sandbox.With<Wallets>(it => it.Set(id, Currency.AdsReadToken, 1))
            );
            // In minutes: 40, one day (1440) and three days (4320). The logout below takes away
            // the last two and leaves the one at 40.
            Assert.Equal([40, 24 * 60, 3 * 24 * 60], MinutesAhead());
            reader.LogOut();
            Assert.Equal([40], MinutesAhead());

            // Rounding absorbs the moments since scheduling, so 39.9 counts as 40, and sorting
            // makes the order of scheduling irrelevant.
            int[] MinutesAhead() =>
                [
                    .. reader
                        .Services.Notifications.Scheduled.Select(it =>
                            (int)Math.Round((it.FireTime - Time.LocalNow).TotalMinutes)
                        )
                        .Order(),
                ];
        });

    [Fact]
    public Task A_deleted_account_is_forgotten_and_its_reader_sent_to_the_login_scene() =>
        Journey.Run(reader =>
        {
            NetworkHelper.SendDeleteAccount(reader.SignInAsGuest().Id);
            reader
                .Sees("ลบบัญชีคุณเรียบร้อย")
                .Pass(20)
                .DoesNotSee("คุณถูกตัดออก", within: 0)
                .Tap("ตกลง")
                .Reaches("Login");
            Assert.False(Credentials.Has(LoginCore.GAME_TOKEN));
        });

    [Fact]
    public Task A_channel_keeps_its_first_guest_until_another_account_signs_in() =>
        Journey.Run(reader =>
        {
            var game = reader.OpenLogin().Game;
            game.DoSaveCurrentUserLogin(new("gt", "7", "first"));
            Preferences.SetInt("FIRST_LOGIN_3", 1);
            // Same kind and id as before, so the guest login keeps the token "first" although the
            // current login is saved again.
            game.DoSaveCurrentUserLogin(new("gt", "7", "second"));
            Assert.Equal(new UserGuestLogin("7", "first"), game.DoGetGuestUserLogin());
            game.DoSaveCurrentUserLogin(new("fb", "someone", "token"));
            Assert.Null(game.DoGetGuestUserLogin());

            // Moves the record out of Credentials into Preferences. Reading it must still work and
            // must carry it back, leaving no copy in Preferences.
            Preferences.SetString("USER_LOGIN_3", Credentials.Get("USER_LOGIN_3"));
            Credentials.Delete("USER_LOGIN_3");
            Assert.Equal(new UserLogin("fb", "someone", "token", 3), game.DoGetCurrentUserLogin());
            Assert.Equal((false, true), (Preferences.Has("USER_LOGIN_3"), Credentials.Has("USER_LOGIN_3")));
            // A record that cannot be read counts as no login instead of throwing.
            Credentials.Set("USER_LOGIN_3", "damaged");
            Assert.Null(game.DoGetCurrentUserLogin());
        });

    [Fact]
    public Task The_other_prompts_report_what_the_reader_chose() =>
        Journey.Run(reader =>
        {
            List<string> heard = [];
            var dialogs = reader.OpenLogin().Game.GetDialogBuilder();
            // A tap beside the dialog closes it without calling either action, which is why four
            // prompts give just three entries in the list below.
            Suggest().Screenshot("login/notifications", after: 1).TapAt(new(20, 20)).DoesNotSee("ไม่พลาดตอนใหม่");
            Suggest().Tap("ไม่เป็นไร").DoesNotSee("ไม่พลาดตอนใหม่");
            Suggest().Tap(Kit.MainButton).DoesNotSee("ไม่พลาดตอนใหม่");
            ScenePreConsent.LoadScene(new(dialogs, () => heard.Add("continued")));
            reader.Reaches("PreConsent").Screenshot("login/pre-consent", after: 1).Tap("ดำเนินการต่อ");
            Assert.Equal(["declined", "allowed", "continued"], heard);

            Reader Suggest()
            {
                dialogs.NewAllowNotiSuggestDialog(
                    () => heard.Add("allowed"),
                    show => show(BuiltIn.Load<Sprite>("login")),
                    () => heard.Add("declined")
                );
                return reader.Sees("ไม่พลาดตอนใหม่");
            }
        });

    // How long each attempt of the reconnect sequences so far waited, in seconds, as the log tells.
    static IEnumerable<string> ReconnectWaits(Reader reader) =>
        reader
            .Logged.Where(entry => entry.Text.StartsWith("[Reconnect] currenct recon time"))
            .Select(entry => Regex.Match(entry.Text, "t: (.+)$").Groups[1].Value);

    // Once the front lets connections through, one tap of the lost dialog's button signs the reader in, once.
    static void RetriesOnceTheFrontTakesConnections(Reader reader, SandboxServer sandbox)
    {
        // Both calls have to precede the tap: the front must accept the connection, and the count
        // below must hold nothing but this sign-in.
        sandbox.TakeConnections();
        sandbox.ClearHistory();
        reader
            .Tap("ลองใหม่")
            .GetsSignedIn()
            .Reaches("Home")
            .DoesNotSee("คุณถูกตัดออกจากเซิร์ฟเวอร์")
            .DoesNotSee("กำลังเชื่อมต่อ");
        Assert.Single(sandbox.Received<LoginWithTokenV3>());
    }
}
