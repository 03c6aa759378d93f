using System.Diagnostics;

namespace Talevo.Testing.Desktop;

/// <summary>Ends processes the polite way.</summary>
public static class Processes
{
    /// <summary>Sends SIGTERM, so that the process can tidy up, and kills it only if it will not go.</summary>
    public static void Terminate(this Process process)
    {
        if (process.HasExited)
            return;

        using var signal = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill();
        process.WaitForExit();
    }
}
