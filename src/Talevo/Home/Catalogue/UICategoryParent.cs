namespace Talevo.Home.Catalogue;

/// <summary>The pager of the catalogue: its children are the rows, side by side, and it is as high as the selected one.</summary>
public sealed class UICategoryParent : Component, IDragHandler
{
    public const float DefaultPaddingTop = 125;

    const float SlideTime = 0.13f;
    const float SwipeShare = 0.1f;
    const float EdgeResistance = 0.3f;

    public ScrollView homeScrollRect = null!;

    /// <summary>How far down the page the cards begin, besides the padding.</summary>
    public float extraHeight;

    /// <summary>A short row still leaves room to swipe in.</summary>
    public float minHeight;

    Action<int, bool>? onIndexChanged;
    Routine? sliding;
    float paddingTop = DefaultPaddingTop;

    /// <summary>Which row is in view; between two whole numbers while they move.</summary>
    float position;

    public int SelectingIndex { get; private set; }
    public bool Scrolling => sliding is { IsDone: false };

    int LastIndex => Math.Max(0, GetChildCount() - 1);

    /// <param name="onIndexChanged">Hears of the row that the pager has settled on, and whether a swipe took it there.</param>
    public void Setup(Action<int, bool> onIndexChanged, float safeAreaHeight)
    {
        if (this.onIndexChanged is not null)
            return;
        this.onIndexChanged = onIndexChanged;
        AddExtraHeight(safeAreaHeight);
    }

    public UICategory AddChild(UICategory template)
    {
        var row = template.Instantiate(Node);
        row.SetRecycleManagerPaddingTop(GetExtraHeight());
        MoveTo(SelectingIndex);
        return row;
    }

    /// <summary>
    /// Takes a row away, now or at the end of the frame. Taken now, the rows after it close up and the pager stays on
    /// the row it showed, or on the next one when that was the row taken.
    /// </summary>
    public void DestroyChild(int index, bool immediate)
    {
        if (Node.Children.ElementAtOrDefault(index) is not { } row)
            return;
        if (!immediate)
        {
            row.Destroy();
            return;
        }
        row.DestroyNow();
        SetSelectIndex(index < SelectingIndex ? SelectingIndex - 1 : Math.Min(SelectingIndex, LastIndex));
    }

    public int GetChildCount() => Node.Children.Count;

    public UICategory? GetChild(int index) => Node.Children.ElementAtOrDefault(index)?.Get<UICategory>();

    public UICategory? GetCurrentSelectChild() => GetChild(SelectingIndex);

    public void SetSelectIndex(int index) => MoveTo(SelectingIndex = index);

    public void ScrollToIndex(int index) => Slide(index, swiped: false);

    public float GetPaddingTop() => paddingTop;

    public void SetPaddingTop(float value)
    {
        paddingTop = MathF.Round(value);
        foreach (var row in Node.Children)
            row.Require<UICategory>().SetRecycleManagerPaddingTop(GetExtraHeight());
        UpdateContentHeight();
    }

    public void AddExtraHeight(float value) => extraHeight += value;

    public float GetExtraHeight() => extraHeight + paddingTop;

    /// <summary>Has the selected row measure itself, which calls <see cref="InstantUpdateContentHeight"/>.</summary>
    public void UpdateContentHeight() => GetCurrentSelectChild()?.GetRecycleManager()?.SetupContentSize();

    public void InstantUpdateContentHeight() =>
        Node.Height = Math.Max(minHeight, GetCurrentSelectChild()?.GetContentHeight() ?? 0);

    public bool WantsDrag(PointerEvent e) => e.Direction == Axis.Horizontal;

    public void OnBeginDrag(PointerEvent e)
    {
        sliding?.Stop();
        homeScrollRect.StopMovement();
    }

    public void OnDrag(PointerEvent e)
    {
        var pulled = SelectingIndex - e.Travel.X / Node.Width;
        var within = Math.Clamp(pulled, 0, LastIndex);
        MoveTo(float.Lerp(within, pulled, EdgeResistance));
    }

    public void OnEndDrag(PointerEvent e)
    {
        var scrollDir = Math.Abs(e.Travel.X) < Node.Width * SwipeShare ? 0 : -Math.Sign(e.Travel.X);
        ScrollToNearestContent(scrollDir);
    }

    // A page that is left in the middle of a slide must not come back between two rows.
    protected override void OnEnable() => MoveTo(SelectingIndex);

    /// <param name="scrollDir">-1, 0 or 1: the row before, the same or the row after.</param>
    public void ScrollToNearestContent(int scrollDir) =>
        Slide(Math.Clamp(SelectingIndex + scrollDir, 0, LastIndex), swiped: true);

    void Slide(int targetIndex, bool swiped)
    {
        if (GetChild(targetIndex) is not { } target)
            return;
        sliding?.Stop();
        target.LoadStoryToMinCount();
        SelectingIndex = targetIndex;
        sliding = StartRoutine(ScrollToTarget(targetIndex, swiped));
    }

    IEnumerator<Wait> ScrollToTarget(int targetIndex, bool swiped)
    {
        // A jump over several rows comes in from the target's neighbour.
        var start = Math.Clamp(position, targetIndex - 1, targetIndex + 1);
        UpdateContentHeight();
        homeScrollRect.VerticalPosition = Math.Clamp(homeScrollRect.VerticalPosition, 0, 1);
        for (var time = Time.Delta; time < SlideTime; time += Time.Delta)
        {
            MoveTo(float.Lerp(start, targetIndex, time / SlideTime));
            yield return Wait.NextFrame;
        }
        MoveTo(targetIndex);
        onIndexChanged?.Invoke(targetIndex, swiped);
    }

    /// <summary>Only the rows that reach into view are active.</summary>
    void MoveTo(float place)
    {
        position = place;
        foreach (var (index, row) in Node.Children.Index())
            (row.X, row.Active) = ((index - place) * Node.Width, Math.Abs(index - place) < 1);
    }
}
