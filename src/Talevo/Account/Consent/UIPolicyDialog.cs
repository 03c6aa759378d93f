/*
 * Shows two rows that open the legal pages and one button to accept them. This component is not
 * the dialog itself: Build gives the kit a plain UIDialogBase and attaches this one with With, and
 * Setup reaches the base through Node.Require. Build fills the button fields, so it has to run
 * before Setup.
 */
namespace Talevo.Account.Consent;

/// <summary>Asks the reader to accept the terms and the privacy policy; declining ends the app.</summary>
public sealed class UIPolicyDialog : CloseUIEvent
{
    public ButtonManager terms = null!;
    public ButtonManager policy = null!;
    public ButtonManager confirm = null!;

    public void Setup(Action? onTerms, Action? onPolicy, Action? onConfirm)
    {
        terms.AddListener(onTerms);
        policy.AddListener(onPolicy);
        // Both steps go in as one delegate: onConfirm runs first, then the GameFirebase call,
        // which is all that is left when onConfirm is null.
        confirm.AddListener(() => CloseAfter(onConfirm + GameFirebase.TermOfServiceConfirm));
        // Game.Quit hangs on the close event of the UIDialogBase, so a new way out that raises
        // this event would end the app too.
        Node.Require<UIDialogBase>().AddCloseEvent(Game.Quit);
    }

    [Template(ResourceLoader.UIFolder + "PolicyDialog")]
    static Node Build()
    {
        var it = new UIPolicyDialog();
        return Kit.Dialog(
                new UIDialogBase(),
                Kit.BodyText(
                        "Notice",
                        "ก่อนเริ่มอ่าน โปรดอ่าน|และยอมรับ|ข้อกำหนด|การใช้บริการ|และนโยบาย|ความเป็นส่วนตัว|ของเรา"
                    )
                    .Centered()
                    .Colored(Theme.SecondaryText),
                Kit.ListCard(
                        "Documents",
                        Kit.LinkRow("Terms", Icons.Document, "ข้อกำหนดการใช้บริการ").As(out it.terms),
                        Kit.LinkRow("Policy", Icons.Shield, "นโยบายความเป็นส่วนตัว").As(out it.policy)
                    )
                    .Backed(Theme.Ground)
                    .Set<Box>(card => card.Shadow = default),
                Kit.ButtonRow(Kit.PrimaryButton(Kit.MainButton, "ยอมรับ", out it.confirm))
            )
            .Titled("ยินดีต้อนรับสู่ Talevo")
            .Illustrated(Kit.Column("Logo", Kit.Art("logo", 176, 176)).Pad(0, 8, 0, 24))
            .Closable()
            .With(it);
    }
}
