namespace Talevo.Engine.Input;

/// <summary>The pointer's state in this frame, whatever lies under it.</summary>
public static class Pointer
{
    /// <summary>Raised with the position whenever the left button goes down, also over controls.</summary>
    public static event Action<Vector2>? Pressed
    {
        add => Router.Pressed += value;
        remove => Router.Pressed -= value;
    }

    public static Vector2 Position => Router.Position;
    public static bool IsDown => Router.IsDown;
    public static bool WasPressed => Router.WasPressed;
    public static bool WasReleased => Router.WasReleased;

    static InputRouter Router => World.Current.Input;

    /// <summary>The node that a press at this point would hit.</summary>
    public static Node? HitAt(Vector2 point) => Router.HitAt(point);

    /// <summary>Every target at this point, topmost first.</summary>
    public static List<Node> HitsAt(Vector2 point)
    {
        var hits = new List<Node>();
        World.Current.Stage.Cast(point, hits, firstOnly: false);
        return hits;
    }

    /// <summary>Ends the running drag for its handlers and begins it for those of another node.</summary>
    public static void HandDragTo(Node node) => Router.HandDragTo(node);
}

/// <summary>The keys of this frame that no filter and no focused control took.</summary>
public static class Keyboard
{
    public static bool WasPressed(Key key) => World.Current.Input.FreeKeys.Contains(key);
}

/// <summary>The one selected node.</summary>
public static class Focus
{
    public static Node? Current
    {
        get => World.Current.Input.Focused;
        set => World.Current.Input.Focused = value;
    }
}
