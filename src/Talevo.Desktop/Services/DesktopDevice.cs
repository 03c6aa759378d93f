using System.Globalization;
using System.Runtime.InteropServices;
using Talevo.Services.Devices;

namespace Talevo.Desktop.Services;

/// <summary>This computer. It gives away neither its name nor an id of its own, and has no motor to vibrate with.</summary>
public sealed class DesktopDevice : IDevice
{
    /// <summary>Raised where a phone would vibrate.</summary>
    public event Action? Vibrated;

    /// <summary>The window host adds what it knows of graphics and sound.</summary>
    public DeviceFacts Facts
    {
        get => field ??= Describe();
        set;
    }

    public void Vibrate() => Vibrated?.Invoke();

    static DeviceFacts Describe() =>
        new()
        {
            Kind = "Desktop",
            OperatingSystem = RuntimeInformation.OSDescription,
            OperatingSystemFamily =
                OperatingSystem.IsWindows() ? "Windows"
                : OperatingSystem.IsMacOS() ? "MacOSX"
                : "Linux",
            Processor = ProcessorFact("model name") ?? DeviceFacts.Unknown,
            ProcessorCount = Environment.ProcessorCount,
            ProcessorMegahertz = double.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out var clock)
                ? (int)clock
                : 0,
            MemoryMegabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20,
        };

    static string? ProcessorFact(string name)
    {
        try
        {
            return File.ReadLines("/proc/cpuinfo")
                .FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal))
                ?.Split(':', 2)[^1]
                .Trim();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
