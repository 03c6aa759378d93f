namespace Talevo.UI.Lists.Models;

/// <summary>A model over a list shared with its owner, which only ever announces the list as a whole.</summary>
public class BasicDataModel<T>(IReadOnlyList<T>? items = null) : IDataModel<T>, IDataModelEvent<T>
{
    public event Action<IReadOnlyList<T>>? OnDumpData;

    event Action<int, T>? IDataModelEvent<T>.OnUpdateItem
    {
        add { }
        remove { }
    }

    event Action<int, T>? IDataModelEvent<T>.OnAddItem
    {
        add { }
        remove { }
    }

    event Action<int>? IDataModelEvent<T>.OnRemoveItem
    {
        add { }
        remove { }
    }

    event Action? IDataModelEvent<T>.OnClearItem
    {
        add { }
        remove { }
    }

    public IReadOnlyList<T> Data { get; set; } = items ?? [];

    public void SetData(IReadOnlyList<T> list)
    {
        Data = list;
        UpdateData();
    }

    /// <summary>Announces the list again, after its owner changed it in place.</summary>
    public void UpdateData() => OnDumpData?.Invoke(Data);
}

/// <summary>A whole-list model that converts each item of the list it is given.</summary>
public sealed class BasicDataModel<T1, T2>(Func<int, T2, T1> funcConv, IReadOnlyList<T1>? items = null)
    : BasicDataModel<T1>(items)
{
    public void SetData(IReadOnlyList<T2> list) =>
        base.SetData([.. list.Select((item, index) => funcConv(index, item))]);
}
