using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Talevo.Desktop.Startup;
using Talevo.Engine.Hosting;

namespace Talevo.Testing.Isolation;

/// <summary>The part of a journey that one process runs: from a start of the app to the end, or to the next restart.</summary>
sealed record Leg(string Name, string Profile, JourneyOptions Options, bool StartsApp, Parcel Body)
{
    const string ClockFile = "journey-clock";
    const string LastWord = "killed";

    /// <summary>The process's side: reads its leg from the standard input and walks it.</summary>
    public static int Serve()
    {
        var leg = JsonSerializer.Deserialize<Leg>(Console.In.ReadLine()!)!;
        new Thread(EndWithParent) { IsBackground = true }.Start();

        var failure = leg.Walk();
        Console.Error.Write(failure);
        return failure is null ? 0 : 1;

        static void EndWithParent()
        {
            Console.In.ReadToEnd();
            Environment.Exit(1);
        }
    }

    /// <summary>Walks the leg in a new process, and throws what went wrong there.</summary>
    public async Task RunAsync()
    {
        using var process = Process.Start(Command())!;
        var complaint = process.StandardError.ReadToEndAsync();
        await process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(this));

        using var deadline = new CancellationTokenSource(Options.Patience);
        using (deadline.Token.Register(() => process.Kill(entireProcessTree: true)))
            await process.WaitForExitAsync();

        if (deadline.IsCancellationRequested)
            throw new JourneyException($"The journey hung for {Options.Patience.TotalMinutes} minutes.");
        if (process.ExitCode != 0 && await complaint != LastWord)
            throw new JourneyException(
                await complaint is [_, ..] text ? text : $"The journey ended with code {process.ExitCode}."
            );
    }

    /// <summary>Ends this process with a signal that lets nothing of the app run, and the leg as passed.</summary>
    public static void Kill(Reader reader)
    {
        SaveClock(reader);
        Console.Error.Write(LastWord);
        Process.GetCurrentProcess().Kill();
    }

    static void SaveClock(Reader reader) =>
        File.WriteAllText(Path.Combine(reader.Profile, ClockFile), reader.Host.Clock.GetUtcNow().ToString("o"));

    string? Walk()
    {
        var clockFile = Path.Combine(Profile, ClockFile);
        var clock = new VirtualClock(
            File.Exists(clockFile) ? DateTimeOffset.Parse(File.ReadAllText(clockFile)) : Options.Start
        );
        var options = new LaunchOptions
        {
            Profile = Profile,
            Link = Options.Link,
            Preview = Options.Preview is not null,
            PreviewFolder = Options.Preview,
        };
        var log = new JourneyLog();

        using var launch = new Launch(options, clock, log.Add);
        var host = new HeadlessHost(Profile, clock) { Culture = CultureInfo.GetCultureInfo(Options.Culture) };
        var reader = new Reader(host, log, new OtherThreads().WaitUntilAsleep);
        reader.Connect(launch);
        if (Options.Window is { } window)
            reader.World.Resize(window);
        if (StartsApp)
            launch.StartApp();

        var failure = reader.Walk(Name, (Action<Reader>)Body.Unpack()!);
        SaveClock(reader);
        return failure;
    }

    ProcessStartInfo Command() =>
        new(TestProcess.Program, TestProcess.Arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            Environment =
            {
                // Idle pool threads must sleep at once, not spin: every frame waits for them to.
                ["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0",
                ["DOTNET_TieredPGO"] = "0",
                ["TZ"] = Options.Zone,
            },
        };
}
