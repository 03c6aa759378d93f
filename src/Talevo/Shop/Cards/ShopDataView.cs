using Talevo.Shop.Purchases;
using Talevo.UI.Lists.Models;

namespace Talevo.Shop.Cards;

/// <summary>A row of store products; a card can be bought once the store has named its price.</summary>
public sealed class ShopDataView : ProductListView<ShopDataView.ShopData>
{
    RemoteIAP iap = null!;

    // Cards that the store could not price when they were filled: a store that was not ready yet names no prices.
    readonly List<(UIProduct Card, ShopData Data)> unpriced = [];

    /// <summary>Raised with the shop's id and the store's id of the product.</summary>
    public event Action<string, string>? OnBuyProduct;

    public event Action<bool>? OnUpdateIAPStatus;

    public void Setup(
        CommonDataModel<ShopData> model,
        UIProduct template,
        RemoteIAP iap,
        Action<string, string> onBuyProduct,
        Action<bool>? onUpdateIAPStatus = null
    )
    {
        this.iap = iap;
        OnBuyProduct += onBuyProduct;
        OnUpdateIAPStatus += onUpdateIAPStatus;
        Bind(model, template);
    }

    public override void UpdateData(UIProduct card, ShopData data)
    {
        if (!data.UpdateIAPStatus)
            return;
        card.Setup(
            new()
            {
                Desc = data.Desc,
                Quantity = $"{data.Quantity} {data.Currency}",
                Price = "",
                SavingValue = data.Saving,
                OldPrice = data.OldPrice,
                LoadProduct = data.LoadProduct,
            }
        );
        iap.RequestOneProductDetail(data.ProductId, detail => Offer(card, data, detail));
        OnUpdateIAPStatus?.Invoke(false);
    }

    /// <summary>The store has become ready, so the cards that it left without a price ask for one again.</summary>
    public void UpdateIAPStatus(bool ready)
    {
        if (!ready)
            return;
        var waiting = unpriced.ToArray();
        unpriced.Clear();
        foreach (var (card, data) in waiting)
            if (card.IsAlive)
                iap.RequestOneProductDetail(data.ProductId, detail => Offer(card, data, detail));
    }

    void Offer(UIProduct card, ShopData data, ProductData? detail)
    {
        if (!card.IsAlive)
            return;
        if (detail is null)
            unpriced.Add((card, data));
        card.SetPrice(detail?.Price);
        card.SetOnBuyProduct(
            detail is null
                ? () => Log.Warning("Cannot load IAP price")
                : () => OnBuyProduct?.Invoke(data.Id, data.ProductId)
        );
    }

    /// <summary>A store product; its card is filled only while <paramref name="UpdateIAPStatus"/> is set.</summary>
    /// <param name="Currency">The name of what it gives.</param>
    public sealed record ShopData(
        string Id,
        string ProductId,
        string Desc,
        int Quantity,
        string Currency,
        float Saving,
        float OldPrice,
        bool UpdateIAPStatus,
        Action<Action<Sprite?>> LoadProduct
    )
    {
        public ShopData SetUpdateIAPStatus(bool value) => this with { UpdateIAPStatus = value };
    }
}
