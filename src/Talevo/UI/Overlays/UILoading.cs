namespace Talevo.UI.Overlays;

/// <summary>The app-wide loading overlay, whose spinner comes up after a moment. One <see cref="Close"/> hides it.</summary>
public sealed class UILoading : SystemOverlay<UILoading>
{
    const float DelayShow = 0.1f;

    public Node loadingObj = null!;

    public static bool IsShown => Instance is { IsRunning: true };

    public static void Show() => Instance?.StartLoading();

    /// <summary>For a wait that may never be answered; a close in time calls the limit off.</summary>
    public static void ShowAtMost(float seconds, Action onTimeOut)
    {
        Show();
        Instance?.After(seconds, Close + onTimeOut);
    }

    public static void Close() => Instance?.CloseLoading();

    public void StartLoading()
    {
        if (Node.Active)
            return;
        Node.Active = true;
        After(DelayShow, () => loadingObj.Active = true);
    }

    public void CloseLoading() => Node.Active = loadingObj.Active = false;

    protected override void Hide() => CloseLoading();
}
