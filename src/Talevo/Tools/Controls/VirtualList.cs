using Talevo.Tools.Controls.Gestures;

namespace Talevo.Tools.Controls;

/// <summary>Scrolls through any number of equally high rows, with nodes only for those in sight.</summary>
public sealed class VirtualList : ScrollView
{
    readonly List<Row> rows = [];
    Source? source;
    bool stale;

    /// <summary>Raised with the index of a row that is clicked, or submitted by key.</summary>
    public Signal<int> Chosen { get; } = new();

    /// <summary>Shown in place of the rows while there are none.</summary>
    public Node? EmptyNote { get; set; }

    /// <param name="items">Read in place; call <see cref="Refresh"/> when it has changed.</param>
    /// <param name="bindRow">Shows an item in a row, which may have shown another before.</param>
    public void Bind<T>(IReadOnlyList<T> items, float rowHeight, Func<Node> makeRow, Action<Node, T> bindRow)
    {
        source = new(() => items.Count, rowHeight, makeRow, (row, index) => bindRow(row, items[index]));
        Refresh();
    }

    /// <summary>Has the rows in sight bound again before the next frame is drawn, however often it is called.</summary>
    public void Refresh() => stale = true;

    public void ScrollToStart() => JumpTo(1);

    public void ScrollToEnd() => JumpTo(0);

    protected override void OnLateUpdate()
    {
        FitContent();
        base.OnLateUpdate();
        if (source is not null)
            ShowRows(source);
    }

    void JumpTo(float position)
    {
        FitContent();
        VerticalPosition = position;
    }

    void FitContent()
    {
        var count = source?.Count() ?? 0;
        Content.Height = count * (source?.RowHeight ?? 0);
        EmptyNote?.Active = count == 0;
    }

    // Item i always goes to row i modulo their number, so scrolling by one row binds only one.
    void ShowRows(Source from)
    {
        while (rows.Count < Viewport.Height / from.RowHeight + 1)
            rows.Add(NewRow(from));

        var first = Math.Max(0, (int)(Content.Y / from.RowHeight));
        for (var index = first; index < first + rows.Count; index++)
        {
            var row = rows[index % rows.Count];
            row.Node.Active = index < from.Count();
            if (!row.Node.Active)
                row.Index = Row.Unbound;
            else if (stale || row.Index != index || row.Node.Width != Content.Width)
            {
                row.Node.Place(new(0, index * from.RowHeight), new(Content.Width, from.RowHeight));
                from.BindRow(row.Node, row.Index = index);
            }
        }
        stale = false;
    }

    Row NewRow(Source from)
    {
        var (row, clickable) = (new Row(this), new ClickableEx());
        clickable.Clicks.Clicked += row.Choose;
        from.MakeRow().Backed(Color.Clear).With(clickable).With(row).Spawn(Content);
        return row;
    }

    sealed record Source(Func<int> Count, float RowHeight, Func<Node> MakeRow, Action<Node, int> BindRow);

    sealed class Row(VirtualList list) : Component, IFocusable, IKeyHandler
    {
        public const int Unbound = -1;

        public int Index { get; set; } = Unbound;

        public void Choose()
        {
            if (Index != Unbound && Index < list.source!.Count())
                list.Chosen.Invoke(Index);
        }

        public bool OnKey(KeyEvent e)
        {
            if (e.Key == Key.Enter)
                Choose();
            return e.Key == Key.Enter;
        }
    }
}
