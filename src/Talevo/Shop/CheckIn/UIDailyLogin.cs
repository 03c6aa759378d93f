namespace Talevo.Shop.CheckIn;

/// <summary>The check-in calendar, inside the reward page or as a pop-up of its own.</summary>
public sealed class UIDailyLogin : UICloseable
{
    public UIDailyLoginRewardSlot[] _slots = [];
    public ButtonManager _infoButton = null!;
    public ButtonManager? _closeArea;
    public UIText? _resetTimeLeftText;

    Routine? countdown;

    /// <summary>Also the page of the reward's picture, on a slot and in the reward pop-up.</summary>
    public enum SlotRewardType
    {
        Diamond,
        Ticket,
        TicketAndDiamond,
    }

    public static string TimeLeftText(long milliseconds)
    {
        var seconds = Math.Max(milliseconds, 0) / 1000;
        return Utility.WithUnits((seconds / 3600, "ชั่วโมง"), (seconds / 60 % 60, "นาที"), (seconds % 60, "วินาที"));
    }

    /// <param name="isCheckedIn">Whether a tap beside the pop-up may close it.</param>
    public void Setup(Param param, bool isCheckedIn, Action? onInfo, Action? onClose)
    {
        foreach (var (i, (slot, day)) in _slots.Zip(param.slotParams).Index())
        {
            var available = param.availableIndex.Contains((ulong)i);
            var stamped = i <= param.currentIndex && !available;
            slot.Setup(day.day, (int)day.rewardType, day.amount, available, stamped, day.onCheckIn, day.ShowReward);
        }
        _closeArea?.AddAndReplaceListener(isCheckedIn ? () => DoClose() : null);
        _infoButton.AddAndReplaceListener(onInfo);
        AddCleanupEvent(onClose);
        countdown?.Stop();
        countdown = StartRoutine(CountDown(param));
    }

    public UIDailyLoginRewardSlot? GetSlot(int index) => _slots.ElementAtOrDefault(index);

    /// <summary>Stamps a day and, a moment later, shows its reward.</summary>
    public void Stamp(int index, float delay, float delayAfterFinished, Action? onAnimationFinish)
    {
        var slot = GetSlot(index);
        slot?.Stamp(
            delay,
            () => After(Time.FixedDelta + delayAfterFinished, slot.ShowReceiveReward + onAnimationFinish)
        );
    }

    IEnumerator<Wait> CountDown(Param param)
    {
        var left = param.dailyTimeLeft;
        var reset = Time.UtcNow.AddMilliseconds(left);
        while (true)
        {
            _resetTimeLeftText?.Text = TimeLeftText(left);
            if (left <= 0)
                break;
            yield return Wait.Seconds(1);
            left = (long)Math.Ceiling((reset - Time.UtcNow).TotalMilliseconds);
            param.onUpdateTime(left);
        }
        param.onCountFinished();
    }

    /// <param name="onReceiveReward">Takes the page of the reward's picture.</param>
    public sealed record SlotParam(
        string day,
        SlotRewardType rewardType,
        int amount,
        Action<int> onReceiveReward,
        Action onCheckIn
    )
    {
        public void ShowReward() => onReceiveReward((int)rewardType);
    }

    /// <param name="dailyTimeLeft">In milliseconds.</param>
    public sealed record Param(
        IReadOnlyList<SlotParam> slotParams,
        int currentIndex,
        IReadOnlyList<ulong> availableIndex,
        long dailyTimeLeft,
        Action<long> onUpdateTime,
        Action onCountFinished
    );
}
