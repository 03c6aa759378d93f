/*
 * Times a single start with no warm-up, because only the first in a process is cold. Disposing of
 * the server is not timed.
 */
using Talevo.Sandbox;

namespace Talevo.Benchmarks;

/// <summary>The sandbox's share of the app's start.</summary>
sealed class SandboxBenchmark : Benchmark
{
    public override void Run()
    {
        using var profile = new TempFolder();
        SandboxServer? sandbox = null;
        var start = Timings.Once(() => sandbox = SandboxServer.Start(new(profile.Path, SampleFolder.Find())));
        sandbox!.Dispose();
        Report("Start the sandbox in a cold process, on an empty profile", start, "ms");
    }
}
