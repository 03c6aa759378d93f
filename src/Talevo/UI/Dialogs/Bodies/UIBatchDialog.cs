/*
 * Shows the text without its trailing white space and passes the confirm action to CloseAfter when
 * the button is pressed.
 */
namespace Talevo.UI.Dialogs.Bodies;

/// <summary>Lists what a purchase has brought.</summary>
public sealed class UIBatchDialog : CloseUIEvent
{
    public Label? content;
    public ButtonManager? buttonManager;

    public void Setup(string text, Action? onConfirm = null)
    {
        content?.Text = text.TrimEnd();
        buttonManager?.AddListener(() => CloseAfter(onConfirm));
    }
}
