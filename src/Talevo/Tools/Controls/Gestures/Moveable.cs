namespace Talevo.Tools.Controls.Gestures;

/// <summary>Makes its node the handle by which a target is dragged around inside an area.</summary>
/// <param name="minBeginMove">The square of the distance beyond which a press becomes a drag.</param>
public class Moveable(Node moveTarget, float minBeginMove) : PressBehaviour
{
    Vector2 targetStartLocalPosition;
    Vector2 pointerStartPosition;
    Vector2 min;
    Vector2 max;
    bool moveing;

    public event Action? BeginMove;
    public event Action? EndedMove;

    /// <summary>The target's parent unless it is set.</summary>
    public Node Area
    {
        get => field ?? moveTarget.Parent!;
        set;
    }

    protected bool IsMoving => moveing;

    protected override void Pressed(Vector2 pointer)
    {
        (moveing, pointerStartPosition, targetStartLocalPosition) = (false, pointer, moveTarget.Translation);
        min = targetStartLocalPosition - moveTarget.PanelCorner + Area.PanelCorner;
        max = min + Area.Size - moveTarget.Size;
    }

    protected override void Moved(Vector2 pointer)
    {
        var delta = pointer - pointerStartPosition;
        if (moveing)
            moveTarget.Translation = PanelSpace.Clamp(targetStartLocalPosition + delta, min, max);
        else if (minBeginMove < delta.LengthSquared())
        {
            moveing = true;
            BeginMove?.Invoke();
        }
    }

    protected override void Released(bool cancelled)
    {
        if (!moveing)
            return;
        moveing = false;
        EndedMove?.Invoke();
    }
}
