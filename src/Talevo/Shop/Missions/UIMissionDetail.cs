/*
 * Builds and drives one mission row, showing its progress, its reward and whether that reward can
 * be claimed. Row creates the nodes and fills the component's fields; Setup then supplies the
 * mission's data and subscribes SetProgression to later progress. Progress and claiming both end
 * in ShowState, which derives the notice, the button and the blocker from IsCompleted and
 * IsReceived. Destroying the row ends the subscription.
 */
using Talevo.Shop.Rewards;
using static Talevo.Shop.Missions.Mission.MissionReward;

namespace Talevo.Shop.Missions;

/// <summary>A row of the mission dialog, which is its own claim button.</summary>
public sealed class UIMissionDetail : Component
{
    public ButtonManager _button = null!;
    public UIText _descriptionText = null!;
    public Slider _progressionBar = null!;
    public UIText _progressionText = null!;
    public Node _diamondAmountObj = null!;
    public UIText _diamondAmountText = null!;
    public Node _ticketAmountObj = null!;
    public UIText _ticketAmountText = null!;
    public Node _notice = null!;
    public PageSelecter _rewardIcons = null!;
    /// <summary>
    /// Covers shown over the row once its reward is received.
    /// </summary>
    public Node[] _blockers = [];

    int _maxProgress;
    Action<int>? _onReceiveReward;
    /// <summary>
    /// Set by Setup, and null on a row that was never set up.
    /// </summary>
    Action? _removeUpdateProgressCallback;

    public int MissionId { get; private set; }
    public bool IsReceived { get; private set; }
    /// <summary>
    /// Once true it stays true, even if a lower progress is reported later.
    /// </summary>
    public bool IsCompleted { get; private set; }

    public static Node Row()
    {
        var view = new UIMissionDetail();
        var cover = Kit.Layers("Blocker", Kit.Tag("Received", "รับแล้ว", Theme.Success).Pinned(Anchor.TopRight, 16, 16))
            .Backed(Theme.Surface.WithAlpha(0.6f), Theme.CardRadius);
        // The same cover is placed in the tree below, so switching the blockers switches what the
        // reader sees.
        view._blockers = [cover];
        return Kit.Row(
                "Mission",
                RewardPieces.RewardPictures(112).As(out view._rewardIcons),
                Kit.Column(
                        "Texts",
                        Kit.Caption("Description").Bold().Colored(Theme.Text).As(out view._descriptionText),
                        Kit.Row(
                                "Progress",
                                Kit.ProgressBar("Bar", Theme.Reward).Flex().As(out view._progressionBar),
                                Kit.Caption("Count").As(out view._progressionText)
                            )
                            .Gap(16),
                        Kit.Row(
                                "Amounts",
                                Kit.Amount("Diamonds", "diamond")
                                    .As(out view._diamondAmountObj)
                                    .Part("Text", out view._diamondAmountText),
                                Kit.Amount("Tickets", "ticket")
                                    .As(out view._ticketAmountObj)
                                    .Part("Text", out view._ticketAmountText)
                            )
                            .Gap(24)
                            .TextSize(Theme.CaptionSize)
                    )
                    .Flex(),
                Kit.Tag("Notice", "กดรับ").Pinned(Anchor.TopRight, 16, 16).As(out view._notice),
                cover.Stretched()
            )
            .Gap(24)
            .Pad(24)
            .Backed(Theme.Ground, Theme.CardRadius)
            .Tappable()
            .NeverDimmed()
            .As(out view._button)
            .With(view);
    }

    /// <summary>
    /// The target and the received mark are stored before SetProgression runs, because it clamps to
    /// the one and shows the other.
    /// </summary>
    public void Setup(SetupParam param)
    {
        (MissionId, IsReceived) = (param.missionId, param.isReceived);
        (_onReceiveReward, _maxProgress) = (param.onReceiveReward, param.targetProgress);
        _descriptionText.Text = param.description;
        // The reward id serves directly as the page number.
        _rewardIcons.SetSelectPage(param.rewardId);
        // Amounts are taken by position. For Both, amounts 50 and 2 show "x 50" diamonds and "x 2"
        // tickets; for Tickets alone the first amount is the tickets'.
        ShowAmount(_diamondAmountObj, _diamondAmountText, param.rewardId is Diamonds or Both, 0);
        ShowAmount(
            _ticketAmountObj,
            _ticketAmountText,
            param.rewardId is Tickets or Both,
            param.rewardId == Both ? 1 : 0
        );
        _button.AddAndReplaceListener(() =>
        {
            // Asked at the moment of the tap, so a mission that ran out while the dialog was open
            // gives the notice instead of the reward. Without an isExpired callback the mission
            // counts as still running.
            if (param.isExpired?.Invoke() == true)
                param.showNoticeExpired("หมดช่วงระยะเวลาทำภารกิจแล้ว");
            else
                ReceiveReward();
        });
        SetProgression(param.currentProgress);
        param.addProgressUpdateCallback(SetProgression);
        // Removing works with a fresh delegate, since delegates for the same method on the same
        // object are equal.
        _removeUpdateProgressCallback = () => param.removeProgressUpdateCallback(SetProgression);

        void ShowAmount(Node group, UIText text, bool wanted, int entry)
        {
            // A missing amount hides the group; the text behind it then reads "x 0".
            group.Active = wanted && entry < param.rewardAmount.Length;
            text.Text = $"x {param.rewardAmount.ElementAtOrDefault(entry)}";
        }
    }

    /// <summary>
    /// Takes the total so far, not a change. The target must not be negative, or Math.Clamp throws.
    /// </summary>
    public void SetProgression(int current)
    {
        current = Math.Clamp(current, 0, _maxProgress);
        IsCompleted |= current >= _maxProgress;
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole numbers would give 0. A
        // target of zero counts as completed and shows a full bar.
        _progressionBar.Value = _maxProgress > 0 ? (float)current / _maxProgress : 1;
        _progressionText.Text = $"{current}/{_maxProgress}";
        ShowState();
    }

    public void SetButtonInteractable(bool enable) => _button.Interatable(enable);

    public void SetActiveBlocker(bool active) => Array.ForEach(_blockers, blocker => blocker.Active = active);

    public void ReceiveReward()
    {
        // Marked before the callback runs, so the button is already disabled when the claim goes
        // out. The row does not wait for an answer.
        IsReceived = true;
        ShowState();
        _onReceiveReward?.Invoke(MissionId);
    }

    /// <summary>
    /// Without this the progress source would keep calling a destroyed row.
    /// </summary>
    protected override void OnDestroy() => _removeUpdateProgressCallback?.Invoke();

    void ShowState()
    {
        // Notice and button go together: both are on just while the mission is completed and its
        // reward not yet received.
        SetButtonInteractable(_notice.Active = IsCompleted && !IsReceived);
        SetActiveBlocker(IsReceived);
    }

    /// <summary>
    /// The two progress callbacks must reach the same source, or the handler added in Setup is not
    /// the one removed on destruction.
    /// </summary>
    public sealed record SetupParam(
        int missionId,
        int rewardId,
        string description,
        int currentProgress,
        int targetProgress,
        ulong[] rewardAmount,
        bool isReceived,
        Action<int> onReceiveReward,
        Action<Action<int>> addProgressUpdateCallback,
        Action<Action<int>> removeProgressUpdateCallback,
        Func<bool>? isExpired,
        Action<string> showNoticeExpired
    );
}
