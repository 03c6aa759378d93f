/*
 * Draws small scenes into a bitmap and compares single pixels, and checks what pictures and
 * colours decode to. The world is 1080 by 1920 units on a bitmap of 540 by 960, so lengths halve
 * on their way to pixels and a centred node has its middle at (270, 480). Sample points lie close
 * to the edges where a mistake would show.
 */
using SkiaSharp;

namespace Talevo.Engine.Tests.Drawing;

public sealed class DrawingTests : WorldTest
{
    [Fact]
    public void Clips_group_alpha_and_radial_fill_show_in_the_pixels_and_a_still_frame_needs_no_drawing()
    {
        // Far larger than its window, so that only the clip can keep it out of pixel (150, 50).
        var red = new Node("red") { Size = new(2000, 2000) }.With(new Box { Color = new(1, 0, 0) });
        new Node("window", red) { Size = new(200, 200) }
            .Pin(Vector2.UnitY)
            .With(new Clip())
            .With(new AlphaGroup { Alpha = 0.5f })
            .Spawn();
        new Node("dial") { Size = new(400, 400) }
            .With(new Image { Sprite = Sprite.Decode("white", WhitePng()), FillAmount = 0.25f })
            .Spawn();
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);

        Host.World.Draw(canvas);
        Host.Step();

        // Full red at half alpha over black is 127.5, which may round either way.
        Assert.InRange(bitmap.GetPixel(50, 50).Red, 127, 128);
        // The dial covers pixels 170 to 370 across and 380 to 580 down. A quarter fill lights its
        // upper right part and leaves the upper left black.
        Assert.Equal(
            [SKColors.Black, SKColors.White, SKColors.Black],
            [bitmap.GetPixel(150, 50), bitmap.GetPixel(320, 430), bitmap.GetPixel(220, 430)]
        );
        Assert.False(Host.World.NeedsDraw);
        red.X = 1;
        Assert.True(Host.World.NeedsDraw);
    }

    [Fact]
    public void A_large_picture_looks_the_same_at_rest_and_still_follows_a_change()
    {
        var image = new Node("backdrop").Spawn().Attach(new Image());
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);

        foreach (var color in new[] { SKColors.Red, SKColors.Blue })
        {
            image.Sprite = TopHalf(color);
            // Drawn repeatedly because a picture at rest may be drawn from a prepared copy, which
            // must look the same and must not outlive a change of sprite.
            for (var draw = 0; draw < 5; draw++)
            {
                Host.World.Draw(canvas);
                // The coloured half ends at row 480, so rows 478 and 481 lie just on either side
                // of it.
                Assert.Equal((color, SKColors.Black), (bitmap.GetPixel(539, 478), bitmap.GetPixel(0, 481)));
            }
        }

        static Sprite TopHalf(SKColor color)
        {
            using var pixels = new SKBitmap(1080, 1920);
            pixels.Erase(SKColors.Transparent);
            pixels.Erase(color, SKRectI.Create(1080, 960));
            return new("backdrop", SKImage.FromBitmap(pixels));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_picture_between_pixels_leaves_no_gap_and_can_be_mirrored(int facing)
    {
        using var pixels = new SKBitmap(400, 400);
        pixels.Erase(SKColors.Red);
        pixels.Erase(SKColors.Blue, SKRectI.Create(200, 400));
        var image = new Image { Sprite = new("halves", SKImage.FromBitmap(pixels)) };
        var node = new Node("picture") { Size = new(200.8f, 200), Scale = new(facing, 1) }
            .With(image)
            .Spawn();
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);

        // From 220.4 to 320.8 on the screen.
        node.X = 1.2f;
        Host.World.Draw(canvas);

        var (left, right) = facing > 0 ? (SKColors.Blue, SKColors.Red) : (SKColors.Red, SKColors.Blue);
        // Pixels 220 and 320 are only partly covered, yet must show the full colour and no blend
        // with the background.
        Assert.Equal((left, right), (bitmap.GetPixel(220, 480), bitmap.GetPixel(320, 480)));
    }

    [Theory]
    [InlineData(1, 200)]
    [InlineData(-1, 200)]
    [InlineData(1, 240)]
    public void A_rounded_picture_is_cut_at_its_corners_where_it_stands(int facing, float laterWidth)
    {
        using var pixels = new SKBitmap(400, 400);
        pixels.Erase(SKColors.Red);
        pixels.Erase(SKColors.Blue, SKRectI.Create(200, 400));
        var image = new Image { Sprite = new("halves", SKImage.FromBitmap(pixels)), Radius = 40 };
        var node = new Node("picture") { Size = new(200, 200), Scale = new(facing, 1) }
            .With(image)
            .Spawn();
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);

        // From 220 to 320 on the screen, at rest; then in a frame in which it grows, drawn without a copy.
        foreach (var width in new[] { 200, 200, laterWidth })
        {
            // The repeated width lets the picture come to rest before the last one, which in one
            // case makes it grow.
            node.Width = width;
            bitmap.Erase(SKColors.Black);
            Host.World.Draw(canvas);
            var (left, right) = facing > 0 ? (SKColors.Blue, SKColors.Red) : (SKColors.Red, SKColors.Blue);
            // Half the width in units is a quarter of it in pixels: the left edge is at 220 for
            // 200 and at 210 for 240.
            var edge = 270 - width / 4;
            // The radius of 40 is 20 pixels, so on row 431 the first pixels are cut away and the
            // colour is back 20 pixels in. At width 240 the last point still lies outside the
            // corner: 9.5 and 19.5 pixels from the arc's centre, about 21.7 in all.
            Assert.Equal(
                (SKColors.Black, left, left, right, SKColors.Black),
                (
                    bitmap.GetPixel((int)edge + 1, 431),
                    bitmap.GetPixel(262, 480),
                    bitmap.GetPixel((int)edge + 20, 431),
                    bitmap.GetPixel(278, 520),
                    bitmap.GetPixel(319, 529)
                )
            );
        }
    }

    [Fact]
    public void A_picture_that_is_cut_off_or_no_picture_does_not_decode() =>
        Assert.All(
            [WhitePng()[..^60], [], "no picture"u8.ToArray()],
            (byte[] bytes) => Assert.Null(Sprite.Decode("bad", bytes))
        );

    /// <summary>
    /// Three digits are doubled, a missing alpha means FF, and hex digits count only after a '#'.
    /// </summary>
    [Theory]
    [InlineData("#0FA4CD", "0FA4CDFF")]
    [InlineData("#0FA4CD80", "0FA4CD80")]
    [InlineData("#f00", "FF0000FF")]
    [InlineData("orange", "FFA500FF")]
    [InlineData("0FA4CD", null)]
    [InlineData("#0FA4CG", null)]
    public void Colours_are_read_as_on_the_web(string text, string? hex) =>
        Assert.Equal(hex, Color.TryParse(text, out var color) ? color.ToHex(alpha: true) : null);

    /// <summary>
    /// PNG keeps pixels exactly, so a decoded picture can be compared with pure white.
    /// PixelMemoryTests uses it too.
    /// </summary>
    internal static byte[] WhitePng(int width = 64, int height = 64)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.White);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
