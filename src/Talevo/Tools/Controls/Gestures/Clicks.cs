namespace Talevo.Tools.Controls.Gestures;

/// <summary>Sorts a behaviour's presses into clicks, double clicks and holds.</summary>
public sealed class Clicks(ClickableOption option)
{
    Routine? scheduledItem;
    bool longPress;
    double lastClickTime = double.NegativeInfinity;

    public event Action? Clicked;
    public event Action? DoubleClicked;
    public event Action? HoldClicked;

    internal void Begin(Component owner)
    {
        longPress = false;
        if (option.Holdable)
            scheduledItem = owner.StartRoutine(Routine.Delayed(Wait.RealSeconds(option.HoldTime), Hold));
    }

    internal void End(bool counts)
    {
        scheduledItem?.Stop();
        if (!counts || longPress)
            return;
        var isDouble = option.DoubleClickable && Time.Real - lastClickTime < option.DoubleClickTime;
        lastClickTime = Time.Real;
        (isDouble ? DoubleClicked : Clicked)?.Invoke();
    }

    void Hold()
    {
        longPress = true;
        HoldClicked?.Invoke();
    }
}
