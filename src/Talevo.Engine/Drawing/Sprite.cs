using System.Globalization;
using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>A named picture: decoded pixels, or a shape that takes the colour of the image showing it.</summary>
public sealed class Sprite : IDisposable
{
    /// <summary>The most pixels a picture may have; a larger one is not decoded.</summary>
    public const long MaxPixels = 64_000_000;
    const int BlurShrink = 4;
    const float BlurShare = 0.004f;

    Sprite? blurred;
    ScaledCopies? copies;

    static Sprite() => PixelMemory.Configure();

    public Sprite(string name, SKImage pixels)
    {
        (Name, Pixels, Size) = (name, pixels, new(pixels.Width, pixels.Height));

        // The collector cannot see native pixels, and would let dropped pictures pile up.
        GC.AddMemoryPressure(Bytes);
    }

    public Sprite(string name, SKPath shape, Vector2 size) => (Name, Shape, Size) = (name, shape, size);

    ~Sprite() => Release();

    public string Name { get; }
    public Vector2 Size { get; }
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The margins, in pixels, that a sliced image does not stretch.</summary>
    public Edges Border { get; set; }

    /// <summary>Null for a shape and once disposed.</summary>
    public SKImage? Pixels { get; private set; }

    public SKPath? Shape { get; }

    /// <summary>A small out-of-focus twin, made once: blurring in every frame is too slow without a graphics card.</summary>
    internal Sprite Blurred => blurred ??= new(Name, Blur(Pixels!));

    long Bytes => 4L * (long)Width * (long)Height;

    /// <summary>Decodes a PNG, JPEG or WebP on any thread; null when the bytes are not a whole picture.</summary>
    public static unsafe Sprite? Decode(string name, ReadOnlySpan<byte> encoded)
    {
        if (encoded.IsEmpty)
            return null;
        fixed (byte* file = encoded)
        {
            // The codec reads the caller's bytes in place: it is done with them before they are let go.
            using var data = SKData.Create((nint)file, encoded.Length);
            using var codec = SKCodec.Create(data);
            if (codec is null || (long)codec.Info.Width * codec.Info.Height is 0 or > MaxPixels)
                return null;
            var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha);
            using var pixels = PixelMemory.Allocate(info);
            if (codec.GetPixels(info, pixels.Data) != SKCodecResult.Success)
                return null;
            return new(name, SKImage.FromPixels(info, pixels, info.RowBytes));
        }
    }

    /// <summary>Why <see cref="Decode"/> gave nothing for these bytes, in words for whoever made the file.</summary>
    public static unsafe string Fault(ReadOnlySpan<byte> encoded)
    {
        fixed (byte* file = encoded)
        {
            using var data = SKData.Create((nint)file, encoded.Length);
            using var codec = encoded.IsEmpty ? null : SKCodec.Create(data);
            if (codec is null)
                return "not a PNG, JPEG or WebP picture";
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            if ((long)width * height > MaxPixels)
                return string.Create(
                    CultureInfo.InvariantCulture,
                    $"too large: {width} x {height} pixels, more than the {MaxPixels:N0} that a picture may have"
                );
            return "damaged: its pixels cannot be read";
        }
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";

    /// <summary>Frees the pixels now; an image that still shows the sprite draws nothing.</summary>
    public void Dispose()
    {
        Pixels?.Dispose();
        blurred?.Dispose();
        Release();
        GC.SuppressFinalize(this);
    }

    internal SKImage? AtSize(SKSizeI size) => (copies ??= new()).Find(Pixels!, size);

    void Release()
    {
        if (Pixels is not null)
            GC.RemoveMemoryPressure(Bytes);
        (Pixels, blurred, copies) = (null, null, null);
    }

    static SKImage Blur(SKImage sharp)
    {
        var info = new SKImageInfo(Math.Max(sharp.Width / BlurShrink, 1), Math.Max(sharp.Height / BlurShrink, 1));
        using var small = PixelMemory.Draw(
            info,
            canvas => canvas.DrawImage(sharp, info.Rect, new SKSamplingOptions(SKFilterMode.Linear))
        );
        var sigma = Math.Max(info.Width, info.Height) * BlurShare;
        using var filter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, info.Rect);
        using var paint = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Src };
        return PixelMemory.Draw(info, canvas => canvas.DrawImage(small, 0, 0, SKSamplingOptions.Default, paint));
    }
}
