namespace Talevo.UI.Controls;

/// <summary>Shows one of several pages, or none. A template that wires its events switches the pages itself.</summary>
public sealed class PageSelecter : Component
{
    public List<Node> pageList = [];

    /// <summary>The selections asked for before creation; those that a template made go with its copies.</summary>
    public List<int> queuedPages = [];

    int selectPage = -1;
    bool isInited;

    public Signal<(Node Page, int Index)> onPageInit { get; set; } = new();
    public Signal<PageChange> onPageChange { get; set; } = new();

    public int GetSelectPage() => selectPage;

    public Node? GetPage(int index) => index < 0 ? null : pageList[index];

    public void AddPage(Node page)
    {
        pageList.Add(page);
        if (isInited)
            InitPage(pageList.Count - 1);
    }

    /// <summary>A negative page is none; one past the end is ignored.</summary>
    public void SetSelectPage(int page)
    {
        if (!isInited)
        {
            queuedPages.Add(page);
            return;
        }
        if (page == selectPage || page >= pageList.Count)
            return;

        var previous = selectPage;
        selectPage = Math.Max(page, -1);
        var change = new PageChange(GetPage(previous), GetPage(selectPage), previous, selectPage);
        if (onPageChange.IsWired)
        {
            onPageChange.Invoke(change);
            return;
        }
        change.Previous?.Active = false;

        // Off first, so that the page's enable steps run even if something else had shown it.
        change.Current?.Active = false;
        change.Current?.Active = true;
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < pageList.Count; i++)
            InitPage(i);
        isInited = true;
        queuedPages.ForEach(SetSelectPage);
        queuedPages.Clear();
    }

    void InitPage(int index)
    {
        if (onPageInit.IsWired)
            onPageInit.Invoke((pageList[index], index));
        else
            pageList[index].Active = false;
    }
}

/// <summary>A switch from one page to another; none is null and -1.</summary>
public readonly record struct PageChange(Node? Previous, Node? Current, int PreviousIndex, int CurrentIndex);
