using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>
/// A picture at the last few sizes it had on the screen. Without a graphics card, scaling it in every frame costs more
/// than all the rest of the frame; with one, the copy is the smaller texture.
/// </summary>
sealed class ScaledCopies
{
    const int Kept = 3;

    // Pictures that are on the screen in more sizes than are kept must not take turns at being copied.
    const int UnusedMilliseconds = 1000;

    readonly List<Copy> copies = [];

    /// <summary>The copy of that size, made if need be; null while there is no room for it.</summary>
    public SKImage? Find(SKImage source, SKSizeI size)
    {
        lock (copies)
        {
            var now = Environment.TickCount64;
            foreach (var copy in copies)
            {
                if (copy.Size != size)
                    continue;
                copy.LastUsed = now;
                return copy.Picture.Pixels;
            }
            if (!MakeRoom(now))
                return null;
            copies.Add(new(size, new("copy", Scale(source, size))) { LastUsed = now });
            return copies[^1].Picture.Pixels;
        }
    }

    bool MakeRoom(long now)
    {
        // A built-in picture may be on another world's screen, so what is dropped is left to the collector.
        copies.RemoveAll(copy => now - copy.LastUsed > UnusedMilliseconds);
        return copies.Count < Kept;
    }

    static SKImage Scale(SKImage source, SKSizeI size)
    {
        var info = source.Info.WithSize(size);
        return PixelMemory.Draw(info, canvas => canvas.DrawImage(source, info.Rect, Image.Smooth));
    }

    sealed record Copy(SKSizeI Size, Sprite Picture)
    {
        public long LastUsed { get; set; }
    }
}
