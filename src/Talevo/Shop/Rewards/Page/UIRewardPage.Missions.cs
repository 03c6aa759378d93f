/*
 * Turns mission categories into blocks on the reward page and supplies what the buttons in their
 * rows do. Setup calls CreateMissionCategory, which empties the area and instantiates a block for
 * each category to be shown; later UpdateMissionProgress refreshes those blocks through the
 * dictionary that maps category names to them. Both paths build the row data with
 * CreateMissionDetailParam, whose callbacks lead to Claim, WatchAdFor or a scroll to the videos
 * card.
 */
using Talevo.Shop.Ads;
using Talevo.Shop.Missions;
using static Talevo.Shop.Missions.Mission.MissionReward;

namespace Talevo.Shop.Rewards.Page;

// The mission blocks, and what their rows do.
public sealed partial class UIRewardPage
{
    /// <summary>
    /// Added to the header's height, so a header 120 high makes the videos card stop 135 below the
    /// page's top.
    /// </summary>
    const float GapBelowHeader = 15;

    public UIRewardPageMissionCategory _missionCategoryTemplate = null!;
    public Node _missionCategoryParent = null!;
    public Node _missionEmptyPlaceholder = null!;

    /// <summary>
    /// Keyed by MissionCategory.Name, case-sensitively. A block destroyed on purpose has to leave
    /// it too, as UpdateMissionProgress looks its targets up here.
    /// </summary>
    readonly Dictionary<string, UIRewardPageMissionCategory> _missionCategoryDict = [];

    /// <summary>Refreshes the blocks that the page has; it adds none.</summary>
    public void UpdateMissionProgress(IEnumerable<MissionCategory?> categories)
    {
        // OfType drops the null entries.
        foreach (var category in categories.OfType<MissionCategory>())
        {
            if (!_missionCategoryDict.TryGetValue(category.Name, out var block))
                continue;
            if (!block.IsAlive)
                Log.Warning($"Update mission progress fail for '{category.Name}': its view is already destroyed");
            else if (IsShown(category))
                block.UpdateMissionDetail(CreateMissionDetailParam(category, param!));
            else if (_missionCategoryDict.Remove(category.Name))
                block.Node.DestroyNow();
        }
    }

    /// <summary>
    /// Destroys whatever hangs under the parent, whether or not the dictionary knows it.
    /// </summary>
    public void ClearContent()
    {
        _missionCategoryDict.Clear();
        // The copy is needed because destroying a block changes the collection being walked.
        foreach (var block in _missionCategoryParent.Children.ToArray())
            block.DestroyNow();
    }

    /// <summary>
    /// The newbie category disappears once each of its missions is both completed and received, and
    /// also when it has no missions. Other categories are shown whatever their state.
    /// </summary>
    static bool IsShown(MissionCategory category) =>
        !category.Name.Equals(MissionCategory.Newbie, StringComparison.OrdinalIgnoreCase)
        || category.Missions.Values.Any(it => !it.Completed || !it.Received);

    /// <summary>
    /// Gives -1 for no reward, which the row turns into the gift picture; the reward's own id for
    /// one; and Both for two or more.
    /// </summary>
    static int RewardPageOf(Mission mission) =>
        mission.Reward switch
        {
            [] => -1,
            [var only] => only.Id,
            _ => Both,
        };

    /// <summary>
    /// Sends the claim and opens the reward dialog at once, without waiting for an answer.
    /// </summary>
    static void Claim(Mission mission, SetupParam page)
    {
        NetworkHelper.SendReceiveMissionReward((uint)mission.Id);
        int? first = mission.Reward is [var reward, ..] ? reward.Id : null;
        // With a first id of Both, the first quantity counts diamonds and the second tickets: 10
        // and 3 give "+ 10 … และ 3 …" with the currency names. A lone Both can't be split, so it
        // gets no amount, and its arm must precede the last one, which would print the bare
        // quantity.
        var amount = mission.Reward switch
        {
            [{ Id: Both } diamonds, var tickets, ..] =>
                $"+ {diamonds.Quantity} {NameOf(GameType.CurrencyType.Diamond)} และ {tickets.Quantity} {NameOf(GameType.CurrencyType.Ticket)}",
            [] or [{ Id: Both }] => null,
            [var one, ..] => $"+ {one.Quantity}",
        };
        page.DialogBuilder.NewRewardReceive(
            Mission.GetRewardImageIndex(RewardPageOf(mission)),
            onClose: null,
            new(
                showDiamondDetail: first is Diamonds or Both,
                showTicketDetail: first is Tickets or Both,
                addToQueue: true,
                header: "ได้รับรางวัลจากภารกิจ",
                amount: amount
            )
        );

        // Without a database this is null, which the interpolated text shows as nothing.
        string? NameOf(GameType.CurrencyType currency) => page.Database?.GetCurrencyName(currency);
    }

    /// <summary>
    /// With ad-free time the mission is reported as watched straight away and no video is shown.
    /// </summary>
    static void WatchAdFor(Mission mission, SetupParam page)
    {
        if (page.GameState.HasNoAdsTime)
        {
            NetworkHelper.SendWatchMissionAdsFinish((uint)mission.Id);
            return;
        }
        var askToWait = Notice(VideoAdsUtility.NotReadyNotice);
        VideoAdsUtility.ShowVideoAds(
            RewardAds.AdsChannel.AdsToken,
            new(
                $"mission/watch_ads_{mission.Id}/1",
                onWatchAdsFinish: Notice("ระบบ|กำลัง|ส่ง|รางวัล|ให้|คุณ กรุณา|รอ|สักครู่"),
                onAdsNotReady: askToWait,
                onAdsNotSupport: askToWait,
                onAdsFailed: askToWait,
                onAdsBlocked: Notice("โฆษณาถูกบล็อกจากบางอย่าง โปรดตรวจสอบ และลองใหม่อีกครั้ง")
            )
        );

        // Returns an action instead of opening the dialog, so the notice appears only when the
        // matching callback runs.
        Action Notice(string text) => () => page.DialogBuilder.NewNoticeDialog(text, "");
    }

    /// <summary>
    /// Needs a stored param for later updates, so Setup assigns the field before calling this.
    /// </summary>
    void CreateMissionCategory(SetupParam page)
    {
        ClearContent();
        foreach (var category in page.MissionCategories.Where(IsShown))
        {
            // A category without rules passes a null action, which makes its block hide the info
            // button.
            var rules = MissionInfoDictionary.Get(category.Name);
            var block = _missionCategoryDict[category.Name] = _missionCategoryTemplate.Instantiate(
                _missionCategoryParent
            );
            block.Setup(
                new(
                    category.GetCategoryName(),
                    CreateMissionDetailParam(category, page),
                    category.GetRemainTime(),
                    rules.Length == 0 ? null : () => page.DialogBuilder.NewNoticeBulletDialog(rules)
                )
            );
        }
        _missionEmptyPlaceholder.Active = page.MissionCategories.Length == 0;
    }

    /// <summary>
    /// False sorts before true and OrderBy is stable, so claimed missions go last and the rest keep
    /// their order. UpdateMissionDetail depends on this order. The header's height is read when the
    /// button is pressed, not when the row is made.
    /// </summary>
    UIRewardPageMissionDetail.SetupParam[] CreateMissionDetailParam(MissionCategory category, SetupParam page) =>
        [
            .. category
                .Missions.Values.OrderBy(mission => mission.Received)
                .Select(mission => new UIRewardPageMissionDetail.SetupParam(
                    mission.Id,
                    mission.Description,
                    mission.Progression.Progress,
                    mission.Progression.Max,
                    mission.IsTimeProgress,
                    mission.EstimateCompleteTime,
                    mission.Reward,
                    RewardPageOf(mission),
                    mission.Action,
                    page.ToStory,
                    page.ToShop,
                    toAdsAction: () => ScrollToContent(_adsBlock, (page.HomeHeader?.Node.Height ?? 0) + GapBelowHeader),
                    watchAdsHereAction: () => WatchAdFor(mission, page),
                    mission.Received,
                    claimAction: _ => Claim(mission, page)
                )),
        ];
}
