namespace Talevo.Tools.Controls.Gestures;

/// <summary>A drag handle that reports a click for every press that did not become a drag.</summary>
public sealed class MoveAndClickable : Moveable
{
    public MoveAndClickable(Node moveTarget, MoveAndClickableOption option)
        : base(moveTarget, option.MinMove)
    {
        Clicks = new(option);
        BeginMove += () => Clicks.End(counts: false);
    }

    public Clicks Clicks { get; }

    protected override void Pressed(Vector2 pointer)
    {
        base.Pressed(pointer);
        Clicks.Begin(this);
    }

    protected override void Released(bool cancelled)
    {
        Clicks.End(counts: !cancelled && !IsMoving);
        base.Released(cancelled);
    }
}
