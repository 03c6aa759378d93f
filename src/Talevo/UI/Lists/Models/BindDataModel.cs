using System.Collections.ObjectModel;
using System.Collections.Specialized;

namespace Talevo.UI.Lists.Models;

/// <summary>A model that mirrors somebody else's observable list, converting each item.</summary>
public class BindDataModel<T1, T2>() : BaseDataModel<T1>([])
{
    Func<int, T2, T1>? funcConv;

    /// <summary>Copies the source's items, raising no event, and follows its changes from then on.</summary>
    public void BindData(ObservableCollection<T2> source, Func<int, T2, T1> conv)
    {
        UnbindData(source);
        funcConv = conv;
        StartOver(source.Select((item, index) => conv(index, item)));
        source.CollectionChanged += SourceUpdate;
    }

    /// <summary>Stops following the source. The model keeps its items.</summary>
    public void UnbindData(ObservableCollection<T2> source) => source.CollectionChanged -= SourceUpdate;

    // An observable collection changes one item at a time.
    void SourceUpdate(object? sender, NotifyCollectionChangedEventArgs change)
    {
        var (from, to) = (change.OldStartingIndex, change.NewStartingIndex);
        switch (change.Action)
        {
            case NotifyCollectionChangedAction.Add:
                list.Insert(to, NewItem());
                break;
            case NotifyCollectionChangedAction.Remove:
                list.RemoveAt(from);
                break;
            case NotifyCollectionChangedAction.Replace:
                list[to] = NewItem();
                break;
            case NotifyCollectionChangedAction.Move:
                list.Move(from, to);
                break;
            case NotifyCollectionChangedAction.Reset:
                list.Clear();
                break;
        }

        T1 NewItem() => funcConv!(to, (T2)change.NewItems![0]!);
    }
}

/// <summary>A model that mirrors somebody else's observable list as it is.</summary>
public sealed class BindDataModel<T> : BindDataModel<T, T>
{
    public void BindData(ObservableCollection<T> source) => BindData(source, (_, item) => item);
}
