namespace Talevo.UI.Overlays;

/// <summary>The app-wide wait message, which goes when it is told to or when its time is up.</summary>
public sealed class UIBlockingDialog : Component
{
    public Node? dialogObj;
    public Label? contentTextObj;

    Routine? closeRoutine;
    Action? onCloseAction;

    static Registered Shared => World.Current.Service<Registered>();

    /// <summary>A second call replaces the first one's delay and action.</summary>
    public static void Show(string content, float delay, Action? onClose = null)
    {
        if (Shared.instance is not { } it)
            return;
        it.contentTextObj?.Text = content;
        it.dialogObj?.Active = true;
        it.closeRoutine?.Stop();
        (it.closeRoutine, it.onCloseAction) = (it.After(delay, Close), onClose);
    }

    public static void Close()
    {
        if (Shared.instance is not { } it)
            return;
        it.closeRoutine?.Stop();
        it.dialogObj?.Active = false;
        var onClose = it.onCloseAction;
        it.onCloseAction = null;
        onClose?.Invoke();
    }

    protected override void OnCreate()
    {
        if (!Shared.instance.Exists())
            (Shared.instance, Node.Root.Persistent) = (this, true);
        dialogObj?.Active = false;
    }

    sealed class Registered
    {
        public UIBlockingDialog? instance;
    }
}
