namespace Talevo.Content.Resources;

/// <summary>Ties loaded assets to the life of the node that was made from them.</summary>
public static class ResourceAutoRelease
{
    public static void Attach(Node node, params ILoadedAsset<object>?[] loadedAssets)
    {
        foreach (var asset in loadedAssets.OfType<ILoadedAsset<object>>())
            node.Destroyed += asset.Release;
    }
}
