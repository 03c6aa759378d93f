/*
 * Carries the device's properties to DeviceInfo, which prints them, and to Helper, which takes the
 * client id and the frame rate decision from them. A text that is not set reads as Unknown, a
 * number as 0 and a switch as false.
 */
namespace Talevo.Services.Devices;

/// <summary>What a device tells about itself, for reports and support requests.</summary>
public sealed record DeviceFacts
{
    /// <summary>
    /// Compared by value: DeviceInfo leaves out some lines, and Helper.GetClientID falls back to a
    /// stored id, on this text.
    /// </summary>
    public const string Unknown = "n/a";

    public string UniqueId { get; init; } = Unknown;
    public string Model { get; init; } = Unknown;
    public string Name { get; init; } = Unknown;
    public string Kind { get; init; } = Unknown;
    public string OperatingSystem { get; init; } = Unknown;
    public string OperatingSystemFamily { get; init; } = Unknown;
    public string Processor { get; init; } = Unknown;
    public int ProcessorCount { get; init; }
    public int ProcessorMegahertz { get; init; }
    public long MemoryMegabytes { get; init; }
    public string GraphicsName { get; init; } = Unknown;
    public string GraphicsInterface { get; init; } = Unknown;
    public string GraphicsVersion { get; init; } = Unknown;
    public long GraphicsMegabytes { get; init; }
    public bool SupportsAudio { get; init; }
    public bool SupportsVibration { get; init; }
}
