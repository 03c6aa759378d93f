namespace Talevo.Core.Shared;

/// <summary>Shares a link by putting it on the clipboard.</summary>
public static class NativeShareHelper
{
    public static void Share(ShareData data)
    {
        Clipboard.SetText(data.url);
        Log.Info($"Share: {data.url}");
    }

    public readonly record struct ShareData(
        string url,
        string title = "",
        string subject = "",
        string text = "",
        Sprite? image = null
    );
}
