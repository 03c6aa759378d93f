namespace Talevo.Account.Quillon.Screens;

/// <summary>The button that asks for a one-time code, and counts down until it may ask again.</summary>
public sealed class CodeButton : Component
{
    const float CooldownSeconds = 30;

    Routine? cooldown;

    public Button Button => Node.Require<Button>();

    public bool OTPBtnIsReady { get; private set; } = true;

    Label OTPBtnText => Node.GetInChildren<Label>(includeInactive: true)!;

    /// <param name="screen">Runs the countdown, which so goes on while the button is hidden.</param>
    /// <param name="canAsk">Whether the button works once the time is up.</param>
    public void DoCountDownOTP(AccountScreen screen, Func<bool> canAsk)
    {
        cooldown?.Stop();
        cooldown = screen.StartRoutine(
            QUILLONID.OTPBtnCountDown(time => DisplayCDOTPBtn(time, canAsk), CooldownSeconds)
        );
    }

    public void CancelCooldownOTP()
    {
        cooldown?.Stop();
        ShowFirstState();
    }

    public void ShowFirstState() => (OTPBtnText.Text, OTPBtnIsReady) = (QUILLONID.CurrentMessage.RequestOTP, true);

    void DisplayCDOTPBtn(int time, Func<bool> canAsk)
    {
        var texts = QUILLONID.CurrentMessage;
        OTPBtnIsReady = time <= 0;
        OTPBtnText.Text = OTPBtnIsReady ? texts.RequestOTPAgain : string.Format(texts.RequestOTPCD, time);
        Button.Interactable = OTPBtnIsReady && canAsk();
    }
}
