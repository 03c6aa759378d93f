/*
 * Each adapter forwards its interface's calls to a delegate it holds. Only the function that
 * creates views is required; where another is null, the call does nothing or gives a fixed answer.
 */
namespace Talevo.UI.Lists.Binding;

// These let a caller hand the binder plain functions in place of its collaborators.

sealed class DataViewFactoryDelegateAdapter(Func<Node, Node> func, Action<Node>? action) : IDataViewFactory
{
    public Node CreateView(Node parent) => func(parent);

    public void RemoveView(Node view) => action?.Invoke(view);
}

sealed class DataViewUpdateDelegateAdapter<T>(Action<Node, T>? action) : IDataViewUpdate<T>
{
    public void UpdateData(Node view, T item) => action?.Invoke(view, item);
}

sealed class DataViewCleanupDelegateAdapter<T>(Action<Node, T>? action) : IDataViewCleanup<T>
{
    public void CleanupData(Node view, T item) => action?.Invoke(view, item);
}

sealed class DataViewFilterDelegateAdapter<T>(Func<T, bool>? func) : IDataViewFilter<T>
{
    /// <summary>
    /// With no function, the answer is false for each item.
    /// </summary>
    public bool FilterData(T item) => func?.Invoke(item) ?? false;
}

sealed class DataViewNamingDelegateAdapter<T>(Func<int, T, string?>? func) : IDataViewNaming<T>
{
    /// <summary>
    /// The fallback covers both a missing function and one that returns null.
    /// </summary>
    public string SetName(int index, T item) => func?.Invoke(index, item) ?? "nameless";
}
