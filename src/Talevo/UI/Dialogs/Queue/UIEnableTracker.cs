namespace Talevo.UI.Dialogs.Queue;

/// <summary>Runs an action each time its node is shown.</summary>
public sealed class UIEnableTracker : Component
{
    Action? onEnableAction;

    public void Setup(Action? action) => onEnableAction = action;

    protected override void OnEnable() => onEnableAction?.Invoke();
}
