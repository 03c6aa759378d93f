using System.Collections.Immutable;

namespace Talevo.Desktop.Windowing;

/// <summary>
/// Decides whether to draw through OpenGL. Without a graphics card the driver emulates one, which takes several times
/// the processor time of drawing directly, and over 100 MB more.
/// </summary>
public static class RendererChoice
{
    /// <summary>The environment variable that overrules the choice, with <see cref="OpenGl"/> or <see cref="Raster"/>.</summary>
    public const string Variable = "TALEVO_RENDERER";
    public const string OpenGl = "opengl";
    public const string Raster = "raster";

    static readonly ImmutableArray<string> LinuxCards = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];
    static readonly ImmutableArray<string> Emulators = ["llvmpipe", "softpipe", "Software Rasterizer", "GDI Generic"];

    // Asking the driver for its name would load the whole emulator first.
    internal static bool TriesOpenGl =>
        Wanted switch
        {
            OpenGl => true,
            Raster => false,
            _ => !OperatingSystem.IsLinux() || LinuxCards.Any(Path.Exists),
        };

    static string? Wanted => Environment.GetEnvironmentVariable(Variable);

    internal static bool Accepts(string driver) => Wanted == OpenGl || !Emulators.Any(driver.Contains);
}
