namespace Talevo.Content.Bundles;

/// <summary>The end of a bundle load: the asset, or else a retry when it failed to download, or else neither.</summary>
public sealed record LoadedResult<T>(string Name, LoadedAsset<T>? Data = null, Action? Retry = null)
    where T : class;
