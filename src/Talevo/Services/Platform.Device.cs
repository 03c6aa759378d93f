using Talevo.Services.Pages;
using Talevo.Services.Store;

namespace Talevo.Services;

public static partial class Platform
{
    public static IDevice Device
    {
        get => Installed(Services.Device);
        set => Services.Device = value;
    }

    public static ILinks Links
    {
        get => Installed(Services.Links);
        set => Services.Links = value;
    }

    public static IGallery Gallery
    {
        get => Installed(Services.Gallery);
        set => Services.Gallery = value;
    }

    public static IWebView WebView
    {
        get => Installed(Services.WebView);
        set => Services.WebView = value;
    }

    public static IReviewFlow Review
    {
        get => Installed(Services.Review);
        set => Services.Review = value;
    }

    sealed partial class Held
    {
        public IDevice? Device;
        public ILinks? Links;
        public IGallery? Gallery;
        public IWebView? WebView;
        public IReviewFlow? Review;
    }
}
