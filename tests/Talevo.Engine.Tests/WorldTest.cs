using Talevo.Engine.Hosting;

namespace Talevo.Engine.Tests;

/// <summary>Gives each test an empty world of its own.</summary>
public abstract class WorldTest : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory("talevo-").FullName;

    protected WorldTest()
    {
        Host = new(profile);
        Log.Written += Logged.Add;
    }

    protected HeadlessHost Host { get; }
    protected List<LogEntry> Logged { get; } = [];
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Directory.Delete(profile, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Asserts what has happened since the last call.</summary>
    protected void Happened(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }
}
