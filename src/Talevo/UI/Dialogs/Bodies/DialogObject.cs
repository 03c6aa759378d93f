namespace Talevo.UI.Dialogs.Bodies;

/// <summary>Names the parts of a dialog that is filled in by code.</summary>
public sealed class DialogObject : Component
{
    public Label? Title { get; init; }
    public Node? ContentContainer { get; init; }
    public Node? ButtonContainer { get; init; }
    public Button? Close { get; init; }
    public Sprite? DisableButtonSprite { get; init; }
    public ThemeObject[] ThemeObj { get; init; } = [];

    /// <summary>One look for the dialog's controls.</summary>
    public sealed record ThemeObject(
        Sprite? ButtonSprite,
        Sprite? RefillCurrencySprite,
        Sprite? CheckedSprite,
        Color TextColor
    );
}
