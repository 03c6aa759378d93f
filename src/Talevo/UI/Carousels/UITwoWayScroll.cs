namespace Talevo.UI.Carousels;

/// <summary>A scroll view that reports its drags, and hands one across its axis to a scroll view that goes that way.</summary>
public class UITwoWayScroll : ScrollView
{
    Action<Vector2>? onBeginDragCallback;
    Action<Vector2>? onDragCallback;
    Action<Vector2>? onEndDragCallback;
    Vector2 dragStartPosition;

    Axis BaseScrollDirection => Horizontal ? Axis.Horizontal : Axis.Vertical;

    /// <summary>The listener gets the pointer's position.</summary>
    public void AddOnBeginDragListener(Action<Vector2> listener) => onBeginDragCallback += listener;

    public void RemoveOnBeginDragListener(Action<Vector2> listener) => onBeginDragCallback -= listener;

    /// <summary>The listener gets the pointer's movement.</summary>
    public void AddOnDragListener(Action<Vector2> listener) => onDragCallback += listener;

    /// <summary>The listener gets how far the content went as a share of its size, negative to the right and upwards.</summary>
    public void AddOnEndDragListener(Action<Vector2> listener) => onEndDragCallback += listener;

    public void RemoveOnEndDragListener(Action<Vector2> listener) => onEndDragCallback -= listener;

    public override bool WantsDrag(PointerEvent e) => e.Direction == BaseScrollDirection || Crossing(e) is not null;

    public override void OnBeginDrag(PointerEvent e)
    {
        if (e.Direction != BaseScrollDirection && Crossing(e) is { } receiver)
        {
            Pointer.HandDragTo(receiver.Node);
            return;
        }
        base.OnBeginDrag(e);
        dragStartPosition = Content.Position;
        onBeginDragCallback?.Invoke(e.Position);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (IsDragging)
            onDragCallback?.Invoke(e.Delta);
        base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        base.OnEndDrag(e);
        var moved = Content.Position - dragStartPosition;
        var signs = new Vector2(moved.X > 0 ? -1 : 1, moved.Y > 0 ? -1 : 1);
        onEndDragCallback?.Invoke(signs * moved.Length() / Vector2.Max(Content.Size, Vector2.One));
    }

    // Only inside or around this view: the cast also finds the lists of pages that lie covered.
    ScrollView? Crossing(PointerEvent e) =>
        Pointer
            .HitsAt(e.PressPosition)
            .Where(hit => hit.IsWithin(Node) || Node.IsWithin(hit))
            .Select(hit => hit.Get<ScrollView>())
            .FirstOrDefault(view => view is { IsRunning: true } && !view.Scrolls(BaseScrollDirection));
}
