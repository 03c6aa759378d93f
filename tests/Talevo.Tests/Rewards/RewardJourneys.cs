/*
 * Plays a reader through the daily check-in, missions, rewarded videos, reward popups and reward
 * mail. Journey.Run receives one script or an ordered list of them, which taps through the reward
 * page while the sandbox acts as server: it pushes messages, raises events, loses answers and
 * keeps the wallets. Many tests check that a reward is paid once and that no loading spinner stays
 * behind when an answer or an ad goes missing. Time is moved by Pass and ComeBackAfter, and
 * balances build on what sign-in gives, so the order of steps matters.
 */
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Shop;
using Talevo.Sandbox.Topics;
using Talevo.Sandbox.Web;
using Talevo.Shop.CheckIn;
using Talevo.Shop.Dialogs;
using Talevo.Shop.Mail;
using Talevo.Shop.Missions;
using Talevo.Shop.Rewards;
using Talevo.Shop.Rewards.Page;
using Talevo.Tests.Home;
using Talevo.UI.Overlays;

namespace Talevo.Tests.Rewards;

public sealed class RewardJourneys
{
    [Fact]
    public Task A_check_in_is_stamped_doubled_by_an_ad_and_paid_by_mail() =>
        Journey.Run(reader =>
        {
            reader.SignInAsRegular().Pass(1).Screenshot("rewards/home").OpenRewards().Screenshot("rewards/top");
            reader.Tap("วันที่ 1").Sees("ล็อคอินเรียบร้อยแล้ว", "+ 5").Pass(0.5).Screenshot("rewards/popup");
            reader.Tap("รับเพิ่ม 2 เท่า").WatchAd().Sees("ได้รับ 2 เท่าแล้ว").Until(() => !UILoading.IsShown);
            Assert.Equal(3, reader.Find<UIRewardReceive>()._rewardImageSelecter.GetSelectPage());
            reader.Pass(0.5).Screenshot("rewards/doubled").Agree().Screenshot("rewards/stamped");
            Assert.True(reader.Showing<UIDailyLoginRewardSlot>("วันที่ 1").isStamped);
            // The popup has promised the reward, but the wallet still holds the starting 50:
            // check-in rewards are paid only when their mail is claimed.
            Assert.Equal(50u, reader.Holds(Currency.FreeDiamond));

            // The back key belongs to the tab, which asks whether to quit, not to the calendar.
            reader.Back().Sees("ต้องการออกจากเกมหรือไม่").Tap("ยกเลิก");
            reader.ShowsPage(Talevo.Home.Switcher.UIHomeScreen.Pages.Reward);
            reader.OpenMail().Sees("รางวัลเช็กอิน 2 เท่า วันที่ 1").Screenshot("mail/check-in").Tap("รับทั้งหมด");
            // The last two fives are the day's reward and its doubling. The wait is needed because
            // the balance changes only when the server has answered the claim.
            reader.Until(() => reader.Holds(Currency.FreeDiamond) == 50 + 20 + 5 + 5);
        });

    [Fact]
    public Task A_skipped_ad_doubles_nothing_but_with_no_ad_ready_doubling_is_free() =>
        Journey.Run(reader =>
        {
            reader.SignInAsRegular().OpenRewards().Tap("วันที่ 1");
            // Skipping must leave the button usable, since the next line taps it again.
            reader.Tap("รับเพิ่ม 2 เท่า").SkipAd().DoesNotSee("ได้รับ 2 เท่าแล้ว");
            reader.Tap("รับเพิ่ม 2 เท่า").Sees("ได้รับ 2 เท่าแล้ว");
            // The one ad shown is the skipped one, so the second tap doubled the reward without
            // another.
            Assert.Single(reader.Services.Ads.Shown);
        });

    [Fact]
    public Task A_lost_answer_or_a_lost_ad_reward_leaves_no_spinner() =>
        Journey.Run(reader =>
        {
            reader.SignInAsRegular().OpenRewards().Tap("วันที่ 1").Sees("ล็อคอินเรียบร้อยแล้ว");
            // The web side is stopped before the ad is watched, so the ad's reward cannot be
            // confirmed. The spinner has to give up by itself, and the web side must be running
            // again before the script goes on.
            reader.Sandbox.StopWeb();
            reader.Tap("รับเพิ่ม 2 เท่า").WatchAd().Pass(2).Until(() => !UILoading.IsShown);
            reader.Sandbox.StartWeb();
            reader.DoesNotSee("ได้รับ 2 เท่าแล้ว").Agree().OpenMail();

            // The server handles the claim and only its answer is lost, so the mail must still end
            // up marked as claimed.
            reader.Sandbox.DropConnectionAfter<MailClaimReward>();
            reader.Tap("รับรางวัล").Sees("รับแล้ว").Until(() => !UILoading.IsShown);
            // The starting 50 and one payment of 5 make 55. A doubled reward or a claim paid twice
            // would give more.
            Assert.Equal(55u, reader.Holds(Currency.FreeDiamond));
        });

    [Fact]
    public Task A_check_in_whose_answer_is_lost_leaves_no_spinner_and_pays_once() =>
        Journey.Run(reader =>
        {
            // The drop is armed only after the page is open, so it hits the check-in itself.
            reader.SignInAsRegular().OpenRewards().Sandbox.DropConnectionAfter<CheckinV2>();
            reader.Tap("วันที่ 1").Until(() => !UILoading.IsShown).Reaches("Home").Pass(1);
            // The day is paid already, and asking again only brings the answer that was lost.
            reader.OpenRewards().Tap("วันที่ 1").Sees("ล็อคอินเรียบร้อยแล้ว").Agree();
            Assert.True(reader.Showing<UIDailyLoginRewardSlot>("วันที่ 1").isStamped);
            reader.OpenMail();
            // The reader asked twice, but a single mail for day 1 shows that the server paid once.
            Assert.Single(reader.Texts, text => text == "รางวัลเช็กอินวันที่ 1");
        });

    [Fact]
    public Task A_doubling_that_overtakes_its_ad_leaves_no_spinner() =>
        Journey.Run(reader =>
        {
            reader.SignInAsRegular().OpenRewards().Tap("วันที่ 1").Tap("รับเพิ่ม 2 เท่า");
            // The ad report gets an empty success, so the doubling has to come from the event
            // raised next. That event arrives while the ad is still open, which is the order this
            // test is about.
            reader.Sandbox.AnswerWeb("/stand-in/ad-views", WebReply.Empty(200));
            reader.Sandbox.Raise(new AdWatched(reader.Id, "double_daily/Diamond/5"));
            reader.WatchAd().Pass(2).Sees("ได้รับ 2 เท่าแล้ว");
            Assert.False(UILoading.IsShown);
        });

    [Fact]
    public Task The_next_day_brings_a_new_calendar_and_fresh_missions() =>
        Journey.Run(reader =>
        {
            reader.SignInAsRegular().OpenRewards().Tap("วันที่ 1").Agree();
            // The shop visit advances yesterday's mission, so its reset can be seen. Another test
            // finds 11 hours 59 minutes left in the day after sign-in, so 13 hours are enough to
            // cross into the next one.
            reader.Tap("Home/Shop").Pass(1).ComeBackAfter(TimeSpan.FromHours(13)).Pass(1).OpenRewards();
            // Days are counted from zero here, so 1 is the second day.
            reader.Until(() => reader.State.dailyLogin!.AvailableRewards is [1]);
            // The button offers to go to the shop again, although the shop was visited the day
            // before.
            Assert.Equal("ไป", Row(reader, "แวะชมร้านค้า").buttonText.Text);
            reader.Tap("วันที่ 2").Sees("ล็อคอินเรียบร้อยแล้ว", "+ 1");
            Assert.True(reader.Showing<UIDailyLoginRewardSlot>("วันที่ 2").isStamped);
        });

    /// <summary>
    /// The second script is a new start of the game, so what it sees has to come from the server
    /// and not from the first script's memory.
    /// </summary>
    [Fact]
    public Task A_mission_leads_to_its_task_and_is_paid_once() =>
        Journey.Run([
            reader =>
            {
                reader.SignInAsRegular().OpenRewards().Tap(Row(reader, "แวะชมร้านค้า").button);
                // The shop visit counts once its report has reached the server. Returning earlier
                // could find the mission still unfinished.
                reader.Until(() => reader.Sandbox.Received<UpdateMissionProgress>().Count > 0).Pass(1).OpenRewards();
                // Completes the reading mission without playing an episode.
                reader.Sandbox.Raise(new EpisodeFinished(reader.Id, Samples.Chat, "ep1", EndsStory: false));
                reader.ScrollTo("แวะชมร้านค้า").Pass(0.5).Screenshot("rewards/missions");
                reader.Tap(Row(reader, "แวะชมร้านค้า").button).Sees("ได้รับรางวัลจากภารกิจ", "+ 10").Agree();
                reader.Tap(Row(reader, "อ่านตอนแรกให้จบ").button).Sees("+ 10 เพชร และ 1 ตั๋ว");
                reader.Pass(0.5).Screenshot("rewards/mission-popup").Agree().Screenshot("rewards/claimed");
                // The row is looked up again after the claims, then compared with its parent's
                // last child: a claimed mission moves to the end of the list.
                var claimed = Row(reader, "แวะชมร้านค้า");
                Assert.Same(claimed.Node, claimed.Node.Parent!.Children[^1]);
                reader.ScrollTo("ชวนเพื่อน รับรางวัล").Pass(2.5).Screenshot("rewards/bottom");
            },
            reader =>
            {
                reader.WithoutOnboarding().Reaches("Home").Pass(2).OpenRewards();
                Assert.Equal("รับแล้ว", Row(reader, "แวะชมร้านค้า").buttonText.Text);
                // The reading mission's 1 ticket on top of the starting 10 makes 11. A claim paid
                // a second time would raise these totals.
                Assert.Equal((70u, 11u), (reader.Holds(Currency.AdsToken), reader.Holds(Currency.Ticket)));
            },
        ]);

    [Fact]
    public Task A_mission_whose_rewards_are_missing_is_claimed_without_an_amount() =>
        Journey.Run(reader =>
        {
            const string None = "ภารกิจไม่มีรางวัล";
            const string Half = "ภารกิจรางวัลครึ่งเดียว";
            // Both missions are finished, 1 of 1, and ready to claim. The first names no reward at
            // all and the second names only one.
            ClientMissionCategoryV3 daily = new()
            {
                name = "daily",
                remain_time = 3_600,
                mission_datas =
                [
                    Wire.Mission(91, 1, 1, None, rewarded: false),
                    Wire.Mission(92, 1, 1, Half, rewards: [new() { reward_id = 2, quantity = 5 }]),
                ],
            };
            reader.SignInAsRegular().Pass(1).Sandbox.Push(Responses.MissionDataV3([daily]));
            reader.OpenRewards();
            foreach (var mission in (string[])[None, Half])
            {
                reader.Tap(Row(reader, mission).button).Sees("ได้รับรางวัลจากภารกิจ");
                var popup = reader.Find<UIRewardReceive>();
                // A reward that is not told shows a gift.
                Assert.Equal(
                    ("", mission == None ? 7 : 2),
                    (popup._amountText.text, popup._rewardImageSelecter.GetSelectPage())
                );
                // The description's length keeps the two screenshots apart: 17 and 22 characters.
                reader.Pass(0.5).Screenshot($"rewards/claim-without-amount-{mission.Length}").Agree().Pass(0.5);
                Assert.Equal("รับแล้ว", Row(reader, mission).buttonText.Text);
            }

            // The same missions are now shown by the separate dialog, which has to cope with the
            // missing rewards in its own rows.
            reader.Game.GetResourceLoader().LoadAndNewUI(UIMissionDialog.TemplateName, null);
            var dialog = reader.Find<UIMissionDialog>();
            dialog.Setup(
                new(
                    reader.State.GetMissionContainer()!.GetMissionCategory("daily")!,
                    null,
                    reader.Game.GetDialogBuilder()
                )
            );
            // Hidden rows are left out, and the results are sorted by mission id below, so this
            // check does not depend on the order of display.
            var rows = dialog.Node.AllInChildren<UIMissionDetail>().Where(row => row.Node.Active).ToArray();
            Assert.Equal(
                [(91, false, false), (92, true, false)],
                rows.Select(row => (row.MissionId, row._diamondAmountObj.Active, row._ticketAmountObj.Active)).Order()
            );
            reader.Pass(0.5).Screenshot("rewards/mission-dialog-missing");
        });

    [Fact]
    public Task A_time_mission_completes_by_itself_and_a_claimed_one_stays_claimed() =>
        Journey.Run(reader =>
        {
            var row = Row(reader.SignInAsRegular().OpenRewards(), "อยู่ด้วยกันครบ 15 นาที");
            // Before the 15 minutes are over there is nothing to tap.
            Assert.False(row.button.Node.Active);
            // Each update sets the rows up again, and must not leave another countdown behind.
            for (var i = 0; i < 3; i++)
                reader.Sandbox.Push(Responses.UpdateMissionProgress([]));
            reader.Pass(1).ComeBackAfter(TimeSpan.FromMinutes(15)).Sees("สำเร็จแล้ว").Pass(1);
            // Countdowns left over from the three updates would send reports of their own and push
            // this count above 2.
            Assert.Equal(2, reader.Sandbox.Received<UpdateMissionTimeProgress>().Count);
            reader.Tap(row.button).Agree().Pass(1);
            // Unlike a check-in, a mission pays straight into the wallet: 50 and 5 make 55.
            Assert.Equal(("รับแล้ว", 55u), (row.buttonText.Text, reader.Holds(Currency.FreeDiamond)));

            // The count is taken before three more seconds pass, so a countdown still running
            // after the claim would show as a difference.
            var asked = reader.Sandbox.Received<UpdateMissionTimeProgress>().Count;
            Assert.Equal(asked, reader.Pass(3).Sandbox.Received<UpdateMissionTimeProgress>().Count);
        });

    [Fact]
    public Task A_mission_reward_without_room_waits_in_the_mail_until_an_ad_makes_room() =>
        Journey.Run(reader =>
        {
            // At 298 the mission's 5 diamonds would make 303, which is over the limit, so they
            // have to wait in the mail.
            reader.SignInAsRegular(id => reader.Sandbox.With<Wallets>(it => it.Set(id, Currency.FreeDiamond, 298)));
            var row = Row(reader.OpenRewards(), "อยู่ด้วยกันครบ 15 นาที");
            reader.ComeBackAfter(TimeSpan.FromMinutes(15)).Tap(row.button).Sees("+ 5").Agree();
            Assert.Equal(298u, reader.Holds(Currency.FreeDiamond));

            var claim = reader.OpenMail().Showing<UIMailContent>("รางวัลภารกิจ").claimRewardBtn;
            // The mail cannot pay while there is no room either. It offers to raise the limit
            // instead, and the mail stays unclaimed.
            reader.Tap(claim).Sees("ขยายจำนวนเพชรจากระบบ").Screenshot("rewards/limit");
            reader.Tap(reader.Find<UIFreeDiamondReachLimit>().extendBtn).WatchAd();
            // The new limit must have reached the client before the claim is tried again.
            reader.Until(() => reader.State.GetWallet().GetFreeDiamond()!.Capacity == 350).Pass(1);
            // The number of notices to confirm is not fixed here, so they are cleared until none
            // is left to cover the claim button.
            while (reader.CanSee("ตกลง"))
                reader.Agree();
            reader.Tap(claim).Sees("รับแล้ว");
            Assert.Equal(303u, reader.Holds(Currency.FreeDiamond));
        });

    [Fact]
    public Task Videos_pay_tokens_and_missions_only_when_watched() =>
        Journey.Run(reader =>
        {
            var page = reader.SignInAsRegular().OpenRewards().Sees("20/20").Find<UIRewardPage>();
            reader.Tap(Row(reader, "ดูโฆษณารับโทเคน 3 ครั้ง").button).Pass(0.2);
            // The mission's button scrolls the page to the videos. The block's upper edge must
            // come to rest at this height, give or take one unit.
            Assert.Equal(Screen.Height - 152 - 15, page._adsBlock.ScreenRect.Max.Y, tolerance: 1);
            // A skipped video must not use up one of the 20. Leaving the page and returning shows
            // that the count did not drop late.
            reader.Tap(page._adsButton).SkipAd().Sees("20/20").Tap("หน้าแรก").Pass(1).OpenRewards();
            reader.Tap(page._adsButton).WatchAd().Sees("ระบบกำลังส่งโทเคนให้คุณ").Agree().Sees("19/20", "1/3");
            Assert.Equal("90", page._adsTokenText.text);
            reader.Screenshot("rewards/videos");

            var special = Row(reader, "ดูโฆษณาพิเศษ 1 ครั้ง");
            // Watching only completes the special mission: its button then offers the reward,
            // which is not claimed by itself.
            reader.Pass(1.5).Tap(special.button).WatchAd().Agree().Until(() => special.buttonText.Text == "รับรางวัล");
            reader.Tap(page._toExchangeAdsTokenBtn).Pass(1).DoesNotSee("เช็กอินรายวัน");
        });

    [Fact]
    public Task With_no_ads_time_nothing_needs_a_video() =>
        Journey.Run(reader =>
        {
            // The server grants a day without ads during sign-in, so both the doubling and the
            // special mission below must go through with no video at all.
            reader.SignInAsRegular(id => reader.Sandbox.With<NoAdsTime>(it => it.Add(id, TimeSpan.FromDays(1))));
            reader.OpenRewards().Tap("วันที่ 1").Tap("รับเพิ่ม 2 เท่า").Sees("ได้รับ 2 เท่าแล้ว").Agree();
            var special = Row(reader, "ดูโฆษณาพิเศษ 1 ครั้ง");
            reader.Tap(special.button).Until(() => special.buttonText.Text == "รับรางวัล");
            Assert.Empty(reader.Services.Ads.Shown);
        });

    [Fact]
    public Task Rewards_given_meanwhile_show_one_after_another() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Sandbox.Push(Responses.RewardReceiveBatch([1, 0]));
            // The popups follow the order of the batch, and the second waits until the first is
            // confirmed. Both showing together would fail here.
            reader.Sees("ตั๋วใช้เปิดอ่าน").DoesNotSee("เพชรใช้เลือก").Agree();
            reader.Sees("เพชรใช้เลือก").DoesNotSee("ตั๋วใช้เปิดอ่าน").Agree().DoesNotSee("ได้รับรางวัล");
        });

    [Fact]
    public Task The_stand_alone_calendar_closes_after_its_last_reward() =>
        Journey.Run(reader =>
        {
            var calendar = reader.SignInAsGuest().State.dailyLogin!;
            // With this flag the calendar opens only while a reward is still to be collected. The
            // same call after the claim has to do nothing.
            calendar.OpenPopup(checkIsCheckedIn: true);
            reader.Sees("เช็กอินรายวัน", "11 ชั่วโมง 59 นาที").Pass(0.5).Screenshot("rewards/calendar");
            // The tap near the screen's edge must not close the calendar, because day 1 is tapped
            // right after it.
            reader.TapAt(new(20, 960)).Tap("วันที่ 1").Sees("ล็อคอินเรียบร้อยแล้ว").Agree().DoesNotSee("เช็กอินรายวัน");
            calendar.OpenPopup(checkIsCheckedIn: true);
            // The flag is checked along with the text, so a calendar that is out of sight but
            // still counted as open also fails.
            Assert.False(reader.Pass(0.5).CanSee("เช็กอินรายวัน") || calendar.isPopupShowing);
        });

    [Fact]
    public Task The_mission_dialog_puts_claimable_rows_first_and_refuses_after_the_end() =>
        Journey.Run(reader =>
        {
            // The missions are added as claimed, unfinished and claimable, the reverse of the
            // order the dialog must show. The category ends after 20 seconds.
            var category = new MissionCategory("daily", remainTime: 20);
            category.AddMission(new(Wire.Mission(1, 1, 1, "รับไปแล้ว", received: true)));
            category.AddMission(new(Wire.Mission(2, 1, 3, "ยังไม่เสร็จ")));
            category.AddMission(new(Wire.Mission(3, 2, 2, "รอรับอยู่", rewarded: false)));
            reader.SignInAsGuest().Game.GetResourceLoader().LoadAndNewUI(UIMissionDialog.TemplateName, null);
            var dialog = reader.Find<UIMissionDialog>();
            dialog.Setup(new(category, null, reader.Game.GetDialogBuilder()));
            Assert.Equal([3, 2, 1], dialog.Node.AllInChildren<UIMissionDetail>().Select(row => row.MissionId));

            reader.Pass(0.5).Screenshot("rewards/mission-dialog").Tap("รอรับอยู่").Agree();
            // Two more steps bring mission 2 from 1 to its goal of 3. It is now claimable, so only
            // the end of the period can be the reason for the refusal below.
            category.UpdateMission(2, update_amount: 2, completed: true, received: false);
            reader.Pass(20).Tap("ยังไม่เสร็จ").Sees("หมดช่วงระยะเวลาทำภารกิจแล้ว");
            // The only claim sent is the one for mission 3, so the late tap was refused without
            // asking the server.
            Assert.Equal(3u, Assert.Single(reader.Sandbox.Received<ReceiveMissionReward>()).mission_id);
        });

    /// <summary>
    /// Finds a mission's row on the reward page by its description. Each call searches again, which
    /// matters after a claim has rearranged the list.
    /// </summary>
    static UIRewardPageMissionDetail Row(Reader reader, string description) =>
        reader.Showing<UIRewardPageMissionDetail>(description);
}
