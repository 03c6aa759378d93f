/*
 * Runs the developer commands as lines of text and checks what they do to the app, the log, the
 * preferences and the sandbox server. Some lines are typed into the open console with
 * reader.Command. The rest go through Run, which hands them straight to CommandManager. AtHome
 * comes from ConsoleJourneys and signs a guest in first. What reached the server is read back from
 * the DevCmd, GmCmd and login messages it received, in order of arrival.
 */
using Talevo.Protocol.Server;
using Talevo.Tools.Commands;
using Talevo.Tools.Developer;
using Talevo.Tools.Diagnostics;
using static Talevo.Tests.Tools.Terminal.ConsoleJourneys;

namespace Talevo.Tests.Tools.Terminal;

public sealed class DevConsoleJourneys
{
    [Fact]
    public Task A_room_is_entered_sped_up_timed_and_interrupted() =>
        Journey.Run(reader =>
        {
            AtHome(reader)
                .OpenConsole()
                .Command("fps 1", "enter_room 1 ep2")
                .Reaches("Chat2")
                .Pass(1)
                .Command("speed 3")
                .Pass(3);
            Assert.Equal(3, Time.Scale);
            // 16.7 ms is a sixtieth of a second. The frame time shown must not change although the
            // game runs at triple speed.
            reader
                .Sees("16.7 ms (")
                .Command("speed -3", "error boom")
                .Tap("console-button")
                .Sees("boom")
                .Screenshot("console/error");
            // A negative speed is not applied: the scale goes back to 1.
            Assert.Equal((1, false), (Time.Scale, Game.IgnoreTimeScale));
            Run("fps 0");
            reader.DoesNotSee("fps)");
        });

    [Fact]
    public Task Developer_mode_needs_the_code_which_stays_out_of_the_log() =>
        Journey.Run(reader =>
        {
            AtHome(reader);
            Run("devmode 1111", "log send_choice 1");
            // A wrong code must leave developer mode off, and without it the log command may not
            // switch anything on.
            Assert.False(DevConsole.IsDevMode || DebugLog.IsEnableLogType(DebugLog.LogType.SEND_CHOICE));

            // The name of a log type is matched without regard to case: Send_Choice switches on
            // SEND_CHOICE.
            Run("devmode 2580", "log Send_Choice 1", "log \"\" 0");
            reader.Logs("dev mode on").Logs("debug send_choice : True").Logs("debug buy_gacha : False");
            Assert.True(DevConsole.IsDevMode && DebugLog.IsEnableLog());
            // Commands that run normally may be logged, but the line holding the code must not be.
            Assert.DoesNotContain(reader.Logged, entry => entry.Text.Contains("devmode 2580"));

            // The unclosed quote makes parsing fail before the command is known. The exception
            // comes straight to the caller through Run, and its message must not quote the line,
            // since that would give the code away.
            var typo = Assert.ThrowsAny<Exception>(() => Run("devmode \"2580"));
            Assert.DoesNotContain("2580", typo.Message);

            Run("devmode 0");
            Assert.False(DevConsole.IsDevMode || DebugLog.IsEnableLog());
            // Exactly one such entry: leaving the mode is logged, and the refused code at the
            // start must not have logged it too.
            Assert.Single(reader.Logged, entry => entry.Text == "dev mode off");
        });

    [Fact]
    public Task Every_request_reaches_the_server_and_leaves_the_connection_up() =>
        Journey.Run(reader =>
        {
            AtHome(reader);
            (string Line, string Sent)[] requests =
            [
                ("ticket -5", "ticket -5"),
                ("token_ads 1", "token_ads 1"),
                ("_dev currency ads_token 1", "ads_token 1"),
                ("\"01 Frequently used\" ads_read 2", "ads_read 2"),
                ("watch_ads 2", "watch_ads 2"),
                ("add_mail 1", "add_mail 1"),
                ("inbox_add", "inbox_add"),
                ("_dev unlock_gallery 1", "unlock_gallery 1"),
                ("_dev buy_no_ads talevo.noads_7", "buy_no_ads talevo.noads_7"),
                ("_dev test_row", "test_row 1"),
            ];
            // The last line is an admin command and arrives as a GmCmd, so it does not show up in
            // the comparison of DevCmd messages below.
            Run([.. requests.Select(it => it.Line), $"_gm gm_give_no_ads {reader.Id} 0"]);
            reader.Logs("1 days without ads").ScrollTo("ทดสอบ");
            // Group names stay on the client: "_dev currency ads_token 1" arrives as "ads_token
            // 1". A number left out is filled in, so "_dev test_row" arrives as "test_row 1". The
            // comparison includes the order.
            Assert.Equal(requests.Select(it => it.Sent), reader.Sandbox.Received<DevCmd>().Select(it => it.command));
            Assert.True(reader.Game.GetGameState().HasNoAdsTime);

            Run("main_story 1", "undo_room a 1", "gallery", "gallery_data a", "category แนะนำ", "bind_facebook a b");
            Run("novel_choice 1", "chat_choice 1", "exit_room", "ads_preload", "show_notice 1", "enable-serverinfo");
            Run("load_all_asset", "load_asset nothing", "subscribe_story_push_notification 4");
            reader.Sees("test_notification_after_delayed_1_second").Logs("key 'nothing' not found.");
            // The assets go on loading after the command has returned, so the test waits for their
            // messages in the log.
            reader.Until(() => reader.Logged.Count(entry => entry.Text.Contains("is loaded</color>")) == 17);
            // Still one login after all these commands, so none of them dropped the connection.
            // The deliberate disconnect below has to produce the second.
            Assert.Single(reader.Sandbox.Received<LoginWithTokenV3>());

            Run("disconnect", "reconnect");
            reader.Until(() => reader.Sandbox.Received<LoginWithTokenV3>().Count == 2);
            // This has to come before the command, which logs the error on this platform.
            reader.ExpectError("not support in this platform");
            Run("bind_appleid");
            reader.Pass(1);
        });

    /// <summary>
    /// Each entry is one start of the app, and what a command stored in one start is checked in the
    /// next. Reordering the entries would break the test.
    /// </summary>
    [Fact]
    public Task The_commands_that_quit_take_effect_at_the_next_start() =>
        Journey.Run([
            reader =>
            {
                AtHome(reader);
                Run("reset_daily_login");
                Assert.True(reader.World.HasQuit);
                // The app has quit, so the wait runs on the real clock instead of the reader's: up
                // to ten seconds for the server to receive the command.
                Assert.True(SpinWait.SpinUntil(() => reader.Sandbox.Received<DevCmd>().Count == 1, 10_000));
            },
            reader =>
            {
                reader.WithoutOnboarding().Reaches("Home");
                Run("bundle_external \"\"");
                Assert.False(reader.World.HasQuit);
                Run("bundle_external 7");
                Assert.True(reader.World.HasQuit);
            },
            reader =>
            {
                // The 7 stored by the previous start has to be in force before this one reaches
                // Home.
                Assert.Equal("entrypoint-7", ExternalBundleEntryPoint.entryPoint.GetEntryPoint());
                reader.WithoutOnboarding().Reaches("Home");
                // The effect shows in the last start, which finds no preferences left.
                Run("reset");
            },
            _ => Assert.Empty(Preferences.Keys),
        ]);

    [Fact]
    public Task A_banned_reader_is_told_so() =>
        Journey.Run(reader =>
        {
            // The guest signs in while the string is being built, so the id exists before the
            // command runs.
            Run($"_dev ban_user {AtHome(reader).Id}");
            reader.Sees("ไอดีถูกระงับ").Pass(12).Screenshot("console/banned");
            // The ban must also end the session on the server, not just show a message.
            Assert.Null(reader.Sandbox.SignedInReader);
        });

    /// <summary>
    /// Runs the lines in order without the console window. An exception reaches the caller and
    /// leaves the remaining lines unrun.
    /// </summary>
    static void Run(params string[] lines) => Array.ForEach(lines, CommandManager.Instance.ExcuteCommand);
}
