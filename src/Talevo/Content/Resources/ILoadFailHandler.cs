namespace Talevo.Content.Resources;

/// <summary>Decides what becomes of a load from the app-wide bundle.</summary>
public interface ILoadFailHandler
{
    /// <summary>Passes on the asset, or nothing; or holds the callback back and offers the result's retry.</summary>
    void Handle<T>(LoadedResult<T> result, Action<LoadedAsset<T>?> callback)
        where T : class;
}
