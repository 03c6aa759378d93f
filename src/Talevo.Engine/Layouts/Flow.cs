/*
 * Walks the children once to measure the height and again to place them, with the same code, so
 * both passes break lines alike for the same width.
 */
namespace Talevo.Engine.Layouts;

/// <summary>Puts children side by side at their own sizes and starts a new line when one is full.</summary>
public sealed class Flow : LayoutGroup
{
    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    protected override float ContentWidth(List<Node> children) =>
        Math.Max(0, children.Sum(child => child.PreferredWidth + Spacing.X) - Spacing.X);

    protected override float ContentHeight(List<Node> children, float width) => Walk(children, width, place: false);

    protected override void Arrange(List<Node> children, Vector2 room) => Walk(children, room.X, place: true);

    float Walk(List<Node> children, float room, bool place)
    {
        var (at, bottom) = (Vector2.Zero, 0f);
        foreach (var child in children)
        {
            var width = WidthIn(child, room, Align.Start);
            // With room 100, spacing 10 and three children 40 wide, the first two start at 0 and
            // 50; the third would end at 140 and so starts a new line. The first child of a line
            // stays there however wide it is, and 0.01 absorbs rounding.
            if (at.X > 0 && at.X + width > room + 0.01f)
                at = new(0, bottom + Spacing.Y);
            var size = new Vector2(width, child.PreferredHeightAt(width));
            if (place)
                Put(child, at, size);
            bottom = Math.Max(bottom, at.Y + size.Y);
            at.X += width + Spacing.X;
        }
        return bottom;
    }
}
