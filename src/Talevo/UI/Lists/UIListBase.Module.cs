/*
 * Joins a view binder to a radio group. Setup builds the binder, SetModel gives it the items, and
 * as views are made or removed their toggles enter or leave the group. A selection is only
 * requested here: the group's change event stores the index and then tells the caller. Setup must
 * come before SetModel, or the model reaches no binder.
 */
using Talevo.UI.Lists.Binding;
using Talevo.UI.Lists.Models;

namespace Talevo.UI.Lists;

public abstract partial class UIListBase
{
    /// <summary>Ties a binder's views to a radio group, so that each item's toggle selects its index.</summary>
    public sealed class ListViewMudule<T> : IListViewMudule
    {
        DataViewController<T>? dataView;
        SingleSelect? singleSelect;
        Action? cleanup;
        Func<int, T, string?>? naming;
        int currentSelect = -1;

        /// <summary>Setting it asks the radio group; it changes when the group says so.</summary>
        public int CurrentSelect
        {
            get => currentSelect;
            set => singleSelect?.SetSelect(value);
        }

        public void Setup(
            Node? contentContainer,
            SingleSelect? singleSelect,
            Node templateListItem,
            Action<int> onSelectChange,
            Action<Node, T> updateItem
        )
        {
            this.singleSelect = singleSelect;
            // A later call builds nothing, so the factory and the selection handler are registered
            // once.
            if (dataView is not null || contentContainer is null)
                return;

            dataView = new(contentContainer);
            dataView.SetDataViewFactory(parent => Enlist(templateListItem.Instantiate(parent)), Delist);
            dataView.SetDataViewUpdate(updateItem);
            // The index is stored before the callback runs, so a callback that reads CurrentSelect
            // sees the new one.
            singleSelect?.onSelectChange.Add(index => onSelectChange(currentSelect = index));
            // Naming set before the binder existed was kept for this moment.
            if (naming is not null)
                dataView.SetDataViewNaming(naming);
        }

        public void SetModel<TModel>(TModel model, Action? cleanup)
            where TModel : IDataModel<T>, IDataModelEvent<T>
        {
            // Releases the former model first; if the new cleanup were stored before this, it
            // would run at once.
            Cleanup();
            dataView?.SetDataModel(model);
            this.cleanup = cleanup;
        }

        public void SetNaming(Func<int, T, string?>? naming)
        {
            this.naming = naming;
            dataView?.SetDataViewNaming(naming);
        }

        /// <summary>
        /// An empty group has its selection cleared; otherwise index 0 is requested, unless it is
        /// already selected.
        /// </summary>
        public void ResetSelect()
        {
            if (singleSelect is { Count: 0 })
                singleSelect.ClearSelect();
            else if (singleSelect is not null && singleSelect.GetSelectTab() != 0)
                singleSelect.SetSelect(0);
        }

        public void Cleanup()
        {
            cleanup?.Invoke();
            // Forgetting it keeps the same cleanup from running again at the next model or on
            // destruction.
            cleanup = null;
        }

        Node Enlist(Node view)
        {
            if (view.GetInChildren<Toggle>() is { } toggle)
                singleSelect?.AddSelect(toggle);
            return view;
        }

        void Delist(Node view)
        {
            if (view.GetInChildren<Toggle>() is { } toggle)
                singleSelect?.RemoveSelect(toggle);
        }
    }
}
