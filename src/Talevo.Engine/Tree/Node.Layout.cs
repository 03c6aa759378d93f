namespace Talevo.Engine.Tree;

// Measurements are kept until something they depend on changes, and a pass visits only the branches that asked for it.
public sealed partial class Node
{
    const int MaxLayoutPasses = 8;

    LayoutGroup? group;
    Fitter? fitter;
    float? measuredWidth;
    (float Width, float Height)? measuredHeight;
    bool needsArrange = true;
    bool branchNeedsArrange = true;

    /// <summary>The width that a layout group would like to give this node.</summary>
    public float PreferredWidth => measuredWidth ??= MeasureWidth();

    /// <summary>The height that the node needs at its present width.</summary>
    public float PreferredHeight => PreferredHeightAt(size.X);

    internal LayoutSize? Hints { get; private set; }
    internal Fitter? Fitter => fitter;

    /// <summary>Whether the parent's layout group puts this node.</summary>
    internal bool IsArranged => active && !destroying && Hints is not { Ignore: true } && Parent?.group is not null;

    public float PreferredHeightAt(float width)
    {
        if (measuredHeight is not { } known || known.Width != width)
            measuredHeight = known = (width, MeasureHeight(width));
        return known.Height;
    }

    /// <summary>Brings every size and position of this node's tree up to date now. It is free when nothing changed.</summary>
    public void LayOut()
    {
        var root = Root;
        root.Settle();

        // The pass goes round hidden branches.
        if (root != this)
            Settle();
    }

    /// <summary>Says that the size this node would like, or the way it arranges its children, has changed.</summary>
    public void InvalidateLayout() => InvalidateLayout(placed: null);

    /// <param name="placed">The child that came, went or moved, if that is the change; else the node itself changed.</param>
    void InvalidateLayout(Node? placed)
    {
        (group, fitter, Hints) = (Enabled<LayoutGroup>(), Enabled<Fitter>(), Enabled<LayoutSize>());
        if (placed is null)
            group?.Forget();
        else
            group?.Placed(placed);
        for (var node = this; ; node = node.Parent)
        {
            (node.measuredWidth, node.measuredHeight) = (null, null);
            node.RequestArrange();
            if (!node.active || node.Parent?.group is not { } around)
                break;
            around.Remeasured(node);
        }
    }

    void InvalidateLayoutOfPlace()
    {
        RequestArrange();
        if (Parent?.group is not null)
            Parent.InvalidateLayout(placed: this);
    }

    void RequestArrange()
    {
        needsArrange = branchNeedsArrange = true;
        for (var node = Parent; node is { branchNeedsArrange: false }; node = node.Parent)
            node.branchNeedsArrange = true;
        Repaint();
    }

    void Settle()
    {
        for (var pass = 0; branchNeedsArrange && pass < MaxLayoutPasses; pass++)
            Arrange();
    }

    void Arrange()
    {
        if (needsArrange)
        {
            if (!IsArranged)
                fitter?.Fit();
            needsArrange = false;
            group?.Arrange();
        }
        branchNeedsArrange = needsArrange;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { active: true, branchNeedsArrange: true } child)
                child.Arrange();
        }
    }

    float MeasureWidth()
    {
        var width = Hints?.PreferredWidth ?? FixedWidth ?? Largest(0, static (source, _) => source.MeasureWidth());
        return Hints?.ClampWidth(width) ?? width;
    }

    float MeasureHeight(float width)
    {
        var height =
            Hints?.PreferredHeight
            ?? FixedHeight
            ?? (fitter as AspectFit)?.HeightFor(width)
            ?? Largest(width, static (source, at) => source.MeasureHeight(at));
        return Hints?.ClampHeight(height) ?? height;
    }

    float Largest(float width, Func<IMeasurable, float, float> measure)
    {
        var largest = 0f;
        foreach (var component in components)
        {
            if (component is IMeasurable source && component.Enabled)
                largest = Math.Max(largest, measure(source, width));
        }
        return largest;
    }

    T? Enabled<T>()
        where T : Component
    {
        foreach (var component in components)
        {
            if (component is T { Enabled: true } found)
                return found;
        }
        return null;
    }
}
