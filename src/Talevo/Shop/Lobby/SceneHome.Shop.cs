/*
 * Leads the reader into the shop, builds its page and handles store purchases and shop news from
 * the server. OpenShop(category) and ShowShopPage are ways in; both end in the page switcher,
 * which calls the parameterless OpenShop to fill the page. The section asked for travels between
 * them in shopCategory, which the build reads and then clears. ListenForShop ties the server's and
 * the game state's events to the handlers that refresh an existing shop, the reward page and the
 * menu's badges.
 */
using Talevo.Home.Menu;
using Talevo.Home.Switcher;
using Talevo.Services.Attribution;
using Talevo.Shop.Ads;
using Talevo.Shop.Ads.Adapters;
using Talevo.Shop.Cards;
using Talevo.Shop.Storefront;
using static Talevo.Content.Tables.Database;
using static Talevo.Core.Config.GameType;

namespace Talevo.Home;

// The ways into the shop, what it is given, and its store purchases.
public sealed partial class SceneHome
{
    /// <summary>
    /// The section that the next build of the shop should open at; None when no particular one was
    /// asked for.
    /// </summary>
    ShopCategory shopCategory = ShopCategory.None;

    /// <summary>
    /// Looked up on first use and kept, so later calls reach the same widget without another
    /// search.
    /// </summary>
    UIShop shop => field ??= homeScreen.Widget<UIShop>(UIHomeScreen.Pages.Shop);

    /// <summary>Goes to a section of the shop by the shortest way from where the reader is.</summary>
    public void ShortcutToShop(ShopCategory category)
    {
        if (homeMenu.GetCurrentHomeMenu() != UIHomeMenu.HomeMenuType.Shop)
            OpenShop(category);
        else if (homeScreen.GetCurrentPage() != UIHomeScreen.Pages.Shop)
            homeScreen.ShowObjPage(UIHomeScreen.Pages.Shop);
        else
            shop.GotoCategory(category);
        ChangeSceneController.ReportShopVisit();
    }

    public void OpenShop(ShopCategory category)
    {
        // Stored before the menu is switched, because switching can open the page, and the build
        // reads this field. Set afterwards, it would miss that build and linger until the next
        // one.
        shopCategory = category;
        homeMenu.SetPage(UIHomeMenu.Pages.Home);
        homeMenu.SetSelectHomeMenu(UIHomeMenu.HomeMenuType.Shop, ignoreAction: false);
        NoteShopVisit();
    }

    public void ShowShopPage()
    {
        // Must come before ShowPage, whose build resets the field to None. With Diamond pending
        // the plain opening is not logged here; tested after the build, the field would read None
        // in every case.
        if (shopCategory == ShopCategory.None)
            GameFirebase.OpenShop();
        homeScreen.ShowPage(UIHomeScreen.Pages.Shop);
        NoteShopVisit();
        homeMenu.SetSelectHomeMenu(UIHomeMenu.HomeMenuType.Shop, ignoreAction: false);
    }

    /// <summary>Shows an ad whenever the reader comes back to the app, except over a story's page and the rewards.</summary>
    public void SetupAppOpenAds() =>
        AppOpenAdsBuilder
            .New()
            .SetAdUnitId(PluginInfo.AdmobAppOpenIdAndroid)
            .SetAdPaidListener(ReportAppOpenRevenue)
            .Build(ads =>
            {
                // The condition is a function, so it is answered from the page selected when it is
                // asked, not from the one shown at setup.
                AppOpenAdController.New(
                    ads,
                    () => selectPage is not (UIHomeScreen.Pages.Story or UIHomeScreen.Pages.Reward)
                );
                Log.Info("Setup Admob app open ads");
            });

    /// <summary>
    /// Hands the amount, currency and source of a paid app open ad to Adjust unchanged, so the
    /// revenue is counted in the currency it was paid in.
    /// </summary>
    void ReportAppOpenRevenue(AdValue paid, string source)
    {
        Log.Info("<color=#FFFF00>INTERSTITIAL PAID EVENT</color>");
        Adjust.SetupAdRevenueEvent(new(paid.Value, paid.CurrencyCode, source));
        Log.Info(
            $"<color=#FFFF00>INTERSTITIAL ADJUST - value: {paid.Value}, currency: {paid.CurrencyCode}, source: {source}</color>"
        );
    }

    UIShop.ShopData StoreRow(ShopCategory category, Database.ShopData[] products)
    {
        // Only tickets and diamonds are sold as store rows; any other category gets an empty title
        // and no cards, which keeps an entry for each key in the shop's data.
        if (category is not (ShopCategory.Ticket or ShopCategory.Diamond))
            return new("", []);
        var currency = database.GetCurrencyName(
            category == ShopCategory.Ticket ? CurrencyType.Ticket : CurrencyType.Diamond
        );
        // The query runs when the return spreads it into an array. Each card carries a function
        // for its picture, so building the row loads no image; that waits until the card calls it
        // with its own show action.
        var cards = products.Select(it => new ShopDataView.ShopData(
            it.Id,
            it.ProductId,
            it.Desc,
            it.Quantity,
            currency,
            it.Saving,
            it.OldPrice,
            UpdateIAPStatus: true,
            show => resourceLoader.LoadShop(it.Image, show)
        ));
        return new($"ร้านค้า{currency}", [.. cards]);
    }

    /// <summary>
    /// The success log comes first and the caller's action second. Adding a null onSuccess to a
    /// delegate leaves just the log, so callers may omit it. The id is what gets logged, while
    /// productId is what the store is asked for.
    /// </summary>
    void OnBuyProduct(string id, string productId, Action? onSuccess) =>
        Utility.IAPPurchase(
            iap,
            productId,
            gameState.BoundAccount(),
            dialogBuilder,
            new(
                OnComplete: (() => GameFirebase.BuyIAPSuccess(id)) + onSuccess,
                OnCancel: () => GameFirebase.BuyIAPCancel(id)
            ),
            gameState
        );

    /// <summary>
    /// Each subscription in the first action needs its counterpart in the second, with the same
    /// method, or the handler would stay attached after the release.
    /// </summary>
    void ListenForShop()
    {
        Listen(
            () =>
            {
                receiver.OnShopNotification += OnRecvShopNotification;
                receiver.OnUserNoAdsTimer += OnRecvUserNoAdsTimer;
                receiver.OnNoAdsCheckResult += OnRecvCheckCanBuyNoAdsResult;
                receiver.OnNewbiePromotionStatusDataV2 += OnRecvPromotionPurchasedDatas;
                receiver.OnNewbiePromotionStatusDataV3 += OnRecvPromotionStatuses;
                receiver.OnVideoAdsLimit += OnVideoAdsLimit;
                receiver.OnGotoSceneWithParams += OnGoToSceneWithParam;
                gameState.SubscribeVideoAdsShopTimer(OnUpdateVideoShopTimer);
                gameState.SubscribeOnIAPReady(OnUpdateIAPStatus);
            },
            () =>
            {
                receiver.OnShopNotification -= OnRecvShopNotification;
                receiver.OnUserNoAdsTimer -= OnRecvUserNoAdsTimer;
                receiver.OnNoAdsCheckResult -= OnRecvCheckCanBuyNoAdsResult;
                receiver.OnNewbiePromotionStatusDataV2 -= OnRecvPromotionPurchasedDatas;
                receiver.OnNewbiePromotionStatusDataV3 -= OnRecvPromotionStatuses;
                receiver.OnVideoAdsLimit -= OnVideoAdsLimit;
                receiver.OnGotoSceneWithParams -= OnGoToSceneWithParam;
                gameState.UnsubscribeVideoAdsShopTimer(OnUpdateVideoShopTimer);
                gameState.UnsubscribeOnIAPReady(OnUpdateIAPStatus);
            }
        );
    }

    /// <summary>Builds the shop; the page switcher calls it whenever that page opens.</summary>
    void OpenShop()
    {
        profileContent.ClearAndroidBack();
        // The shop gets a snapshot: the token balance and the three active flags are worked out at
        // this moment and do not follow later changes by themselves. A flag is true while its
        // closing date lies ahead, so a date of tomorrow gives true and one equal to now gives
        // false.
        shop.Setup(
            new()
            {
                AdsToken = $"{gameState.GetWallet().GetAdsToken()}",
                Iap = iap,
                GameState = gameState,
                Database = database,
                DialogBuilder = dialogBuilder,
                ResourceLoader = resourceLoader,
                ShopData = database.GetShopData().ToDictionary(it => it.Key, it => StoreRow(it.Key, it.Value)),
                VideoAdsShopData = new("แลกรางวัล", gameState.GetVideoAdsShopDataList()),
                ShopCategory = shopCategory,
                OnBuyProduct = OnBuyProduct,
                OnTradeProduct = OnTradeProduct,
                VideoAdsActive = gameState.ShopWatchAdsDeactiveDate > Time.LocalNow,
                DiamondExchangeActive = gameState.ShopDiamondExchangeDeactiveDate > Time.LocalNow,
                TicketExchangeActive = gameState.ShopTicketExchangeDeactiveDate > Time.LocalNow,
            }
        );
        // Used up by this build, so that the next plain opening does not land on the same section
        // again.
        shopCategory = ShopCategory.None;
    }

    /// <summary>
    /// The server names a screen and a section in JSON. A missing name is read as an empty string,
    /// not null, and a request for a screen other than the shop is ignored here.
    /// </summary>
    void OnGoToSceneWithParam(string scene_params)
    {
        var wanted = Json.Read<ChangeSceneController.OpenShopParam>(scene_params);
        if (Utility.ConvertStringToEnum<ChangeSceneController.UI>(wanted.UIName ?? "") == ChangeSceneController.UI.Shop)
            OpenShop(Utility.ConvertStringToEnum<ShopCategory>(wanted.Category ?? ""));
    }

    void BackToShop() => homeScreen.ShowPage(UIHomeScreen.Pages.Shop);

    /// <summary>
    /// Seeing the shop also counts as having seen the no-ads notice: the time is saved under its
    /// key and the notice is taken down.
    /// </summary>
    void NoteShopVisit()
    {
        ChangeSceneController.ReportShopVisit();
        TimeHelper.SaveCurrentTime(NoAdsNoticeKey);
        homeMenu.SetActiveNoAdsNotice(false);
    }

    /// <summary>
    /// The packet serves only as a signal; the badges are read from the game state. Without a video
    /// bonus the banner and the reward page keep what they show, but the menu badge is set either
    /// way.
    /// </summary>
    void OnRecvShopNotification(PacketShopNotification[] changed)
    {
        var badges = gameState.GetShopNotification();
        if (badges.VideoAdsBonus is { } bonus)
        {
            shop.UpdateAdsBannerNoti(bonus);
            rewardPage.UpdateAdsBonus(bonus.remain, bonus.max);
        }
        homeMenu.SetShopNotice(badges.HasBadge);
    }

    void OnUpdateVideoShopTimer(DateTime? timer) => gameState.InvokeOnVideoAdsShopTimer(timer);

    /// <summary>
    /// The event carries no value and tells only that the store is ready, hence the fixed true.
    /// </summary>
    void OnUpdateIAPStatus() => shop.UpdateIAPStatus(true);

    /// <summary>
    /// The end of the ad-free time comes from the game state, not from the packet's seconds.
    /// Without one, the present moment stands in, which is a timer already run out.
    /// </summary>
    void OnRecvUserNoAdsTimer(ulong seconds) => shop.UpdateNoAdsTimer(gameState.GetNoAdsTimer() ?? Time.LocalNow);

    /// <summary>
    /// Any answer other than "reach_max" goes straight on to the purchase. The product id doubles
    /// as the logged id, and the mini menu is hidden only once the purchase succeeds.
    /// </summary>
    void OnRecvCheckCanBuyNoAdsResult(string result, string productId)
    {
        if (result == "reach_max")
            dialogBuilder.NewNoticeDialog(
                "คุณสะสมเวลาของ อ่านฟรีไม่มีโฆษณา ถึงจำนวนสูงสุดแล้ว คุณสามารถสะสมเพิ่มได้อีกวันหลัง"
            );
        else
            OnBuyProduct(productId, productId, () => homeMenu.SetActiveNoAdsMiniMenu(false));
    }

    /// <summary>
    /// Only the waiting ends here; the promotions are redrawn by the handler of the V2 statuses
    /// below.
    /// </summary>
    void OnRecvPromotionPurchasedDatas(PromotionPurchasedStatus[] statuses) => UILoading.Close();

    void OnRecvPromotionStatuses(PromotionPurchasedStatusV2[] statuses) => shop.RefreshPromotions();
}
