namespace Talevo.Services.Pages;

/// <summary>Shows a web page over the app.</summary>
public interface IWebView
{
    /// <summary>Opens the page; when the reader closes it, <paramref name="onClose"/> gets its address once, on any thread.</summary>
    void Launch(string url, Action<string> onClose, WebView.Option option);
}
