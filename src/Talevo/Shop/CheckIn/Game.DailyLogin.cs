/*
 * Turns the server's check-in messages into the calendar that gameState holds, and gives each of
 * its days its actions. A claim shows the loading screen and sends the day;
 * OnRecvDailyLoginSuccess closes that screen and moves the calendar on. The reward dialog then
 * offers a doubling, which DoubleCheckIn requests at once or leads to through an ad, and the
 * double-reward message upgrades the dialog if it is still open.
 */
using Talevo.Shop.Ads;
using Talevo.Shop.Rewards;
using static Talevo.Shop.CheckIn.UIDailyLogin;

namespace Talevo.Core.Root;

// The check-in calendar's messages, and what its days do.
public sealed partial class Game
{
    static void OnRecvDailyLoginDoubleRewardSuccess()
    {
        Scenes.Find<UIRewardReceive>()?.UpgradeReward();
        UILoading.Close();
    }

    void OnRecvDailyLoginData(
        DailyLoginRewardData[] rewards,
        ulong index,
        ulong timeLeft,
        string weeklyResetTime,
        uint isCheckedIn,
        ulong[] available
    )
    {
        // The first calendar of a day holds until its reset.
        if (gameState.dailyLogin?.dailyTimeLeft > 0)
            return;
        // The time left is capped at uint's maximum, about 49.7 days in milliseconds, so a huge
        // value can neither turn negative as a long nor push the reset date out of range.
        gameState.SetupDailyLogin(
            new(
                rewards,
                (int)index,
                dialogBuilder.NewDailyLogin,
                isCheckedIn != 0,
                uint.CreateSaturating(timeLeft),
                [.. rewards.Select(CheckInSlot)],
                dialogBuilder.NewDailyLoginInfo,
                available
            )
        );
    }

    void OnRecvDailyLoginSuccess(uint success, ulong index)
    {
        UILoading.Close();
        if (gameState.dailyLogin is not { } calendar)
            return;
        // The day goes even when success is zero, so a refused claim is no longer listed as
        // available.
        calendar.RemoveAvailableReward(index);
        if (success == 0)
            return;
        calendar.CheckinSuccess(
            (int)index,
            () =>
            {
                // Runs after the stamp, and keeps the pop-up open while other days can still be
                // claimed.
                if (calendar.AvailableRewards.Count == 0)
                    calendar.ClosePopup();
            }
        );
    }

    SlotParam CheckInSlot(DailyLoginRewardData reward, int day)
    {
        // A type name that does not parse is treated as a ticket.
        var type = Utility.TryParseName(reward.type, out SlotRewardType named) ? named : SlotRewardType.Ticket;
        // Days count from zero here and in the messages, and from one in the label: day 0 reads as
        // 1.
        return new($"วันที่ {day + 1}", type, (int)reward.amount, ShowReward, CheckIn);

        void CheckIn()
        {
            UILoading.Show();
            NetworkHelper.SendCheckinV2((uint)day);
        }

        // Each detail is hidden only for the opposite single reward, so an index that is neither
        // Ticket nor Diamond shows both.
        void ShowReward(int imgIndex) =>
            dialogBuilder.NewRewardReceive(
                imgIndex,
                onClose: null,
                new(
                    showDiamondDetail: imgIndex != (int)SlotRewardType.Ticket,
                    showTicketDetail: imgIndex != (int)SlotRewardType.Diamond,
                    onDouble: done =>
                        DoubleCheckIn((uint)day, $"double_daily/{type}/{reward.amount}", () => done(false)),
                    canDouble: true,
                    header: "ล็อคอินเรียบร้อยแล้ว",
                    amount: $"+ {(int)reward.amount}",
                    extraDetail: "สามารถกดรับรางวัลได้ที่จดหมาย"
                )
            );
    }

    /// <summary>
    /// Every ad outcome that brings no reward ends in offerAgain, so the reader can try once more;
    /// when an ad was watched, it is handed to AwaitReward instead.
    /// </summary>
    void DoubleCheckIn(uint day, string action, Action offerAgain)
    {
        // Readers in their ad-free time skip the ad, and the request goes out directly.
        if (gameState.HasNoAdsTime)
        {
            NetworkHelper.SendReceiveDoubleCheckinReward(day);
            return;
        }
        VideoAdsUtility.ShowVideoAds(
            RewardAds.AdsChannel.DoubleReward,
            new(
                action,
                onStartShowAds: GameFirebase.DoubleDailyLoginReward,
                onWatchAdsFinish: () =>
                {
                    // The server hears of the ad from the ad service, and may have answered already.
                    if (Scenes.Find<UIRewardReceive>() is { IsDoubled: false })
                        VideoAdsUtility.AwaitReward(offerAgain);
                },
                onSkip: offerAgain,
                onAdsNotReady: () =>
                {
                    // With no ad to show, the doubling is free.
                    GameFirebase.DoubleDailyLoginReward();
                    // This path has no ad to prompt the server, so the request is sent from here.
                    NetworkHelper.SendReceiveDoubleCheckinReward(day);
                    offerAgain();
                },
                onAdsNotSupport: offerAgain,
                onAdsFailed: offerAgain,
                onAdsBlocked: () =>
                    dialogBuilder.NewNoticeDialog(
                        VideoAdsUtility.BlockedNotice + " หรืออ่านโดยใช้ตั๋ว",
                        "แจ้งเตือน",
                        offerAgain
                    )
            )
        );
    }
}
