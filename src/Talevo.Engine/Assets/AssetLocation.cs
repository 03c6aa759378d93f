namespace Talevo.Engine.Assets;

/// <summary>One asset of a <see cref="Catalog"/>, whose file is named by the SHA-256 of its content.</summary>
public sealed record AssetLocation(
    Catalog Catalog,
    string Address,
    AssetKind Kind,
    string Hash,
    long Size,
    string Label
)
{
    /// <summary>The last segment of the address, which the loaded asset bears as its name.</summary>
    public string Name => Address[(Address.LastIndexOf('/') + 1)..];
}
