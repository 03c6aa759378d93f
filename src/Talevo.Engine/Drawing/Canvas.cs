namespace Talevo.Engine.Drawing;

/// <summary>
/// Gives a subtree its own place in the drawing and input order, free of the clips above it: by layer, then by order,
/// then the one enabled last on top. A root without a canvas lies at the very bottom of layer 0.
/// </summary>
public sealed class Canvas : Component
{
    public int Layer
    {
        get;
        set => SetLook(ref field, value);
    }
    public int Order
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Whether it is scenery, which moves against the camera.</summary>
    public bool InWorld
    {
        get;
        set => SetLook(ref field, value);
    }
}

/// <summary>Cuts off the node's children, and the pointer, at its rectangle.</summary>
public sealed class Clip : Component
{
    public Corners Radius
    {
        get;
        set => SetLook(ref field, value);
    }
}

/// <summary>Fades a subtree or switches its input off as one.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha
    {
        get;
        set => SetLook(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>Whether the controls inside react; the pointer stops at them either way.</summary>
    public bool Interactable
    {
        get;
        set => SetLook(ref field, value);
    } = true;

    /// <summary>When off, the pointer goes through the whole subtree.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Whether no group on or above the node has switched its controls off.</summary>
    public static bool Allows(Node? node) =>
        node is null || (node.Get<AlphaGroup>() is not { Enabled: true, Interactable: false } && Allows(node.Parent));
}
