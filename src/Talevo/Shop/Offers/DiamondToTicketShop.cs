using Talevo.Shop.Cards;

namespace Talevo.Shop.Offers;

/// <summary>The server's timed offer of tickets for diamonds, which redraws the category that shows it.</summary>
public sealed class DiamondToTicketShop
{
    readonly OrderedDictionary<int, ProductData> datas = [];
    UIPromotionCategory? promotionCategory;

    public DiamondToTicketShop(IEnumerable<ProductData>? datas = null, long remainTime = 0) =>
        UpdateData(datas ?? [], remainTime);

    public DateTime EndTime { get; private set; }

    /// <summary>Loads the cards' background; none until the first offer has come.</summary>
    public ResourceLoader? resourceLoader { get; private set; }

    /// <param name="remainTime">In milliseconds.</param>
    public void SetEndTime(long remainTime) => EndTime = Time.LocalNow.AddMilliseconds(remainTime);

    public void SetResourceLoader(ResourceLoader loader) => resourceLoader = loader;

    /// <param name="remainTime">A negative time keeps the end.</param>
    public void UpdateData(IEnumerable<ProductData> products, long remainTime)
    {
        if (remainTime >= 0)
            SetEndTime(remainTime);
        foreach (var product in products)
            datas[product.productId] = product;
        if (promotionCategory.Exists())
            promotionCategory.UpdateData(EndTime, GetShopProductParam());
    }

    /// <param name="category">Is redrawn by every later offer.</param>
    public UIProduct.Param[] GetShopProductParam(UIPromotionCategory? category = null)
    {
        promotionCategory = category ?? promotionCategory;
        return [.. datas.Values.Select(CardOf)];
    }

    public ProductData? Find(int id) => datas.GetValueOrDefault(id);

    public int GetLimit(int id) => Find(id)?.remain ?? 0;

    UIProduct.Param CardOf(ProductData product) =>
        new()
        {
            Desc = UIInGameCurrencyProduct.RemainText(product.remain),
            ShowDesc = true,
            Quantity = product.QuantityText,
            Price = $"{product.price} {product.priceUnit}",
            PriceAmount = product.price,
            Purchased = product.remain == 0,
            LoadProduct = product.loadProduct,
            LoadBackground = show => resourceLoader?.LoadPromotionBanner("diamondToTicketProduct", show),
            ProductId = $"{product.productId}",
            PriceCurrencyType = GameType.CurrencyType.Diamond,
        };

    /// <summary>One exchange, and how many more times it may be made.</summary>
    public sealed record ProductData(
        int quantity,
        string productUnit,
        int price,
        string priceUnit,
        GameType.CurrencyType priceCurrency,
        int remain,
        int productId,
        Action<Action<Sprite?>> loadProduct
    )
    {
        public string QuantityText => $"{quantity} {productUnit}";
    }
}
