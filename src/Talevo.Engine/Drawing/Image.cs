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
    // Between these limits, in pixels, a picture is drawn from a copy at its size on the screen.
    const int SmallestCopySide = 32;
    const int LargestCopyArea = 4_000_000;

    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    (Color Color, SKColorFilter Filter)? shade;
    Vector2? lastScreenSize;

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

        // Pictures are filled into their rounded outline, which costs far less than clipping to it without a card.
        var shown = SKRect.Intersect(bounds, target);
        var outline = Radius != default && sprite.Shape is null && Fit != ImageFit.Sliced ? shown : (SKRect?)null;
        canvas.Save();
        ClipTo(canvas, shown, roundly: outline is null);
        if (sprite.Shape is { } shape)
        {
            paint.ColorF = color;
            canvas.Translate(target.Left, target.Top);
            canvas.Scale(target.Width / sprite.Width, target.Height / sprite.Height);
            canvas.DrawPath(shape, paint);
        }
        else if (sprite.Pixels is not null)
            DrawPixels(canvas, paint, sprite, target, outline, color);
        canvas.Restore();
    }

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

    void ClipTo(SKCanvas canvas, SKRect shown, bool roundly)
    {
        if (Radius != default && roundly)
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

    void DrawPixels(SKCanvas canvas, SKPaint paint, Sprite sprite, SKRect target, SKRect? outline, Color color)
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

        var toScreen = canvas.TotalMatrix;
        var size = CopySize(toScreen, target);

        // One of the two is always opaque, so a figure does not turn see-through while it goes out of focus.
        if (Blur > 0)
            Layer(sprite.Blurred, Math.Min(1, 2 * Blur));
        if (Blur < 1)
            Layer(sprite, Math.Min(1, 2 - 2 * Blur));

        void Layer(Sprite picture, float opacity)
        {
            paint.ColorF = color.WithAlpha(color.A * opacity);
            var copy = size.IsEmpty ? null : picture.AtSize(size);
            if (outline is { } shown)
                DrawRounded(canvas, paint, Radius.Around(shown), copy, picture.Pixels!, toScreen, target);
            else if (copy is not null)
                DrawUnscaled(canvas, paint, copy, toScreen, target);
            else
                canvas.DrawImage(picture.Pixels!, target, Smooth, paint);
        }
    }

    /// <summary>Fills the outline with the picture, placed as the other two ways of drawing place it.</summary>
    static void DrawRounded(
        SKCanvas canvas,
        SKPaint paint,
        SKRoundRect outline,
        SKImage? copy,
        SKImage pixels,
        SKMatrix toScreen,
        SKRect target
    )
    {
        var (picture, sampling, place) = copy is null
            ? (
                pixels,
                Smooth,
                SKMatrix.CreateScaleTranslation(
                    target.Width / pixels.Width,
                    target.Height / pixels.Height,
                    target.Left,
                    target.Top
                )
            )
            : (copy, SKSamplingOptions.Default, toScreen.Invert().PreConcat(CopyPlace(toScreen, target)));
        using var shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, place);
        (paint.Shader, paint.IsAntialias) = (shader, true);
        canvas.DrawRoundRect(outline, paint);
        paint.Shader = null;
    }

    /// <summary>Where a copy at the screen's size goes: its corner on a whole pixel, one pixel to a pixel.</summary>
    static SKMatrix CopyPlace(SKMatrix toScreen, SKRect target)
    {
        var corner = SKPointI.Round(toScreen.MapPoint(target.Location));
        return SKMatrix.CreateScaleTranslation(
            Math.Sign(toScreen.ScaleX),
            Math.Sign(toScreen.ScaleY),
            corner.X,
            corner.Y
        );
    }

    /// <summary>The whole pixels that cover the target; empty when it is changing its size, turned, tiny or huge.</summary>
    SKSizeI CopySize(SKMatrix toScreen, SKRect target)
    {
        const float Noise = 0.001f;
        var onScreen = Vector2.Abs(new(target.Width * toScreen.ScaleX, target.Height * toScreen.ScaleY));
        var isSteady = Vector2.Distance(onScreen, lastScreenSize ?? onScreen) < Noise;
        lastScreenSize = onScreen;

        var (width, height) = ((int)MathF.Ceiling(onScreen.X - Noise), (int)MathF.Ceiling(onScreen.Y - Noise));
        var fits = Math.Min(width, height) >= SmallestCopySide && (long)width * height <= LargestCopyArea;
        return isSteady && fits && Math.Abs(toScreen.SkewX) < 1e-5 ? new(width, height) : default;
    }

    static void DrawUnscaled(SKCanvas canvas, SKPaint paint, SKImage copy, SKMatrix toScreen, SKRect target)
    {
        canvas.SetMatrix(CopyPlace(toScreen, target));
        canvas.DrawImage(copy, 0, 0, SKSamplingOptions.Default, paint);
        canvas.SetMatrix(toScreen);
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
