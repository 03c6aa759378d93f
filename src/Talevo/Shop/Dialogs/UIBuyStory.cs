/*
 * Offers a whole story for a single diamond price. Template builds the dialog and stores the price
 * text and buy button in the view; Setup then fills in the price and connects the outcomes, so it
 * has to run on a built view.
 */
namespace Talevo.Shop.Dialogs;

/// <summary>Offers all the episodes of a story for one price.</summary>
public sealed class UIBuyStory : UIDialogBase
{
    public UIText _buyCostText = null!;
    public ButtonManager _confirmButton = null!;

    public void Setup(int cost, Action? onConfirm, Action? onCancel)
    {
        _buyCostText.Text = $"{cost}";
        _confirmButton.AddAndReplaceListener(() => CloseAfter(onConfirm));
        // The cancel action hangs on the dialog's close event rather than on the cancel button,
        // which gets no listener of its own here.
        AddCloseEvent(onCancel);
    }

    [Template(ResourceLoader.UIFolder + "BuyStoryDialog")]
    static Node Template()
    {
        var view = new UIBuyStory();
        return Kit.Dialog(
                view,
                Kit.BodyText("Message", "ซื้อ|ครั้งเดียว อ่านได้|ทุกตอน|ของ|เรื่องนี้\nโดย|ไม่ต้อง|จ่าย|ทีละตอน")
                    .Centered(),
                Kit.Note("Currency", Icons.DiamondFilled, "ใช้ได้|เฉพาะ|เพชร|จาก|การเติมเงิน|และ|เพชร|ของ|เรื่องนี้"),
                Kit.ButtonColumn(
                    CostButton
                        .New(Kit.MainButton, "ซื้อเลย", "diamond", out view._buyCostText)
                        .As(out view._confirmButton),
                    Kit.CancelButton()
                )
            )
            .Titled("ปลดล็อก|ทุกตอน")
            .Illustrated(NoticeTemplates.Emblem(Icons.Unlock, Theme.Reward));
    }
}
