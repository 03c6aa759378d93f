/*
 * Shows one mission category as a title, a countdown, an info button and a list of rows. Setup
 * fills a freshly instantiated block, and UpdateMissionDetail later refreshes its rows, finding
 * them by mission id in a dictionary that CreateMission fills.
 */
namespace Talevo.Shop.Rewards.Page;

/// <summary>The reward page's block for one category of missions.</summary>
public sealed class UIRewardPageMissionCategory : Component
{
    public UIRichText titleText = null!;
    public UIText remainTimeText = null!;
    public Node missionParent = null!;
    public UIRewardPageMissionDetail missionTemplate = null!;
    public CountdownTimerUI timer = null!;
    public ButtonManager infoBtn = null!;

    readonly Dictionary<int, UIRewardPageMissionDetail> details = [];

    /// <summary>
    /// Meant for a new block, since it adds rows without removing earlier ones.
    /// </summary>
    public void Setup(SetupParam param)
    {
        titleText.SetMessage(param.title);
        Array.ForEach(param.missionParams, CreateMission);
        var end = Time.LocalNow.AddMilliseconds(param.remainTime);
        timer.SetupTimer(CountdownTimerUI.TimerType.Full, end, remainTimeText, "", "เหลือเวลาอีก");
        // Without an info action the button is hidden.
        infoBtn.Node.Active = param.onInfo is not null;
        infoBtn.AddAndReplaceListener(param.onInfo);
    }

    public void CreateMission(UIRewardPageMissionDetail.SetupParam mission) =>
        (details[mission.id] = missionTemplate.Instantiate(missionParent)).Setup(mission);

    /// <summary>A claimed row moves to the end.</summary>
    public void UpdateMissionDetail(UIRewardPageMissionDetail.SetupParam[] missions)
    {
        // Claimed missions come last in the array, so moving each in turn keeps their order: with
        // rows 1, 2, 3 and missions 2, 1, 3, of which 1 and 3 are claimed, the rows become 2, 3, 1
        // and then 2, 1, 3. Rows whose mission is not in the array stay as they are.
        foreach (var mission in missions)
        {
            if (!details.TryGetValue(mission.id, out var row))
            {
                CreateMission(mission);
                continue;
            }
            row.Setup(mission);
            if (mission.isClaimed)
                row.Node.BringToFront();
        }
    }

    /// <param name="remainTime">In milliseconds.</param>
    public sealed record SetupParam(
        string title,
        UIRewardPageMissionDetail.SetupParam[] missionParams,
        long remainTime,
        Action? onInfo
    );
}
