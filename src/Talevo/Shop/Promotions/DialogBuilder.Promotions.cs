using Talevo.Shop.Promotions;
using Talevo.Shop.Purchases;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    /// <summary>Queues the pop-up, if the store is ready and both the packs and their status are known.</summary>
    public void NewNewbiePromotionPopup(
        string templateName,
        string promoKey,
        GameState gameState,
        RemoteIAP iap,
        IReadOnlyList<Database.PromotionShopRewardData>? datas,
        bool showNotShowAgainCheckbox,
        NewbiePromotionUI.SetupCallback callback
    )
    {
        if (!iap.IsReady || datas is null || gameState.GetPromotionPurchaseData(promoKey) is null)
            return;
        Open<NewbiePromotionUI>(
            templateName,
            it =>
            {
                var notice = gameState.GetPromotionNoticeMessage(promoKey);
                it.Setup(new(datas, iap, gameState, this, callback, new(promoKey, showNotShowAgainCheckbox, notice)));
                callback.setUICallback?.Invoke(it);
                // Hiding one that has closed at once would stop its fade, and it would block the queue for good.
                if (!it.IsClosing)
                    UIQueueShow.AddToQueue(it.Node, priority: 1, tag: "newbie_promotion");
            }
        );
    }

    public void NewHolidayPromotionPopup(
        DateTime endTime,
        RemoteIAP iap,
        UILimitedTimePromotionPopup.ButtonParam[] popupButtonParams
    )
    {
        if (iap.IsReady)
            Open<UILimitedTimePromotionPopup>(
                "SchoolHolidayPromotion",
                it => it.Setup(new(endTime, popupButtonParams))
            );
    }
}
