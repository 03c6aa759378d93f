/*
 * Follows purchases from a shop card through the store's sheet to the credited balance, including
 * the ways they fail. The usual path is a card, a warning for guests, a payment id from the web,
 * the store's sheet, and then a server that credits the wallet and a result dialog. Faults are set
 * in the sandbox or the billing service at one step of that path, and the tests check the wallet,
 * the log and the loading cover. Errors are announced with ExpectError before the step that logs
 * them. Two tests use the store client alone, without signing in.
 */
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Web;
using Talevo.Tests.Services;
using Talevo.Tools.Commands;
using Talevo.UI.Overlays;

namespace Talevo.Tests.Shop;

public sealed class PurchaseTests
{
    /// <summary>
    /// The two lambdas are successive runs of the game. The second signs in again and must find 150
    /// + 110 = 260 diamonds, so the purchase was kept by the server and not just shown.
    /// </summary>
    [Fact]
    public Task A_guest_is_warned_and_pays_once_and_keeps_what_was_bought() =>
        Journey.Run([
            reader =>
            {
                reader.SignInAsGuest().OpenShop();
                reader.Tap(reader.Card("Diamond", "110 เพชร")).Tap("ซื้อต่อ").Sees("เพชร 110 เม็ด").Pass(1);
                Assert.False(UILoading.IsShown, "The wait for the store stays over the store's sheet.");
                reader.Screenshot("shop/store-sheet").Back().Logs("Purchase cancelled by user").IsNotKeptWaiting();
                Assert.Equal(150, reader.Wallet.GetDiamond());

                reader.Tap(reader.Card("Diamond", "110 เพชร")).Tap("ซื้อต่อ").Sees("ร้านค้าจำลอง").Pass(1);
                // The button is held in a variable and pressed twice with no frame between, so the
                // second press comes before the sheet can close.
                var buy = reader.Find("StoreBuy").Require<Button>();
                buy.Press();
                buy.Press();
                // The new balance, not the ten seconds, ends the wait.
                reader.Until(() => reader.CanSee("ซื้อสินค้าสำเร็จ"), within: 2).Pass(1);
                Assert.Equal("260", reader.Find<UIHomeHeader>().diamond.Text);
                // One call covers both the cancelled attempt and the completed one: the payment id
                // is fetched before the sheet is confirmed and then used again.
                Assert.Single(reader.Sandbox.WebCalls, call => call.Path == $"/v1/uuid/34/3/{reader.Id}");
                Assert.Contains("69", Assert.Single(reader.Services.AttributionJournal.Lines("event")).ToJsonString());
            },
            reader => reader.WithoutOnboarding().GetsSignedIn().Until(() => reader.Wallet.GetDiamond() == 260),
        ]);

    [Fact]
    public Task No_failure_of_the_store_leaves_the_reader_waiting_or_richer() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenShop();
            (string Path, WebReply Reply, string Error)[] faults =
            [
                ("/v1/uuid", WebReply.Empty(500), "500"),
                ("/v1/uuid", WebReply.Text("<html>"), "unreadable"),
                ("/v1/uuid", WebReply.Json(new { Status = "no", Message = "banned" }), "banned"),
                ("/v1/uuid", WebReply.Json(new { Status = "ok" }), "IAP request uuid not found"),
            ];
            // The replies fail at successive stages: the status code, the parsing, a refusal with
            // its message, and an accepted answer that lacks the id. Restoring the web after each
            // keeps the next attempt from meeting an earlier fault.
            foreach (var (path, reply, error) in faults)
            {
                reader.Sandbox.AnswerWeb(path, reply);
                Buy(error).Logs(error).IsNotKeptWaiting();
                reader.Sandbox.RestoreWeb();
            }

            // The payment id is available again here, so the sheet opens and the failure comes
            // after the reader confirms it. That is why this attempt taps StoreBuy and those above
            // do not.
            reader.Sandbox.AnswerWeb("/stand-in/purchases", WebReply.Empty(503));
            Buy("503").Tap("StoreBuy").Logs("503").IsNotKeptWaiting();

            reader.Services.Billing.Refusal = IapPurchaseResult.Deferred;
            Buy("Deferred").Sees("กรุณารอการอนุมัติ").Tap("ตกลง").IsNotKeptWaiting();
            reader.Services.Billing.Refusal = IapPurchaseResult.ProductUnavailable;
            Buy("ProductUnavailable").Sees("ไม่มีข้อมูลสินค้า").IsNotKeptWaiting();
            // The guest began with 10 tickets, so none of the attempts above gave any.
            Assert.Equal(10, reader.Wallet.GetTicket());

            // The error is registered before the taps, because it may be logged while they are
            // still being carried out.
            Reader Buy(string error) => reader.ExpectError(error).Tap(reader.Card("Ticket", "5 ตั๋ว")).Tap("ซื้อต่อ");
        });

    [Fact]
    public Task A_purchase_is_credited_once_when_its_receipt_or_the_connection_is_lost() =>
        Journey.Run(reader =>
        {
            // With receipts failing, the reader is asked to wait a moment and the purchase still
            // succeeds, bringing 10 + 5 tickets.
            reader.SignInAsGuest().OpenShop().Sandbox.FailWeb("/stand-in/receipts");
            reader.Tap(reader.Card("Ticket", "5 ตั๋ว")).Tap("ซื้อต่อ").Tap("StoreBuy");
            reader.Sees("กรุณารอสักครู่").Sees("ซื้อสินค้าสำเร็จ").IsNotKeptWaiting();
            Assert.Equal(15, reader.Wallet.GetTicket());

            reader.Tap("ผูกบัญชี").Sees("บัญชีของคุณคือ").Pass(0.5).Back().Sandbox.RestoreWeb();
            // The game server stops while the sheet is open, so the payment is made with no
            // connection to credit it over. The credit has to follow once the server is back.
            reader.Tap(reader.Card("Ticket", "5 ตั๋ว")).Tap("ซื้อต่อ").Sees("ร้านค้าจำลอง").Sandbox.StopGame();
            reader.Tap("StoreBuy").Pass(2).Sandbox.StartGame();
            // The ten extra seconds give a late second credit time to arrive, which would make 25
            // instead of 20.
            reader.Sees("ซื้อสินค้าสำเร็จ").IsNotKeptWaiting().Pass(10);
            Assert.Equal(20, reader.Wallet.GetTicket());
        });

    /// <summary>
    /// Ready means that setup has finished, not that it succeeded. Code waiting for IsReady would
    /// otherwise hang on a device without a working store.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Google Play In-app Billing API version is less than 3")]
    public Task A_store_that_failed_to_set_up_counts_as_ready_and_sells_nothing(string failure) =>
        Journey.Bare(reader =>
        {
            // Only a store too old for billing fails without an error in the log.
            if (failure == "")
                reader.ExpectError("IAP ready failed: ");
            reader.ExpectError("IAP is not setup yet.");
            reader.Services.Billing.SetupError = failure;
            var iap = new RemoteIAP();
            reader.Until(() => iap.IsReady);

            IapPurchaseResult? result = null;
            // The result is checked right after the call with no time passed, so the refusal has
            // to come within Purchase itself.
            iap.Purchase("talevo.ticket_1", (it, _, _) => result = it);
            Assert.Equal(IapPurchaseResult.Error, result);
        });

    [Fact]
    public Task A_store_that_becomes_ready_later_prices_the_cards_it_had_left_without_a_price() =>
        Journey.Run(reader =>
        {
            // Asking for prices before setup may or may not log the second error, depending on
            // what is drawn, so it is allowed and not required.
            reader.ExpectError("IAP ready failed: ").AllowError("IAP is not setup yet.");
            reader.Services.Billing.SetupError = "";
            reader.SignInAsGuest().OpenShop().Pass(1).DoesNotSee("฿35.00");

            // Null means setup succeeds, whereas the empty string above is a failure with no
            // message. The command then runs setup again while the shop stays open, and the cards
            // must take their prices without being reopened.
            reader.Services.Billing.SetupError = null;
            CommandManager.Instance.ExcuteCommand("qor_iap setup");
            reader.Until(() => reader.CanSee("฿35.00"));
        });

    [Fact]
    public Task A_purchase_asked_for_while_one_is_under_way_is_turned_away_and_the_next_one_is_taken() =>
        Journey.Bare(reader =>
        {
            // Nobody is signed in, so the payment server gives no payment id.
            reader.ExpectError("HTTP 401 Unauthorized");
            var iap = new RemoteIAP();
            reader.Until(() => iap.IsReady);
            List<IapPurchaseResult> results = [];
            iap.Purchase("talevo.ticket_1", (it, _, _) => results.Add(it));
            iap.Purchase("talevo.ticket_1", (it, _, _) => results.Add(it));
            // The second request is turned away while the first still waits for the web, so
            // Pending is the first entry in the list and the first request's Error comes after it.
            reader.Logs("IAP purchase pending").Until(() => results.Count == 2);
            // If the failed purchase had left its mark behind, this one would also end as Pending
            // instead of getting as far as the payment server.
            iap.Purchase("talevo.ticket_1", (it, _, _) => results.Add(it));
            reader.Until(() => results.Count == 3);
            Assert.Equal([IapPurchaseResult.Pending, IapPurchaseResult.Error, IapPurchaseResult.Error], results);
        });

    [Fact]
    public Task A_bought_pack_is_flagged_by_its_table_row_and_stays_blocked() =>
        Journey.Run([
            reader =>
            {
                // The table's first pack is the dearest, so its card comes last.
                ProductData[] prices =
                [
                    new("talevo.newbie_1", "", "฿900.00", 900, "THB"),
                    new("talevo.newbie_2", "", "฿20.00", 20, "THB"),
                    new("talevo.newbie_3", "", "฿30.00", 30, "THB"),
                ];
                // Just three products are answered, so the other cards have no price and show N/A.
                reader.Sandbox.AnswerWeb("/stand-in/products", WebReply.Text(Talevo.Services.Json.Write(prices)));
                reader.SignInAsRegular().OpenShop().Sees("N/A");
                var card = reader.Card("Promotion", "100 เพชร");
                // Cards are sorted by price and indexes start at 0, so the pack at 900 stands
                // third behind those at 20 and 30.
                Assert.Equal(2, card.Node.Index);

                reader.Tap(card).ConfirmPurchase().Pass(1);
                var report = Assert.Single(reader.Sandbox.Received<UpdatePromotionPurchased>());
                // The flags follow the rows of the table. Counting by place on screen would have
                // given NNY, because the bought card comes last.
                Assert.Equal("newbie YNN", $"{report.promotion_name} {string.Concat(report.status)}");
                Assert.False(reader.Card("Promotion", "100 เพชร").button.Button.Interactable);
            },
            reader =>
            {
                reader.WithoutOnboarding().GetsSignedIn().OpenShop().Screenshot("shop/pack-bought");
                Assert.False(reader.Card("Promotion", "100 เพชร").button.Button.Interactable);
                Assert.True(reader.Card("Promotion", "300 เพชร").button.Button.Interactable);

                // The block lasts for a round and has lifted after seven and a half days, when the
                // pack can be bought again.
                reader.ComeBackAfter(TimeSpan.FromDays(7.5)).Pass(5);
                Assert.True(reader.Card("Promotion", "100 เพชร").button.Button.Interactable);
                Assert.InRange(reader.Sandbox.Received<RequestUpdatePromotionPurchasedStatus>().Count, 1, 2);
                // Seven and a half days into rounds of seven days leaves 6.5 days. The little time
                // already played brings that just under 6 days 12 hours, which shows as 11 hours
                // because minutes are dropped.
                reader.Sees("6วัน 11ชั่วโมง");
            },
        ]);

    [Fact]
    public Task A_pack_bought_while_its_cards_were_drawn_anew_is_blocked_before_the_server_answers() =>
        Journey.Run(reader =>
        {
            reader.SignInAsRegular().OpenShop().Tap(reader.Card("Promotion", "10 ตั๋ว")).Tap("ซื้อต่อ");
            // The server's word on the packs comes while the store has the screen, and its answer to the sale waits.
            reader.Sees("ร้านค้าจำลอง").Find<UIShop>().RefreshPromotions();
            // With the server frozen, no answer can block the card, so the client has to do it on
            // its own. The card is looked up again below because the refresh replaced the one that
            // was tapped.
            reader.Sandbox.Freeze();
            reader.Tap("StoreBuy").Sees("ซื้อสินค้าสำเร็จ");
            Assert.False(reader.Card("Promotion", "10 ตั๋ว").button.Button.Interactable);
            reader.Sandbox.Thaw();
        });

    [Fact]
    public Task Offers_wait_until_a_purchases_result_is_read_and_binding_after_it_is_only_offered() =>
        Journey.Run(reader =>
        {
            const string diamonds = "แพ็กเพชรน้องใหม่";
            reader.SignInAsRegular().OpenShop().Tap(reader.Card("Diamond", "110 เพชร")).Tap("ซื้อต่อ").Tap("StoreBuy");
            reader.Sandbox.Push(Responses.OpenNewbiePromotionPopup(""));
            reader.Sees("ซื้อสินค้าสำเร็จ").Pass(1).DoesNotSee(diamonds).Screenshot("shop/bought-as-a-guest");

            // Closing the result declines binding, and lets the offers through, one at a time.
            reader.Back().Sees(diamonds).DoesNotSee("บัญชีของคุณคือ").DoesNotSee("แพ็กตั๋วน้องใหม่");
            // The second offer appears once the first is closed, and both must be gone before the
            // next card can be tapped.
            reader.Tap("Container/Close").Sees("แพ็กตั๋วน้องใหม่").Back().Pass(0.5);

            reader.Tap(reader.Card("Diamond", "110 เพชร")).ConfirmPurchase().Tap("ผูกบัญชี");
            reader.Sees($"บัญชีของคุณคือ User ID : {reader.Id}").Back().DoesNotSee("บัญชีของคุณคือ");
        });

    [Fact]
    public Task A_purchase_after_another_sign_in_is_credited_to_the_new_reader() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenShop().Tap(reader.Card("Ticket", "5 ตั๋ว")).ConfirmPurchase();
            var first = reader.Back().Pass(1).Id;
            reader.LogOut().Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Tap("StartGame").GetsSignedIn();
            var second = reader.Reaches("Home").Sees("แตะที่ใดก็ได้เพื่อปิด").Pass(1).TapScreen().Id;
            reader.OpenShop().Tap(reader.Card("Ticket", "5 ตั๋ว")).ConfirmPurchase();

            // Each reader starts with 10 tickets and buys 5. Credit going to the wrong account
            // would show as 20 and 10.
            Assert.Equal(
                (15u, 15u),
                reader.Sandbox.With(
                    (Wallets it) => (it.Amount(first, Currency.Ticket), it.Amount(second, Currency.Ticket))
                )
            );
            // The payment id is used again within one sign-in, so it has to be dropped when the
            // reader changes. The second path proves that a new one was asked for under the new
            // id.
            Assert.Equal(
                [$"/v1/uuid/34/3/{first}", $"/v1/uuid/34/3/{second}"],
                reader.Sandbox.WebCalls.Select(call => call.Path).Where(path => path.StartsWith("/v1/uuid/"))
            );
        });

    [Fact]
    public Task A_guest_short_in_a_chat_buys_there_and_is_not_sent_to_bind_the_account() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 9).OpenEpisode(Samples.Chat, 1).SkipChat().Tap("เลี้ยงชานม");
            reader.Tap("ซื้อ ฿35.00").Tap("ซื้อต่อ").Tap("StoreBuy").Sees("ซื้อสินค้าสำเร็จ").Tap("ตกลง");
            reader.DoesNotSee("ผูกบัญชี").IsNotKeptWaiting();
            // The pack adds 50 to the 9 diamonds, and the scene is still the chat, so the reader
            // can make the choice that was too dear before.
            Assert.Equal(("Chat2", 59), (Scenes.Current, reader.Wallet.GetDiamond()));
            reader.Tap("เลี้ยงชานม").Until(() => reader.Sandbox.Received<ChatChoice>().Count == 1);
        });

    [Fact]
    public Task An_episode_refused_for_tickets_opens_after_the_cheapest_pack_is_bought() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(tickets: 0).OpenStoryPage(9).Pass(1);
            Talevo.Net.NetworkHelper.SendRequestReadWithLanguage(9, "th");
            reader.Sees("ไม่พอ").Screenshot("shop/insufficient").Tap("ซื้อ ฿35.00").Tap("ซื้อต่อ").Tap("StoreBuy");
            // The test does not ask for the episode a second time: the purchase itself has to
            // resume the refused request and change the scene.
            reader.Until(() => Scenes.Current is "Chat2" or "Novel");
        });
}
