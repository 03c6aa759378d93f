/*
 * Checks how a typed line becomes a start of the app or of the sandbox, without starting either.
 * Run splits the line at spaces and hands CommandLine.Run two callbacks that only record their
 * argument, and a writer for complaints. The tests then compare the exit code, the recorded
 * argument and the text of the error.
 */
using Talevo.Desktop.Startup;

namespace Talevo.Tests.Desktop;

public sealed class CommandLineTests
{
    static readonly Dictionary<string, LaunchOptions> Launches = new()
    {
        [""] = new(),
        ["talevo://read/2 --profile /p"] = new() { Link = "talevo://read/2", Profile = "/p" },
        ["--settings /s.json"] = new() { SettingsFile = "/s.json" },
        ["--preview --profile /p"] = new() { Preview = true, Profile = "/p" },
        ["--preview /stories"] = new() { Preview = true, PreviewFolder = "/stories" },
    };

    readonly StringWriter error = new();
    /// <summary>
    /// Holds launch options or the sandbox's profile, depending on which callback ran; null means
    /// that neither did.
    /// </summary>
    object? started;

    public static TheoryData<string> Lines => [.. Launches.Keys];

    [Theory, MemberData(nameof(Lines))]
    public void Arguments_become_launch_options(string line)
    {
        Assert.Equal(0, Run(line));
        Assert.Equal(Launches[line], started);
    }

    [Fact]
    public void The_sandbox_command_starts_no_app()
    {
        Assert.Equal(0, Run("sandbox --profile /p"));
        Assert.Equal("/p", started);
    }

    [Theory]
    [InlineData("--prifile", "--prifile")]
    [InlineData("--settings", "--settings")]
    [InlineData("one two", "two")]
    public void A_mistake_is_told_in_one_line(string line, string culprit)
    {
        Assert.Equal(2, Run(line));
        Assert.Null(started);
        // The final line break is trimmed first, since splitting would otherwise yield an empty
        // second line and fail Assert.Single.
        Assert.Contains(culprit, Assert.Single(error.ToString().TrimEnd().Split('\n')));
    }

    int Run(string line) =>
        CommandLine.Run(
            line.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            options => started = options,
            profile => started = profile,
            error
        );
}
