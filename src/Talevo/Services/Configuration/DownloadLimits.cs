using Talevo.Engine.Assets;

namespace Talevo.Services.Configuration;

/// <summary>
/// The largest download of each kind, in bytes: a server that sends more, or a catalogue that names more for a file, is
/// refused before the app holds it. Each is many times the largest such file that the stories use.
/// </summary>
public sealed record DownloadLimits
{
    /// <summary>A configuration table or another text of a bundle, or a loose story file.</summary>
    public long Table { get; init; } = 1 << 20;

    public long Picture { get; init; } = 16 << 20;

    public long Sound { get; init; } = 32 << 20;

    /// <summary>An object's descriptor in a bundle.</summary>
    public long Object { get; init; } = 1 << 20;

    /// <summary>A bundle's catalogue.</summary>
    public long Catalog { get; init; } = 8 << 20;

    /// <summary>A bundle's entry point, and the hash of its catalogue.</summary>
    public long EntryPoint { get; init; } = 64 << 10;

    /// <summary>A picture from the web, outside any bundle: a notice's, or a loose story file.</summary>
    public long WebPicture { get; init; } = 16 << 20;

    /// <summary>Hands the ceilings of bundle files to the engine, which downloads them.</summary>
    public void ApplyToBundles()
    {
        RemoteAssets.SetCeiling(AssetKind.Text, Table);
        RemoteAssets.SetCeiling(AssetKind.Picture, Picture);
        RemoteAssets.SetCeiling(AssetKind.Sound, Sound);
        RemoteAssets.SetCeiling(AssetKind.Object, Object);
    }
}
