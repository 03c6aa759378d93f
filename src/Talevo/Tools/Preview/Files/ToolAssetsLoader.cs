using Talevo.Tools.Terminal;

namespace Talevo.Tools.Preview.Files;

/// <summary>Loads a story's assets from the preview's data folder, with built-in stand-ins for what is missing.</summary>
/// <remarks>Only sounds arrive later; every other callback has run when its operation returns.</remarks>
/// <param name="game">Runs the routines that load sounds, and has to outlive the scenes.</param>
public sealed partial class ToolAssetsLoader(LocalDataLoader dataLoader, Component game) : AssetsLoader
{
    const string A = DataFolder.Assets;

    public void LoadBGM(string name, Action<SoundClip?>? callback) =>
        LoadAudio(
            $"{A}bgm/{name}",
            callback,
            onFallback: () =>
            {
                // Every chat asks for this piece, and is content with the default.
                Warn($"File {name} not found", isUsual: name == "bgm-chat");
                callback?.Invoke(BuiltIn.Load<SoundClip>("BGMs/default"));
            }
        );

    public void LoadSound(string name, Action<SoundClip?>? callback) =>
        LoadAudio(
            $"{A}sound/{name}",
            callback,
            onFallback: () =>
            {
                Warn($"Fallback => {name}", isUsual: true);
                var clip = BuiltIn.Load<SoundClip>("Sounds/" + name);
                if (clip is null)
                    Log.Warning($"File {name} not found");
                callback?.Invoke(clip);
            }
        );

    public void LoadCharacter(string name, Action<Node?>? callback) => callback?.Invoke(DoLoadCharacter(name));

    public void LoadSticker(string name, Action<Node?>? callback) =>
        callback?.Invoke(Templates.Build("Tool/StickerTemplate"));

    public void LoadChatFrame(string name, Action<Node?>? callback) =>
        callback?.Invoke(Templates.Build("NewUI/Template/Chat/" + name));

    /// <summary>Does nothing: the caches serve the home and the room played from it, and go with the loader.</summary>
    public void Dispose() { }

    [Template("Tool/CharacterTemplate")]
    static Node CharacterTemplate() => Templates.Build(ObjectDescriptor.BuilderFolder + "character")!;

    [Template("Tool/StickerTemplate")]
    static Node StickerTemplate() => Templates.Build(ObjectDescriptor.BuilderFolder + "sticker")!;

    /// <param name="isUsual">Faultless stories cause it too, so it is no reason to put the console over the room.</param>
    static void Warn(string text, bool isUsual) => ConsoleWindowAutoOpen.Unless(isUsual, () => Log.Warning(text));

    public void LoadAudio(string path, Action<SoundClip?>? callback, Action onFallback) =>
        game.StartRoutine(dataLoader.GetAudioClip(path, clip => callback?.Invoke(clip), onFallback));

    /// <summary>The file has the lower-case name; the object in it has that name too, unless it states its own.</summary>
    public Node? DoLoadCharacter(string name)
    {
        var fileName = name.ToLowerInvariant();
        if (fileName == "template")
            return Templates.Build("Tool/CharacterTemplate");
        var path = $"{A}character/{fileName}.object";
        try
        {
            if (ReadText(path) is not [_, ..] text)
                return null;
            var descriptor = ObjectDescriptor.Parse(text);
            if ((descriptor.Values.Text("name") ?? fileName) != name)
                throw new FormatException($"There is no object named \"{name}\".");
            foreach (var (pose, address) in descriptor.PictureAddresses)
                LoadSprite(pose, A + address, ImageType.Character, picture => descriptor.Pictures[pose] = picture!);
            return descriptor.Build(name);
        }
        catch (FormatException e)
        {
            Log.Error($"{path}: {e.Message}");
            return null;
        }
    }
}
