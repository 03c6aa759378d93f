/*
 * Drives the shop page in the running app and checks what a reader sees against what the sandbox
 * server holds or has received. A typical journey signs a reader in, opens the shop, taps a card
 * found by its section and quantity, and then reads the screen, the wallet or the requests that
 * reached the sandbox. Some journeys change the server's state or push its messages themselves, to
 * set up an expiring offer or a locked wallet. Prepared answers and expected errors are registered
 * before the message that brings them about.
 */
using Talevo.Home;
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Shop;

namespace Talevo.Tests.Shop;

public sealed class ShopPageTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task Promotions_wait_for_a_first_episode_and_a_jump_lands_on_its_section(bool regular) =>
        Journey.Run(reader =>
        {
            _ = regular ? reader.SignInAsRegular() : reader.SignInAsGuest();
            reader
                .OpenShop()
                .Tap(reader.Find<UIHomeHeader>().ticketButton)
                .Tap("ซื้อตั๋วเพิ่ม")
                .Sees("ร้านค้าตั๋ว")
                .Pass(1);
            Assert.True(reader.IsInSight(reader.Find("ร้านค้าตั๋ว")));
            Assert.False(reader.IsInSight(reader.Find("แลกรางวัล")));
            Assert.Equal(regular, reader.CanSee("ต้อนรับนักอ่านใหม่"));
            Assert.Equal(regular, reader.CanSee("ไม่มีโฆษณาคั่น"));

            reader.Find<SceneHome>().ShortcutToShop(Database.ShopCategory.NoAds);
            reader.Pass(1).Screenshot($"shop/page-{(regular ? "regular" : "new")}");
            var scroll = reader.Find<UIShop>().scroll;
            // A new reader has no NoAds section, so the same jump has to end at VideoAds instead.
            // Either way the section's top may lie at most 40 units under the top of the viewport.
            Assert.InRange(Below(regular ? "NoAds" : "VideoAds"), 0, 40);

            // Where sections are missing, a place in the order of them names some other one.
            reader.Find<SceneHome>().ShortcutToShop(Database.ShopCategory.VideoAds);
            reader.Pass(1);
            Assert.InRange(Below("VideoAds"), 0, 40);

            // Y grows upwards, so this is the distance from the viewport's top edge down to the
            // section's: 0 when they meet, negative once the section's top has scrolled out above.
            float Below(string section) =>
                scroll.Viewport.ScreenRect.Max.Y - scroll.Content.Find(section)!.ScreenRect.Max.Y;
        });

    [Fact]
    public Task The_offers_come_with_the_end_of_a_first_episode() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenShop().DoesNotSee("ต้อนรับนักอ่านใหม่", within: 0);
            Preferences.SetInt($"chat_tutorial{reader.Id}", 1);
            reader.OpenEpisode(Samples.Chat, 1).FinishChat().Tap(reader.Chat.chatHeader.buttonEnd);
            // The offers depend on the episode's end, so the server must have received it before
            // the room is left.
            reader.Until(() => reader.Sandbox.Received<EndRoom>() is not []).Pass(1);
            Talevo.Net.NetworkHelper.SendExitRoom();

            // The room is left for its story's page, which asks for a language first.
            reader.Reaches("Home").Tap("ตกลง").Pass(1).Back().Pass(1).OpenShop();
            reader.Sees("ต้อนรับนักอ่านใหม่", "ไม่มีโฆษณาคั่น");
            reader.Tap(reader.Find<UIHomeHeader>().ticketButton).Tap("ซื้อตั๋วเพิ่ม").Pass(1);
            Assert.True(reader.IsInSight(reader.Find("ร้านค้าตั๋ว")));
        });

    [Fact]
    public Task A_reader_who_is_short_in_a_story_is_taken_to_the_diamonds() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.Chat, 1).Reaches("Chat2");
            ChangeSceneController.OpenShop(Database.ShopCategory.Diamond);
            reader.Sees("ร้านค้าเพชร").Pass(2);
            Assert.True(reader.IsInSight(reader.Find("ร้านค้าเพชร")));
            // Exactly one such message may have been sent, and it has to carry the category, not
            // just the shop.
            Assert.Contains(
                """{ "UIName": "Shop", "Category": "Diamond" }""",
                Assert.Single(reader.Sandbox.Received<GotoSceneWithParams>()).ToString()
            );
        });

    [Fact]
    public Task Diamonds_are_exchanged_for_tickets_up_to_the_limit() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 100).OpenShop();
            reader.Tap(reader.Card("DiamondToTicket", "12 ตั๋ว")).Sees("ใช้ 100 เพชร แลกเป็น 12 ตั๋ว");
            reader.Tap("แลกเลย").Sees("แลกได้อีก 0 ครั้ง").IsNotKeptWaiting().Screenshot("shop/exchanged");
            // The exchange spends all 100 diamonds and adds 12 tickets to the 10 that a guest
            // starts with. The empty wallet is also what makes the one-ticket card below answer
            // that diamonds are short.
            Assert.Equal((0, 22), (reader.Wallet.GetDiamond(), reader.Wallet.GetTicket()));
            Assert.False(reader.Card("DiamondToTicket", "12 ตั๋ว").button.Button.Interactable);

            reader.Tap(reader.Card("DiamondToTicket", "1 ตั๋ว")).Sees("คุณมีเพชรไม่เพียงพอสำหรับแลกเปลี่ยน");
        });

    [Fact]
    public Task A_later_offer_can_be_bought_and_an_expired_one_is_asked_for_once() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenShop();
            var late = new Protocol.DiamondToTicketData
            {
                product_id = 9,
                product_quantity = 7,
                product_type = 2,
                product_image = "ticket_2",
                price = 33,
                remain = 1,
            };
            // This answer must be waiting before the offer is pushed, because the app asks for new
            // offers when the time runs out. It brings no time and no offers, so an app that asked
            // again at every zero would keep on asking.
            reader.Sandbox.AnswerNext<RequestUpdateDiamondToTicketShop>(
                Responses.UpdateDiamondToTicketExchangeData(0, [])
            );
            reader.Sandbox.Push(Responses.UpdateDiamondToTicketExchangeData(3000, [late]));
            reader.Sees("7 ตั๋ว").Screenshot("shop/four-offers").Sees("0 วิ").Pass(3);
            // The three seconds passed above leave room for a second request, which is what makes
            // a single one meaningful. The empty answer must not remove the card either, as it is
            // bought next.
            Assert.Single(reader.Sandbox.Received<RequestUpdateDiamondToTicketShop>());

            reader.Tap(reader.Card("DiamondToTicket", "7 ตั๋ว")).Sees("ใช้ 33 เพชร").Tap("แลกเลย").IsNotKeptWaiting();
        });

    [Fact]
    public Task Tokens_are_traded_and_closed_trades_stay_away() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Sandbox.Push(Responses.ShopDeactiveContentDateV2(new(), new(), new() { day = 3 }));
            reader.Pass(1).OpenShop().Tap(reader.Card("VideoAds/Products", "1 ตั๋ว"));
            reader.Sees("อัตโนมัติ").Screenshot("shop/closing").Tap("ตกลง").Tap("แลกเลย").Sees("แลกได้อีก 4 ครั้ง");
            // One trade uses up the tokens and brings the guest's 10 tickets to 11. The next tap
            // relies on there being no tokens left.
            Assert.Equal((0, 11), (reader.Wallet.GetAdsToken(), reader.Wallet.GetTicket()));
            Assert.Equal("0", reader.Find<UIVideoAdsCategory>().adsToken.Text);

            // With this preference set, the tap has to lead straight to the message about missing
            // tokens, with no dialog to confirm in between.
            Preferences.SetString("hide_trade_product_dialog", "1");
            reader.Tap(reader.Card("VideoAds/Products", "1 ตั๋ว")).Sees("คุณมีโทเคนไม่เพียงพอสำหรับแลกเปลี่ยน");

            var state = reader.Game.GetGameState();
            // Announcing the unchanged list again makes the section handle an update after the
            // closing date is known. The count must stay at two: no closed trade returns and no
            // open one is added twice.
            state.InvokeOnVideoAdsShopUpdate(state.GetVideoAdsShopDataList());
            Assert.Equal(2, reader.Pass(1).Find<UIVideoAdsCategory>().container.Children.Count);
        });

    [Fact]
    public Task A_trade_that_names_no_currency_is_left_out() =>
        Journey.Run(reader =>
        {
            static VideoAdsShop Trade(byte id, string currency) =>
                new()
                {
                    id = id,
                    image = "",
                    limit = 3,
                    price = 60,
                    obtain = [new() { name = currency, quantity = 1 }],
                };

            // The list is fetched once, before the push, so the wait at the end works only as long
            // as this same object goes on showing the current trades.
            var trades = reader.SignInAsGuest().Game.GetGameState().GetVideoAdsShopDataList();
            reader.ExpectError("Trade 8 gives no known currency.").ExpectError("Trade 9 gives no known currency.");
            // The lower-case "ticket" has to be accepted. The other two are texts that .NET's enum
            // parsing would take, "1" as a number and "Ticket, Diamond" as a combination, although
            // neither names one currency.
            reader.Sandbox.Push(
                Responses.VideoAdsShopData([Trade(7, "ticket"), Trade(8, "1"), Trade(9, "Ticket, Diamond")], 900)
            );
            reader.Until(() => trades.Select(it => it.Id).SequenceEqual([7]));
        });

    [Fact]
    public Task A_video_extends_the_room_for_free_diamonds() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenShop().Tap(reader.Find<UIHomeHeader>().diamondButton).Sees("50/300");
            reader.Tap("ขยายจำนวนเพชรจากระบบ 0/2").Screenshot("shop/ad", after: 2).WatchAd();
            // The video raises the room from 300 to 350 and leaves the 50 diamonds as they are.
            reader.Sees("50/350", "ขยายจำนวนเพชรจากระบบ 1/2", "(เหลือ 2 วัน)").Screenshot("shop/diamond-info");

            reader.Tap("ขยายจำนวนเพชรจากระบบ 1/2").Sees("กรุณารอโฆษณา").IsNotKeptWaiting();
        });

    [Fact]
    public Task A_wallet_locked_under_the_diamond_breakdown_reads_nothing() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenShop().Tap(reader.Find<UIHomeHeader>().diamondButton).Sees("50/300");
            // The lock comes while the breakdown is already open, so the open view has to follow
            // the change without being opened again.
            reader.Sandbox.With<Wallets>(it => it.SetLocked(reader.Id, true));
            reader.Sees("เพชรจากระบบ 0 เม็ด", "เพชรจากการเติมเงิน 0 เม็ด").Screenshot("shop/diamond-info-locked");
            Assert.False(
                reader.Find<UIDiamondInfo>().extendCapacityBtn.Node.Require<ButtonManager>().Button.Interactable
            );
        });

    [Fact]
    public Task Leaving_a_story_shows_an_ad_at_most_every_five_minutes_and_none_in_bought_time() =>
        Journey.Run(reader =>
        {
            // The list is kept for the whole journey and read again after each visit, so it has to
            // grow in place as ads are shown.
            var shown = reader.SignInAsRegular().Services.Ads.Shown;
            LeaveStory();
            Assert.Single(shown);
            LeaveStory();
            Assert.Single(shown);
            // One second more than five minutes, so that the interval has surely run out.
            reader.ComeBackAfter(TimeSpan.FromSeconds(301));
            LeaveStory();
            Assert.Equal(2, shown.Count);

            reader.Find<SceneHome>().OpenShop(Database.ShopCategory.NoAds);
            reader.Pass(1).Tap(reader.Card("NoAds", "7วัน")).ConfirmPurchase().Sees("6วัน 23ชั่วโมง");
            // The interval is over again here, so only the bought time can be what keeps the count
            // at two.
            reader.ComeBackAfter(TimeSpan.FromSeconds(301));
            LeaveStory();
            Assert.Equal(2, shown.Count);

            // Together with the bought week this makes nearly 87 days, at which point the card
            // reports the maximum instead of selling another week.
            reader.Sandbox.With<NoAdsTime>(it => it.Add(reader.Id, TimeSpan.FromDays(80)));
            reader.Find<SceneHome>().OpenShop(Database.ShopCategory.NoAds);
            reader.Pass(1).Tap(reader.Card("NoAds", "7วัน")).Sees("ถึงจำนวนสูงสุดแล้ว");

            void LeaveStory()
            {
                reader.OpenEpisode(Samples.Novel, 1).Reaches("Novel").Pass(1);
                Talevo.Net.NetworkHelper.SendExitRoom();
                // The wait on Home gives an ad time to appear; without it an unchanged count would
                // prove little.
                reader.Reaches("Home").Pass(2);
            }
        });
}
