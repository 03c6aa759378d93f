/*
 * Feeds the reward page of Home and decides whether the menu shows its badge. ListenForRewards
 * ties server messages to handlers; these work out the badge again through UpdateRewardNotice, and
 * some also hand missions to the page or open it anew. OpenReward starts a routine that waits for
 * the missions before it sets the page up. The video button of the page leads through
 * WatchVideoAdsGetAdsToken, which may first show a closing notice, to ShowTokenVideo.
 */
using System.Collections.Immutable;
using Talevo.Home.Switcher;
using Talevo.Shop.Ads;
using Talevo.Shop.Missions;
using Talevo.Shop.Rewards.Page;
using static Talevo.Shop.Ads.RewardAds;

namespace Talevo.Home;

// The reward tab and its badge.
public sealed partial class SceneHome
{
    /// <summary>How far the reward page scrolls while the header turns solid, on a screen without a notch.</summary>
    const float RewardHeaderFade = 360;

    /// <summary>
    /// OnRecvMissionData looks these ids up one by one, so the page gets the categories in this
    /// order.
    /// </summary>
    static readonly ImmutableArray<string> RefreshedMissions = ["daily", "weekly", "monthly", MissionCategory.Newbie];

    /// <summary>
    /// Looked up at the first use and then kept, so later reads do not search the home screen
    /// again.
    /// </summary>
    UIRewardPage rewardPage => field ??= homeScreen.Widget<UIRewardPage>(UIHomeScreen.Pages.Reward);

    bool ShowsRewards => homeScreen.GetCurrentPage() == UIHomeScreen.Pages.Reward;

    /// <summary>
    /// Without a mission container the whole chain gives null, and the result is an empty array.
    /// The array is new at each call, so it has to be fetched again after the missions change.
    /// </summary>
    MissionCategory[] GetRewardPageMissionCategory() =>
        [.. gameState.GetMissionContainer()?.MissionsDict.Values.Where(it => !it.IsExpired) ?? []];

    /// <summary>
    /// Goes through the same filter as the page, so a reward left in an expired category does not
    /// light the badge.
    /// </summary>
    bool GetShowRewardRoutineMissionNotice() =>
        GetRewardPageMissionCategory().Any(it => it.HaveNotReceiveCompletedMission());

    void OnUpdateVideoAdsCooldownTimer(DateTime? timer) => gameState.InvokeOnVideoAdsCooldownTimer(timer);

    /// <summary>
    /// Each pair gives Listen the way to attach a handler and the way to detach it. Both name the
    /// same method, which makes equal delegates, so the removal finds what was added; two separate
    /// lambdas would not match.
    /// </summary>
    void ListenForRewards()
    {
        Listen(
            () => gameState.SubscribeVideoAdsCooldownTimer(OnUpdateVideoAdsCooldownTimer),
            () => gameState.UnsubscribeVideoAdsCooldownTimer(OnUpdateVideoAdsCooldownTimer)
        );
        Listen(
            () => receiver.OnMissionDataV3 += OnRecvMissionData,
            () => receiver.OnMissionDataV3 -= OnRecvMissionData
        );
        Listen(
            () => receiver.OnUpdateMissionProgress += OnRecvUpdateMissionProgress,
            () => receiver.OnUpdateMissionProgress -= OnRecvUpdateMissionProgress
        );
        Listen(
            () => receiver.OnDailyLoginData += OnRecvDailyLoginData,
            () => receiver.OnDailyLoginData -= OnRecvDailyLoginData
        );
        Listen(
            () => receiver.OnDailyLoginSuccess += OnRecvDailyLoginSuccess,
            () => receiver.OnDailyLoginSuccess -= OnRecvDailyLoginSuccess
        );
    }

    void OpenReward() => StartRoutine(DoOpenReward());

    IEnumerator<Wait> DoOpenReward()
    {
        // The setup below takes its mission categories from the container. Run too early, it would
        // get an empty list, so the routine looks again each frame.
        while (gameState.GetMissionContainer() is null)
            yield return Wait.NextFrame;
        // The values are those of this moment; later progress reaches the page through
        // UpdateMissionProgress. The time to midnight goes over in ticks of 100 ns, so one hour is
        // 36,000,000,000.
        rewardPage.Setup(
            new()
            {
                GameState = gameState,
                DialogBuilder = dialogBuilder,
                HomeHeader = homeHeader,
                Database = database,
                DailyResetTimeRemain = UIRewardPage.GetTimeUntilMidnight().Ticks,
                OnWatchVideoAds = WatchVideoAdsGetAdsToken,
                DailyLoginParam = gameState.dailyLogin?.GetUIParam(),
                MissionCategories = GetRewardPageMissionCategory(),
                OnToExchangeAdsToken = () => OpenShop(Database.ShopCategory.VideoAds),
                ToShop = ShowShopPage,
                ToStory = NetworkHelper.SendEnterHome,
                OnInviteFriends = RequestReferralShop,
                OnScroll = FadeRewardHeader,
            }
        );
        // Also counted when a new day makes OnRecvDailyLoginData open the page again.
        GameFirebase.RewardPageOpen();
    }

    /// <summary>
    /// With an inset of 60, an offset of 150 gives 150 / (360 - 60) = 0.5. The lower bound of 1
    /// keeps the divisor positive even for an inset of 360 or more.
    /// </summary>
    void FadeRewardHeader(float offset)
    {
        // The page goes on gliding for a moment while another one slides over it.
        if (ShowsRewards)
            FadeHeader(offset / Math.Max(RewardHeaderFade - TopInset, 1));
    }

    /// <param name="dailyLoginAvailableRewardCount">-1 takes it from the reader's state.</param>
    void UpdateRewardNotice(int dailyLoginAvailableRewardCount = -1)
    {
        // A count of 0 is not the same as -1: it says that no login reward waits, and the state is
        // not asked. A state without login data also counts as 0.
        var days =
            dailyLoginAvailableRewardCount == -1
                ? gameState.dailyLogin?.AvailableRewards.Count ?? 0
                : dailyLoginAvailableRewardCount;
        homeMenu.SetShowRewardNotice(days > 0 || GetShowRewardRoutineMissionNotice());
    }

    void OnRecvMissionData(ClientMissionCategoryV3[] datas)
    {
        var missions = gameState.GetMissionContainer(datas);
        // Without the newbie category neither the badge nor the page is touched.
        if (missions?.GetMissionCategory(MissionCategory.Newbie) is null)
            return;
        UpdateRewardNotice();
        rewardPage.UpdateMissionProgress(RefreshedMissions.Select(missions.GetMissionCategory));
    }

    /// <summary>
    /// The updates themselves are not read. The badge and the page both go back to gameState, so it
    /// must hold the new progress before this runs.
    /// </summary>
    void OnRecvUpdateMissionProgress(UpdateProgressData[] updates)
    {
        UpdateRewardNotice();
        if (ShowsRewards)
            rewardPage.UpdateMissionProgress(GetRewardPageMissionCategory());
    }

    void OnRecvDailyLoginData(
        DailyLoginRewardData[] rewards,
        ulong index,
        ulong timeLeft,
        string weeklyResetTime,
        uint isCheckedIn,
        ulong[] availableRewards
    )
    {
        // The count comes from the message and not from gameState, as the other callers have it.
        UpdateRewardNotice(availableRewards.Length);
        // A new day has begun while the page is showing.
        if (timeLeft > 0 && ShowsRewards && !rewardPage.Shows(gameState.dailyLogin))
            OpenReward();
    }

    void OnRecvDailyLoginSuccess(uint success, ulong index) => UpdateRewardNotice();

    void WatchVideoAdsGetAdsToken()
    {
        var closing = gameState.ShopWatchAdsDeactiveDate;
        // The days are fractional: with 7.5 left the video starts at once, with exactly 7 or fewer
        // the date alone no longer skips the notice. A closing time in the past gives a negative
        // number and counts as fewer.
        if (Preferences.GetString("hide_watch_ads_dialog") != "" || (closing - Time.LocalNow).TotalDays > 7)
        {
            ShowTokenVideo();
            return;
        }
        var shown = Utility.LocalToReaderTime(closing);
        // The invariant culture keeps the year Gregorian; under a Thai culture yyyy would give the
        // Buddhist year, such as 2567 for 2024.
        var notice = FormattableString.Invariant(
            $"ระบบ|ดู|วิดีโอ|รับ|รางวัล จะ|ปิด|ให้|บริการ\nวันที่ {shown:dd/MM/yyyy} เวลา {shown:HH:mm} น."
        );
        dialogBuilder.NewNoticeDialogWithNotShow(notice, daysNotShow: 1, "", "shop_ads_not_show", ShowTokenVideo);
    }

    void ShowTokenVideo()
    {
        VideoAdsUtility.ShowVideoAds(
            AdsChannel.AdsToken,
            new(
                "shop",
                onWatchAdsFinish: () =>
                {
                    Tell(
                        "ระบบกำลังส่งโทเคนให้คุณ กรุณารอสักครู่\n<color=red>โทเคนอาจจะถูกจัดส่งภายใน 1 ชม. เป็นอย่างช้า</color>",
                        "finished"
                    );
                    NetworkHelper.SendRecalculate();
                    After(1, () => VideoAdsUtility.PreloadAds(AdsChannel.AdsToken));
                },
                onSkip: () => GameFirebase.AdsResult("skipped"),
                onAdsNotReady: () =>
                    dialogBuilder.NewNoticeDialog("ไม่ได้รับข้อมูลวิดีโอ\nเปิดเกมใหม่เพื่อลองอีกครั้ง", ""),
                onAdsNotSupport: () => Tell(VideoAdsUtility.FailedNotice, "failed"),
                onAdsBlocked: () => Tell(VideoAdsUtility.BlockedNotice, "blocked")
            )
        );

        // For outcomes that are both reported and shown. A skipped video is only reported, and one
        // that is not ready only shown.
        void Tell(string notice, string result)
        {
            GameFirebase.AdsResult(result);
            dialogBuilder.NewNoticeDialog(notice, "");
        }
    }
}
