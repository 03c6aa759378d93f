/*
 * Lays out a long list with a limited pool of views that pass to other items as the user scrolls.
 * Setup sizes the content and starts filling the pool over later frames. When a batch is done, and
 * on each scroll, RefreshLayout finds the first row, grows the pool if needed and binds the range,
 * while SetupItem places each newly bound view.
 */
namespace Talevo.UI.Lists.Recycling;

/// <summary>A simpler recycling list than <see cref="NovelRecycleManager"/>: fixed columns, and it never asks for more items.</summary>
public sealed class NovelRecycleGrid : Component
{
    public Node content = null!;
    public Node novelItemTemplate = null!;
    public Vector2 cellSize = new(240, 240);
    public Vector2 spacing = new(20, 20);
    public int columns = 4;
    public int batchSize = 12;
    public int viewBufferRows = 1;

    readonly RecyclePool pool = new();
    ScrollView? scrollRect;
    int totalDataCount = 100;
    (int StartRow, int PoolCount)? lastRender;
    Action<Node, int>? setupData;

    Vector2 ItemStep => cellSize + spacing;
    /// <summary>
    /// Rounds up: 10 items in 4 columns give 13 / 4 = 3 rows.
    /// </summary>
    int Rows => (totalDataCount + columns - 1) / columns;

    public void Setup(SetupParam param)
    {
        pool.Clear();
        // Must come before scrollRect is overwritten, or the former view would go on calling this
        // grid.
        scrollRect?.Scrolled.Remove(OnScrolled);
        (totalDataCount, scrollRect, setupData, lastRender) = (
            param.totalDataCount,
            param.ScrollRect,
            param.SetupDataAction,
            null
        );
        scrollRect.Scrolled.Add(OnScrolled);
        content.Height = Math.Max(0, ItemStep.Y * Rows - spacing.Y);
        pool.Expand(batchSize, novelItemTemplate, content, cellSize, RefreshLayout);
    }

    /// <summary>Binds again for another count; the content keeps its height.</summary>
    public void UpdateDataCount(int totalDataCount)
    {
        (this.totalDataCount, lastRender) = (totalDataCount, null);
        RefreshLayout();
    }

    protected override void OnDestroy() => scrollRect?.Scrolled.Remove(OnScrolled);

    void OnScrolled(Vector2 position) => RefreshLayout();

    void RefreshLayout()
    {
        if (pool.Count == 0 || scrollRect?.Content is not { } scrolled)
            return;

        var topRow = (int)(Math.Max(0, scrolled.Y) / ItemStep.Y);
        var rowsInSight = (int)Math.Ceiling(scrollRect.Viewport.Height / ItemStep.Y);
        // With 4 columns, 4 rows in sight and a buffer of 1, this is 4 * (4 + 2) = 24. A pool of
        // 12 then grows by 12; at 24 the size asked for is 0, which Expand ignores.
        var totalPoolSizeNeeded = columns * (rowsInSight + 2 * viewBufferRows);
        if (columns * (rowsInSight + viewBufferRows + topRow) > pool.Count)
            pool.Expand(
                Math.Min(batchSize, totalPoolSizeNeeded - pool.Count),
                novelItemTemplate,
                content,
                cellSize,
                RefreshLayout
            );

        // The start stops where the pool still covers the last row: 25 rows and 24 views in 4
        // columns stop at row 19.
        var startRow = Math.Clamp(topRow - viewBufferRows, 0, Math.Max(0, Rows - pool.Count / columns));
        if (lastRender == (startRow, pool.Count))
            return;
        lastRender = (startRow, pool.Count);
        // The last index is inclusive; a count of 0 makes it -1, which frees all the views.
        pool.Bind(startRow * columns, Math.Min(totalDataCount, startRow * columns + pool.Count) - 1, SetupItem);
    }

    void SetupItem(Node view, int index)
    {
        var startXOffset = (scrollRect!.Viewport.Width - (ItemStep.X * columns - spacing.X)) / 2;
        // Rows run downwards, so y is negative: with steps of 260, index 5 lies in column 1, row
        // 1, at y -260.
        view.Position = new(startXOffset + ItemStep.X * (index % columns), -ItemStep.Y * (index / columns));
        view.Name = $"Novel #{index + 1}";
        setupData?.Invoke(view, index);
    }

    /// <summary>The list to show. <paramref name="OnReachEnd"/> is accepted, but this grid never calls it.</summary>
    public sealed record SetupParam(
        int totalDataCount,
        ScrollView ScrollRect,
        Action<Node, int>? SetupDataAction,
        Action? OnReachEnd = null
    );
}
