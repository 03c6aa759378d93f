/*
 * Builds the exchange section of the shop and keeps it up to date. AddExchange fills a list shared
 * with the product view and subscribes to changes of the trades; the update methods then edit that
 * list in place or pass values to the section. The diamond exchange sits inside the same section
 * but draws its products from the game state, and its purchases go through the checks in
 * ExchangeDiamonds before a request is sent.
 */
using System.Collections.ObjectModel;
using Talevo.Shop.Cards;
using Talevo.Shop.Offers;
using Talevo.UI.Lists.Models;
using Trade = Talevo.Shop.Cards.VideoAdsShopDataView.VideoAdsShopData;

namespace Talevo.Shop.Storefront;

// Tokens for currency, and diamonds for tickets.
public sealed partial class UIShop
{
    /// <summary>
    /// AddExchange replaces this with the list of the view's model. Until then it is an empty list
    /// of its own, so an early update finds nothing to change.
    /// </summary>
    ObservableCollection<Trade> observeVideoAdsShopData = [];
    /// <summary>
    /// Null until AddExchange has run, and again after each Setup that leaves the section out;
    /// updates are then dropped.
    /// </summary>
    UIVideoAdsCategory? videoAdsCategory;

    public void UpdateAdsToken(string value) => videoAdsCategory?.UpdateAdsToken(value);

    public Trade? GetVideoAdsShopData(int id) => observeVideoAdsShopData.FirstOrDefault(trade => trade.Id == id);

    /// <summary>
    /// The entry is replaced and not changed inside, because an observable collection announces
    /// only changes to its slots. An unknown id is ignored.
    /// </summary>
    public void UpdateVideoAdsProductLimit(int id, int limit)
    {
        if (GetVideoAdsShopData(id) is { } trade)
            observeVideoAdsShopData[observeVideoAdsShopData.IndexOf(trade)] = trade.UpdateLimit(limit);
    }

    public void OnVideoAdsShopUpdate(IReadOnlyList<Trade> list)
    {
        // Emptied and refilled, not swapped for a new list: the model holds this same collection,
        // and a new one would cut the view off from later changes.
        observeVideoAdsShopData.Clear();
        foreach (var trade in list.Where(IsOpen))
            observeVideoAdsShopData.Add(trade);
    }

    /// <summary>Shows how many of the bonus videos are used up, where the reward page shows how many are left.</summary>
    public void UpdateAdsBannerNoti(ShopNoticeValueLeftData bonus)
    {
        if (videoAdsCategory?.GetAdsVideoBanner() is not { } videoAdsBanner)
            return;
        videoAdsCategory.SetActiveAdsBanner(bonus.max > 0);
        // With a maximum of 5 and 2 remaining, the text is "3/5". A maximum of 0 hides the banner.
        videoAdsBanner.SetBonusRemainText($"{bonus.max - bonus.remain}/{bonus.max}");
        videoAdsBanner.SetActiveNotice(bonus.remain > 0);
    }

    /// <summary>
    /// Each flag bars only trades in its own currency. With diamonds off and tickets on, a diamond
    /// trade is dropped and a ticket trade stays; a trade in a third currency passes whatever the
    /// flags say.
    /// </summary>
    bool IsOpen(Trade trade) =>
        (param.DiamondExchangeActive || trade.Currency != param.Database.GetCurrencyName(GameType.CurrencyType.Diamond))
        && (
            param.TicketExchangeActive || trade.Currency != param.Database.GetCurrencyName(GameType.CurrencyType.Ticket)
        );

    void AddExchange()
    {
        var category = videoAdsCategory = AddSection(Database.ShopCategory.VideoAds, videoAdsCategoryTemplate);
        var model = new CommonDataModel<Trade>(param.VideoAdsShopData.VideoAdsShopDataView.Where(IsOpen));
        observeVideoAdsShopData = model.List;
        // The page is built anew at every visit, so the previous subscription goes first;
        // otherwise one update would be handled several times.
        param.GameState.ClearOnVideoAdsShopUpdate();
        param.GameState.SubscribeOnVideoAdsShopUpdate(OnVideoAdsShopUpdate);
        category.Setup(
            param.VideoAdsShopData.CategoryTitle,
            row => row.Ensure<VideoAdsShopDataView>().Setup(model, videoAdsProductTemplate, param.OnTradeProduct)
        );

        // The section also opens for videos alone; it then has neither the timer nor the products.
        var trading = param.DiamondExchangeActive || param.TicketExchangeActive;
        category.GetTimerText().Node.Active = trading;
        category.SetActiveProductViewport(trading);
        UpdateAdsToken(param.AdsToken);
        // Without bonus data the default has a maximum of 0, which hides the banner.
        UpdateAdsBannerNoti(param.GameState.GetShopNotification().VideoAdsBonus ?? default);
        AddDiamondExchange(category.diamondToTicketParent);
    }

    void AddDiamondExchange(Node diamondToTicketShopParent)
    {
        var category = ingameCurrencyShopCategoryTemplate.Instantiate(diamondToTicketShopParent);
        category.Setup(
            new(
                onBuyProduct: (_, productId, _) => ExchangeDiamonds(productId),
                loadBG: show => param.ResourceLoader.LoadPromotionBanner("diamondToTicketBanner", show),
                onResetTimeExpired: NetworkHelper.SendRequestUpdateDiamondToTicketShop,
                introduceTextColorHex: "#733900",
                introduce: "พิเศษสุด ๆ !! สำหรับคุณ\nเพชรแลกตั๋ว แลกเลยวันนี้"
            )
        );
        var offer = param.GameState.DiamondToTicketShop;
        category.UpdateData(offer.EndTime, offer.GetShopProductParam(category));
    }

    /// <summary>
    /// The checks run from the product to the purse, and the first to fail shows its notice. The id
    /// must fit a byte, so "300" counts as not found. A price equal to the diamonds held is
    /// accepted: 50 can be paid with exactly 50.
    /// </summary>
    void ExchangeDiamonds(string productId)
    {
        var (offer, dialogs) = (param.GameState.DiamondToTicketShop, param.DialogBuilder);
        if (!byte.TryParse(productId, out var id) || offer.Find(id) is not { } product)
        {
            UILoading.Close();
            dialogs.NewNoticeDialog($"ไม่พบสินค้าแลกเปลี่ยนเพชรเป็นตั๋ว id = {productId}");
        }
        else if (offer.GetLimit(id) <= 0)
            dialogs.NewNoticeDialog("แลกเปลี่ยนสินค้านี้เกินกำหนดแล้ว");
        else if (product.price > param.GameState.GetWallet().GetDiamond())
            dialogs.NewNoticeDialog("คุณมีเพชรไม่เพียงพอสำหรับแลกเปลี่ยน");
        else
            dialogs.NewExchangeConfirmDialog(
                $"คุณ|ต้องการ|ใช้ {product.price} เพชร \nแลก|เป็น {product.QuantityText} หรือ|ไม่?",
                () =>
                {
                    // Runs only once the reader confirms, so a cancelled dialog sends nothing.
                    UILoading.Show();
                    NetworkHelper.SendExchangeDiamondToTicket(id);
                }
            );
    }
}
