namespace Talevo.Tools.Controls.Gestures;

/// <summary>Holds the pointer from a press of the primary button on its node until the release, wherever it goes.</summary>
public abstract class PressBehaviour : Component, IPressHandler, IHoverHandler
{
    bool active;

    public Cursor Cursor { get; set; } = Cursor.Hand;

    void IPressHandler.OnPress(PointerEvent e)
    {
        if (active || e.Button != PointerButton.Left)
            return;
        active = true;
        Pressed(PanelSpace.FromScreen(e.Position));
    }

    void IPressHandler.OnMove(PointerEvent e)
    {
        if (active)
            Moved(PanelSpace.FromScreen(e.Position));
    }

    void IPressHandler.OnRelease(PointerEvent e)
    {
        if (!active)
            return;
        active = false;
        Released(e.IsCancelled);
    }

    protected abstract void Pressed(Vector2 pointer);

    protected virtual void Moved(Vector2 pointer) { }

    /// <param name="cancelled">The press ended without the user letting go, as when a list began to scroll.</param>
    protected abstract void Released(bool cancelled);

    // A hidden node hears of no release.
    protected override void OnDisable() => active = false;
}
