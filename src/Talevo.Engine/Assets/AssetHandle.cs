namespace Talevo.Engine.Assets;

/// <summary>How the load of a bundled asset ended.</summary>
public enum LoadOutcome
{
    Loaded,

    /// <summary>The file did not arrive whole; trying again may help.</summary>
    DownloadFailed,

    /// <summary>The file is the one that the catalogue names, and is no asset of its kind.</summary>
    Unreadable,
}

/// <summary>One holder's share in a loaded asset, which stays in memory until every share is released.</summary>
public sealed class AssetHandle<T>
    where T : class
{
    SharedAsset? shared;

    internal AssetHandle(SharedAsset shared) =>
        (this.shared, Outcome, Asset) = (shared, shared.Outcome, (T?)shared.Asset);

    public LoadOutcome Outcome { get; }

    /// <summary>Null when the load failed.</summary>
    public T? Asset { get; }

    public void Release()
    {
        shared?.Release();
        shared = null;
    }
}
