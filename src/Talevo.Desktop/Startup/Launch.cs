using Talevo.Core.Startup;
using Talevo.Desktop.Services;
using Talevo.Sandbox;
using Talevo.Services;
using Talevo.Services.Configuration;

namespace Talevo.Desktop.Startup;

/// <summary>What surrounds one run of the app, in a window or in a test: its log, its servers and the outside services.</summary>
public sealed class Launch : IDisposable
{
    readonly LaunchOptions options;
    readonly AppSettings? settings;
    readonly FileStream profileLock;
    readonly LogFile log;
    readonly Task<SandboxServer>? sandbox;

    /// <summary>Reads the settings file, or starts the sandbox in the background while the caller opens its window.</summary>
    /// <param name="sandboxLog">Also hears the sandbox's log, on any thread.</param>
    public Launch(LaunchOptions options, TimeProvider clock, Action<LogEntry>? sandboxLog = null)
    {
        this.options = options;
        if (options.SettingsFile is { } file)
            settings = Attempt($"Cannot read {file}", () => AppSettings.Load(file));
        else if (options.Preview)
            settings = new();

        MakeProfile(options.Profile);
        profileLock = Attempt($"Cannot write to {options.Profile}", () => Claim(options.Profile));
        log = Attempt($"Cannot write to {options.Profile}", () => new LogFile(options.Profile));
        if (settings is null)
            sandbox = Task.Run(() => LocalSandbox.Start(options.Profile, clock, log.WriteFolded + sandboxLog));
    }

    /// <summary>
    /// The sandbox, once it is up; none when a settings file names the servers, in the story preview, or when it did not
    /// start.
    /// </summary>
    public SandboxServer? Sandbox => Failure is null ? sandbox?.GetAwaiter().GetResult() : null;

    /// <summary>Why the sandbox did not start, once it is known; the app then shows this in place of itself.</summary>
    public StartupException? Failure
    {
        get
        {
            ((Task?)sandbox)?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            return sandbox?.Exception?.InnerException as StartupException;
        }
    }

    /// <summary>
    /// Makes the profile, or mends one that an older version left open to others: it holds every reader's password
    /// hash, tokens and keys, so it and all that this process makes from now on are for the owner only.
    /// </summary>
    public static void MakeProfile(string folder)
    {
        OwnerOnly.ForAllMade();
        Attempt(
            $"Cannot make {folder}",
            () =>
            {
                OwnerOnly.Seal(folder);
                return folder;
            }
        );
    }

    /// <summary>Gives the current world its log file, its templates, its servers and the outside services.</summary>
    public DesktopServices Connect(Func<Uri, bool> openInBrowser, string pictures)
    {
        Log.Written += log.Write;
        Builders.Register(typeof(Platform).Assembly);
        Builders.Register(typeof(Launch).Assembly);
        var services = DesktopServices.Install(
            settings ?? (Sandbox is { } server ? SandboxSettings.For(server) : new()),
            new(options.Profile, openInBrowser, pictures, options.Link)
        );
        log.RepeatsPerSecond = Log.RepeatsPerSecond;
        return services;
    }

    /// <summary>Has the next frame start the app.</summary>
    public void StartApp()
    {
        Log.Info($"[Launch] {Platform.Settings.ProductName} {Platform.Settings.Version}, profile {options.Profile}");
        if (Failure is { } failure)
            World.Current.Post(() => TalevoApp.StartFailure(failure.Message, failure.ForReader));
        else
            World.Current.Post(options.Preview ? () => TalevoApp.StartPreview(options.PreviewFolder) : TalevoApp.Start);
    }

    public void Dispose()
    {
        // A failure to start has been reported by whoever asked for the sandbox.
        ((Task?)sandbox)
            ?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing)
            .GetAwaiter()
            .GetResult();
        if (sandbox is { IsCompletedSuccessfully: true })
            sandbox.Result.Dispose();
        log.Dispose();
        profileLock.Dispose();
    }

    // Two runs would overwrite each other's preferences and credentials. The system frees the lock of a killed one.
    static FileStream Claim(string profile)
    {
        var path = Path.Combine(profile, "lock");
        try
        {
            return new FileStream(path, OwnerOnly.Options(FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new StartupException(
                $"Talevo is already running on {profile}. Give a second one another --profile.",
                e
            );
        }
    }

    static T Attempt<T>(string complaint, Func<T> act)
    {
        try
        {
            return act();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new StartupException($"{complaint}: {e.Message}", e);
        }
    }
}
