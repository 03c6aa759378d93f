namespace Talevo.Services.Devices;

/// <summary>The links that pass between the app and the rest of the device.</summary>
public interface ILinks
{
    /// <summary>The link that the app was started with, if any.</summary>
    string? LaunchUrl { get; }

    /// <summary>Raised, on any thread, when one of the app's links is opened while it runs.</summary>
    event Action<string>? Activated;

    /// <summary>Hands a checked address to whatever owns it; callers use <see cref="OpenUrlExtension.OpenUrl"/>.</summary>
    void Open(Uri address);
}
