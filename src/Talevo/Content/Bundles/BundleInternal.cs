namespace Talevo.Content.Bundles;

/// <summary>The app-wide bundle: the tables, the catalogue's pictures and the defaults that stories fall back on.</summary>
public sealed class BundleInternal : BundleBase
{
    public BundleInternal(string baseUrl, string gameId, string entryPoint)
        : base($"{baseUrl}/{gameId}/bundle/{entryPoint}.yaml", "default", "") =>
        RememberEntryPoint(nameof(BundleInternal), "Qor.BundleInternal.EntryPoint", entryPoint);

    protected override void SetBaseURL(string dataUrl) => RemoteAssets.SetProperty("BaseURL", dataUrl);

    protected override void InitialBundle(Action<bool> done) =>
        RemoteAssets.LoadCatalog(CachedCatalog, catalog => done(catalog is not null));

    protected override AssetLocation? Locate<T>(string address) => RemoteAssets.Locate<T>(address);
}
