namespace Talevo.Services.Devices;

/// <summary>Opens web pages, mail addresses and the app's own links.</summary>
public static class OpenUrlExtension
{
    /// <summary>The scheme of the links that only this app opens.</summary>
    public const string AppScheme = "talevo";

    /// <summary>Addresses come from messages and downloads, so any that could start a file or a program is dropped.</summary>
    public static void OpenUrl(string? url)
    {
        if (
            Uri.TryCreate(url, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https" or "mailto" or AppScheme
        )
            Platform.Links.Open(address);
        else
            Log.Warning($"OpenUrl : refused address \"{url}\"");
    }
}
