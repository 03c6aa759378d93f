/*
 * Puts an episode's title and price into a dialog and hands the confirm action to the main button.
 * Build writes the text with a {title} placeholder that Setup replaces, so both must spell it the
 * same way. Setup therefore has to run on the built dialog before it is read.
 */
namespace Talevo.Story.LightNovel;

/// <summary>Asks the reader to pay diamonds for an episode.</summary>
public sealed class UILightNovelDiamondPayDialog : UICloseable
{
    public const string TemplatePath = "ReadLightNovelDiamondPayDialog";

    public UIText _titleText = null!;
    public UIText _diamondAmountText = null!;
    public ButtonManager _confirmButton = null!;

    public void Setup(string title, int diamondAmount, Action? onConfirm)
    {
        // Works on the text already in the label, so a translation or rewording must keep the
        // placeholder.
        _titleText.Text = _titleText.Text.Replace("{title}", title);
        _diamondAmountText.Text = $"{diamondAmount}";
        // The action may be null. It goes to CloseAfter instead of being called here, which ties
        // it to the closing of the dialog.
        _confirmButton.AddAndReplaceListener(() => CloseAfter(onConfirm));
    }

    [Template(ResourceLoader.UIFolder + TemplatePath)]
    static Node Build()
    {
        var view = new UILightNovelDiamondPayDialog();
        return Kit.Dialog(
                view,
                Kit.BodyText("Episode", "ปลดล็อก|เพื่อ|อ่าน\n<b>{title}</b>").Centered().As(out view._titleText),
                Kit.Row(
                        "Price",
                        Kit.Amount("Amount", "diamond")
                            .Part("Text", out view._diamondAmountText)
                            .TextSize(Theme.TitleSize)
                    )
                    .Pad(40, 16)
                    .Backed(Theme.PrimarySoft, Theme.Pill)
                    .At(Align.Center),
                Kit.Caption("Hint", "จ่าย|ครั้งเดียว อ่าน|ซ้ำ|ได้|ตลอด").Centered(),
                Kit.ButtonRow(Kit.CancelButton(), Kit.PrimaryButton(Kit.MainButton, "ปลดล็อก", out view._confirmButton))
            )
            .Illustrated(Kit.IconDisc(Icons.Unlock, Theme.Primary, 160))
            .ClosedByBackground();
    }
}
