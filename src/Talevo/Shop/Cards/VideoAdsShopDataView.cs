using Talevo.UI.Lists.Models;

namespace Talevo.Shop.Cards;

/// <summary>A row of the things that ads tokens can be traded for.</summary>
public sealed class VideoAdsShopDataView : ProductListView<VideoAdsShopDataView.VideoAdsShopData>
{
    Action<int> onTradeProduct = null!;

    public void Setup(CommonDataModel<VideoAdsShopData> model, UIProduct template, Action<int> onTradeProduct)
    {
        this.onTradeProduct = onTradeProduct;
        Bind(model, template);
    }

    public override void UpdateData(UIProduct card, VideoAdsShopData data)
    {
        card.Setup(
            new()
            {
                Desc = data.LimitText?.Invoke(data.Limit),
                ShowDesc = true,
                Quantity = $"{data.Obtain.Sum(item => item.Quantity)} {data.Currency}",
                Price = $"{data.Price}",
                PriceCurrencyType = GameType.CurrencyType.AdsToken,
                LoadProduct = data.LoadProduct,
            }
        );
        card.SetOnBuyProduct(() => onTradeProduct(data.Id));
    }

    /// <summary>One trade: how many are left, its price in tokens, and the name of the currency that it gives.</summary>
    public sealed record VideoAdsShopData(
        int Id,
        int Limit,
        int Price,
        string Currency,
        ObtainData[] Obtain,
        Func<int, string>? LimitText,
        Action<Action<Sprite?>> LoadProduct
    )
    {
        public VideoAdsShopData UpdateLimit(int limit) => this with { Limit = limit };
    }

    /// <summary>One thing that a trade gives.</summary>
    public readonly record struct ObtainData(GameType.ShopObtainType Type, string Name, int Quantity);
}
