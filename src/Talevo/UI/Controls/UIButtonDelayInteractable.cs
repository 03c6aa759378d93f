/*
 * Swaps two nodes and blocks the button from a click until the delay has run out. OnCreate hooks
 * StartCoolDown to the click, and Show sets both nodes and the button together so that they agree.
 */
namespace Talevo.UI.Controls;

/// <summary>Gives a button a cool-down after each click, with a look of its own meanwhile.</summary>
public sealed class UIButtonDelayInteractable : Component
{
    public ButtonManager? button;
    public float delay;
    public Node? defaultObject;
    public Node? delayingObject;

    Routine? delayRoutine;

    protected override void OnCreate() => (button?.Button ?? Node.Get<Button>())?.Clicked.Add(StartCoolDown);

    /// <summary>
    /// OnDisable stops the pending routine, so a cool-down cut short has to be ended here.
    /// </summary>
    protected override void OnEnable() => Show(usable: true);

    protected override void OnDisable()
    {
        delayRoutine?.Stop();
        delayRoutine = null;
    }

    void StartCoolDown()
    {
        Show(usable: false);
        delayRoutine = After(delay, () => Show(usable: true));
    }

    void Show(bool usable)
    {
        delayingObject?.Active = !usable;
        defaultObject?.Active = usable;
        button?.Interatable(usable);
    }
}
