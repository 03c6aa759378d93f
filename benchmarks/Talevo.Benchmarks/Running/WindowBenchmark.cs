/*
 * Gives window benchmarks a common way to start the app and read its figures. The renderer comes
 * from an environment variable and is handed to each window; the first frame's time comes from the
 * window's log, and the memory from its process.
 */
using Talevo.Desktop.Windowing;
using Talevo.Testing.Desktop;

namespace Talevo.Benchmarks.Running;

/// <summary>Figures that depend on what draws the window. They are taken once for each renderer.</summary>
abstract class WindowBenchmark : Benchmark
{
    public static readonly (string Name, string Heading)[] Renderers =
    [
        (RendererChoice.Raster, "raster (what the app takes without a graphics card)"),
        (RendererChoice.OpenGl, "software OpenGL"),
    ];

    protected static string? Renderer => Environment.GetEnvironmentVariable(RendererChoice.Variable);

    protected static RealWindow StartApp(TempFolder profile) => new(profile: profile.Path, renderer: Renderer);

    protected static double FirstFrame(RealWindow window) => window.Logs("[Window] first frame").TotalMilliseconds;

    protected static double Megabytes(RealWindow window)
    {
        // Process keeps the values it has read, so without this a repeated reading could be out of
        // date.
        window.Process.Refresh();
        return window.Process.WorkingSet64 / 1e6;
    }

    protected static void ReportFrames(string name, Timings frames, double? under = null)
    {
        // Only the 99th percentile is held to the limit.
        Report($"{name}, median frame", frames.Median, "ms", floor: Floor.MedianFrame);
        Report($"{name}, 99th percentile", frames.P99, "ms", under, Floor.SlowFrame);
    }
}
