/*
 * Turns queued moves, presses and releases into one gesture at a time and keeps hover and cursor
 * up to date. The public methods only queue; when Dispatch drains the queue, Begin opens the
 * gesture, MoveTo may turn it into a drag, and End closes it. The Gesture object is shared by
 * these and by HandDragTo, so a handler that hands a drag on changes where the next event goes.
 * UpdateHover follows once the queue is empty.
 */
namespace Talevo.Engine.Input;

// Positions are screen points: see World.FromPixels.
public sealed partial class InputRouter
{
    const float DragThreshold = 20;

    readonly List<Node> hits = [];
    Gesture? gesture;
    Node? hovered;
    Cursor cursor;
    bool inWindow;

    internal event Action<Vector2>? Pressed;

    internal Vector2 Position { get; private set; }
    internal bool IsDown => gesture?.Button == PointerButton.Left;
    internal bool WasPressed { get; private set; }
    internal bool WasReleased { get; private set; }

    public void Move(Vector2 point) => queue.Enqueue(() => MoveTo(point));

    public void Press(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Move(point);
        queue.Enqueue(() => Begin(button));
    }

    public void Release(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Move(point);
        queue.Enqueue(() => End(button, mayClick: true));
    }

    /// <summary>The wheel turned where the pointer is; see <see cref="IWheelHandler.OnWheel"/>.</summary>
    public void Wheel(Vector2 notches) =>
        queue.Enqueue(() => Nearest<IWheelHandler>(HitAt(Position), it => it.OnWheel(notches)));

    /// <summary>The window lost the pointer: what is held is let go without a click.</summary>
    public void Leave() =>
        queue.Enqueue(() =>
        {
            inWindow = false;
            End(gesture?.Button, mayClick: false);
        });

    internal Node? HitAt(Vector2 point)
    {
        hits.Clear();
        if (new Rect(default, world.Size).Contains(point))
            world.Stage.Cast(point, hits, firstOnly: true);
        return hits.Count > 0 ? hits[0] : null;
    }

    internal void HandDragTo(Node node)
    {
        if (gesture is not { Dragged: { } before } held || before == node)
            return;
        // Recorded before the handlers run, so that asking for the same node again from inside
        // them does nothing.
        held.Dragged = node;
        Send<IDragHandler>(before, it => it.OnEndDrag(Event(held)));
        Send<IDragHandler>(node, it => it.OnBeginDrag(Event(held)));
    }

    PointerEvent Event(Gesture held, Vector2 delta = default) =>
        new(Position, held.Start, delta, held.Button, held.Hit);

    void Begin(PointerButton button)
    {
        // While one button is held, a press of another is ignored, and so is its release, which
        // End finds not to match.
        if (gesture is not null)
            return;
        var hit = HitAt(Position);
        var held = gesture = new(button, Position, hit) { Pressed = Nearest<IPressHandler>(hit) };
        var e = Event(held);
        if (button == PointerButton.Left)
        {
            WasPressed = true;
            // Pressing where nothing can be focused clears the focus.
            Focused = Nearest<IFocusable>(hit, it => it.CanFocus);
            for (var node = hit; node is not null; node = node.Parent)
                Send<IDragHandler>(node, it => it.OnGrab(e));
            Log.Guard(() => Pressed?.Invoke(Position));
        }
        Send<IPressHandler>(held.Pressed, it => it.OnPress(e));
    }

    void MoveTo(Vector2 point)
    {
        var delta = point - Position;
        (Position, inWindow) = (point, true);
        if (gesture is not { Button: PointerButton.Left } held || delta == Vector2.Zero)
            return;
        // From a press at (0, 0), moves to (12, 0) and then (12, 16) reach the threshold of 20.
        // The drag's first delta is then (0, 16), while Travel is the whole (12, 16). As long as
        // no handler wants the drag, each later move this far out asks again.
        if (held.Dragged is null && Vector2.Distance(point, held.Start) >= DragThreshold)
            BeginDrag(held, Event(held, delta));
        Send<IPressHandler>(held.Pressed, it => it.OnMove(Event(held, delta)));
        Send<IDragHandler>(held.Dragged, it => it.OnDrag(Event(held, delta)));
    }

    static void BeginDrag(Gesture held, PointerEvent e)
    {
        // A swipe across a list that does not take it is still no tap.
        held.Swiped |= Nearest<IDragHandler>(held.Hit) is not null;
        held.Dragged = Nearest<IDragHandler>(held.Hit, it => it.WantsDrag(e));
        if (held.Dragged is null)
            return;
        // A press handler on the dragging node keeps its press. One elsewhere is released as
        // cancelled and forgotten, so End does not release it twice.
        if (held.Pressed != held.Dragged)
        {
            Send<IPressHandler>(held.Pressed, it => it.OnRelease(e with { IsCancelled = true }));
            held.Pressed = null;
        }
        Send<IDragHandler>(held.Dragged, it => it.OnBeginDrag(e));
    }

    void End(PointerButton? button, bool mayClick)
    {
        if (gesture is not { } held || held.Button != button)
            return;
        // Cleared first, so that IsDown is already false in the release handlers.
        gesture = null;
        WasReleased |= button == PointerButton.Left;
        var e = Event(held) with { IsCancelled = !mayClick };
        // Decided before OnRelease runs, since that handler may change what lies under the
        // pointer.
        var clicked = mayClick && !held.Swiped && Nearest<IPressHandler>(HitAt(Position)) == held.Pressed;
        Send<IPressHandler>(held.Pressed, it => it.OnRelease(e));
        if (clicked)
            Send<IPressHandler>(held.Pressed, it => it.OnClick(e));
        Send<IDragHandler>(held.Dragged, it => it.OnEndDrag(e));
    }

    void UpdateHover()
    {
        // A running drag keeps the hover on its own node, or on the nearest hover handler above
        // it, even when the pointer leaves it.
        var node = inWindow ? Nearest<IHoverHandler>(gesture?.Dragged ?? HitAt(Position)) : null;
        if (node != hovered)
        {
            Send<IHoverHandler>(hovered, static it => it.OnHover(false));
            Send<IHoverHandler>(hovered = node, static it => it.OnHover(true));
        }
        var wanted = hovered?.Get<IHoverHandler>()?.Cursor ?? Cursor.Arrow;
        if (wanted != cursor)
            world.Host.SetCursor(cursor = wanted);
    }

    sealed record Gesture(PointerButton Button, Vector2 Start, Node? Hit)
    {
        public Node? Pressed { get; set; }
        public Node? Dragged { get; set; }
        public bool Swiped { get; set; }
    }
}
