using Talevo.Tools.Controls.Gestures;

namespace Talevo.Tools.Controls;

/// <summary>Keeps the windows and floating buttons on its node within reach when the screen gets smaller.</summary>
sealed class Desk : Component
{
    protected override void OnResize()
    {
        foreach (var child in Node.Children)
        {
            if (child.Get<Window>() is { } window)
                window.ShrinkTo(Node.Size);
            else if (child.Get<FloatingButton>() is null)
                continue;

            var corner = child.PanelCorner - Node.PanelCorner;
            child.Translation += PanelSpace.Clamp(corner, Vector2.Zero, Node.Size - child.Size) - corner;
        }
    }
}
