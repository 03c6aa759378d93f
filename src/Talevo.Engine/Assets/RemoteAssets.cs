namespace Talevo.Engine.Assets;

/// <summary>The registered catalogues and the loading of their assets (docs/bundles.md). For the main thread.</summary>
public static class RemoteAssets
{
    /// <summary>The folder under a data URL that holds this platform's catalogue and files.</summary>
    public const string PlatformFolder = "desktop";

    /// <summary>Where catalogues are kept between runs; it ends in "/".</summary>
    public static string CacheFolder => Path.Combine(World.Current.Host.ProfileFolder, "cache") + "/";

    static AssetLibrary Library => Held.Of.Library;

    /// <summary>Sets a value that catalogues refer to by name: the data URL of a bundle.</summary>
    public static void SetProperty(string name, string value) => Library.Properties[name] = value;

    /// <summary>Sets the largest file of a kind that is downloaded; a catalogue's size for a file can only lower it.</summary>
    public static void SetCeiling(AssetKind kind, long bytes) => Library.Ceilings[kind] = bytes;

    /// <summary>Reads a catalogue file and registers it in place of its bundle's earlier one; null when it is unreadable.</summary>
    public static void LoadCatalog(string path, Action<Catalog?> done) =>
        Background.Run(
            () => Catalog.Parse(File.ReadAllBytes(path)),
            catalog => done(Library.Catalogs[catalog.BaseProperty] = catalog),
            error =>
            {
                Log.Warning($"[Assets] {Path.GetFileName(path)} is unreadable: {error.Message}");
                done(null);
            }
        );

    public static void Release(Catalog catalog)
    {
        if (Library.Catalogs.GetValueOrDefault(catalog.BaseProperty) == catalog)
            Library.Catalogs.Remove(catalog.BaseProperty);
    }

    /// <summary>Looks an address up in every registered catalogue.</summary>
    public static AssetLocation? Locate<T>(string address) =>
        Library
            .Catalogs.Values.Select(catalog => catalog.Locate<T>(address))
            .FirstOrDefault(found => found is not null);

    /// <summary>The assets whose address or label is the key.</summary>
    public static List<AssetLocation> Find(string key) =>
        [.. Library.Catalogs.Values.SelectMany(catalog => catalog.Find(key))];

    /// <summary>Downloads and decodes off the main thread, and answers on it in a later frame.</summary>
    public static void Load<T>(AssetLocation location, Action<AssetHandle<T>> done)
        where T : class => Library.Load(location, done);

    /// <summary>The bytes that the cache lacks of these addresses or labels.</summary>
    public static long GetDownloadSize(IEnumerable<string> keys) => Missing(keys).Sum(location => location.Size);

    /// <summary>Brings these addresses or labels into the cache, and tells whether all of them arrived.</summary>
    public static void Download(IEnumerable<string> keys, Action<bool>? done) =>
        Background.Await(
            Task.WhenAll([.. Missing(keys).Select(Task (location) => Library.Fetch(location))]),
            () => done?.Invoke(true),
            error =>
            {
                Log.Warning($"[Assets] a download failed: {error.Message}");
                done?.Invoke(false);
            }
        );

    /// <summary>Deletes the downloaded files; catalogues and loaded assets stay.</summary>
    public static void ClearCache() => Library.Files.Clear();

    static IEnumerable<AssetLocation> Missing(IEnumerable<string> keys) =>
        keys.SelectMany(Find)
            .DistinctBy(location => location.Hash)
            .Where(location => !Library.Files.Holds(location.Hash));

    sealed class Held : WorldHeld<Held>
    {
        [DeviceWide("the catalogues of the assets loaded, the same for every reader")]
        public readonly AssetLibrary Library = new();
    }
}
