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

    public void LoadSprite(string fileName, string path, Action<Sprite?> callback)
    {
        var file = Read(path + ".png", File.ReadAllBytes) ?? Read(path + ".jpg", File.ReadAllBytes);
        callback(file is null ? null : Sprite.Decode(fileName, file));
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
