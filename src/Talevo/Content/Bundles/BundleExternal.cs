/*
 * Lets several stories keep their bundles side by side, by tagging the base address with the asset
 * id and looking assets up only in this story's own catalogue.
 */
namespace Talevo.Content.Bundles;

/// <summary>One story's bundle.</summary>
public sealed class BundleExternal : BundleBase
{
    readonly string assetId;
    Catalog? resourceLocator;

    // The ticks take each creation past web caches.
    public BundleExternal(string baseUrl, string game, string assetId, string entryPoint, string catalog, string prefix)
        : base($"{baseUrl}/{game}/assets/{assetId}/bundle/{entryPoint}.yaml?t={Time.LocalNow.Ticks}", catalog, prefix)
    {
        this.assetId = assetId;
        RememberEntryPoint(nameof(BundleExternal), "Qor.BundleExternal.EntryPoint", entryPoint);
    }

    protected override void SetBaseURL(string dataUrl) => RemoteAssets.SetProperty("BaseURL-" + assetId, dataUrl);

    protected override void InitialBundle(Action<bool> done) =>
        RemoteAssets.LoadCatalog(
            CachedCatalog,
            catalog =>
            {
                // A failed read keeps the earlier catalogue, so loads can still be located after
                // an unsuccessful refresh. The false passed on makes the base class discard the
                // cached copy.
                resourceLocator = catalog ?? resourceLocator;
                done(catalog is not null);
            }
        );

    protected override AssetLocation? Locate<T>(string address) => resourceLocator?.Locate<T>(address);

    protected override void CleanupResource()
    {
        if (resourceLocator is not null)
            RemoteAssets.Release(resourceLocator);
        // From here on Locate finds nothing, so later loads end empty.
        resourceLocator = null;
    }
}
