namespace Talevo.Shop.Referrals;

/// <summary>The home menu's small entry to the referral gift, which leaves as soon as the gift's end time changes.</summary>
public sealed class UIReferralGiftMenu : Component
{
    public UIText timerText = null!;

    Param? param;

    CountdownTimerUI cooldownTimer => Node.Ensure<CountdownTimerUI>();

    public void Setup(Param param)
    {
        // A menu that is never shown gets no destroy step, and its subscription would keep the whole of Home alive.
        if (this.param is null)
            Node.Destroyed += Unsubscribe;
        Unsubscribe();
        this.param = param;
        param.SubscribeOnReferralGiftTimer(OnActiveMenu);
        param.SubscribeOnReferralGiftTimer(OnUpdateTimerUI);
        cooldownTimer.SetupTimer(CountdownTimerUI.TimerType.Short, param.ReferralGiftTimer, timerText);
    }

    public void OnActiveMenu(DateTime? time) => SetActive(false);

    public void OnUpdateTimerUI(DateTime? time) => cooldownTimer.UpdateTimer(time);

    public void SetActive(bool value) => Node.Active = value;

    void Unsubscribe()
    {
        param?.UnsubscribeOnReferralGiftTimer(OnActiveMenu);
        param?.UnsubscribeOnReferralGiftTimer(OnUpdateTimerUI);
    }

    public sealed record Param(
        DateTime? ReferralGiftTimer,
        Action<Action<DateTime?>> SubscribeOnReferralGiftTimer,
        Action<Action<DateTime?>> UnsubscribeOnReferralGiftTimer
    );
}
