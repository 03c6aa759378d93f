/*
 * Keeps items in an observable collection and translates its change notices into add, update,
 * remove and clear events. Subclasses edit the collection through list, and ApplyChange raises the
 * matching events once the edit is made. StartOver swaps in a new collection silently, so
 * observers must read Data to see its items.
 */
using System.Collections.ObjectModel;
using System.Collections.Specialized;

namespace Talevo.UI.Lists.Models;

/// <summary>A model that turns each change of an observable list into events about single items.</summary>
public abstract class BaseDataModel<T> : IDataModel<T>, IDataModelEvent<T>
{
    protected BaseDataModel(IEnumerable<T> items) => StartOver(items);

    public event Action<int, T>? OnUpdateItem;
    public event Action<int, T>? OnAddItem;
    public event Action<int>? OnRemoveItem;
    public event Action? OnClearItem;

    /// <summary>
    /// Subscribers are accepted and dropped, because this model tells of changes item by item.
    /// </summary>
    event Action<IReadOnlyList<T>>? IDataModelEvent<T>.OnDumpData
    {
        add { }
        remove { }
    }

    /// <summary>A snapshot, which later changes do not reach.</summary>
    public IReadOnlyList<T> Data => [.. list];

    protected ObservableCollection<T> list { get; private set; } = [];

    /// <summary>Replaces the items without raising any event.</summary>
    protected void StartOver(IEnumerable<T> items)
    {
        list = new(items);
        // Each new collection needs the handler, or edits made through list would go unannounced.
        list.CollectionChanged += ApplyChange;
    }

    void ApplyChange(object? sender, NotifyCollectionChangedEventArgs change)
    {
        var (from, to) = (change.OldStartingIndex, change.NewStartingIndex);
        switch (change.Action)
        {
            case NotifyCollectionChangedAction.Add:
                // The collection has already changed, so the new index finds the added item:
                // inserting x at 1 in [a, b] raises (1, x).
                OnAddItem?.Invoke(to, list[to]);
                break;
            case NotifyCollectionChangedAction.Remove:
                OnRemoveItem?.Invoke(from);
                break;
            case NotifyCollectionChangedAction.Replace:
                OnUpdateItem?.Invoke(from, list[from]);
                break;
            case NotifyCollectionChangedAction.Move:
                OnUpdateItem?.Invoke(to, list[to]);
                OnUpdateItem?.Invoke(from, list[from]);
                break;
            case NotifyCollectionChangedAction.Reset:
                OnClearItem?.Invoke();
                break;
        }
    }
}
