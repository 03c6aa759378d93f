/*
 * Holds the shop's part of the reader's state: badges, closing dates, the ticket exchange and the
 * trades for ads tokens. Message handlers write here, and screens read it or subscribe to the two
 * events. ClearShop, registered with the reader's session as the data is used, puts it back to its
 * starting state.
 */
using Talevo.Shop.Offers;
using Trade = Talevo.Shop.Cards.VideoAdsShopDataView.VideoAdsShopData;

namespace Talevo.Core.State;

public sealed partial class GameState
{
    readonly List<Trade> videoAdsShopDataList = [];
    ShopNotification shopNotification = new();
    DiamondToTicketShop? diamondToTicketShop;

    event Action<IReadOnlyList<Trade>>? onVideoAdsShopUpdate;
    event Action? onIAPReady;

    /// <summary>
    /// Made at the first use and again at the first use after ClearShop, so a reference kept across
    /// sessions goes stale.
    /// </summary>
    public DiamondToTicketShop DiamondToTicketShop => diamondToTicketShop ??= new();

    // When each offer closes; none is open until the server has said so.
    public DateTime ShopWatchAdsDeactiveDate { get; private set; }
    public DateTime ShopDiamondExchangeDeactiveDate { get; private set; }
    public DateTime ShopTicketExchangeDeactiveDate { get; private set; }

    public ShopNotification GetShopNotification()
    {
        // Registered on reading too, because callers fill the object they get.
        ReaderSession.ForgetOnEnd(ClearShop);
        return shopNotification;
    }

    public void SetShopDeactiveContentDate(
        TimeData watchAdsRemain,
        TimeData diamondExchangeRemain,
        TimeData ticketExchangeRemain
    )
    {
        ReaderSession.ForgetOnEnd(ClearShop);
        // One reading of the clock, so that offers which close together have equal dates.
        var now = Time.LocalNow;
        ShopDiamondExchangeDeactiveDate = diamondExchangeRemain.After(now);
        ShopTicketExchangeDeactiveDate = ticketExchangeRemain.After(now);
        ShopWatchAdsDeactiveDate = watchAdsRemain.After(now);
    }

    public void UpdateDiamondToTicketShopData(IEnumerable<DiamondToTicketShop.ProductData> datas)
    {
        // A negative time keeps the end, which the caller sets separately through SetEndTime.
        DiamondToTicketShop.UpdateData(datas, remainTime: -1);
        ReaderSession.ForgetOnEnd(ClearShop);
    }

    /// <summary>What ads tokens can be traded for; the handlers refill this very list.</summary>
    public List<Trade> GetVideoAdsShopDataList()
    {
        ReaderSession.ForgetOnEnd(ClearShop);
        return videoAdsShopDataList;
    }

    public void SubscribeOnVideoAdsShopUpdate(Action<IReadOnlyList<Trade>> action) => onVideoAdsShopUpdate += action;

    public void UnsubscribeOnVideoAdsShopUpdate(Action<IReadOnlyList<Trade>> action) => onVideoAdsShopUpdate -= action;

    public void InvokeOnVideoAdsShopUpdate(IReadOnlyList<Trade> list) => onVideoAdsShopUpdate?.Invoke(list);

    public void ClearOnVideoAdsShopUpdate() => onVideoAdsShopUpdate = null;

    public void SubscribeOnIAPReady(Action action) => onIAPReady += action;

    public void UnsubscribeOnIAPReady(Action action) => onIAPReady -= action;

    public void InvokeOnIAPReady() => onIAPReady?.Invoke();

    /// <summary>
    /// Subscriptions to the events survive this. The list is emptied in place, so a screen that
    /// holds it sees it empty, while the badges become a new object and the dates fall back to the
    /// earliest DateTime, long past.
    /// </summary>
    void ClearShop()
    {
        shopNotification = new();
        ShopWatchAdsDeactiveDate = ShopDiamondExchangeDeactiveDate = ShopTicketExchangeDeactiveDate = default;
        diamondToTicketShop = null;
        videoAdsShopDataList.Clear();
    }
}
