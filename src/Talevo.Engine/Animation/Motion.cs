namespace Talevo.Engine.Animation;

/// <summary>The part of a node's placement that a <see cref="Motion"/> changes.</summary>
public enum MotionKind
{
    Position,
    Scale,
}

/// <summary>An eased change of a node's position or scale, in scaled time.</summary>
public sealed record Motion(MotionKind Kind, Vector2 To, float Duration)
{
    /// <summary>Where the node is put at once; without it, the motion sets out from where the node is after the delay.</summary>
    public Vector2? From { get; init; }

    /// <summary>Points to pass on the way.</summary>
    public IReadOnlyList<Vector2> Via { get; init; } = [];

    /// <summary>Units per second; above 0 it takes the place of the duration.</summary>
    public float Speed { get; init; }

    public Ease Ease { get; init; } = Ease.OutExpo;
    public float Delay { get; init; }
    public Action? Stepped { get; init; }
    public Action? Finished { get; init; }

    public void Start(Node node) => node.Ensure<MotionPlayer>().Add(this);
}
