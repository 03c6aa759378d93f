namespace Talevo.Tools.Controls.Gestures;

/// <summary>Which kinds of click are told apart from a plain one, and by how many seconds.</summary>
public record ClickableOption(
    bool Holdable = false,
    bool DoubleClickable = false,
    float HoldTime = 0.5f,
    float DoubleClickTime = 0.5f
);

/// <summary>The options of something that is both clicked and dragged.</summary>
/// <param name="MinMove">The square of the distance beyond which a press becomes a drag.</param>
public sealed record MoveAndClickableOption(float MinMove = 0) : ClickableOption;
