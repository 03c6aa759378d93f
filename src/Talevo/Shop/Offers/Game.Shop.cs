namespace Talevo.Core.Root;

public sealed partial class Game
{
    readonly RemoteIAP iap = new();

    public RemoteIAP GetIAP() => iap;

    void SubscribeShop(DelegateReceiver receiver)
    {
        receiver.OnShopNotification += OnRecvShopNotification;
        receiver.OnShopDeactiveContentDateV2 += gameState.SetShopDeactiveContentDate;
        receiver.OnNewbiePromotionStatusDataV3 += OnRecvPromotionPurchasedDatas;
        receiver.OnPromotionNoticeMessage += gameState.SetPromotionNoticeMessage;
        receiver.OnPromotionEndTime += gameState.SetupPromotionEndTimeDict;
    }

    void OnRecvShopNotification(PacketShopNotification[] badges) =>
        gameState.GetShopNotification().SetData(badges.Select(badge => new ShopNotificationData(badge)));

    void OnRecvPromotionPurchasedDatas(PromotionPurchasedStatusV2[] promotions)
    {
        foreach (var promotion in promotions)
        {
            var name = promotion.promotion_name;
            if (database.GetPromotionShop(name) is not { } rows)
            {
                Log.Warning($"The promotion table has no rows for {name}.");
                continue;
            }
            bool[] flags = [.. rows.Select((_, row) => promotion.status.ElementAtOrDefault(row) == "Y")];
            gameState.UpdatePromotionPurchaseData(name, flags, promotion.reset_time_remain);
        }
    }
}
