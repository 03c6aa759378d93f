/*
 * Builds two plain-text descriptions out of DeviceFacts. GetInfo reads the facts from the platform
 * and puts the user id and versions first, while ForReport uses only the facts it is handed. Both
 * spread the same section helpers into a list, each in its own order, and Lines joins what is
 * left.
 */
namespace Talevo.Services.Devices;

/// <summary>Describes the device in the two layouts that the support desk and the exception service read.</summary>
public static class DeviceInfo
{
    /// <summary>The text attached to a support request.</summary>
    public static string GetInfo(string userId)
    {
        var facts = Platform.Device.Facts;
        return Lines([
            $"UID: {userId}",
            $"Game Version: {Platform.Settings.Version}",
            $"Build Version: {BuildInfo.BuildReference}",
            .. Device(facts),
            .. Graphic(facts),
            .. OperatingSystem(facts),
            "Processor",
            $"Count: {facts.ProcessorCount}",
            $"Frequency: {facts.ProcessorMegahertz}",
            IfKnown("Type", facts.Processor),
            "Support",
            .. Abilities(facts),
        ]);
    }

    /// <summary>The text attached to an exception report.</summary>
    public static string ForReport(DeviceFacts facts) =>
        Lines([
            .. Device(facts),
            .. OperatingSystem(facts),
            "System",
            IfKnown("CPU", facts.Processor),
            $"CPU Count: {facts.ProcessorCount}",
            $"CPU Frequency: {facts.ProcessorMegahertz} MHz",
            $"Memory: {facts.MemoryMegabytes} MB",
            .. Abilities(facts),
            .. Graphic(facts),
        ]) + "\n";

    /// <summary>
    /// Only the model and the name can drop out; an unknown kind is still printed, as "Type: n/a".
    /// </summary>
    static string?[] Device(DeviceFacts facts) =>
        ["Device", IfKnown("Model", facts.Model), IfKnown("Name", facts.Name), $"Type: {facts.Kind}"];

    static string[] OperatingSystem(DeviceFacts facts) =>
        ["OS", $"Name: {facts.OperatingSystem}", $"Family: {facts.OperatingSystemFamily}"];

    static string[] Abilities(DeviceFacts facts) =>
        [$"Audio: {facts.SupportsAudio}", $"Vibration: {facts.SupportsVibration}"];

    static string[] Graphic(DeviceFacts facts) =>
        [
            "Graphic",
            $"Name: {facts.GraphicsName}",
            $"Type: {facts.GraphicsInterface}",
            $"Version: {facts.GraphicsVersion}",
            $"Memory: {facts.GraphicsMegabytes}",
        ];

    /// <summary>
    /// Gives null for an unknown value, which Lines then skips: "n/a" as the model leaves no line,
    /// while "A1" gives "Model: A1".
    /// </summary>
    static string? IfKnown(string label, string value) => value == DeviceFacts.Unknown ? null : $"{label}: {value}";

    /// <summary>
    /// OfType passes over nulls, so a dropped entry leaves no blank line. No newline follows the
    /// last line; ForReport adds its own.
    /// </summary>
    static string Lines(string?[] lines) => string.Join('\n', lines.OfType<string>());
}
