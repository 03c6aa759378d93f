namespace Talevo.UI.Overlays;

/// <summary>The app-wide loading overlay, whose spinner comes up after a moment. One <see cref="Close"/> hides it.</summary>
public sealed class UILoading : SystemOverlay<UILoading>
{
    const float DelayShow = 0.1f;

    public Node loadingObj = null!;

    public static bool IsShown => Instance is { IsRunning: true };

    public static void Show() => Instance?.StartLoading();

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
