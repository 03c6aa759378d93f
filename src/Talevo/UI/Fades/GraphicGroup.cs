using SkiaSharp;

namespace Talevo.UI.Fades;

/// <summary>An unseen graphic that passes its fades on, so that one control can tint several graphics.</summary>
public sealed class GraphicGroup : Graphic
{
    public Graphic[] graphics = [];

    public override void FadeTint(Color to, float seconds, bool realTime = true)
    {
        foreach (var graphic in graphics)
            graphic.FadeTint(to, seconds, realTime);
    }

    public override void FadeTintAlpha(float alpha, float seconds, bool realTime = true)
    {
        foreach (var graphic in graphics)
            graphic.FadeTintAlpha(alpha, seconds, realTime);
    }

    protected override void OnEnable() => (Color, IsTarget) = (Color.Clear, false);

    protected override void Draw(SKCanvas canvas, SKPaint paint, SKRect bounds, Color tint) { }
}
