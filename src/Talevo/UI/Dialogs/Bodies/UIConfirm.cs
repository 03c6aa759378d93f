/*
 * Fills a dialog template from one SetupParam and hooks up its two outcomes. Confirming goes
 * through this body's CloseAfter, while onClose is handed to the UIDialogBase on the same node, so
 * without that frame it is not registered.
 */
namespace Talevo.UI.Dialogs.Bodies;

/// <summary>A question with a confirm button; cancelling is a dismissal of the frame.</summary>
public class UIConfirm : CloseUIEvent
{
    public Label? title;
    public UIRichText? content;
    public Label? confirmBtnText;
    public ButtonManager? confirm;
    public Label? cancelBtnText;

    public void Setup(SetupParam param)
    {
        Fill(title, param.title);
        Fill(confirmBtnText, param.confirmBtnText);
        Fill(cancelBtnText, param.cancelBtnText);
        if (!string.IsNullOrEmpty(param.content))
            content?.SetMessage(param.content);
        confirm?.AddListener(() => CloseAfter(param.onConfirm));
        Node.Get<UIDialogBase>()?.AddCloseEvent(param.onClose);
    }

    /// <summary>
    /// Skips null and empty texts, so the label keeps what the template gave it. The content
    /// repeats this check in Setup because it is a UIRichText, not a Label.
    /// </summary>
    static void Fill(Label? label, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            label?.Text = text;
    }

    /// <summary>An absent or empty text keeps the template's.</summary>
    public readonly record struct SetupParam(
        string? title = null,
        string? content = null,
        string? confirmBtnText = null,
        string? cancelBtnText = null,
        Action? onConfirm = null,
        Action? onClose = null
    );
}
