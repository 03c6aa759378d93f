/*
 * Checks that a frame painted in bands has the same bytes as one painted whole, by painting one
 * slow, half-transparent drawing twice with the same painter and comparing the results.
 */
using SkiaSharp;
using Talevo.Desktop.Windowing;

namespace Talevo.Tests.Desktop;

public sealed class BandPainterTests
{
    [Fact]
    public void A_heavy_frame_painted_in_bands_has_the_pixels_of_one_painted_whole()
    {
        var painter = new BandPainter();
        Assert.Equal(Paint(), Paint());

        byte[] Paint()
        {
            // 103 is prime, so the rows cannot be shared out in equal bands of more than one row.
            using var frame = new SKBitmap(50, 103);
            frame.Erase(SKColors.Green);
            painter.Paint(frame.Info, frame.GetPixels(), frame.RowBytes, Draw);
            return frame.Bytes;
        }

        // See-through, so that a row painted twice would show.
        static void Draw(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.Red.WithAlpha(128) };
            canvas.DrawPaint(paint);
            canvas.SetMatrix(SKMatrix.CreateScale(2, 2));
            canvas.DrawRect(5, 5, 10, 40, paint);
            Thread.Sleep(10);
        }
    }
}
