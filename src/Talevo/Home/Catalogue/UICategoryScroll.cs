/*
 * Moves a strip of pages towards one chosen page. Setup lays the pages side by side and works out
 * a scroll position for each. OnEndDrag turns a finished drag into a new currentIndex, and
 * OnUpdate eases the strip there frame by frame while it is not being dragged.
 */
namespace Talevo.Home.Catalogue;

/// <summary>A strip of pages that snaps to one of them and shows that page's header.</summary>
public sealed class UICategoryScroll : Component
{
    const float TurningShare = 0.3f;
    const float Approach = 0.1f;
    const float Tolerance = 1e-4f;

    public UITwoWayScroll scrollRect = null!;
    public Label? categoryText;

    string[] headers = [];
    float[] targetPositions = [];
    int currentIndex;

    public void Setup(string[] headers, float height)
    {
        if (headers.Length == 1)
        {
            Node.Active = false;
            return;
        }

        this.headers = headers;
        var pages = scrollRect.Content.Children;
        // Three pages give an offset of 2 × 0.016 = 0.032 and so the targets 0, 0.532 and 1.064;
        // the Max below keeps a single page from dividing by zero.
        var offset = MathF.Pow(2, 4 - pages.Count) * 0.016f;
        targetPositions = [.. pages.Select((_, i) => i / Math.Max(1f, pages.Count - 1) + offset * i)];
        if (pages.Count == 1)
            scrollRect.Ends = ScrollEnds.Clamped;
        // Removed first so that a second Setup does not leave two listeners, which would step
        // twice for one drag.
        scrollRect.RemoveOnEndDragListener(OnEndDrag);
        scrollRect.AddOnEndDragListener(OnEndDrag);
        scrollRect.Viewport.Height = height;
        categoryText?.Text = headers.FirstOrDefault() ?? "";
        foreach (var (index, page) in pages.Index())
            page.X = page.Width * index;
    }

    protected override void OnUpdate()
    {
        if (currentIndex >= targetPositions.Length || scrollRect.IsDragging)
            return;
        var (position, targetPos) = (scrollRect.HorizontalPosition, targetPositions[currentIndex]);
        scrollRect.HorizontalPosition =
            Math.Abs(targetPos - position) < Tolerance ? targetPos : float.Lerp(position, targetPos, Approach);
    }

    /// <param name="dragged">As a share of the whole strip.</param>
    void OnEndDrag(Vector2 dragged)
    {
        var count = targetPositions.Length;
        if (dragged.X == 0 || count == 0)
            return;
        var farEnough = Math.Abs(dragged.X) % 1 > TurningShare / count;
        // Beyond the threshold the step rounds away from zero, else towards it: three pages have a
        // threshold of 0.1, so -0.15 gives floor(-0.45) = -1 and 0.05 gives floor(0.15) = 0.
        var step = farEnough == dragged.X < 0 ? MathF.Floor(dragged.X * count) : MathF.Ceiling(dragged.X * count);
        currentIndex = Math.Clamp(currentIndex + (int)step, 0, count - 1);
        if (currentIndex < headers.Length)
            categoryText?.Text = headers[currentIndex];
    }
}
