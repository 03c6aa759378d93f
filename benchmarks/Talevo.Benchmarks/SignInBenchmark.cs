using Talevo.Account.Providers;
using Talevo.Engine.Hosting;
using Talevo.Sandbox;
using Talevo.Sandbox.Accounts;
using Talevo.Testing.Desktop;

namespace Talevo.Benchmarks;

/// <summary>How soon a returning reader is signed in, with a stored token, a warm cache and the sandbox included.</summary>
sealed class SignInBenchmark : Benchmark
{
    // The logo fades in, then the Loading scene uncovers.
    const double Fades = 500 + 500;

    public override void Run()
    {
        using var profile = new TempFolder();
        StoreReader(profile.Path);
        Start(profile);

        var starts = Enumerable.Range(0, 5).Select(_ => Start(profile)).ToList();
        Report(
            "First frame with a stored token, median",
            new Timings(starts.Select(it => it.Frame)).Median,
            "ms",
            under: 1000
        );
        Report(
            "From there to the first scene message, less the fades, median",
            new Timings(starts.Select(it => it.Scene - it.Frame - Fades)).Median,
            "ms",
            under: 800
        );
    }

    static void StoreReader(string profile)
    {
        using var sandbox = SandboxServer.Start(new(profile, SampleFolder.Find()));
        var host = new HeadlessHost(profile);
        var id = sandbox.With((Readers readers) => readers.Create());
        sandbox.With<Profiles>(profiles => profiles.Rename(id, "มะลิ"));
        Credentials.Set(LoginCore.GAME_TOKEN, sandbox.With((LoginServer login) => login.IssueGameToken(id)));
        host.World.Quit();
    }

    static (double Frame, double Scene) Start(TempFolder profile)
    {
        using var window = new RealWindow(profile: profile.Path);
        return (window.Logs("[Window] first frame").TotalMilliseconds, window.Logs("SceneHomeV2").TotalMilliseconds);
    }
}
