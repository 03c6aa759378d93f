/*
 * Shows one mission as a row with its description, progress, reward and a button whose meaning
 * follows the mission's state. Setup stores the data and then calls ShowProgress, ShowAmounts and
 * ShowButton, which read it from the mission field. Two events later change the row without a new
 * Setup: Claim marks the mission as claimed, and OnTimeOut treats a timed mission as completed.
 * Both end in ShowButton, so the button's look and action are decided in one place.
 */
using static Talevo.Shop.Missions.Mission;

namespace Talevo.Shop.Rewards.Page;

/// <summary>A mission's row on the reward page, whose button leads to the task and then claims its reward.</summary>
public sealed class UIRewardPageMissionDetail : Component
{
    const string ClaimText = "รับรางวัล";

    public UIRichText descText = null!;
    public Marquee descScrollRect = null!;
    public UIText progressText = null!;
    public Slider progressBar = null!;
    public CountdownTimerUI timer = null!;
    public PageSelecter reward = null!;
    /// <summary>
    /// Runs parallel to rewardAmountObjs: the same index means the same badge.
    /// </summary>
    public UIRichText[] rewardAmountTexts = [];
    public Box[] rewardAmountObjs = [];

    /// <summary>For one of several rewards, and for a single one.</summary>
    public Color[] rewardAmountTextColors = [];
    public ButtonManager button = null!;
    public UIText buttonText = null!;

    /// <summary>Page 0 is active, page 1 received.</summary>
    public PageSelecter buttonPageSelecter = null!;
    public Node blocker = null!;
    public Node notice = null!;

    /// <summary>
    /// Unset until Setup, so the Show methods must not run before it.
    /// </summary>
    SetupParam mission = null!;

    public void Setup(SetupParam param)
    {
        mission = param;
        descText.SetMessage(param.desc);
        // The row is reused for updated data, so the slide starts over with the new text.
        descScrollRect.Restart();
        reward.SetSelectPage(param.rewardPage < 0 ? RewardPieces.GiftPicture : param.rewardPage);
        ShowProgress();
        ShowAmounts();
        // A timed mission counts down in milliseconds and is complete below 1, so 4000 is not and
        // 0 is. A counted one is complete from its maximum on: 3 of 5 is not, 5 of 5 is.
        ShowButton(
            completed: param.isTimeProgress ? param.currentProgress < 1 : param.currentProgress >= param.maxProgress
        );
    }

    /// <summary>Without an action or a text, the earlier one stays.</summary>
    public void SetupButton(bool interactable, Action? action, string text, bool claimed)
    {
        // A claimed mission passes no action, so the old listener stays attached and it is this
        // flag that stops it.
        button.Interatable(interactable);
        if (action is not null)
            button.AddAndReplaceListener(action);
        if (text != "")
            buttonText.Text = text;
        buttonPageSelecter.SetSelectPage(claimed ? 1 : 0);
    }

    public void SetActiveBlocker(bool active) => blocker.Active = active;

    public void SetActiveNotice(bool active) => notice.Active = active;

    public void SetActiveClaimRewardButton(bool active) => button.Node.Active = active;

    void ShowProgress()
    {
        progressBar.Node.Active = !mission.isTimeProgress;
        timer.OnTimeout.Set(OnTimeOut);
        // Runs for counted missions too, and with the same text, so their count has to be written
        // after it.
        timer.SetupTimer(
            CountdownTimerUI.TimerType.Short,
            mission.estimateCompleteTime,
            progressText,
            "",
            "เหลือเวลาอีก"
        );
        if (mission.isTimeProgress)
            return;
        progressText.Text = $"{mission.currentProgress}/{mission.maxProgress}";
        // The cast keeps the fraction, so 3 of 4 gives 0.75 and not 0. A maximum of 0 shows a full
        // bar instead of dividing by zero.
        progressBar.Value = mission.maxProgress > 0 ? (float)mission.currentProgress / mission.maxProgress : 1;
    }

    void ShowAmounts()
    {
        // A lone reward is shown as a plain number: its box turns transparent and the text takes
        // the second colour, aligned right. Two rewards get visible badges with centred text in
        // the first colour.
        var single = mission.reward.Length < 2;
        foreach (var (i, text) in rewardAmountTexts.Index())
        {
            rewardAmountObjs[i].Node.Active = i < mission.reward.Length;
            rewardAmountObjs[i].Alpha = single ? 0 : 1;
            text.SetMessage($"x {mission.reward.ElementAtOrDefault(i).Quantity}");
            text.textComponent.Color = rewardAmountTextColors[single ? 1 : 0];
            text.alignment = single ? TextAlignment.Right : TextAlignment.Center;
        }
    }

    /// <summary>
    /// The first matching arm wins, so claimed outranks completed, and completed outranks the
    /// mission's action. An unfinished mission with another action gets an empty text, which hides
    /// the button.
    /// </summary>
    void ShowButton(bool completed)
    {
        (Action? Press, string Text) offer = mission switch
        {
            { isClaimed: true } => (null, "รับแล้ว"),
            _ when completed => (Claim, ClaimText),
            { action: MissionAction.Story } => (mission.toStoryAction, "ไป"),
            { action: MissionAction.Shop } => (mission.toShopAction, "ไป"),
            { action: MissionAction.Ads } => (mission.toAdsAction, "ไป"),
            { action: MissionAction.Ads_Here } => (mission.watchAdsHereAction, "ดูเลย"),
            _ => (null, ""),
        };
        SetActiveBlocker(mission.isClaimed);
        // The highlight marks a reward that is ready and not yet taken.
        SetActiveNotice(completed && !mission.isClaimed);
        SetActiveClaimRewardButton(offer.Text != "");
        SetupButton(!mission.isClaimed, offer.Press, offer.Text, mission.isClaimed);
        buttonText.Color =
            mission.isClaimed ? Theme.SecondaryText
            : completed ? Theme.OnColor
            : Theme.Primary;
    }

    /// <summary>
    /// The row turns to its claimed state at once, without waiting for the server. The record is
    /// copied, so the param passed to Setup stays unchanged. The row keeps its place until the next
    /// UpdateMissionDetail moves it.
    /// </summary>
    void Claim()
    {
        mission.claimAction(mission.id);
        mission = mission with { isClaimed = true };
        ShowButton(completed: true);
    }

    /// <summary>
    /// Reports the finished countdown and offers the claim right away, though currentProgress still
    /// holds the old value; hence completed is passed in. A mission already claimed stays claimed.
    /// </summary>
    void OnTimeOut()
    {
        NetworkHelper.SendUpdateMissionTimeProgress();
        progressText.Text = "สำเร็จแล้ว";
        ShowButton(completed: true);
    }

    /// <param name="currentProgress">For a time mission, the milliseconds left.</param>
    public sealed record SetupParam(
        int id,
        string desc,
        long currentProgress,
        long maxProgress,
        bool isTimeProgress,
        DateTime? estimateCompleteTime,
        MissionReward[] reward,
        int rewardPage,
        MissionAction action,
        Action? toStoryAction,
        Action? toShopAction,
        Action? toAdsAction,
        Action? watchAdsHereAction,
        bool isClaimed,
        Action<int> claimAction
    );
}
