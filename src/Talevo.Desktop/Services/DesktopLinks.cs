using Talevo.Services;
using Talevo.Services.Devices;

namespace Talevo.Desktop.Services;

/// <summary>
/// Keeps the app's own links inside the app and hands all others to the browser; what no browser takes is shown in
/// the app, so that a link never does nothing.
/// </summary>
public sealed class DesktopLinks(string? launchUrl, Func<Uri, bool> openInBrowser, Action<Uri> showUnopened) : ILinks
{
    public event Action<string>? Activated;

    public string? LaunchUrl => launchUrl;

    /// <summary>Passes a link to the running app, from any thread.</summary>
    public void Activate(string link) => Activated?.Invoke(link);

    public void Open(Uri address)
    {
        if (IsOwn(address))
            Activate(address.AbsoluteUri);
        else if (!openInBrowser(address))
            showUnopened(address);
    }

    static bool IsOwn(Uri address) =>
        address.Scheme == OpenUrlExtension.AppScheme
        || address.AbsoluteUri.StartsWith($"{Platform.Settings.Hosts.Web}/read/", StringComparison.OrdinalIgnoreCase);
}
