/*
 * Plays a reader through the newcomer and holiday offers, the referral gift and shop, the reader
 * pass and the special picture gallery. Journey.Run receives one script or an ordered list of
 * them, and a script signs in, then acts through taps, typing and the back key. The sandbox plays
 * the server: scripts push messages from it, change its stores or cut its connection, then compare
 * what the screen shows with what it received and holds. Steps within a script depend on one
 * another, because balances, popups and the clipboard carry over.
 */
using System.Text;
using Talevo.Account.Providers;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Library;
using Talevo.Sandbox.Reading;
using Talevo.Sandbox.Rewards;
using Talevo.Sandbox.Topics;
using Talevo.Shop.Promotions;
using Talevo.Shop.ReaderPass;
using Talevo.Shop.Referrals;
using Talevo.UI.Dialogs.Bodies;
using Talevo.UI.Overlays;

namespace Talevo.Tests.Rewards;

public sealed class OfferJourneys
{
    const string Diamonds = "แพ็กเพชรน้องใหม่";
    const string Tickets = "แพ็กตั๋วน้องใหม่";

    [Fact]
    public Task The_newcomer_offers_come_in_turn_and_a_bought_one_does_not_return() =>
        Journey.Run(reader =>
        {
            // The popup is pushed directly, so this test does not depend on the once-a-day rule
            // that the next one covers. Closing the first offer is what brings the second.
            reader.SignInAsRegular().Sandbox.Push(Responses.OpenNewbiePromotionPopup(""));
            reader.Sees(Diamonds, "เพชร 700").DoesNotSee(Tickets).Pass(0.5).Screenshot("offers/diamonds");
            reader.Tap("Container/Close").Sees(Tickets, "ตั๋ว 30").Pass(0.5).Screenshot("offers/tickets");
            reader.Tap("ตั๋ว 30").ConfirmPurchase().DoesNotSee(Tickets).Back().Pass(0.5);
            // Exactly one message is allowed, so closing the diamond offer must not have reported
            // anything. After the ticket pack is bought, only the middle of the three flags is
            // "Y".
            Assert.Equal(["N", "Y", "N"], Assert.Single(reader.Sandbox.Received<UpdatePromotionPurchased>()).status);
            // The pack's 30 tickets come on top of the 10 the reader began with.
            Assert.Equal(40u, reader.Holds(Currency.Ticket));

            // The diamond offer was closed but not bought, so it shows again. Once it is dismissed
            // for good, the ticket offer would be next, and the second of waiting gives it time to
            // appear if its purchase had been forgotten.
            reader.Sandbox.Push(Responses.OpenNewbiePromotionPopup(""));
            reader.Sees(Diamonds).Tap("ไม่ต้องแสดงอีก").DoesNotSee(Diamonds).Pass(1).DoesNotSee(Tickets);
            Assert.False(UILoading.IsShown);
        });

    [Fact]
    public Task The_server_makes_the_newcomer_offers_once_a_day() =>
        Journey.Run(reader =>
        {
            // Onboarding is switched on only once the reader is in, so the offers seen below
            // follow the explicit batch request.
            reader.SignInAsRegular().Pass(1).Sandbox.With<Onboarding>(it => it.IsOn = true);
            Talevo.Net.NetworkHelper.SendRequestReceivedRewardBatch();
            reader.Sees(Diamonds).Back().Sees(Tickets).Back().DoesNotSee(Tickets);
            // The same request on the same day must bring nothing. The pause matters, because
            // checking at once would pass before a late popup could open.
            Talevo.Net.NetworkHelper.SendRequestReceivedRewardBatch();
            reader.Pass(1).DoesNotSee(Diamonds);
        });

    [Fact]
    public Task A_promotion_whose_status_is_unknown_opens_no_popup_and_the_known_ones_have_an_end() =>
        Journey.Run(reader =>
        {
            var game = reader.SignInAsRegular().Game;
            var packs = game.GetDatabase().GetPromotionShop("newbie");
            // The builder is called directly so that "summer" reaches it without going through a
            // server message. The call has to return without throwing.
            game.GetDialogBuilder()
                .NewNewbiePromotionPopup(
                    "NewbieDiamondPromotion",
                    "summer",
                    reader.State,
                    game.GetIAP(),
                    packs,
                    true,
                    new()
                );
            reader.Pass(1).DoesNotSee(Diamonds);
            // Looking for the component as well catches a popup that opened without its text,
            // which the check above would miss.
            Assert.Null(Scenes.Find<NewbiePromotionUI>());

            // The known promotions end with the week that began when the reader joined.
            var week = Utility.GetCurrentTime().AddDays(7);
            // The end was counted from the moment of joining, a little before the current time
            // used here. If the script has taken 3 seconds, the two differ by 3 seconds, well
            // inside the minute allowed.
            Assert.Equal(week, reader.State.GetPromotionEndTime("newbie_ticket"), TimeSpan.FromMinutes(1));
        });

    [Fact]
    public Task A_holiday_offer_counts_down_and_closes_itself() =>
        Journey.Run(reader =>
        {
            var clicks = 0;
            // The same pack fills both places below, so both buttons raise the one counter. A
            // single tap must therefore leave it at 1, not 2.
            UILimitedTimePromotionPopup.ButtonParam pack = new(
                _ => clicks++,
                "แพ็กหน้าร้อน",
                "฿59.00",
                150,
                GameType.CurrencyType.Diamond
            );
            var game = reader.SignInAsGuest().Game;
            // With the end five seconds away, slightly less remains once the popup is up. Some 4.9
            // seconds, for example, read as 4.
            game.GetDialogBuilder()
                .NewHolidayPromotionPopup(Utility.GetCurrentTime().AddSeconds(5), game.GetIAP(), [pack, pack]);
            reader.Sees("0 ชั่วโมง 0 นาที 4 วินาที").Pass(0.5).Screenshot("offers/holiday").Tap("฿59.00");
            // Nothing here taps a close button, so the popup has to leave by its own countdown.
            // Six seconds of allowance outlast the five-second offer.
            reader.DoesNotSee("โปรปิดเทอม", within: 6);
            Assert.Equal(1, clicks);
        });

    [Fact]
    public Task A_lost_answer_to_the_referral_list_or_the_offer_checkbox_leaves_no_spinner() =>
        Journey.Run(reader =>
        {
            // The request reaches the server but its answer is lost. The drop happens once, so
            // after the return to Home the same two taps do bring the list.
            reader.SignInAsRegular().Sandbox.DropConnectionAfter<RequestReferralShop>();
            reader.Tap("Shortcuts/ReferralGift").Tap("ชวนเพื่อน รับรางวัล").Until(() => !UILoading.IsShown);
            reader.Reaches("Home").Pass(1).Tap("Shortcuts/ReferralGift").Tap("ชวนเพื่อน รับรางวัล");
            reader.Sees("รายการรางวัล").Until(() => !UILoading.IsShown);

            reader.Sandbox.DropConnectionAfter<UpdateNotShowPromotion>();
            reader.Sandbox.Push(Responses.OpenNewbiePromotionPopup(""));
            reader.Sees(Diamonds).Tap("ไม่ต้องแสดงอีก").Until(() => !UILoading.IsShown).Reaches("Home");
        });

    [Fact]
    public Task A_friends_code_brings_a_gift_and_ones_own_brings_rewards() =>
        Journey.Run(reader =>
        {
            // The friend exists only on the server and never signs in. Giving that account a fixed
            // code lets the script type it below.
            var friend = reader.SignInAsGuest().Sandbox.With((Readers it) => it.Create());
            reader.Sandbox.With<Referrals>(it => it.KeepCode(friend, "FRIEND"));
            reader.Tap("Shortcuts/ReferralGift").Sees("ของขวัญจากเพื่อน").Pass(0.5).Screenshot("referrals/gift");
            // The first tap is made with the code field still empty and must be turned down with a
            // message, leaving the gift available.
            reader.Tap("รับของขวัญ").Sees("กรุณากรอกรหัสใหม่").Agree();
            // The spaces around the code are deliberate: the stored code is "FRIEND", so the gift
            // arrives only if they are ignored.
            reader.Type(" FRIEND ", into: "CodeField").Tap("รับของขวัญ").Sees("ได้รับตั๋ว 3 ใบ").Agree();
            Assert.True(reader.Find<UIReferralGift>().getGiftBlocking.Active);

            reader.Tap("ชวนเพื่อน รับรางวัล").Sees("ชวนสำเร็จ 0 คน").Tap("คัดลอกรหัส").Agree();
            // Inviting writes to the same clipboard, so the copied code has to be read before the
            // invite button is tapped.
            var code = reader.Host.Clipboard;
            reader.Tap(reader.Find<UIShareReferralCode>().inviteButton);
            var shared = reader.Host.Clipboard;
            // The message itself holds a line break, so the split is made at the last one: the
            // greeting and the code line stay together, and the link is what follows.
            var (message, link) = (shared[..shared.LastIndexOf('\n')], shared[(shared.LastIndexOf('\n') + 1)..]);
            var payload = link[(link.LastIndexOf("/invite/") + "/invite/".Length)..];
            Assert.Equal(($"Talevo มาเล่นกันเถอะ !!\nรหัส {code}", true), (message, link.Contains("/l.php/")));
            // Base64 can contain these three characters, which have a meaning of their own in a
            // link. They must arrive escaped, "=" as "%3D" for instance, which is why the payload
            // is unescaped below before it is decoded.
            Assert.DoesNotContain(payload, c => c is '+' or '/' or '=');
            Assert.Equal(
                $$"""{"referral_code":"{{code}}"}""",
                Encoding.UTF8.GetString(Convert.FromBase64String(Uri.UnescapeDataString(payload)))
            );
            var cards = reader
                .Find<UIReferralShop>()
                .Node.AllInChildren<UIReferralProduct>()
                .Where(it => it.Node.Active);
            // A reward of one currency leaves its second slot empty, and hides it.
            Assert.Equal(
                [
                    [true, false],
                    [true, false],
                    [true, false],
                    [true, true],
                ],
                cards.Select(card => card.currencies.Select(icon => icon.Node.Active))
            );
            var first = reader.Find<UIReferralProduct>();
            // Nobody has used the code yet, so the reward is refused. The single GetReferralItem
            // counted further down shows that this refusal sent no request.
            reader.Tap(first.button).Sees("ไม่เพียงพอ").Agree();
            // The friend redeems the code on the server while the shop is open, so the invitation
            // count has to change on screen without reopening it.
            reader.Sandbox.With<Referrals>(it => it.Redeem(friend, code));
            reader
                .DoesNotSee("ชวนสำเร็จ 0 คน")
                .Tap(first.button)
                .Sees("รับแล้ว")
                .Pass(0.5)
                .Screenshot("referrals/shop");
            // The starting 10 tickets, 3 from the friend's gift and 2 from the first referral
            // reward make 15.
            Assert.Equal(10u + 3 + 2, reader.Holds(Currency.Ticket));
            // A taken reward cannot be asked for again.
            Assert.False(first.button.Button.Interactable);
            Assert.Single(reader.Sandbox.Received<GetReferralItem>());

            // With the friend's gift taken, the entry that led to it must be gone from Home.
            reader.Back().Pass(1).Sees("หน้าแรก");
            Assert.Null(Scenes.Find<UIReferralGiftMenu>());
        });

    [Fact]
    public Task The_welcome_gift_entry_outlasts_a_reconnect_and_goes_when_the_gift_changes() =>
        Journey.Run(reader =>
        {
            // The entry may not exist yet or may still be hidden, so the wait accepts both before
            // Find is used.
            reader.SignInAsGuest().Until(() => Scenes.Find<UIReferralGiftMenu>()?.Node.Active == true);
            var entry = reader.Find<UIReferralGiftMenu>();
            // The seconds left are read before the pause below. Pushing the same number 0.6
            // seconds later therefore describes an end about 0.6 seconds later than the one
            // already held.
            var left = (uint)Utility.ConvertTimerToSecond(reader.Game.GetGameState().GetReferralGiftTimer());

            // Sent again after a reconnect, the same end counts from a later moment.
            reader.Pass(0.6).Sandbox.Push(Responses.UpdateReferralGiftTime(left));
            reader.Pass(1);
            Assert.True(entry.Node.Active);

            // Half the remaining time puts the end far from the one held, more than a late message
            // could explain, so it counts as a change and the entry goes.
            reader.Sandbox.Push(Responses.UpdateReferralGiftTime(left / 2));
            reader.Until(() => !entry.Node.Active);
        });

    /// <summary>
    /// The two scripts are two starts of the game against the same server state. The first ends by
    /// leaving the inviter's token, and the second relies on it.
    /// </summary>
    [Fact]
    public Task A_code_entered_on_a_second_account_brings_a_gift_there_and_a_reward_here() =>
        Journey.Run([
            reader =>
            {
                // Kept now, because reader.Id belongs to whoever is signed in and changes with the
                // second account.
                var inviter = reader.SignInAsGuest().Id;
                reader.Tap("Shortcuts/ReferralGift").Tap("ชวนเพื่อน รับรางวัล").Sees("ชวนสำเร็จ 0 คน");
                var code = reader.Tap("คัดลอกรหัส").Agree().Host.Clipboard;
                reader.Back().Pass(1).LogOut();

                reader.Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Tap("StartGame").GetsSignedIn();
                // With the onboarding off, the new reader meets only the tutorial.
                reader.Reaches("Home").Sees("แตะที่ใดก็ได้เพื่อปิด").Pass(1).TapScreen();
                reader.DoesNotSee("แตะที่ใดก็ได้เพื่อปิด").Pass(0.5);
                Assert.NotEqual(inviter, reader.Id);
                var tickets = reader.Holds(Currency.Ticket);
                reader.Tap("Shortcuts/ReferralGift").Type(code, into: "CodeField").Tap("รับของขวัญ");
                reader.Sees("ได้รับตั๋ว 3 ใบ").Agree();
                Assert.Equal(tickets + 3, reader.Holds(Currency.Ticket));

                // The next start signs the inviter in again.
                reader.Back().Pass(1).LogOut();
                Credentials.Set(
                    LoginCore.GAME_TOKEN,
                    reader.Sandbox.With((LoginServer it) => it.IssueGameToken(inviter))
                );
            },
            reader =>
            {
                // No sign-in step is taken here: the stored token alone must bring the inviter
                // back.
                reader.WithoutOnboarding().GetsSignedIn().Reaches("Home").Pass(1);
                var tickets = reader.Holds(Currency.Ticket);
                reader.Tap("Shortcuts/ReferralGift").Tap("ชวนเพื่อน รับรางวัล").Sees("ชวนสำเร็จ 1 คน");
                var first = reader.Find<UIReferralProduct>();
                reader.Tap(first.button).Sees("รับแล้ว").Pass(1);
                Assert.False(first.button.Button.Interactable);
                // The balance was read just before the claim, so only the 2 tickets of the first
                // reward are tested, whatever else the inviter holds.
                Assert.Equal(tickets + 2, reader.Holds(Currency.Ticket));
            },
        ]);

    [Fact]
    public Task The_reader_pass_marks_and_pays_each_episode_read() =>
        Journey.Run(reader =>
        {
            const uint story = 14;
            reader.SignInAsGuest().OpenStoryPage(story).Sees("อ่านครบ รับรางวัล", "1 ตอน", "x10");
            var book = reader.Sandbox.With((StoryLibrary it) => it[story]);
            // No episode is played. The bookmark records the first one as finished, and the events
            // below announce it, so both have to be set by hand.
            reader.Sandbox.With<Bookmarks>(it =>
                it.Save(reader.Id, it.Of(reader.Id, book).Opening(book.Episodes[0]).Finishing())
            );
            // The second time is an episode read again.
            for (var i = 0; i < 2; i++)
                reader.Sandbox.Raise(new EpisodeFinished(reader.Id, story, book.Episodes[0].Label, EndsStory: false));
            // This is an exact comparison, so the wait ends only on precisely this value. A change
            // to the bar's scale must be matched here.
            reader.OpenStoryPage(story).Until(() => reader.Find<UIReaderPassProgress>()._progressBar.Value == 1.15f);
            var markers = reader
                .ScrollTo("2 ตอน")
                .Pass(1)
                .Screenshot("rewards/reader-pass")
                .Find<UIReaderPassProgress>()
                .Node.AllInChildren<UIReaderPassReward>();
            Assert.Equal([true, false], markers.Select(it => it.activedRewardObj.Active));
            // The episode was announced twice, yet 10 are held and not 20, so reading it again
            // pays nothing. The balance is kept per story, hence the story number in the query.
            Assert.Equal(10u, reader.Sandbox.With((Wallets it) => it.Amount(reader.Id, Currency.StoryDiamond, story)));

            reader.Back().Sees("ได้รับรางวัล").Agree().OpenStoryPage(Samples.Chat).DoesNotSee("อ่านครบ รับรางวัล");
        });

    [Fact]
    public Task A_special_picture_opens_its_letter_and_zooms() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenProfile().Tap(reader.ProfilePage.specialMomentGalleryBanner);
            reader.Sees("Special Moment", "1/3").Pass(1).Screenshot("moments/gallery");
            reader.Tap("GalleryImage(Clone)/Button").Sees("วันแรกของเรา").Pass(0.5).Screenshot("moments/letter");
            reader.Tap("Frame/Picture").Find<UIZoomImage>();
            // The back key must close only the zoomed picture and leave the letter under it. The
            // second round closes the zoom with a tap instead, and only then does Back close the
            // letter.
            reader.Pass(0.3).Back().Pass(0.5).Sees("วันแรกของเรา");
            Assert.Null(Scenes.Find<UIZoomImage>());
            reader.Tap("Frame/Picture").Find<UIZoomImage>();
            reader.Pass(0.3).TapScreen().Pass(0.5).Back().DoesNotSee("วันแรกของเรา").Sees("Special Moment");
            Assert.False(reader.State.globalGallery.showNotice);
        });
}
