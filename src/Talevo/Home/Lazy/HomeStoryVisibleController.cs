namespace Talevo.Home.Lazy;

/// <summary>Hides the pictures of a lazily built grid's cells that are far out of view; the cells stay, so the grid keeps its shape.</summary>
public sealed class HomeStoryVisibleController : Component
{
    const float ScrollThreshold = 0.5f;

    /// <summary>Its cells must have a height of their own.</summary>
    public Grid gridLayout = null!;
    public int columns = 3;
    public int bufferRows = 1;

    ScrollView? scrollRect;
    UILazyLoad? lazyLoad;
    Node?[] pictures = [];
    float lastScrollMed = -1;

    float RowHeight => gridLayout.CellSize.Y + gridLayout.Spacing.Y;

    public void Setup(ScrollView scrollRect, UILazyLoad? lazyLoad)
    {
        this.scrollRect?.Scrolled.Remove(OnScrolled);
        (this.scrollRect, this.lazyLoad, lastScrollMed) = (scrollRect, lazyLoad, -1);
        scrollRect.Scrolled.Add(OnScrolled);
        OnItemsLoaded();
        Refresh(0);
    }

    public void OnItemsLoaded() =>
        pictures = [.. gridLayout.Node.Children.Select(cell => cell.Children.ElementAtOrDefault(0))];

    public float GetContentHeight() => MathF.Ceiling(pictures.Length / (float)columns) * RowHeight;

    /// <param name="y">1 at the top, 0 at the bottom.</param>
    public void Refresh(float y)
    {
        var middle = (1 - y) * GetContentHeight();
        if (scrollRect is null || Math.Abs(middle - lastScrollMed) < ScrollThreshold)
            return;
        lastScrollMed = middle;
        var half = scrollRect.Viewport.Height / 2;
        ApplyVisibility(middle - half, middle + half, lazyLoad?.LoadedCount ?? 0);
    }

    public void ApplyVisibility(float minY, float maxY, int totalItems)
    {
        var first = columns * (RowAt(minY) - bufferRows);
        var end = columns * (RowAt(maxY) + 1 + bufferRows);
        foreach (var (index, picture) in pictures.Take(totalItems).Index())
            picture?.Active = index >= first && index < end;
    }

    protected override void OnDestroy() => scrollRect?.Scrolled.Remove(OnScrolled);

    int RowAt(float y) => (int)MathF.Floor((y - gridLayout.Padding.Top) / RowHeight);

    void OnScrolled(Vector2 position) => Refresh(position.Y);
}
