/*
 * Derives the arc from the clock at each draw, storing no angle; updates only request repaints
 * while the ring overlaps the safe area.
 */
using SkiaSharp;

namespace Talevo.UI.Styling.Looks;

/// <summary>An arc that runs round a faint ring.</summary>
public sealed class Spinner : Graphic
{
    const float Weight = 0.11f;
    const double TurnsPerSecond = 1.1;

    public Spinner() => IsTarget = false;

    protected override void OnUpdate()
    {
        if (Node.ScreenRect.Overlaps(Screen.SafeArea))
            Node.Repaint();
    }

    protected override void Draw(SKCanvas canvas, SKPaint paint, SKRect bounds, Color tint)
    {
        var color = Color * tint;
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap) = (true, bounds.Width * Weight, SKStrokeCap.Round);
        // Half the stroke falls outside its path, so the path shrinks by that much.
        bounds.Inflate(-paint.StrokeWidth / 2, -paint.StrokeWidth / 2);
        paint.ColorF = color.WithAlpha(color.A * 0.18f);
        canvas.DrawOval(bounds, paint);
        paint.ColorF = color;
        var turn = (float)(Time.Real * TurnsPerSecond % 1);
        // The -90 puts turn 0 at the top; the sweep swings between 70 and 150 degrees each turn.
        canvas.DrawArc(bounds, 360 * turn - 90, 110 + 40 * MathF.Sin(MathF.Tau * turn), useCenter: false, paint);
    }
}
