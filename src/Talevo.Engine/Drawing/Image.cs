using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,
    Contain,
    Cover,
    Sliced,
}

/// <summary>How an image is cut short by its fill amount: clockwise from the top, from the left, or from the bottom.</summary>
public enum ImageFill
{
    Radial,
    Horizontal,
    Vertical,
}

/// <summary>Shows a sprite, multiplied by the colour. Without a sprite it draws nothing.</summary>
public class Image : Graphic
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    (Color Color, SKColorFilter Filter)? shade;
    RestingPicture? resting;

    public Sprite? Sprite
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while set, for a control's state.</summary>
    public Sprite? OverrideSprite
    {
        get;
        set => SetLook(ref field, value);
    }

    public ImageFit Fit
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The point of the sprite, as a share with y up, that a contained or covering picture keeps in place.</summary>
    public Vector2 Focus
    {
        get;
        set => SetLook(ref field, value);
    } = new(0.5f);

    public Corners Radius
    {
        get;
        set => SetLook(ref field, value);
    }
    public ImageFill Fill
    {
        get;
        set => SetLook(ref field, value);
    }
    public float FillAmount
    {
        get;
        set => SetLook(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>From 0, sharp, to 1, out of focus.</summary>
    public float Blur
    {
        get;
        set => SetLook(ref field, Math.Clamp(value, 0, 1));
    }

    /// <summary>Gives the node the sprite's size, one unit to a pixel.</summary>
    public void UseNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    protected internal override void Draw(SKCanvas canvas, SKPaint paint, SKRect bounds, Color tint)
    {
        var color = Color * tint;
        if ((OverrideSprite ?? Sprite) is not { } sprite || color.A <= 0 || FillAmount <= 0)
            return;
        var target = Target(sprite, bounds);
        canvas.Save();
        ClipTo(canvas, bounds, target);
        if (sprite.Shape is { } shape)
        {
            paint.ColorF = color;
            canvas.Translate(target.Left, target.Top);
            canvas.Scale(target.Width / sprite.Width, target.Height / sprite.Height);
            canvas.DrawPath(shape, paint);
        }
        else if (sprite.Pixels is not null)
            DrawPixels(canvas, paint, sprite, target, color);
        canvas.Restore();
    }

    protected override void OnDisable() => resting?.Dispose();

    SKRect Target(Sprite sprite, SKRect bounds)
    {
        if (Fit is ImageFit.Stretch or ImageFit.Sliced)
            return bounds;
        var room = new Vector2(bounds.Width, bounds.Height);
        var ratios = room / sprite.Size;
        var size = sprite.Size * (Fit == ImageFit.Cover ? Math.Max(ratios.X, ratios.Y) : Math.Min(ratios.X, ratios.Y));
        var at = (room - size) * Focus with { Y = 1 - Focus.Y };
        return SKRect.Create(at.X, at.Y, size.X, size.Y);
    }

    void ClipTo(SKCanvas canvas, SKRect bounds, SKRect target)
    {
        var shown = SKRect.Intersect(bounds, target);
        if (Radius != default)
            canvas.ClipRoundRect(Radius.Around(shown), antialias: true);
        else if (Fit == ImageFit.Cover)
            canvas.ClipRect(shown);

        if (FillAmount >= 1)
            return;
        if (Fill == ImageFill.Horizontal)
            canvas.ClipRect(shown with { Right = shown.Left + shown.Width * FillAmount });
        else if (Fill == ImageFill.Vertical)
            canvas.ClipRect(shown with { Top = shown.Bottom - shown.Height * FillAmount });
        else
        {
            using var outline = new SKPathBuilder();
            outline.MoveTo(shown.MidX, shown.MidY);
            outline.ArcTo(SKRect.Inflate(shown, shown.Width, shown.Height), -90, 360 * FillAmount, false);
            using var wedge = outline.Detach();
            canvas.ClipPath(wedge, antialias: true);
        }
    }

    void DrawPixels(SKCanvas canvas, SKPaint paint, Sprite sprite, SKRect target, Color color)
    {
        paint.ColorFilter = Shade(color.WithAlpha(1));
        paint.IsAntialias = Node.Rotation != 0;
        if (Fit == ImageFit.Sliced)
        {
            var (left, top, right, bottom) = sprite.Border;
            var middle = new SKRectI((int)left, (int)top, (int)(sprite.Width - right), (int)(sprite.Height - bottom));
            paint.ColorF = color;
            canvas.DrawImageNinePatch(sprite.Pixels, middle, target, SKFilterMode.Linear, paint);
            return;
        }

        // One of the two is always opaque, so a figure does not turn see-through while it goes out of focus.
        if (Blur > 0)
            Layer(sprite.Blurred, Math.Min(1, 2 * Blur), Smooth);
        if (Blur >= 1)
            return;
        var fitted = (resting ??= new()).For(sprite.Pixels!, target, canvas.TotalMatrix, Smooth);
        Layer(fitted ?? sprite.Pixels!, Math.Min(1, 2 - 2 * Blur), fitted is null ? Smooth : SKSamplingOptions.Default);

        void Layer(SKImage pixels, float opacity, SKSamplingOptions sampling)
        {
            paint.ColorF = color.WithAlpha(color.A * opacity);
            canvas.DrawImage(pixels, target, sampling, paint);
        }
    }

    SKColorFilter? Shade(Color color)
    {
        if (color == Color.White)
            return null;
        if (shade is not { } known || known.Color != color)
        {
            shade?.Filter.Dispose();
            shade = known = (color, SKColorFilter.CreateBlendMode((SKColor)(SKColorF)color, SKBlendMode.Modulate));
        }
        return known.Filter;
    }
}
