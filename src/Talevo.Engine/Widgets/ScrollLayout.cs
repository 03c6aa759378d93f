namespace Talevo.Engine.Widgets;

/// <summary>
/// The layout of a viewport: its content gets the length it asks for along the axis and the viewport's across it, and
/// stays where it was scrolled to. The viewport asks for the content's size in turn.
/// </summary>
public sealed class ScrollLayout : LayoutGroup
{
    public Axis Axis
    {
        get;
        set => SetLayout(ref field, value);
    } = Axis.Vertical;

    /// <summary>Whether short content is made as long as the viewport.</summary>
    public bool FillView
    {
        get;
        set => SetLayout(ref field, value);
    }

    protected override float ContentWidth(List<Node> children) => Widest(children);

    protected override float ContentHeight(List<Node> children, float width) =>
        children is [var content, ..] ? SizeIn(content, new(width, 0)).Y : 0;

    protected override void Arrange(List<Node> children, Vector2 room)
    {
        foreach (var content in children)
        {
            var scrolledTo = content.Position;
            content.Place(Vector2.Zero, SizeIn(content, room));
            content.Position = scrolledTo;
        }
    }

    Vector2 SizeIn(Node content, Vector2 room)
    {
        var least = FillView ? room : Vector2.Zero;
        if (Axis == Axis.Vertical)
            return new(room.X, Math.Max(content.PreferredHeightAt(room.X), least.Y));
        var width = Math.Max(content.PreferredWidth, least.X);
        return new(width, Math.Max(content.PreferredHeightAt(width), room.Y));
    }
}
