using Talevo.Core.Flow;

namespace Talevo.Benchmarks;

/// <summary>What rooms leave behind in memory.</summary>
sealed class RoomMemoryBenchmark : Benchmark
{
    const int Visits = 50;

    public override void Run()
    {
        Measure("Chat", Samples.Chat);
        Measure("Visual novel", Samples.Novel);
    }

    static void Measure(string form, uint story)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "memory");
        Journey
            .Run(reader =>
            {
                reader.SignInAsGuest();
                File.WriteAllLines(file, [$"{BytesAfter(reader, story, 1)}", $"{BytesAfter(reader, story, Visits)}"]);
            })
            .GetAwaiter()
            .GetResult();
        var bytes = Array.ConvertAll(File.ReadAllLines(file), double.Parse);
        Report($"{form}: memory after the first room", bytes[0] / 1e6, "MB");
        Report(
            $"{form}: growth after entering and leaving {Visits} times",
            100 * (bytes[1] / bytes[0] - 1),
            "%",
            under: 10
        );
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
