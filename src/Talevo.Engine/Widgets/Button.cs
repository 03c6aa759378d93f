namespace Talevo.Engine.Widgets;

/// <summary>A control that raises an event when it is clicked.</summary>
public class Button : Control
{
    public Signal Clicked { get; } = new();

    /// <summary>Clicks the button from code, if a finger could.</summary>
    public void Press()
    {
        if (CanAct)
            Clicked.Invoke();
    }

    public override void OnClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
            Press();
    }

    public override void OnSubmit() => Press();
}
