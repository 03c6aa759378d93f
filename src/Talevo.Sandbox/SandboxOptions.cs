namespace Talevo.Sandbox;

/// <summary>Where a sandbox keeps its readers, what it serves, and how it meets the outside.</summary>
/// <param name="Profile">The profile folder; the sandbox's data goes into a folder of its own below it.</param>
/// <param name="Samples">The folder of the app-wide content and the stories.</param>
public sealed record SandboxOptions(string Profile, string Samples)
{
    /// <summary>The port of the login and frontend server; 0 takes a free one.</summary>
    public int GamePort { get; init; }

    /// <summary>The port of every web service; 0 takes a free one.</summary>
    public int WebPort { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Takes notes for the developer, on any thread.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Takes the faults of the sandbox's own handlers, on any thread.</summary>
    public Action<string>? LogError { get; init; }

    /// <summary>
    /// How much of the latest requests, and of the latest web calls, is kept for tests to look at (each, in bytes). A
    /// web call's headers are not kept, and a long body is kept cut short.
    /// </summary>
    public int HistoryBytes { get; init; } = 16 << 20;

    /// <summary>How many bytes may wait to leave on a connection; a peer that reads too little to keep below it is dropped.</summary>
    public int MostUnsentBytes { get; init; } = 8 << 20;

    /// <summary>
    /// How many game connections one peer may hold open, every program of this machine counting as one; the sandbox's
    /// own process is not counted. A connection past it is closed at once.
    /// </summary>
    public int MostConnectionsPerPeer { get; init; } = 16;

    /// <summary>
    /// How many lines one peer, counted as <see cref="MostConnectionsPerPeer"/> counts it, may add to the log in a minute,
    /// however often it connects; each connection of the sandbox's own process has a budget of its own. Past it the lines
    /// are counted, and the count, which names the requests that could not be read and the errors among them, is logged
    /// with the first line of the next minute, or when a connection closes (for a peer, once a minute at most; a later
    /// count waits for the next minute or for the sandbox to stop).
    /// </summary>
    public int MostLogLinesPerMinute { get; init; } = 100;

    /// <summary>How many slow jobs, such as hashing a password, run at once; the others wait their turn.</summary>
    public int SlowWorkers { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>The support chat's id for the app, which the app must name in each call to the chat.</summary>
    public string ChatConnectorId { get; init; } = "5a4db0c55a4db0c55a4db0c5";

    public string DataFolder => Path.Combine(Profile, "sandbox");
}
