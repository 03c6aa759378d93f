namespace Talevo.UI.Dialogs.Bodies;

/// <summary>Shows details for the support team, to copy or to send.</summary>
public sealed class UIReport : CloseUIEvent
{
    public Label? info;
    public ButtonManager? copyToClipboard;
    public ButtonManager? contactUs;

    public void Setup(Param param)
    {
        Utility.SetSortingLayer(Node.Get<Canvas>(), SortingLayer.Window);
        info?.Text = param.Info;
        copyToClipboard?.AddListener(param.OnCopyToClipboard);
        contactUs?.AddListener(param.OnContactUs);
    }

    /// <summary>Neither action closes the dialog.</summary>
    public readonly record struct Param(string Info, Action? OnCopyToClipboard = null, Action? OnContactUs = null);
}
