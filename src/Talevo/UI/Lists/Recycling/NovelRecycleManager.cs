namespace Talevo.UI.Lists.Recycling;

/// <summary>Shows a long and growing list of equal cells in a scroll view, with views only for those in and next to sight.</summary>
public sealed class NovelRecycleManager : Component
{
    public LayoutMode layoutMode;
    public Vector2 cellSize = new(300, 480);
    public Vector2 spacing = new(20, 20);
    public int columns = 4;

    /// <summary>The view whose position decides the range. It may be a page that holds more than this list.</summary>
    public ScrollView? scrollRect;

    /// <summary>The parent of the cells, which the list sizes and places them in: it must have no layout group.</summary>
    public Node contentParent = null!;
    public Node itemTemplate = null!;
    public int batchSize = 12;

    /// <summary>How many rows, or columns of a horizontal list, have views beyond each edge of the viewport.</summary>
    public int viewBuffer = 1;
    public float paddingBottom;
    public float paddingRight;

    /// <summary>How far down the scrolled content the list begins. It adds to the height but does not move the cells.</summary>
    public float paddingTop;

    /// <summary>How far into the scrolled content a horizontal list begins.</summary>
    public float paddingLeft;

    readonly RecyclePool pool = new();
    SetupParam param = new();
    int totalDataCount = 100;
    float startOffset;
    int totalPoolNeeded;
    (int StartIdx, int PoolSize)? lastBinding;
    bool isHaveMoreData = true;
    bool isRequestingData;
    bool isSizeStale;
    ScrollView? followed;
    Vector2 viewportSize;

    /// <summary>One column, one row, or rows of <see cref="columns"/> cells.</summary>
    public enum LayoutMode
    {
        Vertical,
        Horizontal,
        Grid,
    }

    public float contentHeight { get; set; }

    bool IsHorizontal => layoutMode == LayoutMode.Horizontal;
    Vector2 Step => cellSize + spacing;

    /// <summary>Starts over with another list and a new pool.</summary>
    public void Setup(SetupParam param)
    {
        pool.Clear();
        scrollRect ??= param.ScrollRect;
        (this.param, totalDataCount, lastBinding) = (param, param.totalDataCount, null);
        SetupBaseValues();
        Follow(scrollRect);
        Expand();
    }

    /// <summary>The owner's answer after it has added items, or found none.</summary>
    public void UpdateDataCount(int totalDataCount, bool haveMoreData)
    {
        (this.totalDataCount, isHaveMoreData, isRequestingData, lastBinding) = (
            totalDataCount,
            haveMoreData,
            false,
            null
        );
        // A hidden list sizes its content when it shows, or the cells past the old end could not be scrolled to.
        isSizeStale = !Node.IsLive;
        if (isSizeStale)
            return;
        SetupContentSize();
        RefreshLayout();
    }

    /// <summary>Sizes the content and the pool for the item count and the viewport as they are now.</summary>
    public void SetupContentSize()
    {
        if (scrollRect is null)
            return;
        isSizeStale = false;

        scrollRect.Viewport.LayOut();
        var view = viewportSize = scrollRect.Viewport.Size;
        (scrollRect.Horizontal, scrollRect.Vertical) = (IsHorizontal, !IsHorizontal);
        if (IsHorizontal)
        {
            contentParent.Size = new(Math.Max(0, paddingRight + Step.X * totalDataCount - spacing.X), view.Y);
            totalPoolNeeded = Covering(view.X, Step.X) + 2 * viewBuffer;
            startOffset = (view.Y - cellSize.Y) / 2;
        }
        else
        {
            var rows = Covering(totalDataCount, columns);
            contentParent.Size = new(view.X, Math.Max(0, rows * Step.Y - spacing.Y + paddingTop + paddingBottom));
            totalPoolNeeded = columns * (Covering(view.Y, Step.Y) + 2 * viewBuffer);
            startOffset = (view.X - (Step.X * columns - spacing.X)) / 2;
        }
        param.OnSizeUpdate?.Invoke(contentParent.Size);
        contentHeight = contentParent.Height;
    }

    protected override void OnEnable()
    {
        if (followed is null)
            return;
        if (isSizeStale)
            SetupContentSize();
        RefreshLayout();
    }

    protected override void OnDestroy() => Follow(null);

    static int Covering(float length, float step) => (int)Math.Ceiling(length / step);

    void SetupBaseValues()
    {
        contentParent.Pin(Vector2.UnitY, contentParent.Position);
        if (layoutMode == LayoutMode.Vertical)
            columns = 1;
        SetupContentSize();
    }

    void Follow(ScrollView? view)
    {
        followed?.Scrolled.Remove(OnScrolled);
        followed = view;
        followed?.Scrolled.Add(OnScrolled);
    }

    void OnScrolled(Vector2 position)
    {
        // A hidden list may share the view; it catches up when it is shown.
        if (!Node.IsLive)
            return;

        // Unlike a phone's screen, a window can grow.
        if (scrollRect is not null && scrollRect.Viewport.Size != viewportSize)
            SetupContentSize();
        RefreshLayout();
    }

    void Expand() =>
        pool.Expand(
            Math.Min(batchSize, totalPoolNeeded - pool.Count),
            itemTemplate,
            contentParent,
            cellSize,
            RefreshLayout
        );

    void RefreshLayout()
    {
        if (scrollRect?.Content is not { } content)
            return;
        Expand();

        var first = IsHorizontal
            ? FirstLine(-content.X - paddingLeft, Step.X)
            : FirstLine(content.Y - paddingTop, Step.Y) * columns;
        if (pool.Count == 0 || lastBinding == (first, pool.Count))
            return;
        lastBinding = (first, pool.Count);

        // Bound before asking, since the owner may answer at once with a new count.
        var end = first + pool.Count;
        pool.Bind(first, Math.Min(totalDataCount, end) - 1, SetupItem);
        if (isHaveMoreData && !isRequestingData && end >= totalDataCount)
        {
            isRequestingData = true;
            param.OnReachLastIndex?.Invoke();
        }
    }

    int FirstLine(float scrolled, float step) => Math.Max(0, (int)(scrolled / step) - viewBuffer);

    void SetupItem(Node view, int index)
    {
        view.Position = IsHorizontal
            ? new(Step.X * index, -startOffset)
            : new(startOffset + Step.X * (index % columns), -Step.Y * (index / columns));
        view.Name = $"Item_{index + 1}";
        param.SetupDataAction?.Invoke(view, index);
    }

    /// <summary>The list to show, and how to reach its owner.</summary>
    public sealed record SetupParam
    {
        public int totalDataCount { get; init; }

        /// <summary>Used only by a list that has no scroll view yet.</summary>
        public ScrollView? ScrollRect { get; init; }

        /// <summary>Fills a view with the item at an index.</summary>
        public Action<Node, int>? SetupDataAction { get; init; }

        /// <summary>Asks for more items; not again until <see cref="UpdateDataCount"/> has answered.</summary>
        public Action? OnReachLastIndex { get; init; }
        public Action<Vector2>? OnSizeUpdate { get; init; }
    }
}
