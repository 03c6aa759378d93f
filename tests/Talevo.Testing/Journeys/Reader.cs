using Talevo.Desktop.Services;
using Talevo.Desktop.Startup;
using Talevo.Engine.Hosting;
using Talevo.Sandbox;

namespace Talevo.Testing.Journeys;

/// <summary>
/// Someone using the app, who sees only what is on the screen and acts only with pointer and keys. Every step waits for
/// what it needs; a feature adds the steps that its journeys share in a file of its own.
/// </summary>
public sealed partial class Reader
{
    const int LogTail = 30;
    const int LongestLogLine = 240;

    readonly JourneyLog log;
    readonly Action waitForBackground;
    SandboxServer? sandbox;
    DesktopServices? services;

    internal Reader(HeadlessHost host, JourneyLog log, Action waitForBackground)
    {
        (Host, this.log, this.waitForBackground) = (host, log, waitForBackground);
        Log.Written += log.Add;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string Profile => Host.ProfileFolder;
    public SandboxServer Sandbox => sandbox ?? throw Unconnected();

    /// <summary>Everything that the app and the sandbox have logged.</summary>
    public IReadOnlyList<LogEntry> Logged => log.Entries;

    /// <summary>The desktop forms of the phone's services, to look into or to send a link or a push through.</summary>
    public DesktopServices Services => services ?? throw Unconnected();

    /// <summary>The addresses that the app has handed to the system's browser.</summary>
    public List<Uri> Browsed { get; } = [];

    /// <summary>Whether the system has a browser that takes the addresses; a machine without one refuses them.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>The folder that serves as the device's gallery.</summary>
    public string Pictures => Path.Combine(Profile, "pictures");

    /// <summary>From now on errors with this text do not fail the journey, and one must come before it ends.</summary>
    public Reader ExpectError(string text)
    {
        log.Allow(text, required: true);
        return this;
    }

    /// <summary>From now on errors with this text do not fail the journey.</summary>
    public Reader AllowError(string text)
    {
        log.Allow(text, required: false);
        return this;
    }

    /// <summary>From now on such errors do not fail the journey.</summary>
    public Reader AllowError(Predicate<LogEntry> allows)
    {
        log.Allow(allows);
        return this;
    }

    /// <summary>Waits for a log entry, earlier ones included, that holds the text.</summary>
    public Reader Logs(string text) =>
        Until(() => Logged.Any(entry => entry.Text.Contains(text)), what: $"\"{text}\" in the log");

    /// <summary>Saves the screen as artifacts/screens/NAME.png, once pictures have loaded and fades have ended.</summary>
    public Reader Screenshot(string name, double after = 0.6)
    {
        Pass(after);
        Host.SavePng(Artifacts.Screen(name));
        return this;
    }

    /// <summary>Kills the process on the spot; the journey goes on with its next walk.</summary>
    public void Kill() => Isolation.Leg.Kill(this);

    internal void Connect(Launch launch) => (services, sandbox) = (launch.Connect(Browse, Pictures), launch.Sandbox);

    bool Browse(Uri address)
    {
        if (HasBrowser)
            Browsed.Add(address);
        return HasBrowser;
    }

    /// <summary>Walks the journey and quits; gives an account of what went wrong, if anything did.</summary>
    internal string? Walk(string name, Action<Reader> walk)
    {
        try
        {
            walk(this);
            Step();
            World.Quit();
            log.ThrowIfUnexpected();
            log.ThrowIfMissing();
            return null;
        }
        catch (Exception failure)
        {
            return Account(name, failure);
        }
    }

    static JourneyException Unconnected() => new("A journey in the test's own process has no sandbox and no services.");

    string Account(string name, Exception failure)
    {
        var picture = Artifacts.Screen($"failed/{name}");
        Host.SavePng(picture);
        var tail = Logged
            .Where(entry => entry.Text != "RecvPong()")
            .TakeLast(LogTail)
            .Select(entry => $"  {entry.Kind}: {entry.Text.ReplaceLineEndings(" ")}");
        return $"""
            {failure}

            Scene "{Scenes.Current}" after {Time.Real:0.0} s: {picture}
            Texts: {string.Join(" · ", Texts)}
            The end of the log:
            {string.Join('\n', tail.Select(line => line[..Math.Min(line.Length, LongestLogLine)]))}
            """;
    }
}
