using Talevo.Desktop.Services.Commerce;
using Talevo.Desktop.Services.Panels;
using Talevo.Desktop.Services.SignIn;
using Talevo.Services;
using Talevo.Services.Configuration;
using Talevo.Services.Pages;

namespace Talevo.Desktop.Services;

/// <summary>What the desktop forms of the services may touch outside the app.</summary>
/// <param name="Profile">The folder below which they keep their records.</param>
/// <param name="OpenInBrowser">Hands a web or mail address to the system, and tells whether it was taken.</param>
/// <param name="Pictures">The folder that serves as the gallery.</param>
/// <param name="LaunchLink">The link from the command line.</param>
public sealed record Surroundings(
    string Profile,
    Func<Uri, bool> OpenInBrowser,
    string Pictures,
    string? LaunchLink = null
);

/// <summary>The desktop forms of a phone's services, which all do their job on this machine.</summary>
public sealed class DesktopServices
{
    DesktopServices(Surroundings around)
    {
        var folder = Path.Combine(around.Profile, "services");
        AnalyticsJournal = new(Path.Combine(folder, "analytics.jsonl"));
        AttributionJournal = new(Path.Combine(folder, "attribution.jsonl"));
        StoreJournal = new(Path.Combine(folder, "store.jsonl"));

        Platform.Device = Device = new();
        Platform.Links = Links = new(around.LaunchLink, around.OpenInBrowser, ShowUnopened);
        Platform.Push = Push = new(Path.Combine(folder, "push.json"));
        Platform.Notifications = Notifications = new(
            Path.Combine(folder, "notifications.json"),
            NotificationToast.Show
        );
        Platform.Analytics = new LocalAnalytics(AnalyticsJournal);
        Platform.Attribution = new LocalAttribution(AttributionJournal);
        Platform.RemoteConfig = new LocalRemoteConfig(Path.Combine(folder, "remote-config.json"));
        Platform.Gallery = new PicturesFolder(around.Pictures);
        Platform.WebView = new PanelWebView();
        var google = new LocalGoogle();
        (Platform.GoogleAccounts, Platform.Authentication) = (google, google);
        Platform.LineAccounts = new LocalLine();
        Platform.Review = new LocalReviewFlow(StoreJournal);
        Platform.Billing = Billing = new(StoreJournal);
        Platform.Ads = Ads = new();
    }

    /// <summary>A web page that no browser took is read in the app; any other address is given to copy.</summary>
    static void ShowUnopened(Uri address)
    {
        if (address.Scheme is "http" or "https" && !PanelWebView.IsShowing(address.AbsoluteUri))
            Platform.WebView.Launch(address.AbsoluteUri, _ => { }, WebView.Option.Popup);
        else if (address.Scheme == "mailto")
            CopyNotice.Show(Uri.UnescapeDataString(address.AbsoluteUri["mailto:".Length..].Split('?')[0]));
        else
            CopyNotice.Show(address.AbsoluteUri);
    }

    public DesktopDevice Device { get; }
    public DesktopLinks Links { get; }
    public LocalBilling Billing { get; }
    public LocalAdNetwork Ads { get; }
    public LocalPush Push { get; }
    public LocalNotifications Notifications { get; }
    public ServiceJournal AnalyticsJournal { get; }
    public ServiceJournal AttributionJournal { get; }
    public ServiceJournal StoreJournal { get; }

    /// <summary>Fills <see cref="Platform"/> in. Call it on the main thread, once the world exists and before the app starts.</summary>
    public static DesktopServices Install(AppSettings settings, Surroundings around)
    {
        Platform.Settings = settings;
        Log.RepeatsPerSecond = settings.Limits.LogRepeatsPerSecond;
        MainThreadContext.Install();
        return new(around);
    }
}
