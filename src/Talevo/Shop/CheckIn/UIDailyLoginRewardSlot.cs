/*
 * Draws a single calendar day as one of three pages (claimable, locked or stamped) and lets the
 * reader claim it. Setup fills in the day, picture and amount, keeps the reward callback and picks
 * the page. Stamp later turns the slot to its stamped page, and ShowReceiveReward runs the
 * callback that Setup kept, or does nothing if there was none.
 */
namespace Talevo.Shop.CheckIn;

/// <summary>One day of the check-in calendar.</summary>
public sealed class UIDailyLoginRewardSlot : Component
{
    const int Claimable = 0;
    const int Locked = 1;
    const int Stamped = 2;

    public UIText _dayText = null!;
    public PageSelecter _imageSelecter = null!;
    public UIText[] _amountTexts = [];
    public PageSelecter _slotSelecter = null!;
    public Animator _stampAnim = null!;
    public ButtonManager _button = null!;

    Action? _showReceiveReward;

    public bool isStamped { get; private set; }

    public void Setup(
        string day,
        int imageSelectIndex,
        int amount,
        bool available,
        bool stamped,
        Action onClick,
        Action? showReceiveReward
    )
    {
        (_dayText.Text, _showReceiveReward) = (day, showReceiveReward);
        _imageSelecter.SetSelectPage(imageSelectIndex);
        Array.ForEach(_amountTexts, text => text.Text = $"x {amount}");
        _button.Interatable(available && !stamped);
        // The delegates run in order, so the claim is sent first and the button is then turned
        // off, which keeps a second tap from claiming the day again.
        _button.AddAndReplaceListener(onClick + (() => _button.Interatable(false)));
        SetActiveStampObj(stamped, available);
    }

    /// <param name="onFinished">Runs as the stamp starts to come down.</param>
    public void Stamp(float delay, Action? onFinished = null) =>
        After(
            delay,
            () =>
            {
                // The stamped state is set before the clip and the callback, so onFinished already
                // sees isStamped as true.
                SetActiveStampObj(stamped: true, available: false);
                _stampAnim.Play(Clips.Stamp.Name);
                onFinished?.Invoke();
            }
        );

    public void ShowReceiveReward() => _showReceiveReward?.Invoke();

    /// <summary>
    /// An inactive slot is shown as locked only when gray blocking is asked for; otherwise it keeps
    /// the claimable page.
    /// </summary>
    public void SetActiveSlot(bool active, bool showGrayBlocking) =>
        _slotSelecter.SetSelectPage(showGrayBlocking && !active ? Locked : Claimable);

    void SetActiveStampObj(bool stamped, bool available)
    {
        isStamped = stamped;
        if (stamped)
            _slotSelecter.SetSelectPage(Stamped);
        else
            SetActiveSlot(available, showGrayBlocking: true);
    }
}
