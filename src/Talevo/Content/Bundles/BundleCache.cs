namespace Talevo.Content.Bundles;

/// <summary>The folder in which the bundles keep their catalogues and hashes between runs.</summary>
public static class BundleCache
{
    /// <summary>The folder, ending in "/".</summary>
    public static string GetCacheDataFolder() => RemoteAssets.CacheFolder;

    internal static void Discard(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not discard {file}: {e.Message}");
        }
    }
}
