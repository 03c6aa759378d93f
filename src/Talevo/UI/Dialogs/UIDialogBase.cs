namespace Talevo.UI.Dialogs;

/// <summary>The frame of a dialog: a dismissible pop-up with a title.</summary>
public class UIDialogBase : UICloseable
{
    public Label? textTitle;
    public UIText? title;

    public void SetTitle(string text)
    {
        textTitle?.Text = text;
        title?.Text = text;
    }
}
