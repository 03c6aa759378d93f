namespace Talevo.Tools.Preview.Files;

/// <summary>Reads the files of a <see cref="DataFolder"/> by their paths within it.</summary>
public sealed class LocalDataLoader : IDataLoader
{
    readonly DataFolder folder;

    /// <param name="dialogBuilder">Tells the author, and ends the tool, when the folder does not exist.</param>
    public LocalDataLoader(DataFolder folder, DialogBuilder? dialogBuilder = null)
    {
        this.folder = folder;
        if (!folder.Exists)
            dialogBuilder?.NewNoticeDialog("ไม่พบ Data", "แจ้งเตือน", Game.Quit);
    }

    public void WarnMissing(string path) => Log.Warning($"File from path => {Shown(path)} not found");

    /// <summary>A path within the folder as a message names it, from the folder's root.</summary>
    public string Shown(string path) => folder.Shown(path);

    /// <summary>Whether the folder has a picture at this path without an extension, whether or not it can be shown.</summary>
    public bool HasPicture(string path) =>
        folder.Find(path + ".png") is not null || folder.Find(path + ".jpg") is not null;

    /// <remarks>A file that is there but cannot be shown is warned of here, with the reason.</remarks>
    public void LoadSprite(string fileName, string path, Action<Sprite?> callback)
    {
        var extension = folder.Find(path + ".png") is null ? ".jpg" : ".png";
        if (Read(path + extension, File.ReadAllBytes) is not { } file)
        {
            callback(null);
            return;
        }
        var picture = Sprite.Decode(fileName, file);
        if (picture is null)
            Log.Warning($"{Shown(path + extension)}: the picture is {Sprite.Fault(file)}");
        callback(picture);
    }

    public void LoadTextAsset(string path, Action<string?> callback)
    {
        var text = Read(path, File.ReadAllText);
        if (text is null)
            WarnMissing(path);
        callback(text ?? "");
    }

    public IEnumerator<Wait> GetAudioClip(string path, Action<SoundClip?> callback, Action? onFallback)
    {
        var (clip, done) = ((SoundClip?)null, false);
        if (Read(path + ".ogg", File.ReadAllBytes) is { } file)
        {
            Background.Run(() => SoundClip.Decode(Path.GetFileName(path), file), it => (clip, done) = (it, true));
            yield return Wait.Until(() => done);
        }
        if (clip is null)
            onFallback?.Invoke();
        else
            callback(clip);
    }

    T? Read<T>(string path, Func<string, T> read)
        where T : class
    {
        try
        {
            return folder.Find(path) is { } file ? read(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: {e.Message}");
            return null;
        }
    }
}
