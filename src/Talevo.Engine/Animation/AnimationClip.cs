using System.Collections.Immutable;

namespace Talevo.Engine.Animation;

/// <summary>A named movement. Copies of a template share it, so it reaches nodes only through the one it is given.</summary>
/// <param name="Pose">Sets the animated node for a progress from 0 to 1.</param>
public sealed record AnimationClip(string Name, float Duration, Action<Node, float> Pose, bool Loop = false)
{
    public ImmutableArray<AnimationEvent> Events { get; init; } = [];

    /// <summary>This clip with a call, at a progress from 0 to 1, to a component of the animated node.</summary>
    public AnimationClip Calling<T>(float at, Action<T> call)
        where T : class =>
        this with
        {
            Events = [.. Events, new(at, node => node.Components.OfType<T>().ToList().ForEach(call))],
        };
}

/// <summary>Something that happens when a clip passes a point of its progress.</summary>
public readonly record struct AnimationEvent(float At, Action<Node> Raise);
