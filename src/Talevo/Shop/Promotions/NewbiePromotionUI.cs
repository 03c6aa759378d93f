/*
 * Runs the pop-up for one promotion, from loading prices to reporting a purchase. Setup stores the
 * parameters and asks the store for product details; ShowPacks fills the banners when they come. A
 * tap goes through Purchase to the store, and ReportPurchase tells the server once the sale
 * completes. The flags in _purchased are shared by these steps and by UpdateStatus, which takes in
 * newer ones and needs Setup to have run.
 */
using Talevo.Shop.Purchases;

namespace Talevo.Shop.Promotions;

/// <summary>The pop-up that offers a new reader the packs of one promotion.</summary>
public sealed class NewbiePromotionUI : CloseUIEvent, IHoldsBackNews
{
    public const int PackSlots = 3;

    public ButtonManager _closeButton = null!;
    public ButtonManager _blocking = null!;
    public UINewbiePromotionBanner[] _promotionBanners = [];
    public UINotShowAgain _notShowAgain = null!;
    public UIText _noticeText = null!;

    /// <summary>
    /// Indexed by slot, in the order of the banners and of the promotion's rows.
    /// </summary>
    readonly bool[] _purchased = new bool[PackSlots];
    Param param = null!;

    string promotionName => param.detail.promotionName;

    public void Setup(Param param)
    {
        this.param = param;
        _notShowAgain.Setup(new(OnNotShowAgain, param.detail.showNotShowAgainCheckbox));
        // Registered before the checks below, so that onClose also runs when the pop-up closes at
        // once.
        AddCleanupEvent(param.callback.onClose);
        _closeButton.AddAndReplaceListener(() => CloseAfter(NoteDismissal));
        // This way out skips NoteDismissal, so the game state does not record a dismissal.
        _blocking.AddAndReplaceListener(() => DoClose());
        if (param.detail.noticeMsg != "")
            _noticeText.Text = param.detail.noticeMsg;

        if (param.gameState.GetPromotionPurchaseData(promotionName) is not { } status || status.IsPurchaseAll())
        {
            DoClose();
            return;
        }
        param.iap.RequestManyProductDetails(
            [.. param.promoShopDatas.Select(row => row.productId)],
            products =>
            {
                // The details may arrive after the pop-up has closed. The flags are read at this
                // point, not at the request, so an update in between counts.
                if (IsAlive)
                    ShowPacks(status.PurchaseStatuses, products);
            }
        );
    }

    /// <summary>Hides the packs that have been bought, and closes once all have.</summary>
    public void UpdateStatus(bool[] statuses)
    {
        // Zip stops at the shorter list, so a slot without a flag keeps its state.
        foreach (var (i, (pack, bought)) in _promotionBanners.Zip(statuses).Index())
            (_purchased[i], pack.Node.Active) = (bought, !bought);
        if (!_purchased.Contains(false))
            CloseAfter(param.callback.onAllPurchased);
    }

    // The server answers by closing the pop-up.
    static void OnNotShowAgain(bool ticked)
    {
        if (!ticked)
            return;
        UILoading.Show();
        NetworkHelper.SendUpdateNotShowPromotion();
    }

    void NoteDismissal()
    {
        GameFirebase.CloseBanner(promotionName);
        param.gameState.isClosedNewbiePromoPopup = true;
    }

    void ShowPacks(bool[] bought, IReadOnlyDictionary<string, ProductData> products)
    {
        foreach (var (i, (pack, row)) in _promotionBanners.Zip(param.promoShopDatas).Index())
        {
            var product = products.GetValueOrDefault(row.productId);
            _purchased[i] = bought.ElementAtOrDefault(i);
            pack.Node.Active = !_purchased[i];
            // A pack the store does not know keeps its place with an empty price, and a tap on it
            // is just logged.
            Action<int> onClicked = product is null ? _ => Log.Warning("Cannot load IAP price") : Purchase;
            pack.Setup(row.rewards.android.amount, product?.Price ?? "", onClicked, i);
        }
    }

    void Purchase(int slot)
    {
        var productId = param.promoShopDatas[slot].productId;
        GameFirebase.PromoPackClick(promotionName, productId);
        Utility.IAPPurchase(
            param.iap,
            productId,
            param.gameState.BoundAccount(),
            param.dialogBuilder,
            new(OnComplete: () => ReportPurchase(productId)),
            param.gameState
        );
    }

    void ReportPurchase(string productId)
    {
        GameFirebase.BuyIAPSuccess(productId);
        GameFirebase.PromoPurchaseSuccess(promotionName, productId);
        var packs = param.promoShopDatas.Take(PackSlots).ToArray();
        // Adds to the flags and clears none: true, false, false with the second pack bought sends
        // "Y", "Y", "N".
        foreach (var (i, pack) in packs.Index())
            _purchased[i] |= pack.productId == productId;
        NetworkHelper.SendUpdatePromotionPurchased(
            promotionName,
            [.. packs.Select((_, i) => _purchased[i] ? "Y" : "N")]
        );
        // The bought pack is still visible at this point; UpdateStatus is what hides it.
        param.callback.onPurchased?.Invoke();
    }

    /// <param name="noticeMsg">An empty one keeps the template's.</param>
    public readonly record struct Detail(string promotionName, bool showNotShowAgainCheckbox, string noticeMsg);

    public readonly record struct SetupCallback(
        Action? onPurchased = null,
        Action? onAllPurchased = null,
        Action? onClose = null,
        Action<NewbiePromotionUI>? setUICallback = null
    );

    public sealed record Param(
        IReadOnlyList<Database.PromotionShopRewardData> promoShopDatas,
        RemoteIAP iap,
        GameState gameState,
        DialogBuilder dialogBuilder,
        SetupCallback callback,
        Detail detail
    );
}
