namespace Talevo.UI.Tutorial;

/// <summary>The side of its pointer on which a description stands.</summary>
public enum Side
{
    Left,
    Right,
    Center,
}

/// <summary>Whether a description hangs above or below what it describes.</summary>
public enum TutorialDescriptionPosition
{
    Top,
    Bottom,
}

/// <summary>What a copy's position is measured from: its source's own position, nothing, or its source's place on the screen.</summary>
public enum SetPositionType
{
    Add,
    Set,
    Over,
}

/// <summary>An edge of the safe area.</summary>
public enum NotchPosition
{
    Top,
    Bottom,
}

/// <summary>One thing that a tutorial points at, and what it says about it.</summary>
/// <param name="path">A node's path, which may hold alternatives as in "Screen-&lt;a/b&gt;/Button"; or "swipe".</param>
/// <param name="description">A backslash followed by n breaks the line.</param>
public sealed record TutorialObject(string path, string description)
{
    public const string SwipePath = "swipe";

    /// <summary>A child of the copy that is shown even if the source hides it.</summary>
    public string subPath { get; init; } = "";

    /// <summary>A plate behind a control that has none and would be lost on the dim layer, such as a dark icon.</summary>
    public Color? backing { get; init; }

    public float imageAlphaOffset { get; init; }
    public Side messageSide { get; init; }
    public TutorialDescriptionPosition descriptionPosition { get; init; } = TutorialDescriptionPosition.Bottom;

    /// <summary>The length of the pointer.</summary>
    public float length { get; init; } = 72;

    public Vector2 descPointerOffset { get; init; }
    public SetPositionType setPositionType { get; init; }
    public Vector2 position { get; init; }

    // Each of these four replaces the copy's own value when it is given.
    public float? width { get; init; }
    public float? heigh { get; init; }
    public Vector2? anchorMin { get; init; }
    public Vector2? anchorMax { get; init; }

    /// <summary>When given, an added position starts at that edge.</summary>
    public NotchPosition? notchPosition { get; init; }

    /// <summary>Highlights a node right where it is on the screen.</summary>
    public static TutorialObject Over(
        string path,
        string description,
        Side side = Side.Center,
        TutorialDescriptionPosition hanging = TutorialDescriptionPosition.Bottom
    ) =>
        new(path, description)
        {
            setPositionType = SetPositionType.Over,
            messageSide = side,
            descriptionPosition = hanging,
        };

    /// <summary>The swipe hint, at a distance from the middle of the screen.</summary>
    public static TutorialObject Swipe(string description, Vector2 position = default) =>
        new(SwipePath, description)
        {
            position = position,
            messageSide = Side.Center,
            length = 0,
        };
}
