using SkiaSharp;

namespace Talevo.Engine.Tests.Drawing;

// Alone, because another test that maps memory at the same moment could be given the very pages that were let go.
[CollectionDefinition(nameof(PixelMemoryTests), DisableParallelization = true)]
public sealed class PixelMemoryCollection;

[Collection(nameof(PixelMemoryTests))]
public sealed class PixelMemoryTests
{
    [Fact]
    public void A_decoded_picture_has_memory_of_its_own_that_goes_back_to_the_system_when_it_is_freed()
    {
        // Larger than a few pages, and far smaller than the blocks that the C allocator maps by itself.
        var sprite = Sprite.Decode("note", DrawingTests.WhitePng(400, 300))!;
        using var pixmap = sprite.Pixels!.PeekPixels();
        var (first, last) = ((ulong)pixmap.GetPixels(), (ulong)pixmap.GetPixels() + (ulong)pixmap.BytesSize - 1);
        var own = MappingOf(first);

        Assert.Equal(
            (SKColors.White, true),
            (pixmap.GetPixelColor(399, 299), own is not null && own == MappingOf(last))
        );
        sprite.Dispose();
        Assert.NotEqual(own, MappingOf(first));

        // The mapping that holds an address, as its first and last addresses.
        static (ulong, ulong)? MappingOf(ulong address) =>
            File.ReadLines("/proc/self/maps")
                .Select(line => line[..line.IndexOf(' ')].Split('-'))
                .Select(range => (Convert.ToUInt64(range[0], 16), Convert.ToUInt64(range[1], 16)))
                .Where(range => range.Item1 <= address && address < range.Item2)
                .Select(range => ((ulong, ulong)?)range)
                .FirstOrDefault();
    }
}
