namespace Talevo.UI.Carousels;

/// <summary>A strip of tabs that scrolls the selected one towards its middle.</summary>
public sealed class UICategorySelect : Component
{
    const float ScrollTime = 0.13f;

    /// <summary>The built-in tab is used when there is none.</summary>
    public UICategorySelectContent? _contentTemplate;

    public Node? _contentParent;
    public ScrollView? _scroll;

    readonly List<UICategorySelectContent> _contentList = [];
    Routine? scrolling;

    /// <summary>It survives <see cref="ClearChild"/>, so that a rebuilt strip can go back to the same place.</summary>
    public int SelectingIndex { get; private set; }

    /// <param name="onSelect">Runs after a click, and whenever the tab is selected or deselected.</param>
    public void AddContent(string categoryName, Action? onClick, Action? onSelect = null)
    {
        _contentTemplate ??= Templates.Build(UICategorySelectContent.TemplatePath)?.Get<UICategorySelectContent>();
        if (_contentParent is null || _contentTemplate is null)
            return;
        var tab = _contentTemplate.Instantiate(_contentParent);
        tab.Setup(categoryName, onClick, onSelect);
        _contentList.Add(tab);
    }

    public void SelectContent(int index)
    {
        if (_contentList.ElementAtOrDefault(index) is not { } tab)
            return;
        _contentList.ElementAtOrDefault(SelectingIndex)?.SetSelect(false);
        tab.SetSelect(true);
        SelectingIndex = index;

        scrolling?.Stop();
        if (_scroll is null)
            return;
        if (Node.IsLive)
            scrolling = StartRoutine(ScrollToTarget(_scroll, tab.Node));
        else
            _scroll.HorizontalPosition = Centring(_scroll, tab.Node);
    }

    public void SelectCurrentIndex() => SelectContent(SelectingIndex);

    public void ClearChild()
    {
        scrolling?.Stop();
        _contentParent?.DestroyChildren();
        _contentList.Clear();
    }

    // A hidden strip is not laid out, so it could not be scrolled when its tab was selected.
    protected override void OnEnable()
    {
        if (_contentList.ElementAtOrDefault(SelectingIndex) is { } tab)
            _scroll?.HorizontalPosition = Centring(_scroll, tab.Node);
    }

    static float Centring(ScrollView scroll, Node tab)
    {
        scroll.Content.LayOut();
        var hidden = scroll.Content.Width - scroll.Viewport.Width;
        return hidden > 0 ? Math.Clamp((tab.LocalPosition.X - scroll.Viewport.Width / 2) / hidden, 0, 1) : 0;
    }

    static IEnumerator<Wait> ScrollToTarget(ScrollView scroll, Node tab)
    {
        var (from, to) = (scroll.HorizontalPosition, Centring(scroll, tab));
        yield return Wait.Run(
            Routine.Over(ScrollTime, share => scroll.HorizontalPosition = float.Lerp(from, to, share))
        );
    }
}
