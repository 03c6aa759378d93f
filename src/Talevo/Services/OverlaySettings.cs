namespace Talevo.Services;

/// <summary>How the panels of the services and the console lie over the app's own screens, and over each other.</summary>
public static class OverlaySettings
{
    public const int AccountOrder = 500;
    public const int NoticeOrder = 1000;
    public const int UpdateOrder = 2000;
    public const int WebViewOrder = 3000;
    public const int ReviewOrder = 4000;
    public const int CommerceOrder = 4500;
    public const int ConsoleOrder = 5000;
    public const int ToastOrder = 6000;
    public const int FlashOrder = 9999;

    public static Canvas Panel(int order) => new() { Layer = SortingLayer.Overlay, Order = order };
}
