using Talevo.Engine.Data;
using Talevo.Story.Script;
using Talevo.Tools.Terminal;

namespace Talevo.Tools.Preview.Files;

// A file that is missing or empty gives nothing; one that is not YAML of the right shape is a StoryFileException.
public sealed partial class ToolAssetsLoader
{
    public void LoadConfigs(string name, Action<string?>? callback)
    {
        // Most stories do without these two, which is no reason to open the console.
        var isOptional = name is "chat-theme" or "chat-frame-object";
        string? text = null;
        ConsoleWindowAutoOpen.Unless(isOptional, () => text = ReadFilled(DataFolder.Config(name)));
        callback?.Invoke(text);
    }

    public void LoadEpisodeData(string fileName, Action<string> callback) =>
        callback(ReadText(DataFolder.Episode(fileName)));

    public void LoadStoryInfo(Action<SceneToolHomeState.StoryInfo> callback) =>
        LoadTextAsset<YamlMap>(
            DataFolder.StoryInfo,
            info =>
            {
                if (info is null)
                    throw new StoryFileException(DataFolder.StoryInfo, "LoadStoryInfo failed.");
                var avatar = info.Map("avatar");
                callback(
                    new(
                        info.Text("name") ?? "",
                        new(avatar?.Text("id") ?? Decoder.Me, avatar?.Text("name")),
                        info.Text("image") ?? "cover"
                    )
                );
            }
        );

    public void LoadStoryData(Action<YamlList?> callback) => LoadTextAsset(DataFolder.RoomList, callback);

    public void LoadStoryLibrary(Action<YamlList?> callback) => LoadTextAsset(DataFolder.Library, callback);

    public void LoadGalleryData(Action<YamlList?> callback) => LoadTextAsset(DataFolder.Config("gallery"), callback);

    public void LoadAvatarData(Action<YamlList?> callback) => LoadTextAsset(DataFolder.Config("avatar"), callback);

    public void LoadCharacterData(Action<YamlList?> callback) =>
        LoadTextAsset(DataFolder.Config("character"), callback);

    static T? Parse<T>(string path, string text)
        where T : class
    {
        try
        {
            return Yaml.Parse(text) switch
            {
                null => null,
                T document => document,
                _ => throw new FormatException(
                    $"The document is not a {(typeof(T) == typeof(YamlMap) ? "map" : "list")}."
                ),
            };
        }
        catch (FormatException e)
        {
            throw new StoryFileException(path, e.Message);
        }
    }

    /// <typeparam name="T">The shape that the document must have, such as a map or a list.</typeparam>
    /// <exception cref="StoryFileException">The file is not YAML, or is YAML of another shape.</exception>
    public void LoadTextAsset<T>(string path, Action<T?> callback)
        where T : class => callback(ReadFilled(path) is { } text ? Parse<T>(path, text) : null);

    string? ReadFilled(string path)
    {
        if (ReadText(path) is [_, ..] text)
            return text;
        dataLoader.WarnMissing(path);
        return null;
    }

    string ReadText(string path)
    {
        var text = "";
        dataLoader.LoadTextAsset(path, read => text = read ?? "");
        return text;
    }
}
