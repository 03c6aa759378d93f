/*
 * Copies an offer template under contentParent and sets it up with its banner, its buy handler and
 * a request to the server for when its time runs out. Both public methods go through Create and
 * differ in template and banner name.
 */
namespace Talevo.Shop.Cards;

/// <summary>The pair of newcomers' promotions, one of diamonds and one of tickets.</summary>
public sealed class UIShopPromotion : Component
{
    public UIPromotionCategory diamondPromotionCategoryTemplate = null!;
    public UIPromotionCategory ticketPromotionCategoryTemplate = null!;
    public Node contentParent = null!;

    public UIPromotionCategory CreateDiamondPromotion(UIPromotionCategory.BuyHandler onBuyProduct) =>
        Create(diamondPromotionCategoryTemplate, Const.NEWBIE_DIAMOND_PROMOTION_NAME, onBuyProduct);

    public UIPromotionCategory CreateTicketPromotion(UIPromotionCategory.BuyHandler onBuyProduct) =>
        Create(ticketPromotionCategoryTemplate, Const.NEWBIE_TICKET_PROMOTION_NAME, onBuyProduct);

    UIPromotionCategory Create(UIPromotionCategory template, string banner, UIPromotionCategory.BuyHandler onBuyProduct)
    {
        // The copy comes back without cards or an end time. Its end time starts at the default
        // date, which counts as expired, so UpdateData or UpdateTimer should follow before its
        // first update.
        var category = template.Instantiate(contentParent);
        category.Setup(
            new(
                onBuyProduct,
                loadBG: show => ResourceLoaderHelper.ResourceLoader.LoadPromotionBanner(banner, show),
                onResetTimeExpired: NetworkHelper.SendRequestUpdatePromotionPurchasedStatus
            )
        );
        return category;
    }
}
