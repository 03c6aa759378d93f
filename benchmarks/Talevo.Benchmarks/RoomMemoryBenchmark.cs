using Talevo.Core.Flow;

namespace Talevo.Benchmarks;

/// <summary>What rooms leave behind in memory.</summary>
sealed class RoomMemoryBenchmark : Benchmark
{
    const int Visits = 50;

    // The runtime compiles a method a second time, optimised, once it has been called 30 times: code that runs once a
    // visit is compiled again between the thirtieth and the fortieth visit, and that takes about a tenth more memory
    // once in a run. So what rooms leave behind is measured with each method compiled once, optimised, at its first
    // call; the figure with the usual compiler is given beside it.
    const string Tiering = "DOTNET_TieredCompilation";

    public override void Run()
    {
        Measure("Chat", Samples.Chat);
        Measure("Visual novel", Samples.Novel);
    }

    static void Measure(string form, uint story)
    {
        var (first, after) = Visit(story, tiered: true);
        Report($"{form}: memory after the first room", first / 1e6, "MB");
        Report($"{form}: growth over {Visits} more rooms, usual compiler", Growth(first, after), "%");
        (first, after) = Visit(story, tiered: false);
        Report($"{form}: growth over {Visits} more rooms, methods compiled once", Growth(first, after), "%", under: 10);
    }

    static double Growth(double first, double after) => 100 * (after / first - 1);

    static (double First, double After) Visit(uint story, bool tiered)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "memory");
        Environment.SetEnvironmentVariable(Tiering, tiered ? null : "0");
        Journey
            .Run(reader =>
            {
                reader.SignInAsGuest();
                File.WriteAllLines(file, [$"{BytesAfter(reader, story, 1)}", $"{BytesAfter(reader, story, Visits)}"]);
            })
            .GetAwaiter()
            .GetResult();
        Environment.SetEnvironmentVariable(Tiering, null);
        var bytes = Array.ConvertAll(File.ReadAllLines(file), double.Parse);
        return (bytes[0], bytes[1]);
    }

    static long BytesAfter(Reader reader, uint story, int visits)
    {
        for (var visit = 0; visit < visits; visit++)
        {
            reader.OpenEpisode(story, 1, "th", 0).Pass(2).Back().Tap("ตกลง");
            reader.Reaches("Home").Until(() => !SceneLoader.IsBusy);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        return Environment.WorkingSet;
    }
}
