namespace Talevo.UI.Lists.Binding;

/// <summary>Makes the views of a bound list and takes them back.</summary>
public interface IDataViewFactory
{
    Node CreateView(Node parent);
    void RemoveView(Node view);
}

/// <summary>Fills a view with an item.</summary>
public interface IDataViewUpdate<in T>
{
    void UpdateData(Node view, T item);
}

/// <summary>Undoes what filling a view with an item did.</summary>
public interface IDataViewCleanup<in T>
{
    void CleanupData(Node view, T item);
}

/// <summary>Decides which items get a view.</summary>
public interface IDataViewFilter<in T>
{
    bool FilterData(T item);
}

/// <summary>Names the view of an item.</summary>
public interface IDataViewNaming<in T>
{
    string SetName(int index, T item);
}
