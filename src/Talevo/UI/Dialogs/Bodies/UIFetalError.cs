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

        // Otherwise the back key would work the screen below and open its questions unseen.
        var handle = AndroidBackButton.AddAction(new(null, RemoveFromQueue: false));
        AddCleanupEvent(() => AndroidBackButton.RemoveAction(handle));
    }
}
