/*
 * Offers a newcomer the diamond pop-up and then the ticket pop-up when the server asks for it.
 * OpenNewbiePromotion decides for each whether to go on, and the dialog builder makes its own
 * checks before it opens one.
 */
namespace Talevo.Core.Root;

// The pop-ups with a newcomer's offers.
public sealed partial class Game
{
    void OnRecvOpenNewbiePromotionPopup(string date)
    {
        OpenNewbiePromotion(Const.NEWBIE_DIAMOND_PROMOTION_NAME, "NewbieDiamondPromotion", onClose: null);
        // The last pop-up lets through the news that the pop-ups have held back.
        OpenNewbiePromotion(Const.NEWBIE_TICKET_PROMOTION_NAME, "NewbieTicketPromotion", ShowRequestedNews);
    }

    void OpenNewbiePromotion(string name, string template, Action? onClose)
    {
        // A promotion with no status yet passes this check, since null is not true, but the dialog
        // builder turns it away.
        if (
            Utility.IsClickBannerPromotionInDayOnce(gameState.GetUserId(), name)
            || !gameState.isCompleteAtLeast1Chapter
            || gameState.GetPromotionPurchaseData(name)?.IsPurchaseOnce() == true
        )
            return;
        GameFirebase.OpenPopup(name);
        dialogBuilder.NewNewbiePromotionPopup(
            template,
            name,
            gameState,
            iap,
            database.GetPromotionShop(name),
            showNotShowAgainCheckbox: true,
            new(onClose: onClose)
        );
    }
}
