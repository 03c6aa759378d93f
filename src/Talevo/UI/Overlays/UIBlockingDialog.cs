namespace Talevo.UI.Overlays;

/// <summary>The app-wide wait message, which goes when it is told to or when its time is up.</summary>
public sealed class UIBlockingDialog : SystemOverlay<UIBlockingDialog>
{
    public Node? dialogObj;
    public Label? contentTextObj;

    Routine? closeRoutine;
    Action? onCloseAction;

    /// <summary>A second call replaces the first one's delay and action.</summary>
    public static void Show(string content, float delay, Action? onClose = null)
    {
        if (Instance is not { } it)
            return;
        it.contentTextObj?.Text = content;
        it.dialogObj?.Active = true;
        it.closeRoutine?.Stop();
        (it.closeRoutine, it.onCloseAction) = (it.After(delay, Close), onClose);
    }

    public static void Close()
    {
        if (Instance is not { } it)
            return;
        it.closeRoutine?.Stop();
        it.dialogObj?.Active = false;
        // The dialog lasts for the whole run, so what it said is not kept for the next wait.
        it.contentTextObj?.Text = "";
        var onClose = it.onCloseAction;
        it.onCloseAction = null;
        onClose?.Invoke();
    }

    protected override void Hide() => dialogObj?.Active = false;
}
