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

    public string DataFolder => Path.Combine(Profile, "sandbox");
}
