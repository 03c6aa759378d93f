/*
 * Lets the reader trade ads tokens for tickets or diamonds. OnTradeProduct first warns if trading
 * for that currency closes soon, then AskToTrade checks stock and balance and asks for
 * confirmation before the request is sent. The server's new limits come back through
 * OnVideoAdsLimit.
 */
using static Talevo.Core.Config.GameType;

namespace Talevo.Home;

// Trading ads tokens for tickets and diamonds.
public sealed partial class SceneHome
{
    readonly TimeSpan ClosingNoticePeriod = TimeSpan.FromDays(7);

    /// <summary>When trading for a currency ends, and the key under which the reader can put that notice off.</summary>
    (DateTime Date, string Key)? ClosingOf(string? currency)
    {
        // If both currencies close at the same moment they share one key, so putting off the
        // notice for diamonds silences it for tickets too. Dates an hour apart give two separate
        // keys.
        var (diamonds, tickets) = (gameState.ShopDiamondExchangeDeactiveDate, gameState.ShopTicketExchangeDeactiveDate);
        var sharedKey = diamonds == tickets ? "shop_diamond_ticket_not_show" : null;
        return currency == database.GetCurrencyName(CurrencyType.Diamond)
                ? (diamonds, sharedKey ?? "shop_diamond_not_show")
            : currency == database.GetCurrencyName(CurrencyType.Ticket) ? (tickets, sharedKey ?? "shop_ticket_not_show")
            : null;
    }

    string ClosingNotice(DateTime closing) => ClosingNoticeAt(Utility.LocalToReaderTime(closing));

    // In the zone of every other time that the reader reads.
    string ClosingNoticeAt(DateTime date) =>
        $"ระบบ|แลก|โทเคน({database.GetCurrencyName(CurrencyType.Ticket)}, {database.GetCurrencyName(CurrencyType.Diamond)}) "
        + FormattableString.Invariant(
            $"จะ|ปิด|ใหั|บริการ\nวันที่ {date:dd/MM/yyyy} เวลา {date:HH:mm}\nหากผู้เล่นไม่ทำการแลกก่อนช่วงเวลาดังกล่าว\nระบบ|จะ|แปลง|โทเคน|เป็น|ตั๋ว|อัตโนมัติ"
        );

    void OnTradeProduct(int id)
    {
        // An unknown id or another currency makes ClosingOf return null, which fails the pattern,
        // so the trade goes on without a notice.
        if (
            Preferences.GetString("hide_trade_product_dialog") == ""
            && ClosingOf(shop.GetVideoAdsShopData(id)?.Currency) is var (date, key)
            && date - Time.LocalNow <= ClosingNoticePeriod
        )
            dialogBuilder.NewNoticeDialogWithNotShow(
                ClosingNotice(date),
                daysNotShow: 1,
                "",
                key,
                () => AskToTrade(id)
            );
        else
            AskToTrade(id);
    }

    void AskToTrade(int id)
    {
        // The trade is looked up again, as its limit may have changed while the notice was open. A
        // missing trade and a limit of 0 both count as used up.
        if (shop.GetVideoAdsShopData(id) is not { Limit: > 0 } trade)
            dialogBuilder.NewNoticeDialog("สินค้าชิ้นนี้ครบจำนวนแลกเปลี่ยนแล้ว");
        else if (gameState.GetWallet().GetAdsToken() < trade.Price)
            dialogBuilder.NewNoticeDialog(
                $"คุณมี{database.GetCurrencyName(CurrencyType.AdsToken)}ไม่เพียงพอสำหรับแลกเปลี่ยน"
            );
        else
            dialogBuilder.NewExchangeConfirmDialog(
                $"คุณ|ต้องการ|ใช้ {trade.Price} โทเคน \nแลก|เป็น {trade.Obtain[0].Quantity} {trade.Currency} หรือ|ไม่?",
                () => NetworkHelper.SendTradeProduct((byte)id)
            );
    }

    void OnVideoAdsLimit(UserVideoAdsLimit limits)
    {
        var (id, limit) = ((int)limits.shop_id, int.CreateSaturating(limits.limit));
        var trades = gameState.GetVideoAdsShopDataList();
        // An id not in the list gives -1 and changes nothing there. UpdateLimit's result has to be
        // stored back at its index.
        if (trades.FindIndex(trade => trade.Id == id) is >= 0 and var index)
            trades[index] = trades[index].UpdateLimit(limit);
        shop.UpdateVideoAdsProductLimit(id, limit);
    }
}
