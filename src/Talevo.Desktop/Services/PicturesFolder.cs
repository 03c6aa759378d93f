using Talevo.Services.Devices;

namespace Talevo.Desktop.Services;

/// <summary>A folder as the gallery; a picture never replaces an earlier one of the same title.</summary>
public sealed class PicturesFolder(string folder) : IGallery
{
    /// <summary>The user's own pictures folder.</summary>
    public static string Default =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    // The home folder is written as a shell writes it, which keeps the path short enough for one line.
    static string Shown(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home is [_, ..] && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path[home.Length..]
            : path;
    }

    public string SaveToGallery(string title, string path)
    {
        Directory.CreateDirectory(folder);
        var name = Path.GetFileName(title);
        var extension = Path.GetExtension(path);
        var target = Path.Combine(folder, name + extension);
        for (var number = 2; File.Exists(target); number++)
            target = Path.Combine(folder, $"{name} ({number}){extension}");
        File.Copy(path, target, overwrite: false);
        return Shown(target);
    }
}
