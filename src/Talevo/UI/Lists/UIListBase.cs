using Talevo.UI.Lists.Models;

namespace Talevo.UI.Lists;

/// <summary>The component on a list's item template, which fills one copy of it.</summary>
public interface UIListBaseItem<in T>
{
    void UpdateData(T item);
}

/// <summary>A short list of selectable items, as code sees it that does not know their type.</summary>
public abstract partial class UIListBase : Component
{
    public Node? contentContainer;
    public SingleSelect? singleSelect;
    public Node templateListItem = null!;

    IListViewMudule? module;

    /// <summary>The selection of a list.</summary>
    public interface IListViewMudule
    {
        int CurrentSelect { get; set; }

        void ResetSelect();
    }

    public Signal<int> OnSelectChange { get; set; } = new();

    /// <summary>The selected index, or -1.</summary>
    public int CurrentSelect
    {
        get => module?.CurrentSelect ?? -1;
        set => module?.CurrentSelect = value;
    }

    /// <summary>Selects the first item.</summary>
    public void ResetSelect() => module?.ResetSelect();

    protected void SetupListViewMudule<T>(ListViewMudule<T> module, Action<Node, T> updateData)
    {
        if (this.module is not null)
            return;
        this.module = module;
        module.Setup(
            contentContainer,
            singleSelect,
            templateListItem,
            index => OnSelectChange.Invoke(index),
            updateData
        );
    }
}

/// <summary>Keeps one copy of the item template for each item of a model.</summary>
public abstract class UIListBase<T> : UIListBase
{
    readonly ListViewMudule<T> listViewMudule = new();

    /// <param name="cleanup">Runs when this model is replaced or the list is destroyed.</param>
    public void SetModel<TModel>(TModel model, Action? cleanup = null)
        where TModel : IDataModel<T>, IDataModelEvent<T>
    {
        Setup();
        listViewMudule.SetModel(model, cleanup);
        Node.LayOut();
    }

    public void SetNaming(Func<int, T, string?>? naming) => listViewMudule.SetNaming(naming);

    public void Setup() => SetupListViewMudule(listViewMudule, Fill);

    protected override void OnStart()
    {
        Setup();
        Node.LayOut();
    }

    protected override void OnDestroy() => listViewMudule.Cleanup();

    static void Fill(Node view, T item)
    {
        view.Require<UIListBaseItem<T>>().UpdateData(item);
        view.LayOut();
    }
}
