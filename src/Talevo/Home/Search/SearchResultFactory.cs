namespace Talevo.Home.Search;

/// <summary>A pool of the search's rows.</summary>
public sealed class SearchResultFactory : Component
{
    public UISearchResult template = null!;

    readonly Stack<UISearchResult> pool = new();
    Action<UISearchResult>? onRelease;

    public void Setup(Action<UISearchResult> onRelease) => this.onRelease = onRelease;

    /// <summary>A row for the entry, at the end of the list.</summary>
    public UISearchResult Get(UISearchResult.Data data, Node list)
    {
        if (pool.TryPop(out var view))
            view.Node.Spawn(list).Active = true;
        else
            view = template.Instantiate(list);
        view.Setup(data);
        return view;
    }

    public void Release(UISearchResult view)
    {
        view.Node.Active = false;
        view.Node.Spawn(Node);
        pool.Push(view);
        onRelease?.Invoke(view);
    }
}
