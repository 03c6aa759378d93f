/*
 * Shows notice pages in a strip that wraps round at both ends, keeping three page nodes one view
 * width apart and swapping them as they move. Setup builds the pages and one dot for each name,
 * and needs the notice set loaded for real pages to appear. Drags move the nodes directly, while
 * the end of a drag or a press on a dot starts a Move routine on each node. A finished slide
 * leaves the list as it was, with the shown page possibly at a side place; the next gesture
 * recentres it through UpdateObjectView.
 */
namespace Talevo.Services.Notices;

/// <summary>An endless carousel of notice pages, of which three exist at a time: left, middle and right.</summary>
public sealed class ControlSlider : Component, IDragHandler
{
    public const float DefaultRatio = 16f / 9;
    const float SPEED = 500;
    const int Left = 0;
    const int Middle = 1;
    const int Right = 2;

    /// <summary>
    /// The position in the list is the place (Left, Middle, Right); Index is the wrapped page
    /// number shown there.
    /// </summary>
    readonly List<(Node Node, int Index)> Objs = [];
    readonly List<Toggle> dots = [];
    IReadOnlyList<string> names = [];
    Action<string>? onView;
    float ratio = DefaultRatio;

    /// <summary>The strip that holds the pages.</summary>
    public Node Rect { get; set; } = null!;
    public Node ControlView { get; set; } = null!;
    public Node DotRoot { get; set; } = null!;
    public Toggle TemplateDot { get; set; } = null!;

    /// <summary>The index of the page in view.</summary>
    public int CurIndex { get; private set; }

    float ViewSize => Rect.Width;

    /// <param name="viewed">Receives the name of each page that comes into view.</param>
    public void Setup(Action<string>? viewed, float pageRatio)
    {
        (onView, ratio, names) = (viewed, pageRatio, Notice.GetPagesName());
        ControlView.Size = Node.Size;
        if (names.Count == 0)
            return;
        // With a single page the three places all wrap to index 0, so the strip holds three copies
        // of it.
        for (var offset = -1; offset <= 1; offset++)
            Insert(offset + 1, offset, ViewSize * offset);
        onView?.Invoke(names[CurIndex]);
        for (var index = 0; index < names.Count; index++)
            BuildDot(index);
    }

    /// <summary>
    /// Refusing drags until pages exist lets the drag handlers read Objs[Middle] without a check.
    /// </summary>
    public bool WantsDrag(PointerEvent e) => Objs.Count > 0;

    public void OnBeginDrag(PointerEvent e)
    {
        // A running slide would go on setting X against the finger, so it stops first; the list is
        // then recentred on whichever page is nearest.
        StopRoutines();
        UpdateObjectView();
        // A dot may have put a far page beside the middle one.
        Replace(Left, Objs[Middle].Index - 1);
        Replace(Right, Objs[Middle].Index + 1);
    }

    public void OnDrag(PointerEvent e)
    {
        foreach (var page in Objs)
            page.Node.X += InOwnUnits(e.Delta);
        UpdateObjectView();
    }

    public void OnEndDrag(PointerEvent e)
    {
        // On a view 900 wide, a drag of 100 passes the limit of 75 and leaves for the left page. A
        // drag of 500 has already swapped the pages, so the middle one stands at -400; the signs
        // differ and it just settles.
        var drag = InOwnUnits(e.Travel);
        // A long drag has already brought the next page to the middle; going on from there would skip it.
        var leaving = Math.Abs(drag) > ViewSize / 12 && Math.Sign(drag) == Math.Sign(Objs[Middle].Node.X);
        MovingObjectsToTarget(leaving ? Middle - Math.Sign(drag) : Middle);
    }

    protected override void OnCreate() => TemplateDot.Node.Active = false;

    float InOwnUnits(Vector2 distance) => distance.X / Node.Root.Scale.X;

    /// <summary>
    /// The remainder keeps the sign of its left side, so with 5 pages -1 gives -1, then 4 after the
    /// addition. The page count must not be zero.
    /// </summary>
    int Wrap(int index) => (index % names.Count + names.Count) % names.Count;

    void Insert(int place, int index, float x)
    {
        index = Wrap(index);
        // There is no page to be had while the set is being cleared or loaded again.
        var page = Notice.GetPage(index) ?? new Node("").Pin(new(0.5f));
        page.Name = $"{names[index]}#{index}";
        page.Attach(new RectRatioFitter { Target = Rect.Parent, Ratio = ratio });
        page.Spawn(Rect);
        (page.X, page.Index, page.Active) = (x, place, true);
        Objs.Insert(place, (page, index));
    }

    void RemoveAt(int place)
    {
        Objs[place].Node.DestroyNow();
        Objs.RemoveAt(place);
    }

    void Replace(int side, int index)
    {
        if (Objs[side].Index == Wrap(index))
            return;
        // The place is reckoned from the middle page's present X, so a page swapped in while the
        // strip is off centre still lines up.
        var x = Objs[Middle].Node.X + (side - Middle) * ViewSize;
        RemoveAt(side);
        Insert(side, index, x);
    }

    void UpdateObjectView()
    {
        var (middle, index) = Objs[Middle];
        if (Math.Abs(middle.X) <= ViewSize / 2)
            return;
        // On a view 900 wide with the middle page at 500, towards is -1: the right page goes, and
        // page index - 2 enters on the left at -1300. The old left page, at -400, thereby becomes
        // the middle one.
        var towards = -Math.Sign(middle.X);
        RemoveAt(Middle - towards);
        Insert(Middle + towards, index + 2 * towards, middle.X + 2 * towards * ViewSize);
    }

    void BuildDot(int index)
    {
        var dot = TemplateDot.Instantiate(DotRoot);
        dot.Node.Name = $"{index}";
        ShowPicture(dot.OnMark!, NoticeManager.GetDotSelectedImage());
        ShowPicture(dot.Node, NoticeManager.GetDotBgImage());
        dot.IsOn = index == CurIndex;
        dot.Changed.Add(on =>
        {
            if (on && index != CurIndex)
                JumpTo(index);
        });
        dots.Add(dot);
    }

    static void ShowPicture(Node node, Sprite? picture)
    {
        if (picture is null)
            return;
        node.Require<Box>().Remove();
        node.Attach(new Image { Sprite = picture });
    }

    void JumpTo(int index)
    {
        StopRoutines();
        UpdateObjectView();
        // The side follows the plain order of the indexes, not the shorter way round: from page 4
        // to page 0 the strip goes left.
        var side = index < CurIndex ? Left : Right;
        Replace(side, index);
        MovingObjectsToTarget(side);
    }

    void MovingObjectsToTarget(int place)
    {
        var index = Objs[place].Index;
        // A short drag that springs back to the current page reports nothing; any other arrival
        // reports its page.
        var arrived = place != Middle || index != CurIndex ? () => onView?.Invoke(names[index]) : (Action?)null;
        // CurIndex must change before the dot is switched on, or the dot's own handler would take
        // it for a press and jump again.
        CurIndex = index;
        dots[index].IsOn = true;
        foreach (var (at, page) in Objs.Index())
            StartRoutine(Move(page.Node, (at - place) * ViewSize, at == place ? arrived : null));
    }

    static IEnumerator<Wait> Move(Node page, float target, Action? arrived)
    {
        var from = page.X;
        // The pages start one view width apart and cover equal distances in equal time, so they
        // stay side by side. At distance zero the loop is skipped and arrived runs at once.
        var duration = Math.Abs(target - from) / SPEED;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            yield return Wait.EndOfFrame;
            page.X = float.Lerp(
                from,
                target,
                NoticeHelper.GetFraction(elapsed, duration, NoticeHelper.InterpolateFuntion.ExpoOut)
            );
        }
        arrived?.Invoke();
    }
}
