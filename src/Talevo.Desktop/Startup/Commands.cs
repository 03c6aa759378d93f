using System.Text;
using Talevo.Desktop.Services;
using Talevo.Desktop.Windowing;
using Talevo.Sandbox;

namespace Talevo.Desktop.Startup;

/// <summary>The two things the program can run: the app in its window, or the sandbox alone.</summary>
static class Commands
{
    public static void RunApp(LaunchOptions options)
    {
        if (options.Link is { } link && LinkRelay.TryHandOver(options.Profile, link))
            return;

        WarmStart.CompileAhead(options.Profile);
        using var stop = new StopSignal();
        using var launch = new Launch(options, TimeProvider.System);
        var window = Window.Open("Talevo");
        using var host = new WindowHost(window, options.Profile);
        var services = launch.Connect(SystemBrowser.Open, PicturesFolder.Default);
        using var relay = new LinkRelay(options.Profile, services.Links.Activate);
        host.Started += () =>
            services.Device.Facts = services.Device.Facts with
            {
                GraphicsInterface = host.Renderer,
                SupportsAudio = host.HasAudio,
            };
        window.SetIcon(BuiltIn.Load<Sprite>("logo")!.Pixels!);
        if (launch.Sandbox is { } sandbox)
        {
            AnnounceMailbox(sandbox);
            host.Started += () => WarmStart.Prepare(sandbox);
        }
        launch.StartApp();
        host.Run(stop.Token);
        // The window told the reader; whatever started the app learns it too, from the exit code and the error stream.
        if (launch.Failure is { } failure)
            throw failure;
    }

    public static void RunSandbox(string profile)
    {
        using var stop = new StopSignal();
        Launch.MakeProfile(profile);
        using var sandbox = LocalSandbox.Start(
            profile,
            TimeProvider.System,
            entry => Console.Error.WriteLine(entry.Text)
        );
        var settings = Path.Combine(sandbox.Options.DataFolder, "settings.json");
        // It holds the key with which the stand-in store signs sales.
        AtomicFile.Write(settings, Encoding.UTF8.GetBytes(SandboxSettings.For(sandbox).ToJson()));
        Console.WriteLine(settings);
        AnnounceMailbox(sandbox);
        stop.Token.WaitHandle.WaitOne();
    }

    static void AnnounceMailbox(SandboxServer sandbox) =>
        Console.Error.WriteLine($"One-time codes arrive at {sandbox.MailboxAddress}");
}
