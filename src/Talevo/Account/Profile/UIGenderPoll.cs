/*
 * Shows two answer cards in a closable dialog and stores a flag in the preferences once one is
 * chosen. Setup must run after the dialog is built, since it gives the two buttons their actions.
 */
namespace Talevo.Account.Profile;

/// <summary>A poll with two answers, which a device is asked only once.</summary>
public sealed class UIGenderPoll : UIDialogBase
{
    public ButtonManager _leftButton = null!;
    public ButtonManager _rightButton = null!;

    public void Setup(Action onChooseLeft, Action onChooseRight)
    {
        // The two actions are joined into one delegate that runs in order, so the caller's action
        // comes first. If it throws, the flag is not written. A null action still leaves
        // RememberAnswered to run.
        _leftButton.AddAndReplaceListener(() => CloseAfter(onChooseLeft + RememberAnswered));
        _rightButton.AddAndReplaceListener(() => CloseAfter(onChooseRight + RememberAnswered));
    }

    /// <summary>
    /// Runs from the two answers and not from the close button, so closing the dialog unanswered
    /// does not set the flag here.
    /// </summary>
    static void RememberAnswered() => Preferences.SetInt(Const.GENDER_POLL_KEY, 1);

    [Template(ResourceLoader.UIFolder + "GenderPoll")]
    static Node Build()
    {
        var view = new UIGenderPoll();
        return Kit.Dialog(
                view,
                Kit.BodyText("Question", "บอกเรา|สักนิด เพื่อ|เลือก|เรื่อง|ที่|ถูกใจคุณ")
                    .Centered()
                    .Colored(Theme.SecondaryText),
                Kit.Row(
                        "Answers",
                        Answer("Left", "ผู้ชาย", Icons.Male, Theme.Primary, Theme.PrimarySoft).As(out view._leftButton),
                        Answer("Right", "ผู้หญิง", Icons.Female, Theme.Romance, Theme.RomanceSoft)
                            .As(out view._rightButton)
                    )
                    .Justified(Align.Stretch)
                    .Gap(24)
            )
            .Titled("คุณเป็นเพศอะไร")
            .Closable();
    }

    static Node Answer(string name, string text, Icon icon, Color ink, Color ground) =>
        Kit.Column(name, Kit.Icon(icon, 160), Kit.Heading("Text", text).Centered())
            .Colored(ink)
            .Gap(16)
            .Pad(0, 48)
            .Backed(ground, Theme.CardRadius)
            .Tappable();
}
