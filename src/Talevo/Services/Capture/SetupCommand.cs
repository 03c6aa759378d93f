/*
 * Registers a "capture" command in the console's "qor" group. Running it starts a Screenshot,
 * which calls Report when the picture is saved or has failed, so the outcome reaches the log.
 */
using Talevo.Tools.Commands;

namespace Talevo.Services.Capture;

/// <summary>The console command that captures the screen.</summary>
public static class SetupCommand
{
    public static void Setup() =>
        CommandManager
            .Instance.RegisterGroupCommand("qor", "QOR Library")
            .RegisterCommand("capture", "Capture Screenshot", _ => Screenshot.Capture(Report));

    static void Report(Screenshot.Result result, string? path, string? inGallery)
    {
        if (result == Screenshot.Result.Ok)
            Log.Info($"Screenshot saved to: {path}");
        else
            Log.Error("Screenshot failed to save.");
    }
}
