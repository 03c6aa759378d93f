/*
 * Names the events of the shop, purchases, promotions and daily rewards. Currency, product and
 * pack are written into the event name, and NameOf supplies the currency's spelling except in
 * BuyNow. BuyStoryPass passes by LogMessage and calls FirebaseAT itself, with the story id as a
 * parameter.
 */
using static Talevo.Core.Config.GameType;

namespace Talevo.Services.Analytics;

public static partial class GameFirebase
{
    public static void OpenShopByCurrency(CurrencyType currencyType) =>
        LogMessage($"open_shop_by_{NameOf(currencyType)}");

    public static void OpenShop() => LogMessage("open_shop_lobby");

    public static void CloseShop(CurrencyType currencyType) =>
        LogMessage($"cancel_open_shop_by_{NameOf(currencyType)}");

    public static void BuyIAPSuccess(string id) => LogMessage($"buy_{id}_success");

    public static void BuyIAPCancel(string id) => LogMessage($"cancel_buy_{id}");

    public static void BuyRefillCurrencySuccess(CurrencyType currencyType) =>
        LogMessage($"buy_{NameOf(currencyType)}_refill_success");

    public static void OpenInsufficientCurrencyDialog(CurrencyType currencyType) =>
        LogMessage($"open_{NameOf(currencyType)}_refill_dialog");

    public static void CloseInsufficientCurrencyDialog(CurrencyType currencyType) =>
        LogMessage($"cancel_open_shop_refill_{NameOf(currencyType)}_dialog");

    public static void OpenShopViaInsufficientCurrencyDialog() => LogMessage("open_shop_via_refill_dialog");

    /// <summary>
    /// Lowercases the enum name instead of calling NameOf, so NonFreeDiamond appears here as
    /// "nonfreediamond" but elsewhere as "nonFreeDiamond".
    /// </summary>
    public static void BuyNow(CurrencyType currencyType) =>
        LogMessage($"buy_now_refill_{currencyType.ToString().ToLowerInvariant()}_dialog");

    public static void ShopSlideLeft(string currency, int value) => LogMessage($"slide_left_{currency}_{value}%");

    /// <summary>
    /// No underscore stands between "promo" and the promotion name: "Spring" and "small" give
    /// "click_promoSpring_small".
    /// </summary>
    public static void PromoPackClick(string promotionName, string packName) =>
        LogMessage($"click_promo{promotionName}_{packName}");

    public static void PromoPurchaseSuccess(string promotionName, string packName) =>
        LogMessage($"buy_promo{promotionName}_{packName}_complete");

    public static void OpenPopup(string popupName) => LogMessage($"promo_popup_{popupName}");

    public static void RewardPageClick() => LogMessage("reward_page_click");

    public static void RewardPageOpen() => LogMessage("reward_page_open");

    public static void DailyLoginSuccess() => LogMessage("daily_login_successful");

    public static void DoubleDailyLoginReward() => LogMessage("double_daily_login_reward");

    /// <summary>
    /// A null or empty result logs nothing, which avoids a bare "ads_" event.
    /// </summary>
    public static void AdsResult(string? result)
    {
        if (!string.IsNullOrEmpty(result))
            LogMessage($"ads_{result}");
    }

    /// <summary>Analytics only.</summary>
    public static void BuyStoryPass(long day, long storyId)
    {
        // The day count is part of the name, so 7 gives "buy_story_pass_7_day_success". The story
        // id goes as a LONG parameter, and the log line is written here because LogMessage, which
        // otherwise writes it, is not called.
        var name = $"buy_story_pass_{day}_day_success";
        FirebaseAT.LogEvent(name, "story_id", (int)storyId);
        Log.Info($"Firebase : {name} => story_id {storyId}");
    }

    /// <summary>
    /// These spellings end up in event names, so they are fixed here apart from the enum's own
    /// names. A currency not listed yields an empty string, and OpenShopByCurrency then logs
    /// "open_shop_by_".
    /// </summary>
    static string NameOf(CurrencyType currencyType) =>
        currencyType switch
        {
            CurrencyType.Diamond => "diamond",
            CurrencyType.Ticket => "ticket",
            CurrencyType.NonFreeDiamond => "nonFreeDiamond",
            _ => "",
        };
}
