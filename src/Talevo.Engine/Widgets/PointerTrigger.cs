namespace Talevo.Engine.Widgets;

/// <summary>Raises the pointer's presses on its node as events.</summary>
public sealed class PointerTrigger : Component, IPressHandler
{
    public Signal<PointerEvent> Pressed { get; } = new();
    public Signal<PointerEvent> Clicked { get; } = new();

    void IPressHandler.OnPress(PointerEvent e) => Pressed.Invoke(e);

    void IPressHandler.OnClick(PointerEvent e) => Clicked.Invoke(e);
}
