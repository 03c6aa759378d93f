/*
 * Fills a dialog with one row for each mission of a category and lets the reader claim rewards
 * from it. Setup drops the rows of an earlier call, builds new ones through AddRow and sorts them.
 * A claim runs from the row through the local function Claim to the reward dialog and the server.
 * Setup has to run before the countdown shows anything, as it stores the category that OnUpdate
 * reads.
 */
using static Talevo.Shop.Missions.Mission.MissionReward;

namespace Talevo.Shop.Missions;

/// <summary>A dialog with the missions of one category, those ready to claim first.</summary>
public sealed class UIMissionDialog : UICloseable, IHoldsBackNews
{
    public const string TemplateName = "MissionDialog";

    public UIText _remainTimerText = null!;
    public UIMissionDetail _missionDetailTemplate = null!;
    public Node _missionContainer = null!;

    MissionCategory? _mission;
    List<UIMissionDetail> _missionDetails = [];

    public void Setup(SetupParam param)
    {
        _mission = param.missionCategory;
        AddCleanupEvent(param.onClosed);
        _missionDetails.ForEach(row => row.Node.DestroyNow());
        _missionDetails = [.. _mission.Missions.Values.Select(mission => AddRow(mission, param))];
        SortMissionDisplay();
    }

    public void SortMissionDisplay()
    {
        // False sorts before true, so unclaimed rows lead, and among these the completed ones:
        // completed, then in progress, then received. Rows that tie keep their order from the last
        // sort.
        _missionDetails = [.. _missionDetails.OrderBy(row => row.IsReceived).ThenBy(row => !row.IsCompleted)];
        _missionDetails.ForEach(row => row.Node.BringToFront());
    }

    protected override void OnUpdate() => _remainTimerText.Text = _mission?.GetRemainTimeText() ?? "";

    UIMissionDetail AddRow(Mission mission, SetupParam param)
    {
        var row = _missionDetailTemplate.Instantiate(_missionContainer);
        // The ids are added up, so a mission with two rewards has one id that Claim can compare
        // with Both.
        var rewardId = mission.Reward.Sum(it => it.Id);
        var amounts = Array.ConvertAll(mission.Reward, it => (ulong)it.Quantity);
        row.Setup(
            new(
                mission.Id,
                rewardId,
                mission.Description,
                mission.Progression.Progress,
                mission.Progression.Max,
                amounts,
                mission.Received,
                onReceiveReward: Claim,
                mission.AddOnUpdateProgress,
                mission.RemoveOnUpdateProgress,
                isExpired: () => param.missionCategory.IsExpired,
                showNoticeExpired: text =>
                {
                    DoClose();
                    param.dialogBuilder.NewNoticeDialog(text, "");
                }
            )
        );
        return row;

        void Claim(int id)
        {
            // Above Both, the amounts decide by position: the first counts as diamonds, the second
            // as tickets, and a missing one reads as 0. Amounts of 5 and 0 give diamonds alone.
            var (diamonds, tickets) =
                rewardId <= Both
                    ? (rewardId == Diamonds, rewardId == Tickets)
                    : (amounts.ElementAtOrDefault(0) != 0, amounts.ElementAtOrDefault(1) != 0);
            param.dialogBuilder.NewRewardReceive(rewardId, SortMissionDisplay, new(diamonds, tickets));
            NetworkHelper.SendReceiveMissionReward((uint)id);
        }
    }

    [Template(ResourceLoader.UIFolder + TemplateName)]
    static Node Template()
    {
        var view = new UIMissionDialog();
        return Kit.Dialog(
                view,
                Kit.IconText("Remain", Icons.Clock).Justified(Align.Center).Part("Text", out view._remainTimerText),
                Kit.Column("Missions", UIMissionDetail.Row().Hidden().As(out view._missionDetailTemplate))
                    .Gap(16)
                    .As(out view._missionContainer)
            )
            .Titled("ภารกิจ")
            .Closable();
    }

    public sealed record SetupParam(MissionCategory missionCategory, Action? onClosed, DialogBuilder dialogBuilder);
}
