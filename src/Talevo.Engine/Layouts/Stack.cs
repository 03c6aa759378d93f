namespace Talevo.Engine.Layouts;

/// <summary>Puts children in a column or a row.</summary>
public sealed class Stack : LayoutGroup
{
    // What is known of the children between passes, so that a long list that grows at its end is not measured again.
    // It follows the children, whoever reads.
    [DeviceWide("the children's lengths as last measured")]
    float[] lengths = [];

    [DeviceWide("the sums of the children's lengths as last measured")]
    float[] totals = [0];

    [DeviceWide("how many children's lengths are known")]
    int knownLengths;

    [DeviceWide("the width at which the children's lengths are known")]
    float knownWidth;

    [DeviceWide("how many children are placed")]
    int placed;

    [DeviceWide("the width at which the children are placed")]
    float placedWidth;

    public Axis Axis
    {
        get;
        set => SetLayout(ref field, value);
    } = Axis.Vertical;
    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where each child goes across the stack.</summary>
    public Align Align
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children go along the stack; stretching gives them all the same length.</summary>
    public Align Justify
    {
        get;
        set => SetLayout(ref field, value);
    } = Align.Start;

    public bool Reverse
    {
        get;
        set => SetLayout(ref field, value);
    }

    bool IsRow => Axis == Axis.Horizontal;

    protected override float ContentWidth(List<Node> children)
    {
        if (!IsRow)
            return Widest(children);
        if (Justify == Align.Stretch)
            return Widest(children) * children.Count + Gaps(children);
        return TakePreferredLengths(children, 0) + Gaps(children);
    }

    protected override float ContentHeight(List<Node> children, float width)
    {
        if (!IsRow)
            return TakePreferredLengths(children, width) + Gaps(children);
        Share(children, new(width, 0));
        var height = 0f;
        for (var i = 0; i < children.Count; i++)
            height = Math.Max(height, children[i].PreferredHeightAt(lengths[i]));
        return height;
    }

    protected override void Forgotten() => knownLengths = placed = 0;

    protected override void Remeasured(int index)
    {
        knownLengths = Math.Min(knownLengths, index);
        placed = Math.Min(placed, index);
    }

    protected override void Arrange(List<Node> children, Vector2 room)
    {
        var along = Offset(Share(children, room), Justify);
        // Children before the first that changed are where they were, if all that came before them is the same.
        var first = !IsRow && !Reverse && Justify == Align.Start && room.X == placedWidth ? placed : 0;
        (placed, placedWidth) = (IsRow || Reverse ? 0 : children.Count, room.X);
        if (first > 0)
            along += totals[first] + first * Spacing;
        for (var n = first; n < children.Count; n++)
        {
            var i = Reverse ? children.Count - 1 - n : n;
            var (child, length) = (children[i], lengths[i]);
            if (IsRow)
            {
                var height = HeightIn(child, length, room.Y, Align);
                Put(child, new(along, Offset(room.Y - height, child.Hints?.AlignY ?? Align)), new(length, height));
            }
            else
            {
                var width = WidthIn(child, room.X, Align);
                Put(child, new(Offset(room.X - width, child.Hints?.AlignX ?? Align), along), new(width, length));
            }
            along += length + Spacing;
        }
    }

    float Gaps(List<Node> children) => Math.Max(children.Count - 1, 0) * Spacing;

    float TakePreferredLengths(List<Node> children, float width)
    {
        if (lengths.Length < children.Count)
        {
            Array.Resize(ref lengths, children.Count * 2);
            Array.Resize(ref totals, children.Count * 2 + 1);
        }
        if (width != knownWidth)
            (knownLengths, knownWidth) = (0, width);
        for (var i = knownLengths; i < children.Count; i++)
        {
            var child = children[i];
            lengths[i] = IsRow ? child.PreferredWidth : child.PreferredHeightAt(WidthIn(child, width, Align));
            totals[i + 1] = totals[i] + lengths[i];
        }
        knownLengths = children.Count;
        return totals[children.Count];
    }

    /// <summary>Decides each child's length and returns the room that is left over.</summary>
    float Share(List<Node> children, Vector2 room)
    {
        var available = (IsRow ? room.X : room.Y) - Gaps(children);
        var spare = available - TakePreferredLengths(children, room.X);
        // A column that is as long as its children, as in a scroll view, keeps their lengths; the sum may be off by a hair.
        if (!IsRow && Justify != Align.Stretch && Math.Abs(spare) < 0.01f)
            return spare;
        // Lengths that are shared out are no longer the children's own.
        knownLengths = placed = 0;
        if (Justify == Align.Stretch)
        {
            lengths.AsSpan(0, children.Count).Fill(Math.Max(available, 0) / children.Count);
            return 0;
        }
        if (spare > 0)
            return Spread(children, spare, static (child, _) => child.Hints?.Flex ?? 0);
        if (spare < 0)
            spare = Spread(children, spare, static (child, length) => child.Hints is { Flex: > 0 } ? length : 0);

        // A row that is still too narrow makes its texts wrap; a column simply runs over.
        return spare < 0 && IsRow
            ? Spread(children, spare, static (child, length) => HasOwnWidth(child) ? 0 : length)
            : spare;
    }

    float Spread(List<Node> children, float amount, Func<Node, float, float> weight)
    {
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
            total += weight(children[i], lengths[i]);
        var left = amount;
        for (var i = 0; total > 0 && i < children.Count; i++)
        {
            var length = Math.Max(0, lengths[i] + amount * weight(children[i], lengths[i]) / total);
            if (children[i].Hints is { } hints)
                length = IsRow ? hints.ClampWidth(length) : hints.ClampHeight(length);
            left -= length - lengths[i];
            lengths[i] = length;
        }
        return left;
    }
}
