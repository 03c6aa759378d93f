namespace Talevo.UI.Dialogs.Bodies;

/// <summary>A message with one button and, if wanted, a close control.</summary>
public sealed class UITextCustom : CloseUIEvent
{
    public Label? title;
    public WordCut? content;
    public Label? confirmText;
    public ButtonManager? confirm;
    public Node? close;

    public void Setup(Param param)
    {
        title?.Text = param.Title;
        content?.SetMessage(param.Content);
        confirmText?.Text = param.Confirm;
        close?.Active = !param.DisableClose;
        confirm?.AddListener(() => CloseAfter(param.OnConfirm));
        var frame = Node.Get<UIDialogBase>();
        frame?.AddCloseEvent(() => CloseAfter(param.OnClose));
        frame?.SetActiveBackgroundClose(!param.DisableClose);
    }

    /// <summary><paramref name="DisableClose"/> hides the close control; the back key still dismisses.</summary>
    public readonly record struct Param(
        string Title,
        string Content,
        string Confirm,
        bool DisableClose = false,
        Action? OnConfirm = null,
        Action? OnClose = null
    );
}
