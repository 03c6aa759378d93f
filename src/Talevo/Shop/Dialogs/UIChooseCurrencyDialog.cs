/*
 * Lets the reader pay for an episode with tickets or by watching a video. Setup shows the ticket
 * price, the videos left out of the maximum and, if one is still due, a countdown to the next.
 * Either choice goes through CloseAfter, so the dialog ends along with the decision.
 */
namespace Talevo.Shop.Dialogs;

/// <summary>Asks whether an episode is paid for with tickets or with a video.</summary>
public sealed class UIChooseCurrencyDialog : CloseUIEvent
{
    public CountdownTimerUI _adsRegen = null!;
    public ButtonManager _ticketBtn = null!;
    public ButtonManager _adsBtn = null!;
    public UIText _costText = null!;
    public UIText _adsBtnText = null!;
    public UIText _adsRegenText = null!;

    public void Setup(Param param)
    {
        _costText.Text = $"{param.Cost}";
        _adsBtnText.Text = $"อ่านฟรี {param.AdsRemain}/{param.AdsMax}";
        // Comparing a null date with > gives false, so the label is hidden both when there is no
        // timer and when its time has passed. The comparison uses local time, so CountdownTimer
        // has to be local too.
        _adsRegenText.Node.Active = param.CountdownTimer > Time.LocalNow;
        _adsRegen.SetupTimer(
            CountdownTimerUI.TimerType.Digital3,
            param.CountdownTimer,
            _adsRegenText,
            descTime: "รับโฆษณาได้อีก"
        );
        // Hides the label when the countdown runs out. The count on the video button is not
        // touched here; it stays as Setup wrote it.
        _adsRegen.OnTimeout.Set(() => _adsRegenText.Node.Active = false);
        _ticketBtn.AddAndReplaceListener(() => CloseAfter(param.OnTicket));
        _adsBtn.AddAndReplaceListener(() => CloseAfter(param.OnAds));
    }

    [Template(ResourceLoader.UIFolder + "ChooseReadCurrencyDialog")]
    static Node Template()
    {
        // The view exists before the tree because the out arguments write the built parts straight
        // into its fields.
        var view = new UIChooseCurrencyDialog();
        return Kit.Dialog(
                out _,
                Kit.BodyText("Message", "ใช้ตั๋ว|เพื่อ|อ่านทันที หรือ|ดูโฆษณา|เพื่อ|อ่านฟรี").Centered(),
                Kit.ButtonColumn(
                    CostButton.New("TicketButton", "ใช้ตั๋ว", "ticket", out view._costText).As(out view._ticketBtn),
                    Kit.PrimaryButton("AdsButton", "อ่านฟรี", Icons.Video)
                        .Part("Text", out view._adsBtnText)
                        .As(out view._adsBtn),
                    Kit.Caption("AdsRegen").Centered().As(out view._adsRegenText)
                )
            )
            .Titled("เลือก|วิธีอ่าน")
            .Illustrated(NoticeTemplates.Emblem(Icons.Book, Theme.Primary))
            .Closable()
            .As(out view._adsRegen)
            .With(view);
    }

    /// <summary>The two outcomes, the price in tickets, and the videos left with when the next one is due.</summary>
    public readonly record struct Param(
        Action? OnTicket,
        Action? OnAds,
        int Cost,
        int AdsRemain,
        int AdsMax,
        DateTime? CountdownTimer
    );
}
