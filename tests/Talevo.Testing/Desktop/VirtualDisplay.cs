using System.Diagnostics;

namespace Talevo.Testing.Desktop;

/// <summary>An X server of the test's own, on which real windows can open.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    public VirtualDisplay()
    {
        // With -displayfd the server picks a free number and prints it once it takes clients.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset"];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>How to start a program on this display.</summary>
    public ProcessStartInfo Command(string program, params IEnumerable<string> arguments) =>
        new(program, arguments)
        {
            Environment =
            {
                ["DISPLAY"] = Name,
                ["WAYLAND_DISPLAY"] = null,
                ["LC_ALL"] = "C.UTF-8",
            },
        };

    /// <summary>Runs a tool on this display to its end and gives what it printed.</summary>
    public byte[] Run(string program, params IEnumerable<string> arguments)
    {
        var command = Command(program, arguments);
        command.RedirectStandardOutput = true;
        using var tool = Process.Start(command)!;
        using var output = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(output);
        tool.WaitForExit();
        return output.ToArray();
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
    }
}
