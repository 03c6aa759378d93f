namespace Talevo.Services.Pages;

/// <summary>Opens one web page at a time over the app; only the latest caller hears of a close.</summary>
public static class WebView
{
    /// <summary>Where the close button is: four times the edge (or corner), plus the place along it.</summary>
    public enum ButtonPosition
    {
        TopCenter = 0,
        TopLeft = 1,
        TopRight = 2,
        BottomCenter = 4,
        BottomLeft = 5,
        BottomRight = 6,
        LeftCenter = 8,
        LeftTop = 9,
        LeftBottom = 10,
        RightCenter = 12,
        RightTop = 13,
        RightBottom = 14,
        CornerTopLeft = 16,
        CornerTopRight = 17,
        CornerBottomLeft = 18,
        CornerBottomRight = 19,
    }

    /// <summary>The margins of the page, in percent of the screen, and the look of its close button.</summary>
    public sealed record Option(
        int VerticalPadding = 0,
        int HorizontalPadding = 0,
        ButtonPosition ButtonPosition = ButtonPosition.CornerTopRight,
        int ButtonSize = 70,
        int ButtonPadding = 0
    )
    {
        public static Option Popup { get; } = new(VerticalPadding: 8, HorizontalPadding: 8, ButtonPadding: 70);

        public static Option Fullscreen { get; } = new(ButtonPadding: -10);
    }

    public static void Launch(string url, Action<string>? onClose = null, Option? option = null)
    {
        Held.Of.onCloseWebView = onClose;
        Platform.WebView.Launch(url, closed => MainThreadContext.Post(() => Close(closed)), option ?? Option.Popup);
    }

    // The handler is the page's, and may hold what its caller knew of the reader: it goes with the page.
    static void Close(string closed)
    {
        var handler = Held.Of.onCloseWebView;
        Held.Of.onCloseWebView = null;
        handler?.Invoke(closed);
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public Action<string>? onCloseWebView;
    }
}
