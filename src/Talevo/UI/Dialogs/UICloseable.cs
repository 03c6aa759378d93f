namespace Talevo.UI.Dialogs;

/// <summary>A pop-up that the reader can dismiss with its close button or the back key.</summary>
public abstract class UICloseable : CloseUIEvent
{
    public Button? buttonClose;

    /// <summary>Leaves both the back key and the close button unwired.</summary>
    public bool disableBackAction;

    /// <summary>Marks a background that closes on a tap.</summary>
    public Node? closeIcon;

    Action? closeEvent;
    int backQueueIndex = AndroidBackButton.None;

    /// <summary>Hears of a dismissal; a pop-up that closes itself does not raise it.</summary>
    public void AddCloseEvent(Action? callback) => closeEvent += callback;

    public void SetEnableCloseButton(bool enable) => buttonClose?.Node.Active = enable;

    public void SetupBackAction()
    {
        if (disableBackAction)
            return;
        RemoveBackAction();
        backQueueIndex = AndroidBackButton.AddAction(new(Dismiss, RemoveFromQueue: true, Owner: Node));
        if (buttonClose is null)
            return;
        buttonClose.Clicked.Add(Dismiss);
        closeIcon?.Active = Node.Children is [var first, ..] && first == buttonClose.Node;
    }

    public void RemoveBackAction() => AndroidBackButton.RemoveAction(backQueueIndex);

    public void SetActiveBackgroundClose(bool active)
    {
        if (buttonClose is null || _background is null)
            return;
        if (buttonClose.Node == _background.Node)
            buttonClose.Interactable = active;
        closeIcon?.Active = active;
    }

    /// <summary>What the close button and the back key do.</summary>
    public void Dismiss() => CloseAfter(closeEvent);

    protected override void OnCreate() => SetupBackAction();

    protected override void OnDestroy()
    {
        RemoveBackAction();
        base.OnDestroy();
    }
}
