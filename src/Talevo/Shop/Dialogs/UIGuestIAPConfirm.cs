/*
 * Stops a guest before a purchase to choose between binding the account and buying anyway. Both
 * buttons go through CloseAfter, so whichever is chosen also dismisses the warning.
 */
namespace Talevo.Shop.Dialogs;

/// <summary>Warns a guest that purchases are lost with the account, and offers to bind it first.</summary>
public sealed class UIGuestIAPConfirm : CloseUIEvent
{
    public ButtonManager _confirmButton = null!;
    public ButtonManager _bindAccButton = null!;

    /// <summary>
    /// Here onConfirm means going on with the purchase unbound. That button has the secondary look,
    /// while binding gets the primary one, so the two must not be swapped when the template
    /// changes.
    /// </summary>
    public void Setup(Action? onConfirm, Action? onBindAccount)
    {
        _confirmButton.AddAndReplaceListener(() => CloseAfter(onConfirm));
        _bindAccButton.AddAndReplaceListener(() => CloseAfter(onBindAccount));
    }

    [Template(ResourceLoader.UIFolder + "GuestIAPConfirmDialog")]
    static Node Template()
    {
        var view = new UIGuestIAPConfirm();
        const string warning = "คุณ|กำลัง|ใช้|บัญชี|ขาจร หาก|ลบแอป|หรือ|เปลี่ยนเครื่อง สินค้า|ที่ซื้อ|จะ|กู้คืน|ไม่ได้";
        return Kit.Dialog(
                out _,
                Kit.BodyText("Message", warning).Centered(),
                Kit.ButtonColumn(
                    Kit.PrimaryButton("BindAccount", "ผูกบัญชีก่อน", out view._bindAccButton),
                    Kit.SecondaryButton(Kit.MainButton, "ซื้อต่อ", out view._confirmButton)
                )
            )
            .Titled("ยังไม่ได้|ผูกบัญชี")
            .Illustrated(NoticeTemplates.Emblem(Icons.Shield, Theme.Reward))
            .Closable()
            .With(view);
    }
}
