/*
 * Offers tickets to a reader whose free readings have run out. Setup writes the ticket price on
 * the button and passes the use action to CloseAfter.
 */
namespace Talevo.Shop.Dialogs;

/// <summary>Says that the free readings are used up, and offers to pay with tickets.</summary>
public sealed class UIInsufficientAdsRead : CloseUIEvent
{
    public UIText _costText = null!;
    public ButtonManager _ticketUseBtn = null!;

    /// <summary>
    /// Only displays the cost; whether the reader has enough tickets is not checked here, so
    /// onTicketUse has to deal with that.
    /// </summary>
    public void Setup(int cost, Action? onTicketUse)
    {
        _costText.Text = $"{cost}";
        _ticketUseBtn.AddAndReplaceListener(() => CloseAfter(onTicketUse));
    }

    [Template(ResourceLoader.UIFolder + "Templates/InsuffientAdsReadDialog")]
    static Node Template()
    {
        var view = new UIInsufficientAdsRead();
        return Kit.Dialog(
                out _,
                Kit.BodyText("Message", "รอ|สิทธิ์|อ่านฟรี|รอบถัดไป\nหรือ|ใช้ตั๋ว|เพื่อ|อ่านต่อ|ได้เลย").Centered(),
                Kit.ButtonColumn(
                    CostButton.New(Kit.MainButton, "ใช้ตั๋ว", "ticket", out view._costText).As(out view._ticketUseBtn),
                    Kit.CancelButton("ไว้ทีหลัง")
                )
            )
            .Titled("สิทธิ์|อ่านฟรี|หมดแล้ว")
            .Illustrated(NoticeTemplates.Emblem(Icons.Clock, Theme.Violet))
            .With(view);
    }
}
