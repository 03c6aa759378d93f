using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Talevo.Services.Configuration;

/// <summary>Everything that differs between deployments, as read from the settings file (docs/settings.md).</summary>
public sealed record AppSettings
{
    [DeviceWide("the settings file's format, set once as it is made")]
    static readonly JsonSerializerOptions FileFormat = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        WriteIndented = true,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        // A mistyped key would otherwise leave a service silently unconfigured.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public string ProductName { get; init; } = "Talevo";

    /// <summary>The app's version: two to four numbers joined by dots.</summary>
    public string Version { get; init; } = typeof(AppSettings).Assembly.GetName().Version!.ToString(3);

    /// <summary>The app's identifier at the store.</summary>
    public string PackageId { get; init; } = "com.orvex.talevo";

    /// <summary>Authoring mode: no exception reports, no update prompts, activity goes to the development host.</summary>
    public bool IsEditor { get; init; }

    public HostSettings Hosts { get; init; } = new();
    public PageSettings Pages { get; init; } = new();
    public KeySettings Keys { get; init; } = new();
    public AdUnitSettings AdUnits { get; init; } = new();
    public LimitSettings Limits { get; init; } = new();

    public string ToJson() => JsonSerializer.Serialize(this, FileFormat);

    /// <exception cref="InvalidDataException">The file does not hold valid settings.</exception>
    public static AppSettings Load(string path) => Parse(File.ReadAllText(path));

    /// <exception cref="InvalidDataException">The text does not hold valid settings.</exception>
    public static AppSettings Parse(string json)
    {
        try
        {
            var settings =
                JsonSerializer.Deserialize<AppSettings>(json, FileFormat)
                ?? throw new InvalidDataException("The settings are empty.");
            if (settings.Mistake() is { } mistake)
                throw new InvalidDataException($"The settings are not valid: {mistake}");
            return settings;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The settings are not valid: {error.Message}", error);
        }
    }

    // What the file gets wrong that would otherwise show only later, far from its cause, or not at all.
    string? Mistake()
    {
        // Bundles, the server list and the version file all come from there.
        if (Hosts.Assets is "")
            return "hosts.assets is missing: without it the app has nothing to show.";
        // The support socket is made while the app starts, and refuses any other scheme.
        if (
            Hosts.ChatSocket is not "" and var socket
            && !socket.StartsWith("ws://", StringComparison.Ordinal)
            && !socket.StartsWith("wss://", StringComparison.Ordinal)
        )
            return $"hosts.chatSocket \"{socket}\" is not a ws or wss address.";
        (string Name, double Value)[] limits =
        [
            ("readAheadMessages", Limits.ReadAheadMessages),
            ("readAheadBytes", Limits.ReadAheadBytes),
            ("messageMillisecondsPerFrame", Limits.MessageMillisecondsPerFrame),
            ("logRepeatsPerSecond", Limits.LogRepeatsPerSecond),
            ("downloads.table", Limits.Downloads.Table),
            ("downloads.picture", Limits.Downloads.Picture),
            ("downloads.sound", Limits.Downloads.Sound),
            ("downloads.object", Limits.Downloads.Object),
            ("downloads.catalog", Limits.Downloads.Catalog),
            ("downloads.entryPoint", Limits.Downloads.EntryPoint),
            ("downloads.webPicture", Limits.Downloads.WebPicture),
        ];
        foreach (var (name, value) in limits)
        {
            if (!(value > 0))
                return $"limits.{name} is {value.ToString(CultureInfo.InvariantCulture)}; it must be more than 0.";
        }
        return null;
    }
}
