using SkiaSharp;

namespace Talevo.Engine.Runtime;

public sealed partial class World
{
    /// <summary>The screen in canvas units: always the reference width, and at least the reference height.</summary>
    public Vector2 Size { get; private set; } = Screen.ReferenceSize;

    /// <summary>The window in pixels, bars included.</summary>
    public SKSizeI PixelSize { get; private set; } = new((int)Screen.ReferenceSize.X, (int)Screen.ReferenceSize.Y);

    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Whether anything that can be seen has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw { get; private set; } = true;

    internal Stage Stage => field ??= new(this);

    /// <summary>The width in pixels of the bar on each side of a wide window.</summary>
    internal float Bar => MathF.Round((PixelSize.Width - Size.X * PixelsPerUnit) / 2);

    /// <summary>Whether <paramref name="upper"/> is drawn over <paramref name="lower"/>: by layer, then in tree order.</summary>
    public bool IsDrawnAbove(Node upper, Node lower) => Stage.IsDrawnAbove(upper, lower);

    public void Repaint() => NeedsDraw = true;

    public void Resize(SKSizeI pixels)
    {
        if (pixels == PixelSize)
            return;
        var reference = Screen.ReferenceSize;
        PixelSize = pixels;
        PixelsPerUnit = Math.Min(pixels.Width / reference.X, pixels.Height / reference.Y);
        Size = reference with { Y = MathF.Round(pixels.Height / PixelsPerUnit) };
        foreach (var root in RootList.ToArray())
            root.UpdateSize();
        Repaint();
    }

    /// <summary>Turns a window pixel (from the top left) into a screen point (canvas units from the bottom left).</summary>
    public Vector2 FromPixels(Vector2 pixel) => new((pixel.X - Bar) / PixelsPerUnit, Size.Y - pixel.Y / PixelsPerUnit);

    public Vector2 ToPixels(Vector2 point) => new(point.X * PixelsPerUnit + Bar, (Size.Y - point.Y) * PixelsPerUnit);

    /// <summary>Draws the whole window.</summary>
    public void Draw(SKCanvas canvas)
    {
        LayOut();
        NeedsDraw = false;
        Stage.Draw(canvas);
    }

    /// <summary>The screen as it is now, without the bars, as a PNG.</summary>
    public byte[] CapturePng()
    {
        using var surface = SKSurface.Create(new SKImageInfo(PixelSize.Width, PixelSize.Height));
        LayOut();
        Stage.Draw(surface.Canvas);
        using var image = surface.Snapshot(new SKRectI((int)Bar, 0, PixelSize.Width - (int)Bar, PixelSize.Height));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
