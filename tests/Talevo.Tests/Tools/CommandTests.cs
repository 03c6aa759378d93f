/*
 * Types lines into a CommandManager and checks what they log or throw. WithCommands registers a
 * few commands and a group, collects log texts in a list, and hands both to the test. A typed line
 * is echoed with a leading > before it is parsed, so the list shows whether a command ran after
 * the echo.
 */
using Talevo.Tools.Commands;
using Talevo.Tools.Commands.Errors;

namespace Talevo.Tests.Tools;

public sealed class CommandTests
{
    /// <summary>
    /// Spaces in a run separate arguments once, and surplus arguments are ignored. Quotes group
    /// words only at the start of an argument: "-1"a"b gives -1 and then a"b with its quote kept.
    /// An empty quoted item stays empty, while an omitted one takes gem, the first listed value.
    /// Names are case-sensitive, so Ping isn't found.
    /// </summary>
    [Theory]
    [InlineData("  give   7   tea  extra", "give: 7 tea")]
    [InlineData("give +5 \"milk tea\"", "give: 5 milk tea")]
    [InlineData("give \"-1\"a\"b", "give: -1 a\"b")]
    [InlineData("give 1 \"\"", "give: 1 ")]
    [InlineData("give 2", "give: 2 gem")]
    [InlineData("\"my tools\" ping ignored", "my tools/ping")]
    [InlineData("\"my tools\"", "Type \"my tools help\" for usage.")]
    [InlineData("\"my tools\" ? more", "my tools: Mine\nAvailable Command :\n  ping  : answers")]
    [InlineData(
        "helpall",
        "Available Command :\n  give <Int count> <Text item>\n  idle <Int count>\n  my tools  : Mine"
    )]
    [InlineData("\"my tools\" Ping now", "InvalidCommandException: my tools Ping")]
    [InlineData("   ", ">")]
    public void A_typed_line_runs_what_it_names(string line, string logged) =>
        WithCommands(
            (commands, log) =>
            {
                commands.ExcuteCommand(line);
                Assert.EndsWith(logged, log[^1]);
            }
        );

    /// <summary>
    /// Rows with an empty message check only the exception type, as any text starts with "".
    /// Separators and hexadecimal are refused, and 2147483648 is one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("give 1 \"tea", typeof(CommandException), "Invalid format (mismatch \") give 1 \"tea")]
    [InlineData("give", typeof(CommandException), "Can't excure command \"give\"")]
    [InlineData("give 1,000", typeof(InvalidCastException), "")]
    [InlineData("give 0x10", typeof(InvalidCastException), "")]
    [InlineData("give 2147483648", typeof(InvalidCastException), "")]
    [InlineData("idle x", typeof(InvalidCastException), "")]
    public void A_malformed_line_throws_and_runs_nothing(string line, Type error, string message) =>
        WithCommands(
            (commands, log) =>
            {
                Assert.StartsWith(message, Assert.Throws(error, () => commands.ExcuteCommand(line)).Message);
                // The echo is the sole entry, so the failure came before any command could log.
                Assert.Equal([$">{line}"], log);
            }
        );

    [Fact]
    public void A_taken_name_is_a_warning_and_the_first_keeps_it() =>
        WithCommands(
            (commands, log) =>
            {
                commands.RegisterCommand("give", "", _ => Log.Info("second"));
                commands.RegisterCommand("my tools", "", _ => Log.Info("second"));
                commands.RegisterCommand(["give", "y", "z"], "", _ => Log.Info("second"));
                commands.ExcuteCommand("give 3");

                // Three registrations give four warnings, since the group form reports both the
                // clash on give and the whole path it could not add.
                Assert.Contains("Duplicate Command Name [give]", log[0]);
                Assert.Contains("Command Name [my tools] Used by Group Command", log[1]);
                Assert.Contains("Can't Add Group Command [give]", log[2]);
                Assert.Contains("Can't Add Command [give y z]", log[3]);
                Assert.Equal("give: 3 gem", log[^1]);
            }
        );

    static void WithCommands(Action<CommandManager, List<string>> test)
    {
        using var profile = new TempFolder();
        _ = new Talevo.Engine.Hosting.HeadlessHost(profile.Path);
        List<string> log = [];
        // Subscribing after the host is created keeps its start-up entries out of the list. The
        // tests read warnings from index 0, so the registrations below must log nothing
        // themselves.
        Log.Written += entry => log.Add(entry.Text);

        var commands = new CommandManager();
        commands.RegisterCommand(
            "give",
            "",
            Arguments.Int("count"),
            Arguments.Text("item", ("Gem", "gem"), ("Tea", "tea")),
            (path, count, item) => Log.Info($"{path[0]}: {count} {item}")
        );
        // Registered before its action exists, it still checks what it is given.
        commands.RegisterCommand("idle", "", Arguments.Int("count"), null);
        // The action receives the full path, group name first, which gives "my tools/ping" when
        // joined.
        commands
            .RegisterGroupCommand("my tools", "Mine")
            .RegisterCommand("ping", "answers", path => Log.Info(string.Join('/', path)));
        test(commands, log);
    }
}
