namespace Talevo.UI.Dialogs.Bodies;

/// <summary>A message with an optional button.</summary>
public class UINotice : CloseUIEvent
{
    public UIRichText? notice;
    public Label? headerText;
    public ButtonManager? confirm;

    /// <summary>A blank header keeps the template's.</summary>
    public void Setup(string content, string? header, Action? callback, bool showBtn)
    {
        notice?.SetMessage(content);
        if (!string.IsNullOrWhiteSpace(header))
            headerText?.Text = header;
        confirm?.AddListener(() => CloseAfter(callback));
        confirm?.Node.Active = showBtn;
    }
}
