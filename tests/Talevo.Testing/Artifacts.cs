using SkiaSharp;

namespace Talevo.Testing;

/// <summary>The places in the working copy that tests and benchmarks read and write.</summary>
public static class Artifacts
{
    public static string Repository { get; } = FindRepository();

    /// <summary>The program under test: the release build under ./test and ./bench, else the one built with the tests.</summary>
    public static string Executable =>
        Environment.GetEnvironmentVariable("TALEVO_APP") ?? Path.Combine(AppContext.BaseDirectory, "talevo");

    /// <summary>
    /// The window that journeys open when they name none, from TALEVO_WINDOW ("1920x1080"), so that every screenshot
    /// can be drawn again in a wide or a tall window; null for a phone's.
    /// </summary>
    public static SKSizeI? Window { get; } = ParseWindow(Environment.GetEnvironmentVariable("TALEVO_WINDOW"));

    /// <summary>The file for a screenshot, its folder made. A name may have folders of its own: "shop/empty".</summary>
    public static string Screen(string name)
    {
        var folder = Window is { } window ? $"{window.Width}x{window.Height}" : "";
        var path = Path.Combine(Repository, "artifacts", "screens", folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    static SKSizeI? ParseWindow(string? text) =>
        text?.Split('x') is [var width, var height] ? new(int.Parse(width), int.Parse(height)) : null;

    static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Talevo.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The tests must run inside the working copy.");
    }
}
