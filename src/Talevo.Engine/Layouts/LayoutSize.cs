namespace Talevo.Engine.Layouts;

/// <summary>A node's wishes towards the layout group it lies in, over and above what its content asks.</summary>
public sealed class LayoutSize : Component
{
    /// <summary>Keeps the node out of the group; it is placed by its anchors.</summary>
    public bool Ignore
    {
        get;
        set => SetLayout(ref field, value);
    }

    public float? PreferredWidth
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float? PreferredHeight
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float MinWidth
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;
    public float MaxHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>The node's share of the room left over along a stack; it also gives way first when room is short.</summary>
    public float Flex
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Overrides the group's alignment for this node.</summary>
    public Align? AlignX
    {
        get;
        set => SetLayout(ref field, value);
    }
    public Align? AlignY
    {
        get;
        set => SetLayout(ref field, value);
    }

    internal float ClampWidth(float width) => Math.Max(MinWidth, Math.Min(width, MaxWidth));

    internal float ClampHeight(float height) => Math.Max(MinHeight, Math.Min(height, MaxHeight));
}
