namespace Talevo.UI.Styling;

/// <summary>The app's stock animations.</summary>
public static class Clips
{
    /// <summary>How a dialog arrives.</summary>
    public static AnimationClip PopIn { get; } =
        new("PopIn", 0.2f, static (node, t) => node.Scale = new(float.Lerp(0.92f, 1, Ease.OutBack.At(t))));

    public static AnimationClip FadeIn { get; } =
        new("FadeIn", 0.2f, static (node, t) => node.Ensure<AlphaGroup>().Alpha = Ease.OutQuad.At(t));

    /// <summary>Rises from below its parent's bottom edge, where it must be docked.</summary>
    public static AnimationClip SlideUp { get; } =
        new("SlideUp", 0.24f, static (node, t) => node.Y = -node.PreferredHeight * (1 - Ease.OutCubic.At(t)));

    /// <summary>Comes down hard, from large to its own size.</summary>
    public static AnimationClip Stamp { get; } =
        new("Stamp", 0.35f, static (node, t) => node.Scale = new(float.Lerp(2.2f, 1, Ease.OutBack.At(t))));

    /// <summary>Breathes without end, to draw the eye. While it shows, every frame is drawn.</summary>
    public static AnimationClip Pulse { get; } =
        new("Pulse", 1.2f, static (node, t) => node.Scale = new(1 + 0.04f * MathF.Sin(MathF.Tau * t)), Loop: true);
}
