namespace Talevo.Core.State;

public sealed partial class GameState
{
    ShopNotification shopNotification = new();

    event Action? onIAPReady;

    // When each offer closes; none is open until the server has said so.
    public DateTime ShopWatchAdsDeactiveDate { get; private set; }
    public DateTime ShopDiamondExchangeDeactiveDate { get; private set; }
    public DateTime ShopTicketExchangeDeactiveDate { get; private set; }

    public ShopNotification GetShopNotification() => shopNotification;

    public void SetShopDeactiveContentDate(
        TimeData watchAdsRemain,
        TimeData diamondExchangeRemain,
        TimeData ticketExchangeRemain
    )
    {
        // One reading of the clock, so that offers which close together have equal dates.
        var now = Time.LocalNow;
        ShopDiamondExchangeDeactiveDate = diamondExchangeRemain.After(now);
        ShopTicketExchangeDeactiveDate = ticketExchangeRemain.After(now);
        ShopWatchAdsDeactiveDate = watchAdsRemain.After(now);
    }

    public void SubscribeOnIAPReady(Action action) => onIAPReady += action;

    public void UnsubscribeOnIAPReady(Action action) => onIAPReady -= action;

    public void InvokeOnIAPReady() => onIAPReady?.Invoke();

    void ClearShop()
    {
        shopNotification = new();
        ShopWatchAdsDeactiveDate = ShopDiamondExchangeDeactiveDate = ShopTicketExchangeDeactiveDate = default;
        ClearPromotions();
    }
}
