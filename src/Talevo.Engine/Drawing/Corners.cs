using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>A radius for each corner; one number stands for all four, and a very large one makes a pill.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    [DeviceWide("a shape reused by each drawing thread, set afresh before every use")]
    [ThreadStatic]
    static (SKRoundRect Shape, SKPoint[] Radii)? scratch;

    public static Corners Round => 10_000;

    public static implicit operator Corners(float all) => new(all, all, all, all);

    /// <summary>The rounded rectangle, shrunk by the inset. It is valid until the next call on this thread.</summary>
    public SKRoundRect Around(SKRect bounds, float inset = 0)
    {
        var (shape, radii) = scratch ??= (new(), new SKPoint[4]);
        ReadOnlySpan<float> corners = [TopLeft, TopRight, BottomRight, BottomLeft];
        var largest = Math.Min(bounds.Width, bounds.Height) / 2;
        for (var i = 0; i < corners.Length; i++)
        {
            var radius = Math.Max(0, Math.Min(corners[i], largest) - inset);
            radii[i] = new(radius, radius);
        }
        bounds.Inflate(-inset, -inset);
        shape.SetRectRadii(bounds, radii);
        return shape;
    }
}
