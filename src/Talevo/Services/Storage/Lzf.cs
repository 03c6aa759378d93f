using System.Runtime.InteropServices;

namespace Talevo.Services.Storage;

/// <summary>Raw LZF streams, through the system's liblzf.</summary>
static partial class Lzf
{
    const string Library = "liblzf.so.1";
    const int OutputTooSmall = 7; // E2BIG

    public static byte[] Compress(byte[] input)
    {
        // At its worst LZF adds one byte to every 32.
        var output = new byte[input.Length * 2 + 16];
        return output[..(int)Compress(input, (uint)input.Length, output, (uint)output.Length)];
    }

    /// <exception cref="FormatException">The stream is damaged or holds more than <paramref name="maxBytes"/>.</exception>
    public static byte[] Decompress(byte[] input, int maxBytes)
    {
        // The library reads the first byte without looking at the length.
        if (input.Length == 0)
            throw new FormatException("The LZF stream is empty.");

        for (var size = input.Length * 2L; ; size *= 2)
        {
            var output = new byte[Math.Min(size, maxBytes)];
            var length = Decompress(input, (uint)input.Length, output, (uint)output.Length);
            if (length > 0)
                return output[..(int)length];
            if (Marshal.GetLastPInvokeError() != OutputTooSmall || size >= maxBytes)
                throw new FormatException("The LZF stream is damaged.");
        }
    }

    [LibraryImport(Library, EntryPoint = "lzf_compress")]
    private static partial uint Compress(ReadOnlySpan<byte> input, uint length, Span<byte> output, uint room);

    [LibraryImport(Library, EntryPoint = "lzf_decompress", SetLastError = true)]
    private static partial uint Decompress(ReadOnlySpan<byte> input, uint length, Span<byte> output, uint room);
}
