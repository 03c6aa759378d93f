/*
 * Sells currency packs through the store. InsufficientCurrency finds the cheapest pack that covers
 * a shortfall and passes it to OfferRefill, whose dialog leads on to IAPPurchase when the reader
 * agrees to buy. IAPPurchase warns guests first, covers the screen while the store works, and then
 * branches on the result. After a success AwaitCredit keeps the queue back while the new balance
 * is awaited, and ReportRevenue passes the price on to Adjust.
 */
using Talevo.Services.Attribution;
using Talevo.Shop.Purchases;
using Talevo.UI.Dialogs.Queue;
using static Talevo.Core.Config.GameType;

namespace Talevo.Core.Shared;

public static partial class Utility
{
    const float PurchaseWaitSeconds = 10;

    /// <summary>Says that a currency is short, and offers the cheapest pack that makes up for it.</summary>
    public static void InsufficientCurrency(InsufficientCurrencyParam param)
    {
        // Comparing with true catches a missing store as well as one that is not ready. The dialog
        // still opens, without a price or a purchase action, so the way to the shop remains.
        if (param.IAP?.IsReady.GetValue() != true)
        {
            OfferRefill(param, null);
            return;
        }

        // With a cost of 50 and 30 in the wallet the shortfall is 20: of packs holding 10, 20 and
        // 60, the last two are asked for, and the lower price decides, not the smaller quantity.
        var shortfall = param.Cost - param.GameState.GetWallet().GetCurrency(param.CurrencyType);
        // Any currency other than Ticket is looked up among the diamond packs.
        var category =
            param.CurrencyType == CurrencyType.Ticket ? Database.ShopCategory.Ticket : Database.ShopCategory.Diamond;
        // A category without data gives an empty list. When no product comes back, MinBy yields
        // null and OfferRefill shows the same dialog as for a store that is not ready.
        var packs = param.Database.GetShopData().GetValueOrDefault(category, []);
        param.IAP.RequestManyProductDetails(
            [.. packs.Where(pack => pack.Quantity >= shortfall).Select(pack => pack.ProductId)],
            products => OfferRefill(param, products.Values.MinBy(product => product.PriceAmount))
        );
    }

    /// <summary>The one way into a store purchase, from the warning to guests to the last notice.</summary>
    /// <param name="delayCloseDialog">The longest wait, in seconds, for the server to send the new balance.</param>
    public static void IAPPurchase(
        RemoteIAP? iap,
        string productId,
        bool boundAccount,
        DialogBuilder dialogBuilder,
        IAPCallback callback,
        GameState gameState,
        float delayCloseDialog = PurchaseWaitSeconds,
        bool ignoreBindAccount = false
    )
    {
        // Ends without a dialog or a callback, so a caller that needs to tell the reader something
        // has to check readiness itself.
        if (iap?.IsReady.GetValue() != true)
            return;
        if (!boundAccount && !ignoreBindAccount)
        {
            // Agreeing calls this method again with the guest check switched off. boundAccount
            // stays false, so a successful purchase can still lead to the offer to bind the
            // account.
            dialogBuilder.NewGuestIAPConfirmDialog(
                () => IAPPurchase(iap, productId, false, dialogBuilder, callback, gameState, ignoreBindAccount: true),
                gameState
            );
            return;
        }

        // The store's sheet is the reader's to finish, however long that takes.
        UILoading.ShowUntilClosed();
        iap.Purchase(productId, OnPurchased);

        void OnPurchased(IapPurchaseResult result, string? message, PurchaseData? purchase)
        {
            // The cover has no time limit of its own, so it is taken away before the result is
            // looked at, whichever way the purchase ended.
            UILoading.Close();
            switch (result)
            {
                case IapPurchaseResult.Success:
                    // The wait begins before OnComplete runs, so the queue is already held when
                    // the caller reacts. Binding is offered only to a guest who is on Home at this
                    // moment.
                    AwaitCredit(dialogBuilder, gameState, !boundAccount && Scenes.Current == "Home", delayCloseDialog);
                    callback.OnComplete?.Invoke();
                    // The purchase data carries the product but the revenue event needs a price,
                    // so the details are asked for again. The id that was requested stands in when
                    // the store names none.
                    iap.RequestOneProductDetail(purchase?.ProductId ?? productId, ReportRevenue);
                    break;
                case IapPurchaseResult.UserCancelled:
                    callback.OnCancel?.Invoke();
                    break;
                // This result and Deferred are told to the reader here, and none of the caller's
                // callbacks runs for them.
                case IapPurchaseResult.ProductUnavailable:
                    dialogBuilder.NewNoticeDialog("ไม่มีข้อมูลสินค้า");
                    break;
                case IapPurchaseResult.Deferred:
                    dialogBuilder.NewNoticeDialog("กรุณารอการอนุมัติ");
                    break;
                case IapPurchaseResult.Pending:
                    callback.OnPending?.Invoke();
                    break;
            }
        }
    }

    // Nothing that arrives on its own comes over the wait and its result.
    static void AwaitCredit(DialogBuilder dialogBuilder, GameState gameState, bool offerBinding, float seconds)
    {
        // The release is handed on to the result dialog and not called here, so the hold outlasts
        // the wait itself.
        var release = UIQueueShow.Hold();
        UIBlockingDialog.Show(
            "กรุณารอสักครู่",
            seconds,
            () => dialogBuilder.NewPurchaseResultDialog(gameState, offerBinding, release)
        );
    }

    /// <summary>
    /// Without product details the event goes out with an amount of 0 and no currency code.
    /// </summary>
    static void ReportRevenue(ProductData? product) =>
        Adjust.SetupRevenueEvent(PluginInfo.AdjustPurchaseToken, product?.PriceAmount ?? 0, product?.CurrencyCode);

    /// <summary>
    /// A null product means that nothing can be bought now: the price text says so and OnPurchase
    /// is null.
    /// </summary>
    static void OfferRefill(InsufficientCurrencyParam param, ProductData? product)
    {
        var (currency, gameState) = (param.CurrencyType, param.GameState);
        var name = param.Database.GetCurrencyName(currency);
        // Joining delegates runs the analytics call first and the caller's action second; a null
        // OnPurchased leaves just the first.
        var refilled = (() => GameFirebase.BuyRefillCurrencySuccess(currency)) + param.OnPurchased;
        param.DialogBuilder.NewInsufficientCurrencyDialog(
            new(
                Content: $"คุณ|มี|<color=#0FA4CD>{name}</color>|ไม่พอ\nต้องการ|ซื้อ|เพิ่ม|หรือ|ไม่?",
                Price: product is null ? "ไม่พร้อมใช้งาน" : $"ซื้อ {product.Price}",
                OnOpenShop: GameFirebase.OpenShopViaInsufficientCurrencyDialog + param.OnOpenShop,
                OnPurchase: product is null ? null : Buy,
                OnCancelShop: () => GameFirebase.CloseInsufficientCurrencyDialog(currency),
                Cleanup: gameState.GetWallet().CleanupOnUpdateAdsStoryToken
            )
        );
        GameFirebase.OpenInsufficientCurrencyDialog(currency);

        void Buy()
        {
            GameFirebase.BuyNow(currency);
            // The account state is read when the reader presses buy, not when the dialog opens.
            // Only OnComplete is passed, so a cancelled or pending purchase ends without a
            // callback.
            IAPPurchase(
                param.IAP,
                product.ProductId!,
                gameState.BoundAccount(),
                param.DialogBuilder,
                new(OnComplete: refilled),
                gameState
            );
        }
    }

    /// <summary>Who hears how a purchase has ended.</summary>
    public readonly record struct IAPCallback(
        Action? OnComplete = null,
        Action? OnPending = null,
        Action? OnCancel = null
    );

    /// <summary>What is short, the services that can sell it, and what follows the reader's answer.</summary>
    /// <param name="OnAds">A way to pay with a video instead, which the dialog does not offer.</param>
    public readonly record struct InsufficientCurrencyParam(
        CurrencyType CurrencyType,
        int Cost,
        GameState GameState,
        Database Database,
        RemoteIAP? IAP,
        DialogBuilder DialogBuilder,
        Action? OnOpenShop = null,
        Action? OnPurchased = null,
        Action<Action<string>>? OnAds = null
    );
}
