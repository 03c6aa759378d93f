/*
 * Runs the built executable as a separate process and judges it from outside, by its exit code,
 * output, log, files and window pixels. Tests of refused starts and of the sandbox command go
 * through StartWithoutDisplay, which hides the display; tests that need a picture or a click use
 * RealWindow. The temporary profile is shared by the processes of one test, which is how a second
 * run meets the first one's lock or a damaged store.
 */
using System.Diagnostics;
using SkiaSharp;
using Talevo.Desktop.Services;
using Talevo.Desktop.Startup;
using Talevo.Services.Configuration;
using Talevo.Testing.Desktop;

namespace Talevo.Tests.Desktop;

public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// In canvas units, not pixels; RetryButtonY multiplies it by the picture's scale before it
    /// reads a pixel.
    /// </summary>
    const float RetryButtonX = 880;

    readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(null, "no display")]
    [InlineData("missing.json", "missing.json")]
    [InlineData("broken.json", "not valid")]
    public void What_stops_the_start_is_told_in_one_line(string? settings, string complaint)
    {
        // Half a JSON object, written in every case but named only by the third; missing.json is
        // never created.
        File.WriteAllText(profile["broken.json"], "{ \"hosts\": ");
        using var app = StartWithoutDisplay(settings is null ? [] : ["--settings", profile[settings]]);

        // Read to the end before waiting for the exit, because a child that fills the pipe would
        // block and never exit.
        var told = app.StandardError.ReadToEnd();
        app.WaitForExit();

        Assert.Equal(1, app.ExitCode);
        Assert.Contains(complaint, Assert.Single(told.TrimEnd().Split('\n')));
    }

    [Fact]
    public void A_profile_serves_one_run_at_a_time()
    {
        // Holds the profile from within the test process while the executable tries to take the
        // same one.
        using var first = new Launch(new() { Profile = profile.Path, Preview = true }, TimeProvider.System);
        using var second = StartWithoutDisplay();

        Assert.Contains("already running", second.StandardError.ReadToEnd());
        // Opening a log moves the one before it to ".old", so its absence shows that the refused
        // run left the running one's log alone.
        Assert.False(File.Exists(profile[$"{LogFile.Name}.old"]));
    }

    [Fact]
    public async Task The_sandbox_runs_alone_and_names_a_settings_file_that_points_at_it()
    {
        using var sandbox = StartWithoutDisplay("sandbox");
        try
        {
            // The sandbox prints the path of its settings file, and ReadLine blocks until it does,
            // so no request is sent too early.
            var settings = AppSettings.Load(sandbox.StandardOutput.ReadLine()!);
            using var http = new HttpClient();
            var entryPoint = await http.GetStringAsync(
                $"{settings.Hosts.Assets}/rvn/bundle/alpha.yaml",
                TestContext.Current.CancellationToken
            );
            Assert.Contains(settings.Hosts.Assets, entryPoint);
        }
        finally
        {
            // Stopped even when a check above fails, so that no sandbox outlives the test; the
            // exit code is readable only after this.
            sandbox.Terminate();
        }
        Assert.Equal(0, sandbox.ExitCode);
    }

    // ALSA is asked for by name, as on a machine with a card but no sound server: with no card there it complains.
    [Fact]
    public void How_sound_plays_is_told_once_in_the_log_and_the_sound_libraries_print_nothing()
    {
        using var window = new RealWindow(
            environment: new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "alsa" }
        );
        // Both lines are awaited before quitting, so the log has reached the login scene when its
        // audio lines are counted.
        window.Logs("[Audio]");
        window.Logs("loaded scene Login");
        Assert.Equal(0, window.Quit());

        Assert.DoesNotContain("ALSA lib", window.Terminal);
        var told = Assert.Single(window.Log.Split('\n'), line => line.Contains("[Audio]"));
        Assert.Matches(@"\[Audio\] (Stories play without sound: .+|Sound plays through \w+\.)$", told);
    }

    [Fact]
    public void A_damaged_sandbox_store_is_told_in_the_window_and_left_as_it_is()
    {
        var store = Path.Combine(profile.Path, "sandbox", "sandbox.db");
        Directory.CreateDirectory(Path.GetDirectoryName(store)!);
        // A fixed pattern that wraps at 256, so n = 37 gives 259 and is stored as 3. Being
        // repeatable, it can be compared byte for byte at the end.
        var damaged = Enumerable.Range(0, 8192).Select(n => (byte)(n * 7)).ToArray();
        File.WriteAllBytes(store, damaged);
        // The window is closed before the store is read back, so a write during shutdown would be
        // noticed too.
        using (var window = new RealWindow(profile: profile.Path))
        {
            window.Logs($"The sandbox's store {store} cannot be read");
            // The notice's white card across the middle of the window, looked at in its margin beside the text.
            window.Shows(
                "damaged-store",
                picture => picture.GetPixel(picture.Width / 10, picture.Height / 2) == SKColors.White
            );
            // A start that was refused does not end as a success.
            Assert.Equal(1, window.Quit());
        }
        Assert.Equal(damaged, File.ReadAllBytes(store));
    }

    [Fact]
    public void A_click_in_the_real_window_retries_a_failed_start()
    {
        using var sandbox = new TestSandbox();
        // Must come before the window opens, so that its first fetch of the bundle fails and the
        // retry dialog appears.
        sandbox.Server.FailWeb("/rvn/bundle");
        File.WriteAllText(profile["settings.json"], SandboxSettings.For(sandbox.Server).ToJson());
        using var window = new RealWindow(["--settings", profile["settings.json"]]);

        float? retry = null;
        // The predicate also stores the height at which it found the button, which the click below
        // needs.
        window.Shows("retry", picture => (retry = RetryButtonY(picture)) is not null);
        sandbox.Server.RestoreWeb();
        window.Click(RetryButtonX, retry!.Value);

        window.WaitUntil(
            () => sandbox.Server.WebCalls.Any(call => call.Path.EndsWith(".bin")),
            "the catalogue request"
        );
        // A button that is gone gives null, which differs from the stored height, so this waits
        // until the dialog has left that spot.
        window.Shows("retried", picture => RetryButtonY(picture) != retry);
        Assert.Equal(0, window.Quit());
    }

    // The dialog's main button is the only blue thing with the white card beside it.
    static float? RetryButtonY(SKBitmap picture)
    {
        // Pixels per canvas unit. A picture half as wide as the reference gives 0.5, so more than
        // 30 matching rows are needed for a button, and their mean row is divided by 0.5 to get
        // the canvas height that Click takes.
        var scale = picture.Width / Screen.ReferenceSize.X;
        var rows = Enumerable
            .Range(0, picture.Height)
            .Where(y => At(RetryButtonX, y) is { Red: < 60, Blue: > 160 } && At(540, y) == SKColors.White)
            .ToList();
        return rows.Count * 2 > 120 * scale ? (float)rows.Average() / scale : null;

        SKColor At(float x, int y) => picture.GetPixel((int)(x * scale), y);
    }

    /// <summary>
    /// A null value removes the variable from the child's environment. The runtime directory is
    /// moved to the profile so that the session's own display socket is not found there. The caller
    /// owns the process and must see that it ends.
    /// </summary>
    Process StartWithoutDisplay(params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(Artifacts.Executable, [.. arguments, "--profile", profile.Path])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment =
                {
                    ["DISPLAY"] = null,
                    ["WAYLAND_DISPLAY"] = null,
                    ["XDG_RUNTIME_DIR"] = profile.Path,
                },
            }
        )!;
}
