using System.Diagnostics;
using SkiaSharp;

namespace Talevo.Desktop.Windowing;

/// <summary>Draws frames into memory: light ones directly, heavy ones in horizontal bands on several cores.</summary>
public sealed class BandPainter
{
    // Waking other threads does not pay for less work than this. A chat room's frame, about 3 ms of drawing, is
    // shown sooner in bands, and a slow core then holds up only its band.
    static readonly TimeSpan Heavy = TimeSpan.FromMilliseconds(2);
    static readonly int Bands = Math.Min(Environment.ProcessorCount, 4);

    /// <summary>What the last frame took on all threads together, which is the best guess for the next.</summary>
    TimeSpan work;

    public void Paint(SKImageInfo format, IntPtr pixels, int rowBytes, Action<SKCanvas> draw)
    {
        if (work < Heavy || Bands == 1)
        {
            work = PaintRows(0, format.Height, draw);
            return;
        }

        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(format.Rect));
        using var picture = recorder.EndRecording();
        var times = new TimeSpan[Bands];
        Parallel.For(
            0,
            Bands,
            band => times[band] = PaintRows(Top(band), Top(band + 1), it => it.DrawPicture(picture))
        );
        work = times.Aggregate((sum, time) => sum + time);

        int Top(int band) => format.Height * band / Bands;

        TimeSpan PaintRows(int top, int bottom, Action<SKCanvas> paint)
        {
            var start = Stopwatch.GetTimestamp();
            using var surface = SKSurface.Create(format, pixels, rowBytes);
            surface.Canvas.ClipRect(new(0, top, format.Width, bottom));
            paint(surface.Canvas);
            return Stopwatch.GetElapsedTime(start);
        }
    }
}
