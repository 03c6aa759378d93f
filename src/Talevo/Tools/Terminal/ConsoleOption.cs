namespace Talevo.Tools.Terminal;

/// <summary>How the console starts.</summary>
public sealed record ConsoleOption
{
    /// <summary>The button's place, from (0, 0) at the top left to (1, 1) at the bottom right.</summary>
    public Vector2 StartPosition { get; init; } = Vector2.UnitX;

    /// <summary>Shows the button at once.</summary>
    public bool DefaultOpen { get; init; }

    /// <summary>Keeps the button's visibility for the next start.</summary>
    public bool SaveState { get; init; }
}
