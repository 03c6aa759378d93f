namespace Talevo.Content.Resources;

/// <summary>Keeps the pictures that the catalogue screens show again and again.</summary>
public sealed class StoryThumbnailCache(ResourceLoader? resourceLoader)
{
    [DeviceWide("the catalogue's pictures, the same for every reader")]
    readonly Dictionary<string, Sprite> cache = [];
    readonly SharedLoads<string, Sprite> loading = new();

    public enum AssetType
    {
        Thumbnail,
        ContinueThumbnail,
        CG,
        MiniCG,
    }

    /// <summary>A picture of the app-wide bundle.</summary>
    public void Get(string name, AssetType type, Action<Sprite> callback)
    {
        if (resourceLoader is null)
            return;
        // By address, so that a CG never stands in for a thumbnail of the same name.
        var folder = FolderOf(type);
        var key = folder.Prefix + name;
        if (cache.TryGetValue(key, out var sprite))
            callback(sprite);
        else if (loading.Join(key, callback))
        {
            resourceLoader.Load<Sprite>(
                folder,
                name,
                loaded => loading.Deliver(key, cache[key] = loaded),
                onFailed: () => loading.Forget(key)
            );
        }
    }

    /// <summary>A story's own CG or mini CG. Two stories may use one name, so it is kept by the story's loader.</summary>
    public void Get(string name, AssetsLoader? assetLoader, AssetType type, Action<Sprite?> callback)
    {
        if (type == AssetType.CG)
            assetLoader?.LoadCG(name, callback);
        else if (type == AssetType.MiniCG)
            assetLoader?.LoadMiniCG(name, callback);
        else
            throw new ArgumentOutOfRangeException(nameof(type), "A story has no thumbnails of its own.");
    }

    static AssetFolder FolderOf(AssetType type) =>
        type switch
        {
            AssetType.Thumbnail => AssetFolder.Thumbnails,
            AssetType.ContinueThumbnail => AssetFolder.ContinueThumbnails,
            AssetType.CG => AssetFolder.CGs,
            _ => AssetFolder.MiniCGs,
        };
}
