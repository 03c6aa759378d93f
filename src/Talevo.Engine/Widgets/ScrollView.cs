/*
 * Moves Content inside its parent, the viewport, in answer to input and code. A drag writes the
 * content's position at once, while the wheel only adds to wheelLeft and a released drag leaves
 * its speed in velocity. OnLateUpdate then measures the speed during a drag or else glides each
 * axis, and last reports a changed position or size to the bar and to Scrolled. The limits come
 * from Range, in units of Content.Position, with axis 0 horizontal and 1 vertical.
 */
namespace Talevo.Engine.Widgets;

/// <summary>What happens to scrolled content at its ends.</summary>
public enum ScrollEnds
{
    Elastic,
    Clamped,
    None,
}

/// <summary>Moves a content node inside its parent by drag, glide and wheel.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float NotchDistance = 220;
    const float WheelRate = 22;
    const float VelocityRate = 25;
    const float MaxSpeed = 9000;

    Vector2 velocity;
    /// <summary>
    /// Distance the wheel still has to move the content; while it is not zero on an axis, Glide
    /// follows it there and leaves velocity alone.
    /// </summary>
    Vector2 wheelLeft;
    /// <summary>
    /// Where the finger has pulled the content before any elastic lag, so that the lag is worked
    /// out from the full pull and does not build on itself.
    /// </summary>
    Vector2 pulledTo;
    Vector2 draggedTo;
    (Vector2 Position, Vector2 Content, Vector2 View)? reported;

    public Node Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollEnds Ends { get; set; }
    public bool Inertia { get; set; } = true;
    public bool TakesWheel { get; set; } = true;
    public ScrollBar? Bar { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in the first frame and whenever the content moves or is resized.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    public Node Viewport => Content.Parent!;
    public bool IsDragging { get; private set; }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>0 at the left, 1 at the right; 0 for content that fits.</summary>
    public float HorizontalPosition
    {
        get => Range(0).Normalize(Content.X);
        set => JumpTo(0, value);
    }

    /// <summary>1 at the top, 0 at the bottom; 0 for content that fits.</summary>
    public float VerticalPosition
    {
        get => Range(1).Normalize(Content.Y);
        set => JumpTo(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public bool Scrolls(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    public void StopMovement() => velocity = wheelLeft = Vector2.Zero;

    public virtual void OnGrab(PointerEvent e) => StopMovement();

    /// <summary>Takes a drag along its axis, unless it has nothing to scroll and a view around it might.</summary>
    public virtual bool WantsDrag(PointerEvent e) =>
        Scrolls(e.Direction) && (HasRoom((int)e.Direction) || Node.Parent?.GetInParents<ScrollView>() is null);

    public virtual void OnBeginDrag(PointerEvent e)
    {
        IsDragging = true;
        pulledTo = draggedTo = Content.Position;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;

        // Code may move the content in mid-drag; the finger then goes on from there.
        if (Content.Position != draggedTo)
            pulledTo = Content.Position;
        pulledTo += e.Delta * Axes;
        for (var axis = 0; axis < 2; axis++)
        {
            // Clamping the pull itself forgets the excess, so the content follows at once when the
            // finger turns back.
            if (Axes[axis] != 0 && Ends == ScrollEnds.Clamped)
                pulledTo[axis] = Range(axis).Clamp(pulledTo[axis]);
            // In a view 400 long, a finger 100 past the end gives a pull of 50 and shows 50 * 400
            // / 450, about 44 units.
            draggedTo[axis] =
                Axes[axis] != 0 && Ends == ScrollEnds.Elastic ? Range(axis).Stretch(pulledTo[axis]) : pulledTo[axis];
        }
        Content.Position = draggedTo;
    }

    public virtual void OnEndDrag(PointerEvent e) => IsDragging = false;

    public virtual bool OnWheel(Vector2 notches)
    {
        var axis = Math.Abs(notches.X) > Math.Abs(notches.Y) ? 0 : 1;
        if (!TakesWheel || IsDragging || Axes[axis] == 0 || !HasRoom(axis))
            return false;
        velocity = Vector2.Zero;
        wheelLeft[axis] -= notches[axis] * NotchDistance;
        return true;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    // Real time throughout: a list under the finger must not speed up while a story is skipped.
    protected override void OnLateUpdate()
    {
        // The speed is measured before Report, which overwrites the position it is measured from.
        if (IsDragging)
            MeasureVelocity(Time.RealDelta);
        else
        {
            Glide(0, Time.RealDelta);
            Glide(1, Time.RealDelta);
        }
        Report();
    }

    bool HasRoom(int axis) => Ends == ScrollEnds.None || Range(axis).Length > 0;

    ScrollRange Range(int axis)
    {
        Content.LayOut();
        var (size, view, pivot) = (Content.Size[axis], Viewport.Size[axis], Content.Pivot[axis]);
        var anchor = float.Lerp(Content.AnchorMin[axis], Content.AnchorMax[axis], pivot);
        var hidden = Math.Max(0, size - view);
        // The position where the left or top edges of content and view meet. With a view of 400,
        // content of 1000 and vertical anchor and pivot at 1, start is 0 and the range 0 to 600;
        // horizontally, with both at 0, it is -600 to 0.
        var start = axis == 0 ? size * pivot - view * anchor : view * (1 - anchor) - size * (1 - pivot);
        return axis == 0 ? new(start - hidden, start, view) : new(start, start + hidden, view);
    }

    void JumpTo(int axis, float normalized)
    {
        var range = Range(axis);
        var position = Content.Position;
        // A target that is off-axis, not finite or already reached changes nothing, and leaves any
        // running motion on that axis going.
        if (Axes[axis] == 0 || !float.IsFinite(normalized) || Math.Abs(range.At(normalized) - position[axis]) < 0.001f)
            return;
        position[axis] = range.At(normalized);
        Content.Position = position;
        velocity[axis] = wheelLeft[axis] = 0;
    }

    void MeasureVelocity(float elapsed)
    {
        if (!Inertia || elapsed <= 0 || reported is not { } last)
            return;
        var now = Vector2.Clamp((Content.Position - last.Position) / elapsed, new(-MaxSpeed), new(MaxSpeed));
        // Blending evens out jumpy moves and lets the speed die away under a finger held still: at
        // 0.02 s a frame it halves each time.
        velocity = Vector2.Lerp(velocity, now, Math.Min(1, VelocityRate * elapsed));
    }

    void Glide(int axis, float elapsed)
    {
        if (Axes[axis] == 0)
            return;
        var range = Ends == ScrollEnds.None ? ScrollRange.Endless : Range(axis);
        var position = Content.Position;
        if (wheelLeft[axis] != 0)
        {
            // The last unit is taken whole, since a share of it would only creep closer; the cap
            // at 1 stops a long frame from overshooting. A notch's 220 moves 48.4 in a frame of
            // 0.01 s and leaves 171.6.
            var step =
                Math.Abs(wheelLeft[axis]) < 1 ? wheelLeft[axis] : wheelLeft[axis] * Math.Min(1, WheelRate * elapsed);
            var wanted = position[axis] + step;
            position[axis] = range.Clamp(wanted);
            // Travel cut off by an end is dropped, even where the ends are elastic.
            wheelLeft[axis] = position[axis] == wanted ? wheelLeft[axis] - step : 0;
        }
        else
        {
            var speed = velocity[axis];
            position[axis] = range.Coast(position[axis], ref speed, Ends == ScrollEnds.Elastic, elapsed);
            velocity[axis] = speed;
        }
        Content.Position = position;
    }

    void Report()
    {
        var now = (Content.Position, Content.Size, Viewport.Size);
        if (now == reported)
            return;
        // Stored before the handlers run, so a move they make is noticed and reported in the next
        // frame.
        reported = now;
        var position = NormalizedPosition;
        // JumpTo clears both on its axis, so a jump from code does not by itself reveal the bar.
        var byUser = IsDragging || velocity != Vector2.Zero || wheelLeft != Vector2.Zero;
        Bar?.Follow(position.Y, Viewport.Height / Content.Height, byUser);
        Scrolled.Invoke(position);
    }
}
