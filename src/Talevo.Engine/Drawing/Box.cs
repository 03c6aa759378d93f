using System.Collections.Concurrent;
using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>A soft shadow, dropped by some units.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);

/// <summary>A filled rectangle, with rounded corners, a gradient, a border and a shadow if wanted.</summary>
public class Box : Graphic
{
    [DeviceWide("a blur filter for each shadow size that is drawn")]
    static readonly ConcurrentDictionary<float, SKMaskFilter> Blurs = new();

    ((Color From, Color To, Axis Axis, SKRect Bounds) Key, SKShader Shader)? gradient;

    public Corners Radius
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The colour at the bottom or right end of a gradient that starts with <see cref="Graphic.Color"/>.</summary>
    public Color? GradientTo
    {
        get;
        set => SetLook(ref field, value);
    }

    public Axis GradientAxis
    {
        get;
        set => SetLook(ref field, value);
    } = Axis.Vertical;
    public Color BorderColor
    {
        get;
        set => SetLook(ref field, value);
    }
    public float BorderWidth
    {
        get;
        set => SetLook(ref field, value);
    }
    public Shadow Shadow
    {
        get;
        set => SetLook(ref field, value);
    }

    protected internal override float Overhang => Shadow.Blur * 1.5f + Math.Abs(Shadow.Drop);

    protected internal override void Draw(SKCanvas canvas, SKPaint paint, SKRect bounds, Color tint)
    {
        if (Shadow.Color.A * Color.A > 0)
        {
            // Squared, or the shadow would show through a box that is fading.
            var opacity = tint.A * Color.A;
            paint.ColorF = Shadow.Color.WithAlpha(Shadow.Color.A * opacity * opacity);
            paint.MaskFilter = Blurs.GetOrAdd(
                Shadow.Blur,
                static blur => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2)
            );
            canvas.DrawRoundRect(Radius.Around(bounds with { Location = new(0, Shadow.Drop) }), paint);
            paint.MaskFilter = null;
        }
        Fill(canvas, paint, bounds, tint);
        if (BorderWidth > 0 && BorderColor.A > 0)
        {
            (paint.ColorF, paint.IsStroke, paint.StrokeWidth) = (BorderColor * tint, true, BorderWidth);
            canvas.DrawRoundRect(Radius.Around(bounds, BorderWidth / 2), paint);
        }
    }

    void Fill(SKCanvas canvas, SKPaint paint, SKRect bounds, Color tint)
    {
        if (GradientTo is { } to)
        {
            var shade = tint.WithAlpha(1);
            (paint.ColorF, paint.Shader) = (tint, Gradient(Color * shade, to * shade, bounds));
        }
        else if (Color.A > 0)
            paint.ColorF = Color * tint;
        else
            return;

        if (Radius == default)
        {
            // Soft edges would leave a seam between two boxes that touch; a hairline needs them to be seen at all.
            paint.IsAntialias = Math.Min(bounds.Width, bounds.Height) < 8;
            canvas.DrawRect(bounds, paint);
        }
        else
        {
            // Ending under an opaque border, the fill leaves no fringe of its colour round it.
            canvas.DrawRoundRect(Radius.Around(bounds, BorderColor.A >= 1 ? BorderWidth / 2 : 0), paint);
        }
        (paint.Shader, paint.IsAntialias) = (null, true);
    }

    SKShader Gradient(Color from, Color to, SKRect bounds)
    {
        var key = (from, to, GradientAxis, bounds);
        if (gradient is not { } known || known.Key != key)
        {
            gradient?.Shader.Dispose();
            var end = GradientAxis == Axis.Vertical ? new SKPoint(0, bounds.Height) : new SKPoint(bounds.Width, 0);
            SKColor[] colors = [(SKColor)(SKColorF)from, (SKColor)(SKColorF)to];
            gradient = known = (key, SKShader.CreateLinearGradient(default, end, colors, SKShaderTileMode.Clamp));
        }
        return known.Shader;
    }
}
