namespace Talevo.Content.Web;

/// <summary>Reads loose story files by path; each callback gets nothing when the file cannot be had.</summary>
public interface IDataLoader
{
    /// <param name="fileName">The name that the picture bears.</param>
    /// <param name="path">The path without an extension.</param>
    void LoadSprite(string fileName, string path, Action<Sprite?> callback);

    void LoadTextAsset(string path, Action<string?> callback);

    /// <summary>A routine, for the caller to run, that loads the sound at a path without an extension.</summary>
    IEnumerator<Wait> GetAudioClip(string path, Action<SoundClip?> callback, Action? onFallback);
}
