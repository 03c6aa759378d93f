/*
 * Takes in the server's shop messages and turns them into state that the shop's screens read.
 * SubscribeShop ties the receiver's events to handlers here or straight to the game state. The
 * handlers for trades and exchanges translate packet values into currency names and image loaders
 * through the database and the resource loader, then store the result in the game state. One store
 * connection, iap, is shared with whoever calls GetIAP.
 */
using Talevo.Shop.Cards;
using Talevo.Shop.Offers;
using Talevo.Shop.Purchases;
using static Talevo.Core.Config.GameType;

namespace Talevo.Core.Root;

public sealed partial class Game
{
    // A trade that has more left than this does not say how many.
    const int MostTradesShown = 10;

    readonly RemoteIAP iap = new();

    public RemoteIAP GetIAP() => iap;

    void SubscribeShop(DelegateReceiver receiver)
    {
        iap.OnStoreReady += gameState.InvokeOnIAPReady;
        receiver.OnShopNotification += OnRecvShopNotification;
        receiver.OnShopDeactiveContentDateV2 += gameState.SetShopDeactiveContentDate;
        receiver.OnNewbiePromotionStatusDataV3 += OnRecvPromotionPurchasedDatas;
        receiver.OnPromotionNoticeMessage += gameState.SetPromotionNoticeMessage;
        receiver.OnPromotionEndTime += gameState.SetupPromotionEndTimeDict;
        receiver.OnVideoAdsShopData += OnVideoAdsShopData;
        receiver.OnUpdateDiamondToTicketExchangeData += OnRecvDiamondToTicketData;
    }

    void OnVideoAdsShopData(VideoAdsShop[] video_ads_shop, ulong time)
    {
        var trades = gameState.GetVideoAdsShopDataList();
        trades.Clear();
        // TradeOf returns null for an offer it cannot read, and OfType drops those, so one bad
        // offer does not cost the rest.
        trades.AddRange(video_ads_shop.Select(TradeOf).OfType<VideoAdsShopDataView.VideoAdsShopData>());
        // The timer is set before the update goes out, so subscribers find it current.
        gameState.SetVideoAdsShopTimer(time);
        gameState.InvokeOnVideoAdsShopUpdate(trades);
    }

    VideoAdsShopDataView.VideoAdsShopData? TradeOf(VideoAdsShop offer)
    {
        // The first reward names the trade, so an offer with no rewards, an empty first name or an
        // unknown currency is refused.
        if (
            offer.obtain is not [{ name.Length: > 0 } first, ..]
            || !Utility.TryParseName(first.name, out CurrencyType currency)
        )
        {
            Log.Error($"Trade {offer.id} gives no known currency.");
            return null;
        }
        return new(
            (int)offer.id,
            offer.limit,
            (int)offer.price,
            database.GetCurrencyName(currency),
            [
                .. offer.obtain.Select(it => new VideoAdsShopDataView.ObtainData(
                    (ShopObtainType)it.type,
                    it.name,
                    (int)it.quantity
                )),
            ],
            limit => limit > MostTradesShown ? "" : UIInGameCurrencyProduct.RemainText(limit),
            show => resourceLoader.LoadShop(offer.image, show)
        );
    }

    void OnRecvDiamondToTicketData(ulong remain_time, DiamondToTicketData[] datas)
    {
        UILoading.Close();
        // Loader and end time go in before the products, since the update below can redraw the
        // category with both. That update passes on no time of its own, so the end has to be set
        // here.
        gameState.DiamondToTicketShop.SetResourceLoader(resourceLoader);
        gameState.DiamondToTicketShop.SetEndTime((long)remain_time);
        gameState.UpdateDiamondToTicketShopData(
            datas.Select(it => new DiamondToTicketShop.ProductData(
                (int)it.product_quantity,
                database.GetCurrencyName((CurrencyType)it.product_type),
                (int)it.price,
                priceUnit: "",
                (CurrencyType)it.price_type,
                (int)it.remain,
                (int)it.product_id,
                show => resourceLoader.LoadShop(it.product_image, show)
            ))
        );
    }

    /// <summary>
    /// Entries are merged by key, so a badge missing from this message stays as it was.
    /// </summary>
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
            // The table sets the number of flags: 3 rows with the status "Y", "N" give true,
            // false, false.
            var flags = PromotionPurchaseData.FlagsOf(rows.Count, promotion.status);
            gameState.UpdatePromotionPurchaseData(name, flags, promotion.reset_time_remain);
        }
    }
}
