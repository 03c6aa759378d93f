/*
 * Moves the chosen edges of its node inwards by the matching insets, always reckoned from the
 * offsets the node had at the first effective call.
 */
namespace Talevo.Services.SafeArea;

/// <summary>Pulls the chosen edges of its node in from the screen's cut-outs.</summary>
public sealed class NotchShrink : SafeAreaComponent
{
    (Vector2 Min, Vector2 Max)? authored;

    public bool Top { get; set; }
    public bool Bottom { get; set; }
    public bool Left { get; set; }
    public bool Right { get; set; }

    public override void Apply(Edges insets)
    {
        if (!(Top || Bottom || Left || Right))
            return;
        // Captured once, so that repeated calls don't add up: a left offset of 10 with an inset of
        // 40 gives 50 each time, not 90.
        var (min, max) = authored ??= (Node.OffsetMin, Node.OffsetMax);
        Node.OffsetMin = min + new Vector2(Left ? insets.Left : 0, Bottom ? insets.Bottom : 0);
        Node.OffsetMax = max - new Vector2(Right ? insets.Right : 0, Top ? insets.Top : 0);
    }
}
