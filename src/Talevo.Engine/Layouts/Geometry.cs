namespace Talevo.Engine.Layouts;

/// <summary>A rectangle with y upward: <see cref="Min"/> is its lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Rect Spanning(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) =>
        Vector2.GreaterThanOrEqualAll(point, Min) && Vector2.LessThanOrEqualAll(point, Max);

    public bool Overlaps(Rect other) => Vector2.LessThanAll(Min, other.Max) && Vector2.LessThanAll(other.Min, Max);
}

/// <summary>A distance for each side; one number stands for all four.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 TopLeft => new(Left, Top);
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);
}

/// <summary>Where a child goes in the room it is given. The start is the left or the top.</summary>
public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>The direction of a stack or a drag.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
