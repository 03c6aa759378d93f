/*
 * Runs the gift page: the code field, the claim button and the countdown to the gift's end. Setup
 * is called at each opening, but subscribes to the timer only the first time. Later timer changes
 * reach OnActiveGetGift, which opens or blocks the button, and OnUpdateTimerUI, which moves the
 * countdown.
 */
namespace Talevo.Shop.Referrals;

/// <summary>The page on which a new reader enters the code of the friend who invited them.</summary>
public sealed class UIReferralGift : Component
{
    public TextField inputField = null!;
    public ButtonManager edit = null!;
    public ButtonManager getGift = null!;
    public UIText timerText = null!;
    public Node getGiftBlocking = null!;

    Param? param;

    CountdownTimerUI cooldownTimer => Node.Ensure<CountdownTimerUI>();

    public void Setup(Param param)
    {
        // A null field marks the first call. Assigning the field before this test would leave the
        // page without subscriptions.
        if (this.param is null)
        {
            param.SubscribeOnReferralGiftTimer(OnActiveGetGift);
            param.SubscribeOnReferralGiftTimer(OnUpdateTimerUI);
        }
        this.param = param;
        inputField.Text = param.InviteReferralCode ?? "";
        // A code that came with the invitation is kept from slips of the finger.
        inputField.Interactable = inputField.Text == "";
        edit.AddAndReplaceListener(() => inputField.Interactable = !inputField.Interactable);
        getGift.AddAndReplaceListener(() => param.OnGetGift(inputField.Text.Trim()));
        cooldownTimer.OnTimeEmpty.Set(() => timerText.Text = "");
        cooldownTimer.SetupTimer(
            CountdownTimerUI.TimerType.Short,
            param.ReferralGiftTimer,
            timerText,
            null,
            "เหลือเวลาอีก"
        );
        // Repeated openings skip the subscription, so the button's state is set directly from the
        // time just given.
        OnActiveGetGift(param.ReferralGiftTimer);
    }

    public void OnActiveGetGift(DateTime? time)
    {
        // Exactly 0 seconds left already counts as closed.
        var isOpen = Utility.ConvertTimerToSecond(time) > 0;
        getGift.Interatable(isOpen);
        getGiftBlocking.Active = !isOpen;
    }

    public void OnUpdateTimerUI(DateTime? time) => cooldownTimer.UpdateTimer(time);

    protected override void OnDestroy() => param?.ClearOnReferralGiftTimer();

    /// <param name="InviteReferralCode">The inviter's code, as found at install.</param>
    public sealed record Param(
        string? InviteReferralCode,
        DateTime? ReferralGiftTimer,
        Action<string> OnGetGift,
        Action<Action<DateTime?>> SubscribeOnReferralGiftTimer,
        Action ClearOnReferralGiftTimer
    );
}
