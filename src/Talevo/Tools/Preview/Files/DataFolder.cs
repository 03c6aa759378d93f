namespace Talevo.Tools.Preview.Files;

/// <summary>The folder of the story that is previewed; docs/writing-stories.md describes what lies in it.</summary>
public sealed class DataFolder(string? root = null)
{
    public const string DefaultRoot = "../../Data";

    // Paths within the folder.
    public const string StoryInfo = "storyinfo.yaml";
    public const string RoomList = "story/story.yaml";
    public const string Library = "story/library.yaml";
    public const string Assets = "assets/Assets/VaultAsset/";

    readonly string givenRoot = Path.TrimEndingDirectorySeparator(root ?? DefaultRoot);
    readonly string fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root ?? DefaultRoot));

    public bool Exists => Directory.Exists(fullRoot);

    /// <summary>A path within the folder as the author gave the folder, for the messages that name a file.</summary>
    public string Shown(string path) => $"{givenRoot}/{path}";

    public static string Episode(string fileName) => $"story/{fileName}.yaml";

    public static string Config(string name) => $"{Assets}configs/{name}.yaml";

    /// <summary>The file at a path within the folder. Stories supply the names, so one that leads out of it is missing.</summary>
    public string? Find(string path)
    {
        if (path.Contains('\0'))
            return null;
        var file = Path.GetFullPath(Path.Join(fullRoot, path));
        return file.StartsWith(fullRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file)
            ? file
            : null;
    }
}
