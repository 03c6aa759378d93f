namespace Talevo.Engine.Widgets;

/// <summary>Names the nodes that Tab and the up and down keys move the focus to, passing over those that cannot take it.</summary>
public sealed class FocusLinks : Component, IKeyHandler
{
    public Node? Up { get; set; }
    public Node? Down { get; set; }

    /// <summary>Links the nodes in this order, the last back to the first.</summary>
    public static void Chain(params ReadOnlySpan<Node> nodes)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            var next = nodes[(i + 1) % nodes.Length];
            nodes[i].Ensure<FocusLinks>().Down = next;
            next.Ensure<FocusLinks>().Up = nodes[i];
        }
    }

    /// <summary>The nearest linked node in that direction that can take the focus.</summary>
    public Node? Neighbour(bool up)
    {
        var passed = new HashSet<Node> { Node };
        for (var next = Link(Node); next is not null && passed.Add(next); next = Link(next))
        {
            if (next.IsLive && next.Components.Any(it => it is IFocusable { CanFocus: true } && it.IsRunning))
                return next;
        }
        return null;

        Node? Link(Node from) => up ? from.Get<FocusLinks>()?.Up : from.Get<FocusLinks>()?.Down;
    }

    bool IKeyHandler.OnKey(KeyEvent e)
    {
        if (
            e.Key is not (Key.Tab or Key.Up or Key.Down)
            || Neighbour(e.Key == Key.Tab ? e.Shift : e.Key == Key.Up) is not { } next
        )
            return false;
        Focus.Current = next;
        return true;
    }
}
