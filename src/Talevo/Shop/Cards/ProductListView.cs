using Talevo.UI.Lists.Binding;
using Talevo.UI.Lists.Models;

namespace Talevo.Shop.Cards;

/// <summary>Keeps one product card under its node for each record of a list.</summary>
public abstract class ProductListView<T> : Component
{
    public abstract void UpdateData(UIProduct card, T data);

    protected void Bind(CommonDataModel<T> model, UIProduct productTemplate)
    {
        var binder = new DataViewController<T>(Node);
        binder.SetDataViewFactory(parent => productTemplate.Node.Instantiate(parent));
        binder.SetDataViewUpdate((card, data) => UpdateData(card.Require<UIProduct>(), data));
        binder.SetDataModel(model);
    }
}
