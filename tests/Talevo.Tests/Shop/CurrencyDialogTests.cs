/*
 * Drives the shop's currency dialogs and balance displays through a signed-in guest. Dialogs are
 * opened straight from the dialog builder or the home scene instead of through play, so a test can
 * choose the amounts and limits itself. Results are read from what the reader sees and from
 * callbacks that note their calls in order. A dialog has to be gone before the next opens, or its
 * texts would satisfy the following check.
 */
using Talevo.Protocol.Server;

namespace Talevo.Tests.Shop;

public sealed class CurrencyDialogTests
{
    [Fact]
    public Task A_donation_stays_within_what_the_reader_has_and_is_never_nothing() =>
        Journey.Run(reader =>
        {
            var dialogs = reader.SignInAsGuest().Game.GetDialogBuilder();
            List<string> calls = [];
            Open(25);
            var view = reader.Find<UIDonateDialog>();
            // Three steps of 10 would make 30, but the field stops at the 25 the dialog was opened
            // with.
            reader.Tap("+10").Tap("+10").Tap("+10").Screenshot("shop/donate");
            Assert.Equal("25", view._amountInputField.Text);

            // An emptied field holds nothing, and nothing is given even where its confirm button is not hidden.
            reader.Tap(view._amountInputField).Press(Key.End).Press(Key.Backspace).Press(Key.Backspace).Type("x");
            Assert.Equal("", view._amountInputField.Text);
            view._confirmBtn.Button.Clicked.Invoke();
            Assert.Empty(calls);

            // The letter is refused between the digits, so the field reads 12 when confirmed.
            reader.Type("1").Type("x").Type("2").Tap(view._confirmBtn).DoesNotSee("เพชรที่ใช้ได้");
            // 100 is more than the whole 25, so the dialog closes through the shortfall callback,
            // which gets the full 100 and not the missing 75. Opened with 0, it ends by reporting
            // a shortfall of 1.
            Open(25).Tap("+100").DoesNotSee("เพชรที่ใช้ได้");
            Open(0).Screenshot("shop/donate-nothing").Tap("InputBlocker").DoesNotSee("เพชรที่ใช้ได้");
            Assert.Equal(["send 12", "short 100", "short 1"], calls);

            Reader Open(int max)
            {
                dialogs.NewDonateDialog(max, it => calls.Add($"short {it}"), it => calls.Add($"send {it}"));
                return reader.Sees("เพชรที่ใช้ได้");
            }
        });

    [Fact]
    public Task The_header_and_the_shop_show_balances_as_large_as_the_server_sends() =>
        Journey.Run(reader =>
        {
            var sandbox = reader.SignInAsGuest().Sandbox;
            // Three times 4294967295 is 12884901885, which a 32-bit sum would wrap to 4294967293,
            // so the header has to add in a wider type.
            sandbox.Push(Responses.UpdateDiamondV3(uint.MaxValue, uint.MaxValue, uint.MaxValue));
            sandbox.Push(Responses.UpdateDiamondFree(uint.MaxValue, uint.MaxValue, 0, 2, 0));
            sandbox.Push(Responses.UpdateTicket(uint.MaxValue));
            sandbox.Push(Responses.UpdateAdsToken(uint.MaxValue));
            // The header counts free, ads and paid diamonds together; tickets and ads tokens show as they came.
            reader.OpenShop().Sees("12884901885").Screenshot("shop/largest-balances");
            Assert.Equal(2, reader.Texts.Count(text => text == "4294967295"));
        });

    /// <summary>
    /// The shortfall picks the pack: a cost of 200 against 150 diamonds lacks 50, while against the
    /// 100 paid ones it lacks 100 and needs the dearer pack. When no pack is large enough, the
    /// button says so instead of naming a price.
    /// </summary>
    [Fact]
    public Task The_pack_on_offer_is_the_cheapest_that_covers_the_shortfall() =>
        Journey.Run(reader =>
        {
            // The guest has 100 paid and 50 free diamonds.
            var home = reader.SignInAsGuest().Find<Talevo.Home.SceneHome>();
            (GameType.CurrencyType Currency, int Cost, string Offer)[] cases =
            [
                (GameType.CurrencyType.Diamond, 200, "ซื้อ ฿35.00"),
                (GameType.CurrencyType.NonFreeDiamond, 200, "ซื้อ ฿69.00"),
                (GameType.CurrencyType.Ticket, 30, "ซื้อ ฿149.00"),
                (GameType.CurrencyType.Ticket, 5000, "ไม่พร้อมใช้งาน"),
            ];
            foreach (var (currency, cost, offer) in cases)
            {
                home.InsufficientCurrency(currency, cost);
                reader.Sees(offer).Screenshot($"shop/short-{currency}-{cost}").Back().DoesNotSee(offer);
            }

            // With nothing on offer the button starts no purchase, which would first warn the guest.
            home.InsufficientCurrency(GameType.CurrencyType.Ticket, 5000);
            reader.Tap("ไม่พร้อมใช้งาน").Pass(1).Sees("ไม่พร้อมใช้งาน").DoesNotSee("ผูกบัญชีก่อน", within: 0);
        });

    [Fact]
    public Task The_buy_all_offer_opens_once_and_the_ads_countdown_goes_when_it_ends() =>
        Journey.Run(reader =>
        {
            var dialogs = reader.SignInAsGuest().Game.GetDialogBuilder();
            Preferences.SetString(Const.OPEN_UNLOCK_ALL_TYPE_KEY, "story_view");
            dialogs.NewBuyStoryDialog(240, null);
            // The second call must be ignored while the first dialog is open. Otherwise the single
            // Back below would uncover another copy.
            dialogs.NewBuyStoryDialog(240, null);
            reader.Sees("ปลดล็อกทุกตอน").Screenshot("shop/buy-story").Back().DoesNotSee("ปลดล็อกทุกตอน");

            dialogs.NewChooseReadCurrencyDialog(
                reader.Game.GetGameState(),
                1,
                2,
                3,
                Time.LocalNow.AddSeconds(3),
                null,
                null
            );
            // The searched text stops before the last digit, so it matches whichever of the three
            // seconds is showing. The final check then waits for the countdown line to go.
            reader.Sees("อ่านฟรี 2/3", "รับโฆษณาได้อีก 00:0").Screenshot("shop/choose").DoesNotSee("รับโฆษณาได้อีก");
        });
}
