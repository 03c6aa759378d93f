using Talevo.Services.Pages;
using Talevo.Services.Store;

namespace Talevo.Services;

public static partial class Platform
{
    public static IDevice Device
    {
        get => Installed(field);
        set;
    }

    public static ILinks Links
    {
        get => Installed(field);
        set;
    }

    public static IGallery Gallery
    {
        get => Installed(field);
        set;
    }

    public static IWebView WebView
    {
        get => Installed(field);
        set;
    }

    public static IReviewFlow Review
    {
        get => Installed(field);
        set;
    }
}
