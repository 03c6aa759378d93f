using Talevo.Shop.Cards;
using Talevo.Shop.Offers;
using Talevo.Shop.Purchases;
using static Talevo.Content.Tables.Database;

namespace Talevo.Shop.Storefront;

// The offers whose cards appear one by one, as the store names their prices.
public sealed partial class UIShop
{
    const string NoAdsName = "noads";
    const string Unknown = "N/A";

    readonly List<Promotion> promotions = [];
    UIPromotionCategory? noAdsPromotionCategory;

    DateTime NoAdsEnd => param.GameState.GetNoAdsTimer() ?? Time.LocalNow;

    /// <summary>The store has become ready: store cards that it could not price yet ask again.</summary>
    public void UpdateIAPStatus(bool value)
    {
        foreach (var (_, section) in sections)
            section.GetInChildren<ShopDataView>(includeInactive: true)?.UpdateIAPStatus(value);
    }

    public void UpdateNoAdsTimer(DateTime expireTime) => noAdsPromotionCategory?.UpdateTimer(expireTime);

    /// <summary>Shows what the server has last said about the packs and their time.</summary>
    public void RefreshPromotions() => promotions.ForEach(promotion => Draw(promotion));

    /// <summary>
    /// The server's word on which packs of the promotions the reader has bought. The shop has no pop-up of its own for
    /// the packs, so its cards of them show it: a pack bought meanwhile is not offered again.
    /// </summary>
    public void UpdatePromotionPopup(PromotionPurchasedStatus[] statuses)
    {
        foreach (var status in statuses)
        {
            if (promotions.Find(it => it.Name == status.promotion_name) is { } promotion)
                Draw(promotion, PromotionPurchaseData.FlagsOf(RowsOf(promotion.Name).Count, status.status));
        }
    }

    void AddPromotions()
    {
        var pair = AddSection(ShopCategory.Promotion, shopPromotionCategory);
        AddPromotion(Const.NEWBIE_DIAMOND_PROMOTION_NAME, GameType.CurrencyType.Diamond, pair.CreateDiamondPromotion);
        AddPromotion(Const.NEWBIE_TICKET_PROMOTION_NAME, GameType.CurrencyType.Ticket, pair.CreateTicketPromotion);
    }

    void AddPromotion(
        string name,
        GameType.CurrencyType currency,
        Func<UIPromotionCategory.BuyHandler, UIPromotionCategory> create
    )
    {
        Promotion promotion = null!;
        promotion = new(name, create((_, productId, onBought) => BuyPack(promotion, productId, onBought)), []);
        promotions.Add(promotion);
        Draw(promotion);
        AskPrices(
            name,
            promotion.Category,
            (row, card, detail) =>
            {
                promotion.Cards.Add(
                    card with
                    {
                        Desc = detail?.Description ?? Unknown,
                        Quantity = $"{row.rewards.android.amount} {param.Database.GetCurrencyName(currency)}",
                        PriceAmount = detail?.PriceAmount ?? 0,
                    }
                );
                Draw(promotion);
            }
        );
    }

    /// <param name="bought">The flags to show, when not those that the reader's state holds.</param>
    void Draw(Promotion promotion, bool[]? bought = null)
    {
        if (param.GameState.GetPromotionPurchaseData(promotion.Name) is not { } data)
            return;
        bought ??= data.PurchaseStatuses;
        promotion.Category.UpdateData(
            data.ResetTime,
            from card in promotion.Cards
            orderby card.PriceAmount
            select card with
            {
                Purchased = bought.ElementAtOrDefault(card.Index),
            }
        );
    }

    // The cards are in the order of their prices, but the flags in that of the table. The cards may have been drawn
    // anew while the store had the screen, so they are drawn again from the flag: the server's answer can be late.
    void BuyPack(Promotion promotion, string productId, Action onBought)
    {
        var row = RowsOf(promotion.Name).Select(it => it.productId).ToList().IndexOf(productId);
        var gameState = param.GameState;
        BuyProduct(
            productId,
            productId,
            onBought
                + (
                    () =>
                    {
                        gameState.GetPromotionPurchaseData(promotion.Name)?.ReportPurchase(row);
                        if (promotion.Category.IsAlive)
                            Draw(promotion);
                    }
                )
        );
    }

    void AddNoAds()
    {
        var category = noAdsPromotionCategory = AddSection(ShopCategory.NoAds, noAdsPromotionTemplate);
        category.Setup(
            new(
                onBuyProduct: (_, productId, _) => NetworkHelper.SendRequestCheckUserNoAds(productId),
                loadBG: show => param.ResourceLoader.LoadPromotionBanner(NoAdsName, show),
                onInfo: param.DialogBuilder.NewNoAdsNoticeDialog,
                emptyTimeMessage: "อ่านฟรีโดยไม่มีโฆษณา ลองเลย!"
            )
        );
        category.UpdateTimer(NoAdsEnd);
        var cards = new List<UIProduct.Param>();
        AskPrices(
            NoAdsName,
            category,
            (row, card, detail) =>
            {
                if (detail is null)
                    return;
                if (detail.ProductId != row.productId)
                    throw new InvalidOperationException($"Error - found error by loading {detail.ProductId}");
                cards.Add(
                    card with
                    {
                        Desc = row.desc,
                        ShowDesc = true,
                        Quantity = $"{row.rewards.android.amount}วัน",
                    }
                );
                category.UpdateData(NoAdsEnd, cards.OrderBy(it => it.Index));
            }
        );
    }

    IReadOnlyList<PromotionShopRewardData> RowsOf(string name) => param.Database.GetPromotionShop(name) ?? [];

    /// <summary>Hands over each row of a promotion's table with the start of its card, unless the page was built anew meanwhile.</summary>
    void AskPrices(
        string name,
        UIPromotionCategory category,
        Action<PromotionShopRewardData, UIProduct.Param, ProductData?> onAnswer
    )
    {
        foreach (var (index, row) in RowsOf(name).Index())
            param.Iap.RequestOneProductDetail(
                row.productId,
                detail =>
                {
                    if (category.IsAlive)
                        onAnswer(row, CardOf(row, index, detail), detail);
                }
            );
    }

    UIProduct.Param CardOf(PromotionShopRewardData row, int index, ProductData? detail) =>
        new()
        {
            Currency = detail?.CurrencyCode ?? Unknown,
            Price = detail?.Price ?? Unknown,
            SavingValue = row.rewards.android.saving ?? 0,
            OldPrice = row.rewards.android.oldPrice ?? 0,
            LoadProduct = show => param.ResourceLoader.LoadShop(row.productId.TrimEnd('.').Split('.')[^1], show),
            ProductId = row.productId,
            Index = index,
        };

    sealed record Promotion(string Name, UIPromotionCategory Category, List<UIProduct.Param> Cards);
}
