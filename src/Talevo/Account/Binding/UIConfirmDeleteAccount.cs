/*
 * Asks for the user id as a last check before deletion and runs one of three callbacks, by what
 * was typed. Build creates the input and button and stores them in the view; Setup must follow to
 * give the button its action.
 */
namespace Talevo.Account.Binding;

/// <summary>Has the reader type the user id before the account is deleted; any answer closes it.</summary>
public sealed class UIConfirmDeleteAccount : CloseUIEvent
{
    public UIText userIdText = null!;
    public TextField inputField = null!;
    public ButtonManager confirm = null!;

    public void Setup(string userIdText, string userId, Action onComplete, Action onEmpty, Action onError)
    {
        this.userIdText.Text = userIdText;
        // The text is read at the press and compared exactly, with no trimming. For the id "42",
        // typing "42" runs onComplete, an empty field runs onEmpty, and "042" or "42 " runs
        // onError.
        confirm.AddAndReplaceListener(() =>
            CloseAfter(
                inputField.Text == userId ? onComplete
                : inputField.Text == "" ? onEmpty
                : onError
            )
        );
    }

    /// <summary>
    /// The name must match the one that NewDialogConfirmDeleteAccount opens.
    /// </summary>
    [Template(ResourceLoader.UIFolder + "ConfirmDeleteAccountDialog")]
    static Node Build()
    {
        var view = new UIConfirmDeleteAccount();
        return Kit.Dialog(
                out _,
                Kit.BodyText("Request", "กรอกเลข User ID ของคุณ|เพื่อ|ยืนยัน").Centered(),
                Kit.Heading("UserId").Centered().Colored(Theme.Danger).As(out view.userIdText),
                Kit.Field("UserIdField", "เลข User ID", Icons.User).As(out view.inputField),
                Kit.ButtonRow(
                    Kit.CancelButton(),
                    Kit.Button(Kit.MainButton, "ลบถาวร", ButtonLook.Danger).As(out view.confirm)
                )
            )
            .Titled("ยืนยันการลบบัญชี")
            .With(view);
    }
}
