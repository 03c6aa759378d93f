/*
 * Drives the in-game console as a reader would: it wakes the console, opens its window, filters
 * and copies the log, types or browses for commands, and sends admin requests. Tests that need the
 * real app go through AtHome, which signs a guest in. Most of the others go through Alone, which
 * puts the console over a bare backdrop. Both hand the reader back, so a test is one chain of taps
 * and checks. Console.Instance and ConsoleWindow.Active are static and each step builds on the
 * state left by the one before, so the order within a test matters.
 */
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Tools.Controls;
using Talevo.Tools.Driver;
using Talevo.Tools.Terminal;
using Talevo.Tools.Terminal.Logs;
using Talevo.UI.Dialogs;
using Console = Talevo.Tools.Terminal.Console;

namespace Talevo.Tests.Tools.Terminal;

public sealed class ConsoleJourneys
{
    /// <summary>
    /// Each entry in the list is a run of its own. The first has to tap the word, the second finds
    /// the button without it because it is on channel 1, and the third must show no console at
    /// Home.
    /// </summary>
    [Fact]
    public Task The_word_reveals_the_console_and_a_development_channel_offers_it_at_once() =>
        Journey.Run([
            reader =>
            {
                AtHome(reader);
                Log.Warning("nobody is looking");
                // One dot short: this spells d, e, u, while the word that works below is d, e, v.
                // A near miss must wake neither the console nor its window.
                reader.TapMorse("-.. . ..-");
                Assert.False(Console.Instance.Active || ConsoleWindow.Active);

                reader.TapMorse("-.. . ...-").Tap("console-button").Screenshot("console/window").Command("close");
                Assert.False(Console.Instance.Active || ConsoleWindow.Active);
                // The close command switched off the button as well as the window, so the word has
                // to be tapped again before anything can be typed.
                reader.TapMorse("-.. . ...-").Tap("console-button").Command("server 1").Logs("server = 1");
            },
            reader =>
            {
                var button = reader.WithoutOnboarding().Sees("Channel : 1").Pass(3).Find("console-button");
                // Screen coordinates count up from the bottom, so minimum plus height is the
                // button's top left corner, and it must sit in the top left corner of the screen.
                Assert.Equal(new(0, Screen.Height), button.ScreenRect.Min + new Vector2(0, button.Height));

                // The drag overshoots to the right on purpose. The button has to stop with its
                // right edge on the screen's edge, and letting go must not count as a tap that
                // opens the window.
                reader.Drag("console-button", by: new(2000, -600)).Screenshot("console/button");
                Assert.Equal(Screen.Width, button.ScreenRect.Max.X, tolerance: 0.1);
                Assert.False(ConsoleWindow.Active);

                // The same button opens the window and closes it again.
                reader.Tap(button).Sees("Follow").Command("server 3").Tap(button).DoesNotSee("Follow");
            },
            reader => Assert.False(reader.WithoutOnboarding().Reaches("Home").CanSee("Console")),
        ]);

    [Fact]
    public Task The_log_is_filtered_followed_read_in_full_and_copied() =>
        Journey.Bare(reader =>
        {
            // The error is announced before the test logs it further down.
            Alone(reader).ExpectError("ไฟไหม้");
            // Three hundred lines of one kind at once would otherwise be held back in part.
            Log.RepeatsPerSecond = 300;
            for (var i = 0; i < 300; i++)
                Log.Info($"line {i}");
            // Plain lines, even 300 of them, leave the window shut. The warning that follows is
            // the first line that opens it.
            Assert.False(ConsoleWindow.Active);
            Log.Warning("a warning opens it");
            Log.Error("ไฟไหม้ครัว\nsecond line");
            // A row shows just the first line of a message. The rest appears in the detail view,
            // opened below by tapping the row.
            reader.Sees("a warning opens it", "ไฟไหม้ครัว").DoesNotSee("second line").Screenshot("console/log");
            // More than 300 lines are in the log, yet the list may hold only 10 to 20 rows, so it
            // must build rows for the part in view and not for the whole log.
            Assert.InRange(reader.Find<VirtualList>().Content.Children.Count, 10, 20);

            // No row has been selected yet, so copying must leave the clipboard empty.
            reader.Tap("warning-button").DoesNotSee("a warning opens it").Tap("copy-button");
            Assert.Equal("", reader.Host.Clipboard);
            reader.Tap("ไฟไหม้ครัว").Sees("second line", nameof(ConsoleJourneys)).Screenshot("console/detail");
            reader.Tap("close").Tap("copy-button");
            // Copying one row takes the whole message without its stack trace. The class name,
            // which is in none of the messages, tells the two apart: the detail view and the copy
            // of everything contain it, this text does not.
            Assert.Equal("ไฟไหม้ครัว\nsecond line", reader.Host.Clipboard);
            Assert.Contains(nameof(ConsoleJourneys), reader.Tap("copyall-button").Host.Clipboard);

            // A drag scrolls the list and opens no row.
            reader.Tap("autoscroll-button").Drag("line 295", by: new(0, -400)).Sees("Follow");
            Log.Info("not followed");
            // With following switched off, a new line is added below the visible part and stays
            // out of sight until the button is tapped again.
            reader.Pass(1).DoesNotSee("not followed").Tap("autoscroll-button");
            Log.Info("followed again");
            reader.Sees("followed again");

            // The two toggles swap the roles from the start of the test: a warning no longer opens
            // the window, and a plain line now does. The window has to be closed first, or the
            // checks below would prove nothing.
            reader.Tap("option-button").Tap("warning-toggle").Tap("log-toggle").Screenshot("console/options");
            reader.Tap("close-button").Tap("close");
            Log.Warning("no longer");
            Assert.False(ConsoleWindow.Active);
            Log.Info("but now this");
            Assert.True(ConsoleWindow.Active);
        });

    [Fact]
    public Task Only_the_first_set_up_applies_its_options_even_after_the_button_was_asked_about() =>
        Journey.Bare(reader =>
        {
            Kit.Screen("Backdrop").Spawn();
            // Reading Instance before any Setup must not count as the first set-up, or the options
            // below would be ignored.
            Assert.False(Console.Instance.Active);
            Console.Setup(new() { DefaultOpen = true, StartPosition = new(1, 0) });
            Console.Setup(new() { StartPosition = new(0, 1) });
            var button = reader.Pass(1).Find("console-button");
            Assert.True(Console.Instance.Active);
            // StartPosition is counted from the top left, so (1, 0) is the top right, where the
            // button's upper corner equals the screen size. The second call asked for (0, 1), the
            // bottom left, and must have had no effect.
            Assert.Equal(Screen.Size, button.ScreenRect.Max);
        });

    [Fact]
    public Task The_window_switches_between_full_and_half_size() =>
        Journey.Bare(reader =>
        {
            var window = Alone(reader).Tap("console-button").Find("window");
            Log.Info("A line that is a good deal longer than the window is wide, and has to be cut off");
            reader.Tap("full-size-button").Screenshot("console/full");
            Assert.Equal(new(Vector2.Zero, Screen.Size), window.ScreenRect);
            reader.Tap("full-size-button").Screenshot("console/half");
            // Half size is centred: on a screen of 1080 by 1920 the window would start at (270,
            // 480) and measure 540 by 960.
            Assert.Equal(new(Screen.Size / 4, Screen.Size / 2), window.ScreenRect);
        });

    [Fact]
    public Task The_back_key_closes_the_console_layer_by_layer_before_it_reaches_the_app() =>
        Journey.Run(reader =>
        {
            AtHome(reader).OpenConsole().Tap("command-button").Tap("add_mail").Sees("Type(Int)");
            // Each Back takes off one layer: first the form for add_mail, then the command list,
            // which leaves the log. The next line does the same from the detail view, and its last
            // Back closes the window.
            reader.Back().DoesNotSee("Type(Int)").Sees("Commands").Back().Sees("Follow");
            reader.Command("version").Tap("server: 3").Sees("Detail").Back().Sees("Follow").Back().Pass(1);
            Assert.False(ConsoleWindow.Active);
            // The Back that closed the window must not also have reached the app. Only one more
            // Back, with the console gone, opens the app's own dialog.
            Assert.Null(Scenes.Find<UIDialogBase>());
            Assert.NotNull(reader.Back().Find<UIDialogBase>());
        });

    [Fact]
    public Task The_window_and_the_button_stay_within_reach_when_the_screen_shrinks() =>
        Journey.Bare(
            reader =>
            {
                var tall = GameViewSizeSetter.AddAndSetResolution(540, 1200);
                Console.Setup(new() { DefaultOpen = true });
                var button = reader.Drag("console-button", by: new(-300, -2300)).Find("console-button");
                var window = reader.Tap(button).Tap("full-size-button").Find("window");
                // 1200 pixels come out as 2400 units, two units to a pixel.
                Assert.Equal(2400, window.Height);
                // The button has to be near the bottom for the shrink to matter. The screen loses
                // 480 units, so a button at most 400 from the bottom would end up below the edge
                // if it kept its distance from the top.
                Assert.InRange(button.ScreenRect.Min.Y, 0, 400);

                GameViewSizeSetter.RemoveResolution(tall);

                Assert.Equal(new(Vector2.Zero, Screen.ReferenceSize), window.ScreenRect);
                Assert.Equal(0, button.ScreenRect.Min.Y, tolerance: 0.1);
            },
            JourneyOptions.PhoneWindow
        );

    [Fact]
    public Task Typed_lines_are_answered_and_come_back_from_the_history() =>
        Journey.Run(reader =>
        {
            // Both the unknown command and the unclosed quote typed below log an error, so both
            // are expected from the start.
            AtHome(reader).OpenConsole().ExpectError("InvalidCommandException: nope").ExpectError("mismatch");
            var input = reader.Find<ConsoleInputHistory>();
            reader.Command("help", "_dev", "version", "nope", "version");
            reader
                .Sees("Available Command", "\"_dev help\" for usage", "nope", "server: 3")
                .Screenshot("console/typed");
            // The newest line comes first and a repeated line moves to the front: version was
            // typed twice but is listed once.
            Assert.Equal(["version", "nope", "_dev", "help"], input.History);

            // Presses the keys in turn and returns the text of the field being edited. The place
            // in the history carries over from one call to the next, so the three checks below
            // depend on their order.
            string After(params Key[] keys) =>
                keys.Aggregate(reader, (it, key) => it.Press(key)).Find<TextField>(it => it.IsEditing).Text;
            Assert.Equal("version", After(Key.Up));
            // From version the keys go to nope, _dev and help, and the fourth press stays on help,
            // the oldest. Four presses down likewise stop at version.
            Assert.Equal("help", After(Key.Up, Key.Up, Key.Up, Key.Up));
            Assert.Equal("version", After(Key.Down, Key.Down, Key.Down, Key.Down));
            // A line that could not be parsed stays in the field, where it can be corrected.
            Assert.Equal("error \"open", reader.Command("error \"open").Find<ConsoleInputHistory>().textField.Text);

            // Pressing execute with no line chosen must leave the history open, since _dev is
            // still picked from it afterwards. Copy then puts the chosen line into the input field
            // without running it.
            reader
                .Tap("history-button")
                .Tap("execute-button")
                .Tap("_dev")
                .Screenshot("console/history")
                .Tap("copy-button");
            Assert.Equal("_dev", input.textField.Text);
            reader.Tap("history-button").Tap("help").Tap("execute-button").Tap("Available Command");
            reader
                .Sees("log <Text type> <Int value>", "close  : close console", "qor_iap", "Interstitial Ads")
                .Screenshot("console/help");
        });

    [Fact]
    public Task The_browser_finds_a_command_checks_its_number_and_runs_it() =>
        Journey.Run(reader =>
        {
            AtHome(reader).OpenConsole().Tap("command-button").Screenshot("console/browser");
            reader.Tap("_dev").Tap("currency").Sees("ads_token").Screenshot("console/group");
            reader.Tap("Content/1").Sees("ban_user").Tap("Content/0").Sees("01 Frequently used");

            reader.Type("Currency ticket", into: "search-field").Step().Screenshot("console/search");
            // The search ignores case: "Currency" finds commands under currency. Labels that read
            // only "-" are left out of the comparison.
            Assert.Equal(
                ["_dev currency ticket ticket", "_dev currency ticket ticket_ads", "_dev currency ticket ticket_free"],
                reader.Find<VirtualList>().Node.AllInChildren<Label>().Select(it => it.Text).Where(it => it != "-")
            );
            reader.Tap("_dev currency ticket ticket").Sees("Amount(Int)").Type("12a", into: "row/field");
            // A value that is not a number keeps the form open, turns the text red and sends
            // nothing, although this button would otherwise run the command and close.
            reader.Tap("execute-close-button").Screenshot("console/invalid");
            Assert.Equal(ConsoleTheme.Red, reader.Find<Label>(it => it.Text == "12a").Color);
            Assert.Empty(reader.Sandbox.Received<DevCmd>());

            reader.Type("5", into: "row/field").Tap("execute-button");
            // A command for 5 has to bring the wallet to 15, so the amount is added to what the
            // guest already held.
            reader.Until(() => reader.Game.GetGameState().GetWallet().GetTicket() == 15);

            reader.Type("keyword", into: "search-field").Tap("Mission Update Progress By Keyword");
            // The slashes name a path of nodes, which tells apart the fields of the two rows.
            reader.Type($"{reader.Id}", into: "User id/row/field").Type("3", into: "Amount/row/field");
            reader.Tap("options").Screenshot("console/suggestions").Tap("ออนไลน์ครบเวลา").Sees("CountTime");
            reader.Tap("execute-close-button").Logs("1 missions advanced");

            // The history's line runs the same command again.
            reader.Tap("command-line/input").Press(Key.Up).Press(Key.Enter).Step();
            // The picked suggestion goes out as count_time, and the 3 typed as the amount goes out
            // as 3000. The line is expected twice, once from the form and once from the history.
            var sent = $"give_mission_progress {reader.Id} count_time 3000";
            Assert.Equal([sent, sent], reader.Sandbox.Received<GmCmd>().Select(it => it.command));
        });

    [Fact]
    public Task The_admin_dialog_says_sent_only_when_commands_went_out() =>
        Journey.Run(reader =>
        {
            const string sent = "ส่งข้อมูลให้ Server เรียบร้อย";
            var other = reader.StoreGuest();
            // The command's name contains a space and so needs quotes. Tapping the button
            // afterwards closes the console, which leaves the dialog in view.
            AtHome(reader).OpenConsole().Command("_gm \"admin console\"").Tap("console-button");
            reader.Sees("มอบรางวัลให้ผู้ใช้").Screenshot("console/admin-empty");
            // Two refusals are checked in turn. "50 99" is not one number, so the amount is
            // refused first. With 50 in its place, the user list is refused because "x" is no id.
            // Neither may send a command.
            reader.Tap("Command").Tap("เพชรประจำเรื่อง").Type("7", into: "StoryId").Type("50 99", into: "Amount");
            reader.Type("x", into: "UserIds").Tap("Submit").Sees("ต้องเป็นตัวเลข").Screenshot("console/admin-refused");
            reader.Type("50", into: "Amount").Tap("Submit").Sees("ไม่พบรหัสผู้ใช้");
            Assert.Empty(reader.Sandbox.Received<GmCmd>());

            reader
                .Type($"{other}, x\n{reader.Id}", into: "UserIds")
                .Tap("Submit")
                .Sees(sent)
                .Screenshot("console/admin");
            // Ids may be separated by commas or line breaks. The "x" between two good ids is
            // dropped, and one command goes out for each remaining id, in the order typed.
            Assert.Equal(
                [$"give_diamond_story 7 50 {other}", $"give_diamond_story 7 50 {reader.Id}"],
                reader.Sandbox.Received<GmCmd>().Select(it => it.command)
            );
            Assert.Equal(50u, reader.Sandbox.With((Wallets it) => it.Amount(other, Currency.StoryDiamond, 7)));

            reader.Type("1", into: "UserIds").Sandbox.StopGame();
            // Submitting before the client has noticed the stopped server could still count as
            // sent, so the test waits until it is offline.
            reader.AllowError("").Until(() => !Talevo.Net.NetworkHelper.IsOnline);
            reader.Find("Submit").Require<Button>().Press();
            reader.Sees("ส่งไม่สำเร็จ").DoesNotSee(sent);
        });

    [Fact]
    public Task The_share_dialog_shares_the_first_story() =>
        Journey.Run(reader =>
        {
            AtHome(reader).Game.GetDialogBuilder().NewShareTestDialog();
            reader.Sees("ทดสอบการแชร์").Screenshot("console/share").Tap("AndroidText");
            Assert.EndsWith("/read/1", reader.Host.Clipboard);
            Assert.False(reader.Find("IosText").Require<Button>().Interactable);
        });

    /// <summary>
    /// Shared with DevConsoleJourneys, which imports it statically. It returns the same reader, so
    /// a call can stand at the head of a chain.
    /// </summary>
    internal static Reader AtHome(Reader reader) => reader.WithoutOnboarding().SignInAsGuest().Reaches("Home").Pass(2);

    static Reader Alone(Reader reader)
    {
        InitHelper.Init();
        Kit.Screen("Backdrop").Spawn();
        // The 7 lies far beyond the bottom edge, which is 1. Tests that go on to tap the button
        // therefore rely on the console bringing it back onto the screen.
        Console.Setup(new() { DefaultOpen = true, StartPosition = new(0.5f, 7) });
        return reader;
    }
}
