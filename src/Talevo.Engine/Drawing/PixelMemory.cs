using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>Where the pixels of pictures live, so that a picture that is freed gives its memory back to the system.</summary>
static partial class PixelMemory
{
    const int TrimThreshold = -1;
    const int MapThreshold = -3;
    const int LargeBlock = 2 << 20;

    // Below this a picture shares the C heap: a mapping of its own would waste too much of its last page.
    const int OwnMapping = 64 << 10;

    const int ReadWrite = 0x1 | 0x2;
    const int PrivateAnonymous = 0x02 | 0x20;

    static readonly bool Maps = OperatingSystem.IsLinux();

    // One instance for every mapping, so that releasing one allocates nothing.
    static readonly SKDataReleaseDelegate Release = (address, length) => _ = Unmap(address, (nuint)(long)length!);

    /// <summary>
    /// Left alone, glibc raises its threshold to the largest block freed so far, and larger blocks then land in the heaps
    /// of the threads that asked for them. Those heaps keep their holes, and every room's pictures are decoded on
    /// whichever threads are free.
    /// </summary>
    public static void Configure()
    {
        if (!Maps || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;
        _ = SetOption(MapThreshold, LargeBlock);

        // Fixing the first threshold fixes this one too, by default so low that the heap would shrink and grow each frame.
        _ = SetOption(TrimThreshold, 2 * LargeBlock);
    }

    /// <summary>
    /// Room for the pixels of one picture, freed when the last picture made on it is. All but small pictures get a
    /// mapping of their own: in the heap, pictures of a room that was left would leave holes that only a picture of the
    /// same size fills again.
    /// </summary>
    public static SKData Allocate(SKImageInfo info)
    {
        var bytes = info.BytesSize64;
        if (!Maps || bytes < OwnMapping)
            return SKData.Create(bytes);
        var address = Map(0, (nuint)bytes, ReadWrite, PrivateAnonymous, -1, 0);
        if (address == -1)
            throw new OutOfMemoryException($"No memory for a picture of {info.Width} x {info.Height}.");
        return SKData.Create(address, checked((int)bytes), Release, bytes);
    }

    /// <summary>A new picture of that size, drawn by the caller on a cleared canvas.</summary>
    public static SKImage Draw(SKImageInfo info, Action<SKCanvas> draw)
    {
        using var pixels = Allocate(info);
        using (var surface = SKSurface.Create(info, pixels.Data, info.RowBytes))
        {
            surface.Canvas.Clear(SKColors.Transparent);
            draw(surface.Canvas);
        }
        return SKImage.FromPixels(info, pixels, info.RowBytes);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
