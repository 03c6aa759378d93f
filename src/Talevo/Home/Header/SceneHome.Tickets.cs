/*
 * Opens the ticket pop-up and keeps it in step with the game state. ShowTicketInfo loads the
 * template, and SetupTicketInfo subscribes the dialog, fills in its texts and starts the
 * countdown. The confirm button leads to the reward page or to the shop through BuyTickets,
 * depending on whether tickets are regenerating.
 */
using Talevo.Home.Header;
using Talevo.Home.Switcher;
using static Talevo.Core.Config.GameType;

namespace Talevo.Home;

// The pop-up behind the header's ticket count.
public sealed partial class SceneHome
{
    void ShowTicketInfo() =>
        resourceLoader.LoadAndNewUI(UITicketInfo.TemplateName, it => SetupTicketInfo(it.Require<UITicketInfo>()));

    void SetupTicketInfo(UITicketInfo dialog)
    {
        var countdown = dialog.Node.Ensure<CountdownTimerUI>();
        FollowTickets(dialog, countdown);

        var name = database.GetCurrencyName(CurrencyType.Ticket);
        var limit = (int)gameState.GetCurrencyLimit(CurrencyType.Ticket);
        var regenTime = gameState.GetTicketRegenTimer();
        // True when there is room for more tickets but no due time; GetValueOrDefault makes a null
        // time and a default one count alike. With a limit of 5, having 3 tickets and no time
        // gives true, while 5 tickets give false. It is worked out once, so the button, notice and
        // end text keep this choice while the dialog is open.
        var notRegenerating = gameState.GetWallet().GetTicket() < limit && regenTime.GetValueOrDefault() == default;
        dialog.Setup(
            new(
                Title: $"ข้อมูล{name}",
                CurrentTicketTitle: $"{name}ใช้สำหรับอ่านเนื้อเรื่อง",
                TicketUnit: database.GetCurrencyUnit(CurrencyType.Ticket),
                NoteTitle: "สามารถรับตั๋วจากการซื้อ แลกโทเคนโฆษณา และกิจกรรม",
                Button: notRegenerating ? "ไปทำภารกิจ" : $"ซื้อ{name}เพิ่ม",
                OnConfirm: notRegenerating ? () => homeScreen.ShowPage(UIHomeScreen.Pages.Reward) : BuyTickets,
                OnCancel: () => GameFirebase.CloseShop(CurrencyType.Ticket),
                ShowRegenNotice: notRegenerating
            )
        );
        dialog.SetCurrenctTicketCount(gameState.GetWallet().GetCurrency(CurrencyType.Ticket));
        dialog.SetMaxTicketCount(limit);
        // Added before the timer is set up, so that an end reported during SetupTimer would
        // already find its handler.
        countdown.OnTimeEmpty.Add(() =>
            dialog.SetTimerText(notRegenerating ? "" : $"คุณถือ{name}เกินจำนวนการเติมแล้ว")
        );
        countdown.SetupTimer(
            CountdownTimerUI.TimerType.Full,
            regenTime,
            dialog.GetTimerText(),
            null,
            $"จะเพิ่ม{name}ให้อีกใน"
        );
    }

    void FollowTickets(UITicketInfo dialog, CountdownTimerUI countdown)
    {
        gameState.SubscribeOnCurrencyUpdate(CurrencyType.Ticket, dialog.SetCurrenctTicketCount);
        gameState.SubscribeOnMaxCurrencyUpdate(CurrencyType.Ticket, dialog.SetMaxTicketCount);
        gameState.SubscribeOnTicketRegenTimer(countdown.UpdateTimer);
        // The cleanup must name the same three methods as the subscriptions above. A handler left
        // out here would stay registered and go on updating a dialog that is gone.
        dialog.AddCleanupEvent(() =>
        {
            gameState.UnsubscribeOnCurrencyUpdate(CurrencyType.Ticket, dialog.SetCurrenctTicketCount);
            gameState.UnsubscribeOnMaxCurrencyUpdate(CurrencyType.Ticket, dialog.SetMaxTicketCount);
            gameState.UnsubscribeOnTicketRegenTimer(countdown.UpdateTimer);
        });
    }

    void BuyTickets()
    {
        GameFirebase.OpenShopByCurrency(CurrencyType.Ticket);
        ShortcutToShop(Database.ShopCategory.Ticket);
    }
}
