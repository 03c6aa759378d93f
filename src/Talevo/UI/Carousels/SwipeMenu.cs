using Talevo.Home.Banners;

namespace Talevo.UI.Carousels;

/// <summary>A banner: its picture's name, and what a tap on it does.</summary>
public sealed record NewsData(string? Image, Action? Action);

/// <summary>The banner carousel: pages side by side with dots and arrows, which may advance by itself and loop.</summary>
public sealed partial class SwipeMenu : Component
{
    public Button? buttonLeft;
    public Button? buttonRight;

    /// <summary>Holds the pages and moves; at x = 0 the first page shows.</summary>
    public Node? objContent;

    public ScrollView? scrollRect;
    public float pageWidth;
    public bool isAuto;

    /// <summary>Whether it advances to the previous page instead of the next.</summary>
    public bool isInvertDir;

    public float nextTimeChange = 1;
    public bool isLoop;
    public Node imageTemplate = null!;
    public UIDot? dotTemplate;
    public Node? dotContent;

    readonly List<Node> pages = [];
    readonly List<UIDot> dots = [];
    Action<int>? onChange;
    bool setup;

    public int SelectedIndex { get; private set; }

    /// <summary>How many pages the content has moved to the left; in a loop it runs on without end.</summary>
    float Offset
    {
        get => -objContent!.X / pageWidth;
        set => objContent!.X = -(isLoop ? value : Math.Clamp(value, 0, pages.Count - 1)) * pageWidth;
    }

    float NearestPage => MathF.Round(Offset, MidpointRounding.AwayFromZero);

    public void SubscribeOnChange(Action<int> callback) => onChange += callback;

    public void UnsubscribeOnChange(Action<int> callback) => onChange -= callback;

    public void Setup(ResourceLoader resourceLoader, IReadOnlyList<NewsData> newsData) =>
        Setup(resourceLoader.LoadBanner, newsData);

    /// <summary>Only the first call counts.</summary>
    public void Setup(Action<string, Action<Sprite>> loadBanner, IReadOnlyList<NewsData> newsData)
    {
        if (setup || objContent is null)
            return;
        setup = true;
        onChange += index => GameFirebase.SwipeToBanner(newsData[index].Image ?? "");
        foreach (var news in newsData)
            AddPage(show => loadBanner(news.Image ?? "", show), news.Action);
        objContent.Width = pages.Count * pageWidth;
        if (pages.Count > 0)
            Select(0);

        scrollRect?.Enabled = pages.Count > 1;
        scrollRect?.Ends = isLoop ? ScrollEnds.None : ScrollEnds.Clamped;
        buttonLeft?.Clicked.Add(() => PressArrow(buttonLeft, -1));
        buttonRight?.Clicked.Add(() => PressArrow(buttonRight, 1));
        ShowArrows();
    }

    protected override void OnLateUpdate()
    {
        if (pages.Count < 2)
            return;
        if (isLoop)
            ScrollViewLoop();
        else
            ShowArrows();
    }

    void AddPage(Action<Action<Sprite?>> loadImage, Action? action)
    {
        var page = imageTemplate.Instantiate(objContent);
        page.X = pages.Count * pageWidth;
        page.Get<UISlideShowImage>()?.Setup(loadImage, action);
        pages.Add(page);
        if (dotTemplate is not null && dotContent is not null)
            dots.Add(dotTemplate.Instantiate(dotContent));
    }

    void Select(int index)
    {
        SelectedIndex = index;
        for (var i = 0; i < dots.Count; i++)
            dots[i].SetSelected(i == index);
        onChange?.Invoke(index);
    }

    /// <summary>Selects the banner under the middle of the view.</summary>
    void CheckOverlap()
    {
        var index = ((int)NearestPage % pages.Count + pages.Count) % pages.Count;
        if (index != SelectedIndex)
            Select(index);
    }

    void ShowArrows()
    {
        var (several, left) = (pages.Count > 1, MathF.Round(Offset * pageWidth));
        buttonLeft?.Node.Active = several && (isLoop || left > 0);
        buttonRight?.Node.Active = several && (isLoop || left < (pages.Count - 1) * pageWidth);
    }

    /// <summary>Puts each page at the one of its repeats that is nearest to the view.</summary>
    void ScrollViewLoop()
    {
        for (var i = 0; i < pages.Count; i++)
            pages[i].X = (i + MathF.Round((Offset - i) / pages.Count) * pages.Count) * pageWidth;
    }
}
