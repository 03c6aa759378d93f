/*
 * Gathers input as queued actions, which Dispatch runs in order, each seeing the focus, gesture
 * and tree that the earlier ones left. Nearest picks the node for an event by climbing from a
 * start node, and Send calls that node's running components. Dispatch first resets the marks of
 * the previous frame, so WasPressed, WasReleased and FreeKeys hold only what came since.
 */
namespace Talevo.Engine.Input;

/// <summary>Queues what the host reports and delivers it to the components at the start of the next frame.</summary>
public sealed partial class InputRouter
{
    readonly World world;
    readonly Queue<Action> queue = [];
    readonly List<IKeyFilter> filters = [];

    internal InputRouter(World world) => this.world = world;

    internal HashSet<Key> FreeKeys { get; } = [];

    internal Node? Focused
    {
        get;
        set
        {
            if (field == value)
                return;
            var before = field;
            field = value;
            if (before.Exists())
                Array.ForEach(
                    [.. before.Components.OfType<IFocusable>()],
                    it => Log.Guard(() => it.OnFocusChanged(false))
                );
            // The old node's handler may itself have moved the focus; its choice then stands, and
            // this value is not told.
            if (field == value)
                Send<IFocusable>(value, it => it.OnFocusChanged(true));
        }
    }

    public void PressKey(KeyEvent key) => queue.Enqueue(() => RouteKey(key));

    public void Type(string text) =>
        queue.Enqueue(() => Send<IKeyHandler>(Nearest<IKeyHandler>(Focused), it => it.OnText(text)));

    internal void SetFilter(IKeyFilter filter, bool running)
    {
        if (running)
            filters.Insert(0, filter);
        else
            filters.Remove(filter);
    }

    internal void Dispatch()
    {
        WasPressed = WasReleased = false;
        FreeKeys.Clear();
        if (Focused is { IsLive: false })
            Focused = null;
        // Read before the loop empties the queue. With no input, redraw or dead hovered node, the
        // hit test for hovering is skipped.
        var changed = queue.Count > 0 || world.NeedsDraw || hovered is { IsLive: false };
        while (queue.TryDequeue(out var deliver))
            Log.Guard(deliver);
        if (changed)
            UpdateHover();
    }

    /// <summary>The first node, from this one upwards, with a running handler that agrees.</summary>
    static Node? Nearest<T>(Node? node, Func<T, bool>? agrees = null)
        where T : class
    {
        // A predicate may do the work itself, as OnKey and OnWheel do: true ends the climb, false
        // passes the event on.
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsRunning: true } and T handler && agrees?.Invoke(handler) != false)
                    return node;
            }
        }
        return null;
    }

    static void Send<T>(Node? node, Action<T> call)
        where T : class
    {
        // Goes through a copy, so handlers may add or remove components, and one stopped by an
        // earlier handler is skipped.
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component is { IsRunning: true } and T handler)
                Log.Guard(() => call(handler));
        }
    }

    void RouteKey(KeyEvent key)
    {
        if (
            !filters.ToArray().Any(filter => filter.FilterKey(key))
            && Nearest<IKeyHandler>(Focused, it => it.OnKey(key)) is null
        )
            FreeKeys.Add(key.Key);
    }
}
