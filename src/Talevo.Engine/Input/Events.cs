namespace Talevo.Engine.Input;

/// <summary>The mouse buttons; the left one is the finger.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The shapes of the mouse cursor.</summary>
public enum Cursor
{
    Arrow,
    Hand,
    Text,
    Move,
    ResizeHorizontal,
    ResizeVertical,
    ResizeUpLeft,
    ResizeUpRight,
}

/// <summary>A moment of a gesture, in canvas units from the screen's lower left corner.</summary>
/// <param name="Delta">The movement since the last event of this drag.</param>
/// <param name="Hit">The node on which the button went down.</param>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 PressPosition,
    Vector2 Delta,
    PointerButton Button,
    Node? Hit
)
{
    /// <summary>Set on a release that the user did not make: a drag took the gesture over, or the pointer was lost.</summary>
    public bool IsCancelled { get; init; }

    public Vector2 Travel => Position - PressPosition;
    public Axis Direction => Math.Abs(Travel.X) > Math.Abs(Travel.Y) ? Axis.Horizontal : Axis.Vertical;
}

/// <summary>The keys that mean something to the app; what is typed arrives as text.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    A,
    C,
    V,
    X,
}

/// <summary>A key going down or repeating. <paramref name="Control"/> is the system's shortcut key.</summary>
public readonly record struct KeyEvent(Key Key, bool Shift = false, bool Control = false);
