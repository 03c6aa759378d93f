using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>
/// Keeps a large picture that lies still at the size it has on the screen. Without a graphics card, scaling a backdrop
/// down in every frame costs more than all that moves in front of it.
/// </summary>
sealed class RestingPicture : IDisposable
{
    const int SmallestArea = 200_000;

    /// <summary>So that a picture which only halts for a moment is not scaled for nothing.</summary>
    const int DrawsAtRest = 3;

    (SKImage? Source, SKRect Place) last;
    int draws;
    SKImage? fitted;

    /// <summary>The picture with one pixel for each of the screen's; null while it moves, or if it is small or enlarged.</summary>
    public SKImage? For(SKImage source, SKRect target, SKMatrix toScreen, SKSamplingOptions sampling)
    {
        var place = toScreen.MapRect(target);
        if (last != (source, place))
        {
            Dispose();
            (last, draws) = ((source, place), 0);
        }
        var size = SKRectI.Round(place).Size;
        var worthIt = size.Width * size.Height >= SmallestArea && size.Width < source.Width && toScreen.SkewX == 0;
        return worthIt && ++draws >= DrawsAtRest ? fitted ??= Scale(source, size, sampling) : null;
    }

    public void Dispose()
    {
        fitted?.Dispose();
        (fitted, last) = (null, default);
    }

    static SKImage Scale(SKImage source, SKSizeI size, SKSamplingOptions sampling)
    {
        var info = source.Info.WithSize(size);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(source, info.Rect, sampling, paint);
        return surface.Snapshot();
    }
}
