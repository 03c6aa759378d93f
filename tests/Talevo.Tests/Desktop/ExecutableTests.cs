using System.Diagnostics;
using Talevo.Services.Configuration;
using Talevo.Testing.Desktop;

namespace Talevo.Tests.Desktop;

public sealed class ExecutableTests : IDisposable
{
    readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(null, "no display")]
    [InlineData("missing.json", "missing.json")]
    [InlineData("broken.json", "not valid")]
    public void What_stops_the_start_is_told_in_one_line(string? settings, string complaint)
    {
        File.WriteAllText(profile["broken.json"], "{ \"hosts\": ");
        using var app = StartWithoutDisplay(settings is null ? [] : ["--settings", profile[settings]]);

        var told = app.StandardError.ReadToEnd();
        app.WaitForExit();

        Assert.Equal(1, app.ExitCode);
        Assert.Contains(complaint, Assert.Single(told.TrimEnd().Split('\n')));
    }

    [Fact]
    public async Task The_sandbox_runs_alone_and_names_a_settings_file_that_points_at_it()
    {
        using var sandbox = StartWithoutDisplay("sandbox");
        try
        {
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
            sandbox.Terminate();
        }
        Assert.Equal(0, sandbox.ExitCode);
    }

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
