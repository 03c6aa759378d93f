/*
 * Binds a model of referral rewards to cards under this node. Setup gives a controller two
 * callbacks: CreateView copies the template for a card, and UpdateData fills that card from its
 * item. The items are immutable records, so a change arrives as a new item in the model and runs
 * through UpdateData again.
 */
using Talevo.UI.Lists.Binding;
using Talevo.UI.Lists.Models;

namespace Talevo.Shop.Referrals;

/// <summary>Keeps a card under its node for each referral reward of a model.</summary>
public sealed class ReferralShopDataView : Component
{
    UIReferralProduct template = null!;
    Action<int> onGetItem = null!;

    public void Setup(BaseDataModel<ReferralShopData> model, UIReferralProduct template, Action<int> onGetItem)
    {
        (this.template, this.onGetItem) = (template, onGetItem);
        // The fields are assigned before this point because both callbacks read them.
        var binder = new DataViewController<ReferralShopData>(Node);
        binder.SetDataViewFactory(CreateView);
        binder.SetDataViewUpdate(UpdateData);
        binder.SetDataModel(model);
    }

    public Node CreateView(Node parent) => template.Instantiate(parent).Node;

    public void UpdateData(Node view, ReferralShopData item)
    {
        var card = view.Require<UIReferralProduct>();
        var obtained = Array.ConvertAll(
            item.ObtainData,
            it => new UIReferralProduct.ObtainData($"{it.Quantity}", it.LoadCurrency)
        );
        card.Setup(new(item.PersonText(item.Person), item.IsBuy, obtained, item.LoadProduct));
        // The handler captures this item's id, so it is set again with each update and a card
        // given another item claims the right reward.
        card.SetOnGetItem(() => onGetItem(item.Id));
    }

    public sealed record ObtainData(
        GameType.ShopObtainType Type,
        string Name,
        int Quantity,
        Action<Action<Sprite?>> LoadCurrency
    );

    /// <param name="Person">How many friends must have joined.</param>
    /// <param name="IsBuy">Whether it has been taken.</param>
    public sealed record ReferralShopData(
        int Id,
        int Person,
        bool IsBuy,
        ObtainData[] ObtainData,
        Func<long, string> PersonText,
        Action<Action<Sprite?>> LoadProduct
    )
    {
        public ReferralShopData UpdateIsBuy(bool isBuy) => this with { IsBuy = isBuy };
    }
}
