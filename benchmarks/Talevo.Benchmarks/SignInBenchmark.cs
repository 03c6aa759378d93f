namespace Talevo.Benchmarks;

/// <summary>How soon a returning reader is signed in, with a stored token, a warm cache and the sandbox included.</summary>
sealed class SignInBenchmark : WindowBenchmark
{
    // The logo fades in, then the Loading scene uncovers.
    const double Fades = 500 + 500;

    public override void Run()
    {
        using var profile = StoredReader.NewProfile();
        Start(profile);

        var starts = Enumerable.Range(0, 5).Select(_ => Start(profile)).ToList();
        Report(
            "First frame with a stored token, median",
            new Timings(starts.Select(it => it.Frame)).Median,
            "ms",
            under: 1000,
            Floor.FirstFrame
        );
        Report(
            "From there to the first scene message, less the fades, median",
            new Timings(starts.Select(it => it.Scene - it.Frame - Fades)).Median,
            "ms",
            under: 800
        );
    }

    static (double Frame, double Scene) Start(TempFolder profile)
    {
        using var window = StartApp(profile);
        return (FirstFrame(window), window.Logs("SceneHomeV2").TotalMilliseconds);
    }
}
