/*
 * Checks that the shop and rewards survive being interrupted: by a dropped connection, a failing
 * web route, an advertisement on screen, stacked popups or a change of day. Tests arm the fault in
 * the sandbox first, then act as the reader, then look for a loading cover that stayed or a wallet
 * that is wrong. Requests travel over the game connection, while receipts and ad views go over web
 * routes, so the two kinds of fault are set separately.
 */
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Web;
using Talevo.Shop.CheckIn;
using Talevo.Shop.Rewards;
using Talevo.Shop.Rewards.Page;
using Talevo.Tests.Rewards;
using Talevo.UI.Overlays;

namespace Talevo.Tests.Shop;

public sealed class InterruptionJourneys
{
    /// <summary>
    /// When true, the request reaches the server and the line drops afterwards, so a repeat could
    /// pay twice. When false, the line drops first and the request is lost, so the reader has to be
    /// able to ask again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task Whatever_is_cut_off_by_a_reconnect_can_be_had_and_is_paid_once(bool arrives) =>
        Journey.Run(reader =>
        {
            reader.SignInAsRegular().OpenRewards();
            Cut<CheckinV2>(() => reader.Tap("วันที่ 1"));
            reader.OpenRewards().Tap("วันที่ 1").Sees("ล็อคอินเรียบร้อยแล้ว").Agree();
            // The second tap must end in a stamp in both cases, whether the server is paying now
            // or had already paid before the cut.
            Assert.True(reader.Showing<UIDailyLoginRewardSlot>("วันที่ 1").isStamped);
            Cut<RequestReferralShop>(() => reader.Tap("ชวนเพื่อน รับรางวัล"));

            UntilDone<ExchangeDiamondToTicket>(() =>
                reader.OpenShop().Tap(reader.Card("DiamondToTicket", "1 ตั๋ว")).Tap("แลกเลย")
            );
            UntilDone<TradeProduct>(() =>
                reader.OpenShop().Tap(reader.Card("VideoAds/Products", "1 ตั๋ว")).Tap("แลกเลย")
            );
            UntilDone<ReceiveMissionReward>(() =>
                reader.OpenRewards().Tap(reader.Showing<UIRewardPageMissionDetail>("แวะชมร้านค้า").button).Agree()
            );
            UntilDone<MailClaimAll>(() => reader.OpenMail().Tap("รับทั้งหมด"));

            var wallet = reader.Pass(1).Wallet;
            // The totals are 165 diamonds, 14 tickets and 10 ads tokens. A doubled diamond
            // exchange would leave 155 and 15, and a lost one 175 and 13.
            Assert.Equal(
                (150 - 10 + 20 + 5, 10 + 1 + 1 + 2, 10),
                (wallet.GetDiamond(), wallet.GetTicket(), wallet.GetAdsToken())
            );

            void Cut<T>(Action act)
                where T : IRequest
            {
                // The count is taken before the drop is armed, so that just a reconnection made
                // after this cut can end the wait below.
                var held = Held();
                if (arrives)
                    reader.Sandbox.DropConnectionAfter<T>();
                else
                    reader.Sandbox.DropConnectionBefore<T>();
                act();
                reader.Pass(4).IsNotKeptWaiting();
                // The line made again carries the reader for a while before the next cut, as between two drops of a
                // reader's line; cuts that came faster would be one outage, whose attempts wait longer each time.
                reader.Until(() => Held() > held, within: 15);
            }

            int Held() => reader.Logged.Count(entry => entry.Text == "[Reconnect] the connection has held");

            // The action runs again when the request was lost. It therefore opens its page and
            // looks up its card inside the lambda, since those found before the reconnect may no
            // longer be on screen.
            void UntilDone<T>(Action act)
                where T : IRequest
            {
                Cut<T>(act);
                if (!arrives)
                    act();
                reader.Pass(1);
            }
        });

    [Fact]
    public Task A_doubling_and_an_episode_arrive_without_their_receipts() =>
        Journey.Run(reader =>
        {
            // The receipts route starts failing after the check-in but before the advertisement,
            // so the doubling has to come by another way than its receipt.
            reader.SignInAsRegular().OpenRewards().Tap("วันที่ 1").Sandbox.FailWeb("/stand-in/receipts");
            reader.Tap("รับเพิ่ม 2 เท่า").WatchAd().Sees("ได้รับ 2 เท่าแล้ว").IsNotKeptWaiting();
            reader.Agree().OpenStoryPage(9).Pass(1);
            VideoAdsUtility.ReadWithVideo(9, "th", 1, "lobby", reader.State, reader.Game.GetDialogBuilder());
            reader.WatchAd().Until(() => Scenes.Current is "Chat2" or "Novel", within: 15).IsNotKeptWaiting();
        });

    [Fact]
    public Task A_video_that_the_server_never_hears_of_is_not_waited_for_for_ever() =>
        Journey.Run(reader =>
        {
            // An empty 200 looks like success to the client while the server learns nothing of the
            // view, so no reward will follow and the wait must end by itself.
            reader.SignInAsRegular().Sandbox.AnswerWeb("/stand-in/ad-views", WebReply.Empty(200));
            reader.OpenRewards().Tap("วันที่ 1").Tap("รับเพิ่ม 2 เท่า").WatchAd().Until(() => UILoading.IsShown);
            reader.Until(() => !UILoading.IsShown);
            // The button has to work again so that the reader can retry the doubling.
            Assert.True(reader.Find<UIRewardReceive>()._doubleButton.Button.Interactable);

            reader.Agree().OpenStoryPage(9).Pass(1);
            VideoAdsUtility.ReadWithVideo(9, "th", 1, "lobby", reader.State, reader.Game.GetDialogBuilder());
            reader.WatchAd().Until(() => UILoading.IsShown).Until(() => !UILoading.IsShown);
            Assert.False(reader.State.IsWaitingAdsReward);
        });

    [Fact]
    public Task A_scene_message_during_an_interstitial_waits_for_its_end() =>
        Journey.Run(reader =>
        {
            List<string> loads = [];
            reader.SignInAsGuest();
            InterstitialAdsUtility.Show(() => loads.Add("first"));
            reader.Pass(1);
            // A later callback takes the place of the waiting one. Just "second" runs when the
            // advertisement ends, so two scenes are not loaded one after the other.
            InterstitialAdsUtility.Show(() => loads.Add("second"));
            Assert.Empty(loads);
            reader.SkipAd();
            Assert.Equal(["second"], loads);
        });

    [Fact]
    public Task The_back_key_closes_rewards_and_offers_and_lets_the_next_one_through() =>
        Journey.Run(reader =>
        {
            reader.SignInAsRegular().Sandbox.Push(Responses.RewardReceiveBatch([0]));
            reader.Sandbox.Push(Responses.OpenNewbiePromotionPopup(""));
            // One pushed offer message yields two popups, and these wait behind the reward. The
            // order of the array is the order in which they must appear.
            foreach (var popup in (string[])["ได้รับรางวัล", "แพ็กเพชรน้องใหม่", "แพ็กตั๋วน้องใหม่"])
                reader.Sees(popup).Pass(0.5).Back().DoesNotSee(popup);
            reader.OpenRewards();
        });

    [Fact]
    public Task A_new_day_renews_the_trades_and_the_video_bonus() =>
        Journey.Run(reader =>
        {
            reader
                .SignInAsRegular()
                .OpenRewards()
                .Tap("Videos/Buttons/Watch")
                .WatchAd()
                .Agree()
                .Sees("19/20")
                .OpenShop();
            reader.Tap(reader.Card("VideoAds/Products", "1 ตั๋ว")).Tap("แลกเลย").Sees("แลกได้อีก 4 ครั้ง");
            // The 13 hours must carry the clock past the change of day. The ticket count stays at
            // 10 + 1, since the renewal restores the allowance without touching the wallet.
            reader.ComeBackAfter(TimeSpan.FromHours(13)).DoesNotSee("แลกได้อีก 4 ครั้ง").OpenRewards().Sees("20/20");
            Assert.Equal(11u, reader.Holds(Currency.Ticket));
        });
}
