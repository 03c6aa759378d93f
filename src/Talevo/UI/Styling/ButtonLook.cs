namespace Talevo.UI.Styling;

/// <summary>The colours of a pill button.</summary>
public sealed record ButtonLook(Color Top, Color Bottom, Color Ink, Color Border = default)
{
    /// <summary>The one thing a screen wants the reader to do.</summary>
    public static ButtonLook Primary { get; } = new(Theme.Accent, Theme.Primary, Theme.OnColor);

    public static ButtonLook Secondary { get; } = new(Theme.PrimarySoft, Theme.PrimarySoft, Theme.Primary);
    public static ButtonLook Outline { get; } = new(Theme.Surface, Theme.Surface, Theme.Text, Theme.Track);

    /// <summary>Claiming and buying.</summary>
    public static ButtonLook Reward { get; } = new(Theme.RewardLight, Theme.Reward, Theme.OnColor);

    public static ButtonLook Romance { get; } = Solid(Theme.Romance);
    public static ButtonLook Danger { get; } = Solid(Theme.Danger);

    /// <summary>On a picture.</summary>
    public static ButtonLook Glass { get; } = Solid(Theme.Glass);

    public static ButtonLook Solid(Color color) => new(color, color, Theme.OnColor);
}
