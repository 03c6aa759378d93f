/*
 * Changes the layout of the node it is given and returns that same node, or fetches its
 * CloseUIEvent and throws if there is none.
 */
namespace Talevo.UI.Dialogs;

/// <summary>Small operations on a freshly made piece of UI.</summary>
public static class UIHelper
{
    public static CloseUIEvent GetCloseUIEvent(Node obj) =>
        obj.Get<CloseUIEvent>() ?? throw new InvalidOperationException(nameof(CloseUIEvent));

    public static Node SetUIAllStretch(Node obj)
    {
        // Anchors at (0, 0) and (1, 1) span the whole parent.
        obj.Anchor(Vector2.Zero, Vector2.One).Position = Vector2.Zero;
        return obj;
    }

    public static Node SetUIWidth(Node obj, float width)
    {
        obj.SizeDelta = obj.SizeDelta with { X = width };
        return obj;
    }
}
