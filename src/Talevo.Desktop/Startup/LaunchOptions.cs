namespace Talevo.Desktop.Startup;

/// <summary>What the command line asks of one run of the app.</summary>
public sealed record LaunchOptions
{
    public static string DefaultProfile =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Talevo"
        );

    /// <summary>The folder of everything the app keeps: preferences, credentials, cache, log and sandbox data.</summary>
    public string Profile { get; init; } = DefaultProfile;

    /// <summary>A deep link to open once the reader is signed in.</summary>
    public string? Link { get; init; }

    /// <summary>The file that names the servers. Without one the app starts its own sandbox.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Opens the authors' story preview in place of the reader.</summary>
    public bool Preview { get; init; }

    /// <summary>The preview's data folder, when it is not the usual one.</summary>
    public string? PreviewFolder { get; init; }
}
