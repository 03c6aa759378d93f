/*
 * Writes the three texts as given, empty ones included, and sends the button's click through
 * CloseAfter with the confirm action. Hiding the close button only switches its node off.
 */
namespace Talevo.UI.Dialogs.Bodies;

/// <summary>A plain text dialog with one button.</summary>
public sealed class UITextContent : CloseUIEvent
{
    public Label? title;
    public Label? content;
    public Label? confirm;
    public Button? confirmButton;
    public Node? closeButton;

    public void Setup(string titleText, string contentText, string confirmText, Action? onConfirm, bool hideCloseButton)
    {
        title?.Text = titleText;
        content?.Text = contentText;
        confirm?.Text = confirmText;
        confirmButton?.Clicked.Add(() => CloseAfter(onConfirm));
        closeButton?.Active = !hideCloseButton;
    }
}
