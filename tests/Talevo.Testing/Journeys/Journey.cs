using System.Globalization;
using System.Runtime.CompilerServices;
using Talevo.Engine.Hosting;
using Talevo.Services;
using Talevo.Testing.Isolation;

namespace Talevo.Testing.Journeys;

/// <summary>The ways to put a <see cref="Reader"/> in front of the app, or of a piece of it (docs/testing.md).</summary>
public static class Journey
{
    /// <summary>Starts the real app, headless, against the real sandbox, on a fresh profile and in a process of its own.</summary>
    public static Task Run(Action<Reader> walk, JourneyOptions? options = null, [CallerMemberName] string name = "") =>
        Run([walk], options, name);

    /// <summary>Starts the app once for each walk, on the same profile and with the clock going on.</summary>
    public static Task Run(
        Action<Reader>[] walks,
        JourneyOptions? options = null,
        [CallerMemberName] string name = ""
    ) => RunLegs(walks, options, name, startsApp: true);

    /// <summary>Like <c>Run</c>, with the sandbox and the outside services, but the world stays empty: the app is not started.</summary>
    public static Task Bare(Action<Reader> walk, JourneyOptions? options = null, [CallerMemberName] string name = "") =>
        RunLegs([walk], options, name, startsApp: false);

    /// <summary>An empty world with the templates, in this process: the quickest, but only for code that keeps no static state.</summary>
    public static void InProcess(
        Action<Reader> walk,
        JourneyOptions? options = null,
        [CallerMemberName] string name = ""
    )
    {
        using var profile = new TempFolder();
        options ??= new JourneyOptions();
        var host = new HeadlessHost(profile.Path, new(options.Start))
        {
            Culture = CultureInfo.GetCultureInfo(options.Culture),
        };
        if (options.Window is { } window)
            host.World.Resize(window);
        Builders.Register(typeof(Platform).Assembly);
        var reader = new Reader(
            host,
            new(),
            () => SpinWait.SpinUntil(() => host.World.PendingWork == 0, Reader.RealPatience)
        );
        if (reader.Walk(name, walk) is { } failure)
            throw new JourneyException(failure);
    }

    static async Task RunLegs(Action<Reader>[] walks, JourneyOptions? options, string name, bool startsApp)
    {
        using var profile = new TempFolder();
        foreach (var walk in walks)
            await new Leg(name, profile.Path, options ?? new(), startsApp, Parcel.Pack(walk)!).RunAsync();
    }
}
