using SkiaSharp;

namespace Talevo.Engine.Widgets;

/// <summary>The thin mark beside a vertical list that shows where it is, and fades once the list rests.</summary>
public sealed class ScrollBar : Graphic
{
    const float MinLength = 96;
    const float LingerTime = 0.7f;
    const float FadeTime = 0.25f;

    float share = 1;
    float timeLeft;

    // 1 at the top and 0 at the bottom; beyond them while the list is pulled past an end.
    float place = 1;

    public ScrollBar() => IsTarget = false;

    internal void Follow(float position, float visibleShare, bool reveal)
    {
        (place, share) = (position, visibleShare);
        if (reveal)
            timeLeft = LingerTime + FadeTime;
    }

    protected override void OnUpdate()
    {
        if (timeLeft <= 0)
            return;
        timeLeft -= Time.RealDelta;
        if (timeLeft < FadeTime)
            Node.Repaint();
    }

    protected internal override void Draw(SKCanvas canvas, SKPaint paint, SKRect bounds, Color tint)
    {
        if (timeLeft <= 0 || !(share < 1))
            return;
        var length = Math.Max(bounds.Height * share, Math.Min(MinLength, bounds.Height));
        var top = (bounds.Height - length) * (1 - Math.Clamp(place, 0, 1));
        paint.ColorF = Color * tint.WithAlpha(tint.A * Math.Min(1, timeLeft / FadeTime));
        canvas.DrawRoundRect(Corners.Round.Around(SKRect.Create(0, top, bounds.Width, length)), paint);
    }
}
