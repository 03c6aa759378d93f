/*
 * Opens a real window five times for the median first frame and the memory, then times cleared
 * frames and idle processor share in one BenchWindow. Figures passed with a Floor kind are the
 * baseline for other window benchmarks.
 */
using Talevo.Testing.Desktop;

namespace Talevo.Benchmarks;

/// <summary>The floor under the other figures: the window and the engine, with nothing to show and no sandbox.</summary>
sealed class BareWindowBenchmark : WindowBenchmark
{
    public override void Run()
    {
        var starts = Enumerable.Range(0, 5).Select(_ => Start()).ToList();
        Report("First frame, median", new Timings(starts.Select(it => it.Frame)).Median, "ms", floor: Floor.FirstFrame);
        // Memory comes from the fifth start alone, unlike the frame time.
        Report("Memory", starts[^1].Memory, "MB", floor: Floor.Memory);

        using var window = new BenchWindow();
        var frames = Timings.Of(
            1500,
            () =>
            {
                window.World.Repaint();
                window.Frame();
            }
        );
        ReportFrames("Clearing and showing it", frames);
        // Kept last because ShareOfCore ends by quitting the world.
        Report("At rest, share of a core", window.ShareOfCore(), "%", floor: Floor.ShareOfCore);
    }

    static (double Frame, double Memory) Start()
    {
        using var window = RealWindow.Showing(() => { }, Renderer);
        return (FirstFrame(window), Megabytes(window));
    }
}
