namespace Talevo.Engine.Tree;

// All of it in canvas units with y upward. A new node fills its parent; a root's parent is the screen.
public sealed partial class Node
{
    Vector2 anchorMin = Vector2.Zero;
    Vector2 anchorMax = Vector2.One;
    Vector2 pivot = new(0.5f);
    Vector2 position;
    Vector2 sizeDelta;
    Vector2 size;
    Vector2 scale = Vector2.One;
    float rotation;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Anchor(value, anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Anchor(anchorMin, value);
    }

    /// <summary>The point that is positioned, scaled and turned about, as a share of the node's rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            InvalidateLayoutOfPlace();
        }
    }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 Position
    {
        get => position;
        set => Change(ref position, value);
    }

    public float X
    {
        get => position.X;
        set => Position = position with { X = value };
    }

    public float Y
    {
        get => position.Y;
        set => Position = position with { Y = value };
    }

    /// <summary>A negative factor mirrors.</summary>
    public Vector2 Scale
    {
        get => scale;
        set => Change(ref scale, value);
    }

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set => Change(ref rotation, value);
    }

    /// <summary>How much larger the node is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value.X != sizeDelta.X && anchorMin.X == anchorMax.X)
                FixedWidth = value.X;
            if (value.Y != sizeDelta.Y && anchorMin.Y == anchorMax.Y)
                FixedHeight = value.Y;
            sizeDelta = value;
            UpdateSize();
            InvalidateLayout();
        }
    }

    /// <summary>The present size. A size that is set holds in layout groups too, and ends stretching.</summary>
    public Vector2 Size
    {
        get => size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => size.X;
        set => Fix(0, FixedWidth, FixedWidth = value);
    }

    public float Height
    {
        get => size.Y;
        set => Fix(1, FixedHeight, FixedHeight = value);
    }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => position - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => position + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's distance from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => PivotInParent - ParentSize * (Parent?.pivot ?? new(0.5f));
        set => Position += value - LocalPosition;
    }

    /// <summary>Where the pivot is on the screen, whose origin is its lower left corner.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(Vector2.Zero);
        set => Position += Parent is null ? value - ScreenPosition : Parent.FromScreen(value) - LocalPosition;
    }

    /// <summary>The node's rectangle, measured from its pivot.</summary>
    public Rect Rect => new(-size * pivot, size);

    public Rect ScreenRect => Rect.Spanning(ToScreen(Rect.Min), ToScreen(Rect.Max));

    internal float? FixedWidth { get; private set; }
    internal float? FixedHeight { get; private set; }

    /// <summary>From the node's drawing space (origin top left, y down) to its parent's.</summary>
    internal Matrix3x2 Placement
    {
        get
        {
            var at = PivotInParent;
            var (own, there) = (PivotFromTop, at with { Y = ParentSize.Y - at.Y });
            return rotation == 0 && scale == Vector2.One
                ? Matrix3x2.CreateTranslation(there - own)
                : Matrix3x2.CreateTranslation(-own)
                    * Matrix3x2.CreateScale(scale)
                    * Matrix3x2.CreateRotation(-float.DegreesToRadians(rotation))
                    * Matrix3x2.CreateTranslation(there);
        }
    }

    /// <summary>From the node's drawing space to the screen's.</summary>
    internal Matrix3x2 ScreenPlacement => Parent is null ? Placement : Placement * Parent.ScreenPlacement;

    Vector2 ParentSize => Parent?.size ?? World?.Size ?? Screen.ReferenceSize;
    Vector2 PivotInParent => ParentSize * (anchorMin + (anchorMax - anchorMin) * pivot) + position;
    Vector2 PivotFromTop => size * pivot with { Y = 1 - pivot.Y };
    float ScreenHeight => (World?.Size ?? Screen.ReferenceSize).Y;

    public Node Anchor(Vector2 min, Vector2 max)
    {
        (anchorMin, anchorMax) = (min, max);
        if (min.X != max.X)
            FixedWidth = null;
        if (min.Y != max.Y)
            FixedHeight = null;
        UpdateSize();
        InvalidateLayout();
        return this;
    }

    /// <summary>Hangs the node by one of its points from the same point of the parent; (0, 1) is top left.</summary>
    public Node Pin(Vector2 point, Vector2 offset = default)
    {
        (pivot, position) = (point, offset);
        return Anchor(point, point);
    }

    /// <summary>Stretches the node over its parent, less the insets.</summary>
    public Node Fill(Edges inset = default)
    {
        Anchor(Vector2.Zero, Vector2.One);
        SetOffsets(new(inset.Left, inset.Bottom), new(-inset.Right, -inset.Top));
        return this;
    }

    /// <summary>Turns a point measured from the pivot into one on the screen.</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        var point = Vector2.Transform(PivotFromTop + local with { Y = -local.Y }, ScreenPlacement);
        return point with { Y = ScreenHeight - point.Y };
    }

    /// <summary>Turns a point on the screen into one measured from the pivot.</summary>
    public Vector2 FromScreen(Vector2 point)
    {
        var local = ToDrawingSpace(point) - PivotFromTop;
        return local with { Y = -local.Y };
    }

    /// <summary>Turns a point on the screen into one as a graphic draws it: from the top left corner, y down.</summary>
    public Vector2 ToDrawingSpace(Vector2 point) =>
        Matrix3x2.Invert(ScreenPlacement, out var inverse)
            ? Vector2.Transform(point with { Y = ScreenHeight - point.Y }, inverse)
            : default;

    /// <summary>Asks for the next frame to be drawn, if this node can be seen in it.</summary>
    public void Repaint()
    {
        if (IsLive)
            World?.Repaint();
    }

    /// <summary>How a layout group puts a child: from its own top left corner, y down.</summary>
    public void Place(Vector2 topLeft, Vector2 placedSize)
    {
        anchorMin = anchorMax = Vector2.UnitY;
        sizeDelta = placedSize;
        Position = new(topLeft.X + placedSize.X * pivot.X, -topLeft.Y - placedSize.Y * (1 - pivot.Y));
        UpdateSize();
    }

    /// <summary>Sizes one axis for a fitter, without making that size the node's own.</summary>
    internal void Drive(int axis, float length)
    {
        sizeDelta[axis] = length - ParentSize[axis] * (anchorMax[axis] - anchorMin[axis]);
        UpdateSize();
    }

    internal void UpdateSize()
    {
        var next = Vector2.Max(ParentSize * (anchorMax - anchorMin) + sizeDelta, Vector2.Zero);
        if (next == size)
            return;
        size = next;
        RequestArrange();
        foreach (var child in children)
        {
            child.UpdateSize();
            if (child.fitter is not null)
                child.RequestArrange();
        }
        for (var i = 0; i < components.Count; i++)
            components[i].Resized();
    }

    internal void TakeRectangleOf(Node source)
    {
        (anchorMin, anchorMax, pivot, position) = (source.anchorMin, source.anchorMax, source.pivot, source.position);
        (sizeDelta, size, scale, rotation) = (source.sizeDelta, source.size, source.scale, source.rotation);
        (FixedWidth, FixedHeight) = (source.FixedWidth, source.FixedHeight);
    }

    void Fix(int axis, float? before, float? length)
    {
        if (before == length)
            return;
        if (anchorMin[axis] != anchorMax[axis])
            anchorMin[axis] = anchorMax[axis] = float.Lerp(anchorMin[axis], anchorMax[axis], pivot[axis]);
        Drive(axis, length!.Value);
        InvalidateLayout();
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        Position = min + (max - min) * pivot;
        SizeDelta = max - min;
    }

    void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Repaint();
    }
}
