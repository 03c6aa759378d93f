namespace Talevo.UI.Dialogs.Queue;

/// <summary>Runs an action when its node is destroyed.</summary>
public sealed class UICloseTracker : Component
{
    Action? onClose;

    public void Setup(Action? action) => onClose = action;

    // The node's event comes after every destroy step, when the pop-up no longer counts as existing.
    protected override void OnCreate() => Node.Destroyed += () => onClose?.Invoke();
}
