/*
 * Places each child on its own, so children may overlap. Height depends on width: ContentHeight
 * and Arrange both get a child's width from WidthIn, so at the same group width a child is placed
 * at the width its height was measured for.
 */
namespace Talevo.Engine.Layouts;

/// <summary>Lays children over each other and is as large as the largest.</summary>
public sealed class Overlay : LayoutGroup
{
    public Align AlignX
    {
        get;
        set => SetLayout(ref field, value);
    }
    public Align AlignY
    {
        get;
        set => SetLayout(ref field, value);
    }

    protected override float ContentWidth(List<Node> children) => Widest(children);

    protected override float ContentHeight(List<Node> children, float width)
    {
        var height = 0f;
        foreach (var child in children)
            height = Math.Max(height, child.PreferredHeightAt(WidthIn(child, width, AlignX)));
        return height;
    }

    protected override void Arrange(List<Node> children, Vector2 room)
    {
        foreach (var child in children)
        {
            var width = WidthIn(child, room.X, AlignX);
            var height = HeightIn(child, width, room.Y, AlignY);
            // Offset gets the room the child leaves free: a child 60 wide in a room of 100 leaves
            // 40.
            var x = Offset(room.X - width, child.Hints?.AlignX ?? AlignX);
            Put(child, new(x, Offset(room.Y - height, child.Hints?.AlignY ?? AlignY)), new(width, height));
        }
    }
}
