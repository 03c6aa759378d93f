using System.Reflection;

namespace Talevo.Services.Tweening;

/// <summary>Moves and scales nodes over time. Positions are in world units from the middle of the screen.</summary>
public static class Tween
{
    const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void MoveTo(
        Node node,
        Vector2 position,
        float time,
        Options? options = null,
        OnComplete? on_complete = null
    ) => Launch(node, new(MotionKind.Position, Anchored(node, position), time), options, on_complete);

    /// <summary>Moves the node from the position to where it is now.</summary>
    public static void MoveFrom(
        Node node,
        Vector2 position,
        float time,
        Options? options = null,
        OnComplete? on_complete = null
    ) =>
        Launch(
            node,
            new(MotionKind.Position, node.Position, time) { From = Anchored(node, position) },
            options,
            on_complete
        );

    public static void ScaleTo(
        Node node,
        Vector2 scale,
        float time,
        Options? options = null,
        OnComplete? on_complete = null
    ) => Launch(node, new(MotionKind.Scale, scale, time), options, on_complete);

    /// <summary>Where a node is, in the units that the moves take.</summary>
    public static Vector2 WorldPosition(Node node) => (node.ScreenPosition - Screen.Size / 2) / Camera.WorldUnit;

    static Vector2 Anchored(Node node, Vector2 world)
    {
        var onScreen = Screen.Size / 2 + world * Camera.WorldUnit;
        return node.Position
            + (
                node.Parent is { } parent
                    ? parent.FromScreen(onScreen) - node.LocalPosition
                    : onScreen - node.ScreenPosition
            );
    }

    static void Launch(Node node, Motion motion, Options? options, OnComplete? end)
    {
        if (options is not null)
        {
            motion = motion with
            {
                Ease = Easing.TryParse(options.ease_type, out var ease) ? ease : Ease.OutExpo,
                Delay = Math.Max(0, options.delay),
                Speed = options.speed * (motion.Kind == MotionKind.Position ? Camera.WorldUnit : 1),
                Via =
                [
                    .. (options.path ?? []).Select(point =>
                        motion.Kind == MotionKind.Position ? Anchored(node, point) : point
                    ),
                ],
                Stepped = Calling(node, options.onupdate, null),
            };
        }
        (motion with { Finished = Calling(end?.target ?? node, end?.callback, end?.callback_params) }).Start(node);
    }

    static Action? Calling(Node target, string? name, IReadOnlyDictionary<string, object?>? arguments) =>
        string.IsNullOrEmpty(name) ? null : () => Call(target, name, arguments);

    static void Call(Node target, string name, IReadOnlyDictionary<string, object?>? arguments)
    {
        foreach (var component in target.Components.Where(it => it.IsAlive).ToArray())
        {
            if (component.GetType().GetMethod(name, AnyMethod) is { } method)
                method.Invoke(
                    component,
                    BindingFlags.DoNotWrapExceptions,
                    null,
                    method.GetParameters() is [] ? [] : [arguments],
                    null
                );
        }
    }

    /// <summary>How a tween runs.</summary>
    /// <param name="ease_type">A name such as "easeInOutSine" or "spring"; "easeOutExpo" when empty.</param>
    /// <param name="onupdate">The method of the node's components that is called at each step.</param>
    /// <param name="path">Points to pass on the way.</param>
    /// <param name="speed">Above 0 it takes the place of the time: world units, or scale, per second.</param>
    public sealed record Options(
        string? ease_type = null,
        float delay = 0,
        string? onupdate = null,
        Vector2[]? path = null,
        float speed = 0
    );

    /// <summary>The method that is called at the end, with the table if it takes one, on the target's components or else the node's.</summary>
    public sealed record OnComplete(
        string? callback = null,
        IReadOnlyDictionary<string, object?>? callback_params = null,
        Node? target = null
    );
}
