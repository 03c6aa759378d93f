/*
 * Loads the app-wide bundle and its tables from a sandbox into a new profile, then loads the story
 * thumbnails. Both phases only start their work through callbacks, and StepUntilIdle drives it by
 * stepping a headless host. The first phase is timed as a whole, the second by its longest frame.
 */
using Talevo.Content.Bundles;
using Talevo.Content.Tables;
using Talevo.Engine.Assets;
using Talevo.Engine.Hosting;

namespace Talevo.Benchmarks;

/// <summary>What the app-wide bundle costs on an empty cache, and that loading pictures leaves the frames alone.</summary>
sealed class ContentBenchmark : Benchmark
{
    public override void Run()
    {
        using var sandbox = new TestSandbox();
        using var profile = new TempFolder();
        var host = new HeadlessHost(profile.Path);
        var bundle = new BundleInternal(sandbox.Server.WebAddress, "rvn", "alpha");
        var database = new Database(bundle, (name, _) => throw new IOException($"{name} did not load."));

        var start = Timings.Once(() =>
        {
            bundle.Initialize((_, _) => database.LoadData(() => { }));
            StepUntilIdle(host);
        });
        Report("Pack the bundle, fetch it and read the tables, cold", start, "ms");

        var pictures = RemoteAssets.Find("story-thumbnail");
        var loaded = 0;
        // A result without data adds nothing, so failed pictures show as a gap between the two
        // counts in the report.
        foreach (var picture in pictures)
            bundle.Load<Sprite>(picture.Address, result => loaded += result.Data is null ? 0 : 1);
        var frames = new Timings(StepUntilIdle(host));
        Report(
            $"Longest frame while {loaded} of {pictures.Count} pictures arrive and decode",
            frames.Percentile(100),
            "ms",
            under: 8
        );
    }

    static List<double> StepUntilIdle(HeadlessHost host)
    {
        var frames = new List<double>();
        while (host.World.PendingWork > 0 || host.World.HasPostedWork)
        {
            frames.Add(Timings.Once(() => host.Step()));
            // The pause lies outside the timed step, so it is in the cold start figure but not in
            // the frame times.
            Thread.Sleep(1);
        }
        return frames;
    }
}
