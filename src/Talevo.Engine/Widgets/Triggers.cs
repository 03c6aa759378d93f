namespace Talevo.Engine.Widgets;

/// <summary>Raises the pointer's presses on its node as events.</summary>
public sealed class PointerTrigger : Component, IPressHandler
{
    public Signal<PointerEvent> Pressed { get; } = new();
    public Signal<PointerEvent> Released { get; } = new();
    public Signal<PointerEvent> Clicked { get; } = new();

    void IPressHandler.OnPress(PointerEvent e) => Pressed.Invoke(e);

    void IPressHandler.OnRelease(PointerEvent e) => Released.Invoke(e);

    void IPressHandler.OnClick(PointerEvent e) => Clicked.Invoke(e);
}

/// <summary>Raises the drags on its node as events. Beside a scroll view it hears of the drags that the view takes.</summary>
public sealed class DragTrigger : Component, IDragHandler
{
    public Signal<PointerEvent> Began { get; } = new();
    public Signal<PointerEvent> Moved { get; } = new();
    public Signal<PointerEvent> Ended { get; } = new();

    bool IDragHandler.WantsDrag(PointerEvent e) => Node.Get<ScrollView>() is null;

    void IDragHandler.OnBeginDrag(PointerEvent e) => Began.Invoke(e);

    void IDragHandler.OnDrag(PointerEvent e) => Moved.Invoke(e);

    void IDragHandler.OnEndDrag(PointerEvent e) => Ended.Invoke(e);
}
