namespace Talevo.Tools.Controls.Gestures;

/// <summary>Reports a press on its node as a click, wherever it is released.</summary>
public sealed class ClickableEx(ClickableOption? option = null) : PressBehaviour
{
    public Clicks Clicks { get; } = new(option ?? new());

    protected override void Pressed(Vector2 pointer) => Clicks.Begin(this);

    protected override void Released(bool cancelled) => Clicks.End(counts: !cancelled);
}
