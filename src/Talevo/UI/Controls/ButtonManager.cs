namespace Talevo.UI.Controls;

/// <summary>How views wire a click: the action runs behind a touch blocker or the loading overlay, so it cannot be repeated.</summary>
public class ButtonManager : Component, IPressHandler
{
    Action? callback;
    Action? onPointerDownAction;
    bool showLoading;
    int listenerCount;

    public Button Button => Node.Require<Button>();

    /// <summary>Each call adds one more run of the latest callback to a click.</summary>
    public void AddListener(Action? callback, bool showLoading = false)
    {
        (this.callback, this.showLoading) = (callback, showLoading);
        Button.Clicked.Add(ButtonAction);
        listenerCount++;
    }

    public void AddAndReplaceListener(Action? callback, bool showLoading = false)
    {
        for (; listenerCount > 0; listenerCount--)
            Button.Clicked.Remove(ButtonAction);
        AddListener(callback, showLoading);
    }

    public void Interatable(bool value) => Button.Interactable = value;

    public void SetColorTint(ColorTintParam param)
    {
        if (Button.Transition != ControlTransition.Tint)
            return;
        var own = Button.Tints.Colors;
        Button.Tints = Button.Tints with
        {
            Colors = new(
                Or(param.Normal, own.Normal),
                Or(param.Highlighted, own.Highlighted),
                Or(param.Pressed, own.Pressed),
                Or(param.Selected, own.Selected),
                Or(param.Disabled, own.Disabled)
            ),
        };

        static Color Or(Color wanted, Color kept) => wanted == Color.Clear ? kept : wanted;
    }

    public void SetOnPointerDownAction(Action? action) => onPointerDownAction = action;

    void IPressHandler.OnPress(PointerEvent e) => onPointerDownAction?.Invoke();

    void ButtonAction()
    {
        if (showLoading)
        {
            UILoading.Show();
            try
            {
                callback?.Invoke();
            }
            catch
            {
                // Nothing was started that would take the overlay down again, and it takes every touch.
                UILoading.Close();
                throw;
            }
            return;
        }

        var blocker = Utility.CreateBlockingScreen();
        try
        {
            callback?.Invoke();
        }
        finally
        {
            blocker.Destroy();
        }
    }

    /// <summary>A tint for each state; one that is left out keeps the button's own.</summary>
    public readonly record struct ColorTintParam(
        Color Normal = default,
        Color Highlighted = default,
        Color Pressed = default,
        Color Selected = default,
        Color Disabled = default
    );
}
