/*
 * Loads bundle files and lets requests for the same asset share one entry. Load looks for that
 * entry and, if there is none, starts a fetch and decode off the main thread, which ends in Finish
 * or Fail. An object takes a second round: its pictures go through Load too, and Build makes the
 * template once they have answered. Entries and countdowns have no locks, so Load and its
 * callbacks belong on the main thread.
 */
using Talevo.Engine.Web;

namespace Talevo.Engine.Assets;

/// <summary>One world's catalogues, download cache and loaded assets, behind <see cref="RemoteAssets"/>.</summary>
sealed class AssetLibrary
{
    [DeviceWide("the assets loaded, the same for every reader")]
    readonly Dictionary<(string Address, AssetKind Kind, string Hash), SharedAsset> shared = [];

    [field: DeviceWide("the servers that the catalogues name, the same for every reader")]
    public Dictionary<string, string> Properties { get; } = [];

    /// <summary>By their base property, which names their bundle.</summary>
    [field: DeviceWide("the catalogues loaded, the same for every reader")]
    public Dictionary<string, Catalog> Catalogs { get; } = [];

    [field: DeviceWide("the files downloaded, the same for every reader")]
    public DownloadCache Files { get; } = new(RemoteAssets.CacheFolder + "files");

    /// <summary>The largest file of each kind that is downloaded, whatever a catalogue says of it.</summary>
    public Dictionary<AssetKind, long> Ceilings { get; } =
        Enum.GetValues<AssetKind>().ToDictionary(kind => kind, _ => HttpCall.DefaultMaxBodySize);

    /// <summary>
    /// The cache reads and hashes a stored file before its first await, so Task.Run keeps that work
    /// off the caller's thread.
    /// </summary>
    public Task<byte[]> Fetch(AssetLocation location)
    {
        var url =
            $"{Properties.GetValueOrDefault(location.Catalog.BaseProperty)}/{RemoteAssets.PlatformFolder}/{location.Hash}";
        return Task.Run(() => Files.Fetch(location.Hash, location.Size, Ceilings[location.Kind], url));
    }

    public void Load<T>(AssetLocation location, Action<AssetHandle<T>> done)
        where T : class
    {
        // With the hash in the key, an address whose content changes in a newer catalogue gets an
        // entry of its own.
        var key = (location.Address, location.Kind, location.Hash);
        if (!shared.TryGetValue(key, out var asset))
        {
            // Entered before the load starts, so a request that comes meanwhile joins it.
            shared[key] = asset = new(() => shared.Remove(key));
            Start(location, asset);
        }
        asset.Share(done);
    }

    static void Fail(AssetLocation location, SharedAsset asset, LoadOutcome outcome, string reason)
    {
        Log.Warning($"[Assets] {location.Address} could not be loaded: {reason}");
        asset.Finish(outcome, null);
    }

    static void Build(AssetLocation location, SharedAsset asset, ObjectDescriptor descriptor)
    {
        // A failed download fails the whole object, since a retry may bring the picture; an
        // unreadable picture is only left out.
        if (asset.Parts.Any(part => part.Outcome == LoadOutcome.DownloadFailed))
        {
            Fail(location, asset, LoadOutcome.DownloadFailed, "One of its pictures did not arrive.");
            return;
        }
        Node template;
        try
        {
            template = descriptor.Build(location.Name);
        }
        catch (Exception e)
        {
            Fail(location, asset, LoadOutcome.Unreadable, e.Message);
            return;
        }
        asset.Finish(LoadOutcome.Loaded, template);
    }

    void Start(AssetLocation location, SharedAsset asset)
    {
        // Kept apart from the decoding so that the error handler can tell them apart: an error
        // after a completed fetch means unreadable content.
        var fetching = Fetch(location);
        Background.Await(
            Task.Run(async () => location.Kind.Decode(location.Name, await fetching)),
            decoded =>
            {
                if (decoded is ObjectDescriptor descriptor)
                    LoadPictures(location, asset, descriptor);
                else if (decoded is null)
                    Fail(location, asset, LoadOutcome.Unreadable, "It does not decode.");
                else
                    asset.Finish(LoadOutcome.Loaded, decoded);
            },
            error =>
                Fail(
                    location,
                    asset,
                    fetching.IsCompletedSuccessfully ? LoadOutcome.Unreadable : LoadOutcome.DownloadFailed,
                    error.Message
                )
        );
    }

    void LoadPictures(AssetLocation location, SharedAsset asset, ObjectDescriptor descriptor)
    {
        // The extra 1 stands for the loop itself, so nothing is built before it ends, and an
        // object without pictures is built by the CountDown after it. Two pictures raise it to 3;
        // the loop's end and two answers bring it to 0.
        var remaining = 1;
        foreach (var (key, address) in descriptor.PictureAddresses)
        {
            if (location.Catalog.Locate<Sprite>(location.Catalog.Prefix + address) is not { } picture)
            {
                Log.Warning($"[Assets] {location.Address} names the missing picture {address}");
                continue;
            }
            remaining++;
            Load<Sprite>(picture, part => Take(key, part));
        }
        CountDown();

        void Take(string key, AssetHandle<Sprite> part)
        {
            asset.Parts.Add(part);
            if (part.Asset is { } sprite)
                descriptor.Pictures[key] = sprite;
            CountDown();
        }

        void CountDown()
        {
            if (--remaining == 0)
                Build(location, asset, descriptor);
        }
    }
}
