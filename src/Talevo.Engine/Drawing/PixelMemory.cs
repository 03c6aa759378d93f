using System.Runtime.InteropServices;

namespace Talevo.Engine.Drawing;

/// <summary>Has the C allocator give the memory of large pictures back to the system when they are freed.</summary>
static partial class PixelMemory
{
    const int TrimThreshold = -1;
    const int MapThreshold = -3;
    const int LargePicture = 2 << 20;

    /// <summary>
    /// Left alone, glibc raises its threshold to the largest block freed so far. Later pictures then land in the heaps of
    /// the decoding threads, which keep about 100 MB of holes after a few rooms.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;
        _ = SetOption(MapThreshold, LargePicture);

        // Fixing the first threshold fixes this one too, by default so low that the heap would shrink and grow each frame.
        _ = SetOption(TrimThreshold, 2 * LargePicture);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
