/*
 * Starts the app six times on one profile: the first start finds the folder empty, and the next
 * five give the median, so the order matters. Each window is disposed of before the next opens.
 */
namespace Talevo.Benchmarks;

/// <summary>How soon the real executable shows its first frame.</summary>
sealed class StartBenchmark : WindowBenchmark
{
    public override void Run()
    {
        using var profile = new TempFolder();
        Report("First frame on an empty profile", FirstFrame(profile), "ms", under: 800, Floor.FirstFrame);
        Report(
            "First frame on later starts, median",
            new Timings(Enumerable.Range(0, 5).Select(_ => FirstFrame(profile))).Median,
            "ms",
            under: 800,
            Floor.FirstFrame
        );
    }

    static double FirstFrame(TempFolder profile)
    {
        using var window = StartApp(profile);
        return FirstFrame(window);
    }
}
