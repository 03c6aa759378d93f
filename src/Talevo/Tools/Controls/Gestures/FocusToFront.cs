namespace Talevo.Tools.Controls.Gestures;

/// <summary>Raises its node above its siblings when a press reaches it.</summary>
public sealed class FocusToFront : Component, IPressHandler
{
    void IPressHandler.OnPress(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
            Node.BringToFront();
    }
}
