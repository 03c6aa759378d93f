namespace Talevo.Services.Configuration;

/// <summary>How much a server may make the app hold or do before the app stops taking more.</summary>
public sealed record LimitSettings
{
    /// <summary>Messages of one connection that are read ahead of the app; then reading waits, and TCP holds the rest.</summary>
    public int ReadAheadMessages { get; init; } = 4096;

    /// <summary>Bytes of messages of one connection that are read ahead of the app.</summary>
    public int ReadAheadBytes { get; init; } = 4 << 20;

    /// <summary>How long the messages that have arrived may keep one frame busy, in milliseconds.</summary>
    public double MessageMillisecondsPerFrame { get; init; } = 4;

    /// <summary>How many times a log line may come in one second before its repeats are only counted.</summary>
    public int LogRepeatsPerSecond { get; init; } = 20;

    /// <summary>The largest download of each kind.</summary>
    public DownloadLimits Downloads { get; init; } = new();
}
