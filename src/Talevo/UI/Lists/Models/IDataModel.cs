namespace Talevo.UI.Lists.Models;

/// <summary>The items of a list that a screen shows.</summary>
public interface IDataModel<T>
{
    IReadOnlyList<T> Data { get; }
}

/// <summary>Tells the observers of a list what changed in it.</summary>
public interface IDataModelEvent<T>
{
    /// <summary>The whole list was replaced, or is to be shown again.</summary>
    event Action<IReadOnlyList<T>>? OnDumpData;

    event Action<int, T>? OnUpdateItem;
    event Action<int, T>? OnAddItem;
    event Action<int>? OnRemoveItem;
    event Action? OnClearItem;
}
