/*
 * Mirrors a list model in views keyed by item index. Setting the factory, the update or the model
 * calls Rebuild, and the model's events lead either there or to a single view; both paths fill
 * views through OnUpdateItem. No view is made until all three are set, so they can be set in any
 * order. Each stored view carries the cleanup for the item it shows, which runs before the view is
 * filled again or removed.
 */
using Talevo.UI.Lists.Models;

namespace Talevo.UI.Lists.Binding;

/// <summary>Keeps one view under a container for each item of a list model, once it has a factory, an update and a model.</summary>
public sealed class DataViewController<T>(Node dataViewContainer)
{
    /// <summary>
    /// Holds entries just for items that have a view, so a filter leaves gaps in the keys.
    /// </summary>
    readonly OrderedDictionary<int, StorageData> viewItem = [];
    IDataViewFactory? dataViewFactory;
    IDataViewUpdate<T>? dataViewUpdate;
    IDataViewCleanup<T>? dataViewCleanup;
    IDataViewFilter<T>? dataViewFilter;
    IDataViewNaming<T>? dataViewNaming;
    IDataModelEvent<T>? dataModelEvent;

    public IDataModel<T>? Model { get; private set; }

    /// <summary>A removed view is destroyed in any case; <paramref name="remove"/> is told just before.</summary>
    public void SetDataViewFactory(Func<Node, Node> create, Action<Node>? remove = null) =>
        SetDataViewFactory(new DataViewFactoryDelegateAdapter(create, remove));

    /// <summary>
    /// Existing views are kept and filled again, not remade, though the new factory is the one told
    /// of their removal.
    /// </summary>
    public void SetDataViewFactory(IDataViewFactory factory)
    {
        dataViewFactory = factory;
        Rebuild();
    }

    public void SetDataViewUpdate(Action<Node, T>? action) =>
        SetDataViewUpdate(new DataViewUpdateDelegateAdapter<T>(action));

    public void SetDataViewUpdate(IDataViewUpdate<T> update)
    {
        dataViewUpdate = update;
        Rebuild();
    }

    public void SetDataViewCleanup(Action<Node, T>? action) =>
        SetDataViewCleanup(new DataViewCleanupDelegateAdapter<T>(action));

    /// <summary>
    /// Takes effect from the next fill; views already filled keep the cleanup stored with them.
    /// </summary>
    public void SetDataViewCleanup(IDataViewCleanup<T> cleanup) => dataViewCleanup = cleanup;

    public void SetDataViewFilter(Func<T, bool>? function) =>
        SetDataViewFilter(new DataViewFilterDelegateAdapter<T>(function));

    public void SetDataViewFilter(IDataViewFilter<T> filter)
    {
        dataViewFilter = filter;
        if (viewItem.Count > 0)
            Rebuild();
    }

    public void SetDataViewNaming(Func<int, T, string?>? function) =>
        SetDataViewNaming(new DataViewNamingDelegateAdapter<T>(function));

    public void SetDataViewNaming(IDataViewNaming<T> naming)
    {
        dataViewNaming = naming;
        var items = Model?.Data ?? [];
        foreach (var (at, stored) in viewItem)
            stored.View.Name = naming.SetName(at, items[at]);
    }

    /// <summary>Follows another model. The views that exist are filled again from it, not made anew.</summary>
    public void SetDataModel<TModel>(TModel model)
        where TModel : IDataModel<T>, IDataModelEvent<T>
    {
        // Without this the old model would go on changing the views, and setting the same model
        // twice would handle its events twice.
        if (dataModelEvent is not null)
            CleanupModel(dataModelEvent);
        (Model, dataModelEvent) = (model, model);
        SetupModel(model);
        Rebuild();
    }

    /// <summary>
    /// A handler added here needs its counterpart in CleanupModel. Rebuild reads Model.Data, so a
    /// model must change its data before it raises an event that leads there.
    /// </summary>
    void SetupModel(IDataModelEvent<T> model)
    {
        model.OnDumpData += OnDumpData;
        model.OnClearItem += Rebuild;
        model.OnUpdateItem += OnUpdateItem;
        model.OnAddItem += OnAddItem;
        model.OnRemoveItem += OnRemoveItem;
    }

    void CleanupModel(IDataModelEvent<T> model)
    {
        model.OnDumpData -= OnDumpData;
        model.OnClearItem -= Rebuild;
        model.OnUpdateItem -= OnUpdateItem;
        model.OnAddItem -= OnAddItem;
        model.OnRemoveItem -= OnRemoveItem;
    }

    void OnDumpData(IReadOnlyList<T> items) => Rebuild();

    /// <summary>
    /// With views 0 to 2, an item added at 3 just gets a new view, while one added at 1 causes a
    /// rebuild that refills 0 to 2 and adds 3.
    /// </summary>
    void OnAddItem(int at, T item)
    {
        if (ShiftsViews(from: at))
            Rebuild();
        else
            OnUpdateItem(at, item);
    }

    /// <summary>
    /// The removed item's own view does not count as shifted, hence the search from the next index.
    /// </summary>
    void OnRemoveItem(int at)
    {
        if (ShiftsViews(from: at + 1))
            Rebuild();
        else
            RemoveView(at);
    }

    // Views are keyed by index, so a change before the end gives the later ones other items.
    bool ShiftsViews(int from) => viewItem.Keys.Any(at => at >= from);

    void OnUpdateItem(int at, T item)
    {
        if (dataViewFactory is null || dataViewUpdate is null)
            return;
        // With no filter set, this compares null with false, which does not match, so the item is
        // shown.
        if (dataViewFilter?.FilterData(item) == false)
        {
            RemoveView(at);
            return;
        }

        var (view, earlierCleanup) = viewItem.TryGetValue(at, out var stored) ? stored : AddView(dataViewFactory, at);
        if (dataViewNaming is not null)
            view.Name = dataViewNaming.SetName(at, item);
        // Undoes the earlier item, captured when it was filled in, before the new one goes into
        // the same view.
        earlierCleanup?.Invoke();
        dataViewUpdate.UpdateData(view, item);
        viewItem[at] = new(view, dataViewCleanup is { } cleanup ? () => cleanup.CleanupData(view, item) : null);
    }

    StorageData AddView(IDataViewFactory factory, int at)
    {
        var view = factory.CreateView(dataViewContainer);
        view.Index = at;
        return viewItem[at] = new(view, null);
    }

    void RemoveView(int at)
    {
        if (!viewItem.Remove(at, out var stored))
            return;

        // Cleanup and factory come before Destroy, as both still work with the view.
        stored.Cleanup?.Invoke();
        dataViewFactory?.RemoveView(stored.View);
        stored.View.Destroy();
    }

    void Rebuild()
    {
        var items = Model?.Data ?? [];
        for (var at = 0; at < items.Count; at++)
            OnUpdateItem(at, items[at]);
        // Copied to a list because RemoveView changes the dictionary. With 5 views and 3 items,
        // views 3 and 4 go.
        foreach (var at in viewItem.Keys.Where(at => at >= items.Count).ToList())
            RemoveView(at);
    }

    readonly record struct StorageData(Node View, Action? Cleanup);
}
