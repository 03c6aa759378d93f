namespace Talevo.Engine.Layouts;

/// <summary>Puts children in rows of equal cells.</summary>
public sealed class Grid : LayoutGroup
{
    /// <summary>With 0, as many cells as fit.</summary>
    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>A width of 0 shares the row between the columns; a height of 0 is that of the row's tallest child.</summary>
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the block of cells goes when it is narrower than the grid.</summary>
    public Align Align
    {
        get;
        set => SetLayout(ref field, value);
    } = Align.Start;

    /// <summary>Fills column after column instead, each with as many cells of <see cref="CellSize"/> as its height holds.</summary>
    public bool ColumnsFirst
    {
        get;
        set => SetLayout(ref field, value);
    }

    int Rows =>
        ColumnsFirst
            ? Math.Max(1, (int)((Node.Height - Padding.Total.Y + Spacing.Y + 0.01f) / (CellSize.Y + Spacing.Y)))
            : 1;

    protected override float ContentWidth(List<Node> children) =>
        Span(
            Columns > 0 ? Columns : (children.Count + Rows - 1) / Rows,
            CellSize.X > 0 ? CellSize.X : Widest(children)
        );

    protected override float ContentHeight(List<Node> children, float width) => Walk(children, width, place: false);

    protected override void Arrange(List<Node> children, Vector2 room) => Walk(children, room.X, place: true);

    float Span(int columns, float cell) => Math.Max(0, columns * (cell + Spacing.X) - Spacing.X);

    float Walk(List<Node> children, float width, bool place)
    {
        if (ColumnsFirst)
            return WalkColumns(children, place);
        var columns =
            Columns > 0 ? Columns
            : CellSize.X > 0 ? Math.Max(1, (int)((width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)))
            : 1;
        var cell = CellSize.X > 0 ? CellSize.X : Math.Max(0, (width + Spacing.X) / columns - Spacing.X);
        var (left, top) = (Offset(width - Span(columns, cell), Align), 0f);
        for (var first = 0; first < children.Count; first += columns)
        {
            var (end, height) = (Math.Min(first + columns, children.Count), CellSize.Y);
            for (var i = first; CellSize.Y == 0 && i < end; i++)
                height = Math.Max(height, children[i].PreferredHeightAt(cell));
            for (var i = first; place && i < end; i++)
                Put(children[i], new(left + (i - first) * (cell + Spacing.X), top), new(cell, height));
            top += height + Spacing.Y;
        }
        return Math.Max(0, top - Spacing.Y);
    }

    float WalkColumns(List<Node> children, bool place)
    {
        var rows = Rows;
        for (var i = 0; place && i < children.Count; i++)
            Put(children[i], new Vector2(i / rows, i % rows) * (CellSize + Spacing), CellSize);
        return rows * (CellSize.Y + Spacing.Y) - Spacing.Y;
    }
}
