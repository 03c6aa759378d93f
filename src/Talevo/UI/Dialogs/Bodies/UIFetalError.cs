namespace Talevo.UI.Dialogs.Bodies;

/// <summary>An error that can only be acknowledged.</summary>
public sealed class UIFetalError : CloseUIEvent
{
    public Label? content;
    public ButtonManager? confirm;

    public void Setup(string text, Action? callback)
    {
        content?.Text = text;
        confirm?.AddListener(() => CloseAfter(callback));
    }
}
