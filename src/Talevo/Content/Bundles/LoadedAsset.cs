namespace Talevo.Content.Bundles;

/// <summary>A loaded asset that can be released.</summary>
public interface ILoadedAsset<out T>
{
    /// <summary>The loaded objects; the asset is the first.</summary>
    IReadOnlyList<T> Result { get; }

    void Release();
}

/// <summary>One successful load from a bundle.</summary>
public sealed class LoadedAsset<T>(AssetHandle<T> handle) : ILoadedAsset<T>
    where T : class
{
    public IReadOnlyList<T> Result { get; } = [handle.Asset!];

    public void Release() => handle.Release();
}
