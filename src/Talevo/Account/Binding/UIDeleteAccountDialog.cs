/*
 * Shows what is lost with the account and passes a press of the delete button to the action given
 * in Setup. Build stores that button in the view first, since Setup attaches to it.
 */
namespace Talevo.Account.Binding;

/// <summary>Warns of what deleting the account takes with it.</summary>
public sealed class UIDeleteAccountDialog : CloseUIEvent
{
    public ButtonManager deleteAccount = null!;

    /// <summary>
    /// The press itself deletes nothing: DialogBuilder passes an action that opens the user id
    /// confirmation, and this warning closes on the way there.
    /// </summary>
    public void Setup(Action onDeleteAccount) => deleteAccount.AddAndReplaceListener(() => CloseAfter(onDeleteAccount));

    /// <summary>
    /// NewDialogDeleteAccount opens the template by this name.
    /// </summary>
    [Template(ResourceLoader.UIFolder + "DeleteAccountDialog")]
    static Node Build()
    {
        var view = new UIDeleteAccountDialog();
        return Kit.Dialog(
                out _,
                Kit.BodyText(
                        "Warning",
                        "ความคืบหน้า|การอ่าน เพชร ตั๋ว และ|ตอน|ที่ซื้อไว้|ทั้งหมด|จะ|หายไป|พร้อมกับ|บัญชีนี้"
                    )
                    .Centered(),
                Kit.Note("Note", Icons.Warning, "เมื่อ|ลบแล้ว|จะ|กู้คืน|ไม่ได้อีก", Theme.Danger),
                Kit.ButtonRow(
                    Kit.CancelButton(),
                    Kit.Button(Kit.MainButton, "ลบบัญชี", ButtonLook.Danger).As(out view.deleteAccount)
                )
            )
            .Titled("ต้องการลบบัญชีหรือไม่")
            .Illustrated(Kit.Column("Picture", Kit.IconDisc(Icons.Trash, Theme.Danger, 176)).Pad(0, 0, 0, 24))
            .With(view);
    }
}
