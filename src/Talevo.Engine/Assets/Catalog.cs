using System.Text;
using Talevo.Engine.Data;

namespace Talevo.Engine.Assets;

/// <summary>A bundle's list of assets (docs/bundles.md); an address leads to a file only through it.</summary>
public sealed class Catalog
{
    const int HashDigits = 64;

    readonly Dictionary<(string Address, AssetKind Kind), AssetLocation> assets;

    Catalog(YamlMap file)
    {
        BaseProperty = file.RequiredText("base");
        Prefix = file.Text("prefix") ?? "";
        assets = [];
        foreach (var asset in file.RequiredList("assets").Maps.Select(Read))
            assets[(asset.Address, asset.Kind)] = asset;
    }

    /// <summary>The runtime property that holds the URL under which the files lie; it also tells bundles apart.</summary>
    public string BaseProperty { get; }

    /// <summary>What every address of this catalogue starts with.</summary>
    public string Prefix { get; }

    /// <exception cref="FormatException">The file is no catalogue.</exception>
    public static Catalog Parse(byte[] file) => new(Yaml.ParseMap(Encoding.UTF8.GetString(file)));

    /// <summary>The asset at that address that loads as a <typeparamref name="T"/>.</summary>
    public AssetLocation? Locate<T>(string address) => assets.GetValueOrDefault((address, AssetKinds.Of<T>()));

    /// <summary>The assets whose address or label is the key.</summary>
    public IEnumerable<AssetLocation> Find(string key) =>
        assets.Values.Where(asset => asset.Address == key || asset.Label == key);

    AssetLocation Read(YamlMap row)
    {
        // The hash becomes a file name and part of a URL.
        var hash = row.RequiredText("hash");
        if (hash.Length != HashDigits || !hash.All(char.IsAsciiHexDigitLower))
            throw new FormatException($"\"{hash}\" is no SHA-256 hash.");
        if (!Enum.TryParse<AssetKind>(row.Text("kind"), ignoreCase: true, out var kind))
            throw new FormatException($"Unknown kind of asset \"{row.Text("kind")}\".");
        return new(
            this,
            Prefix + row.RequiredText("address"),
            kind,
            hash,
            row.RequiredInt("size"),
            row.Text("label") ?? ""
        );
    }
}
