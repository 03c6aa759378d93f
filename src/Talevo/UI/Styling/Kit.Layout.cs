namespace Talevo.UI.Styling;

/// <summary>The styled pieces that every template is composed of; docs/templates.md is its guide.</summary>
public static partial class Kit
{
    /// <summary>A root that fills the screen with the ground colour and stacks its children; give one of them <c>Flex</c>.</summary>
    public static Node Page(string name, params ReadOnlySpan<Node> children) =>
        Column(name, children).Backed(Theme.Ground);

    /// <summary>A <see cref="Page"/> with a canvas of its own, for the root of a scene.</summary>
    public static Node Screen(string name, params ReadOnlySpan<Node> children) =>
        Page(name, children).OnLayer(SortingLayer.Default);

    /// <summary>Children from top to bottom, each as wide as the column.</summary>
    public static Node Column(string name, params ReadOnlySpan<Node> children) =>
        new Node(name, children).With(new Stack());

    /// <summary>Children from left to right, centred on one line.</summary>
    public static Node Row(string name, params ReadOnlySpan<Node> children) =>
        new Node(name, children).With(new Stack { Axis = Axis.Horizontal, Align = Align.Center });

    /// <summary>Children over each other, each filling the room unless it has a size or is placed with <c>At</c>.</summary>
    public static Node Layers(string name, params ReadOnlySpan<Node> children) =>
        new Node(name, children).With(new Overlay());

    /// <summary>No layout: children fill it or hang by their anchors, and may be moved by code.</summary>
    public static Node Panel(string name, params ReadOnlySpan<Node> children) => new(name, children);

    public static Node Grid(string name, int columns, params ReadOnlySpan<Node> children) =>
        new Node(name, children).With(new Grid { Columns = columns });

    /// <summary>Children side by side, going on in a new line when one is full.</summary>
    public static Node Wrap(string name, params ReadOnlySpan<Node> children) =>
        new Node(name, children).With(new Flow());

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Node Spacer() => new Node("Spacer").Flex();

    public static Node Space(float size) => new Node("Space").Sized(size, size);

    public static Node Divider() => Block("Divider", Theme.Line).Tall(2);

    /// <summary>A plain patch of colour.</summary>
    public static Node Block(string name, Color color, Corners radius = default) =>
        new Node(name).Backed(color, radius);

    /// <summary>One of the pages at a time, none at first; see <c>Showing</c>.</summary>
    public static Node Pages(string name, params ReadOnlySpan<Node> pages) =>
        Layers(name, pages).With(new PageSelecter { pageList = [.. pages] });

    /// <summary>A column named "Content" that scrolls in the room its siblings leave.</summary>
    public static Node ScrollColumn(string name, params ReadOnlySpan<Node> children) =>
        Scroll(name, new ScrollView(), Column("Content", children)).Flex();

    /// <summary>A row named "Content" that scrolls sideways and is as high as its children.</summary>
    public static Node ScrollRow(string name, params ReadOnlySpan<Node> children) =>
        Scroll(
            name,
            new ScrollView { Horizontal = true, Vertical = false },
            Row("Content", children).Aligned(Align.Start)
        );

    /// <summary>Any content in any kind of scroll view, along the axis that the view is set to.</summary>
    public static Node Scroll(string name, ScrollView view, Node content)
    {
        view.Content = content.Pin(Anchor.TopLeft);
        var viewport = new Node(name, content)
            .With(new ScrollLayout { Axis = view.Vertical ? Axis.Vertical : Axis.Horizontal })
            .Clipped()
            .With(view);
        if (!view.Vertical)
            return viewport;

        view.Bar = new() { Color = Theme.Text.WithAlpha(0.28f) };
        var bar = new Node("ScrollBar").With(view.Bar).Stretched(new(0, 12, 8, 12));
        bar.Anchor(Vector2.UnitX, Vector2.One).OffsetMin = new(-16, 12);
        return viewport.Add(bar);
    }
}
