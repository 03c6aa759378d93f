/*
 * Builds a small story on disk that the preview can open without a complaint about its info,
 * gallery or characters. Tests add or replace files with With and WithSample, then open the folder
 * as a whole tool through Options or just its files through Loader.
 */
using Talevo.Sandbox;
using Talevo.Tools.Preview.Files;

namespace Talevo.Tests.Tools.Preview;

/// <summary>The smallest story that the preview opens, in a temporary folder, for a test to add files to.</summary>
sealed class StoryFolder : IDisposable
{
    readonly TempFolder temp = new();

    public StoryFolder()
    {
        With(DataFolder.StoryInfo, "{ name: ทดลอง, avatar: { name: ฝน } }");
        With(DataFolder.Config("gallery"), "[]");
        With(
            DataFolder.Config("character"),
            "[{ character: default, model: default, name: '', action: [], msg_color: '202124', name_bgcolor: '6B7280' }]"
        );
    }

    /// <summary>
    /// A folder inside the temporary one, so a test can write to "../" and still stay within what
    /// is temporary.
    /// </summary>
    public string Root => temp["story"];
    public JourneyOptions Options => new() { Preview = Root };

    public static void Write(string root, string path, string text) => File.WriteAllText(Place(root, path), text);

    public StoryFolder With(string path, string text)
    {
        Write(Root, path, text);
        return this;
    }

    public StoryFolder WithSample(string path, string sample)
    {
        // The copy throws if the file is there already, whereas With replaces it.
        File.Copy(Path.Combine(SampleFolder.Find(), sample), Place(Root, path));
        return this;
    }

    public ToolAssetsLoader Loader() => new(new(new(Root)), RoutineHost.Instance);

    public void Dispose() => temp.Dispose();

    static string Place(string root, string path)
    {
        var file = Path.GetFullPath(Path.Combine(root, path));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
