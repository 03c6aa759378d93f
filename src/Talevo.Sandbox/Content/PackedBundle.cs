using System.Security.Cryptography;
using System.Text.Json;

namespace Talevo.Sandbox.Content;

/// <summary>A folder packed into a catalogue and files that are named by their content (docs/bundles.md).</summary>
sealed class PackedBundle
{
    static readonly Dictionary<string, string> Kinds = new()
    {
        [".png"] = "picture",
        [".jpg"] = "picture",
        [".webp"] = "picture",
        [".ogg"] = "sound",
        [".mp3"] = "sound",
        [".wav"] = "sound",
        [".yaml"] = "text",
        [".object"] = "object",
    };

    // Only the way to each file is kept, or every story that was opened would stay in memory.
    readonly Dictionary<string, Func<byte[]>> files = [];

    /// <param name="sources">How to read each file, by its path in the bundle.</param>
    public PackedBundle(string baseProperty, string prefix, IReadOnlyDictionary<string, Func<byte[]>> sources)
    {
        using var catalog = new MemoryStream();
        using (var json = new Utf8JsonWriter(catalog))
        {
            json.WriteStartObject();
            json.WriteString("base", baseProperty);
            json.WriteString("prefix", prefix);
            json.WriteStartArray("assets");
            foreach (var path in sources.Keys.Order(StringComparer.Ordinal))
                Add(json, path, sources[path]);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        Catalog = catalog.ToArray();
    }

    public byte[] Catalog { get; }

    public string CatalogHash => HashOf(Catalog);

    /// <summary>The files under a folder, by their paths in it.</summary>
    public static Dictionary<string, Func<byte[]>> Sources(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(
                file => Path.GetRelativePath(folder, file).Replace('\\', '/'),
                Func<byte[]> (file) => () => File.ReadAllBytes(file)
            );

    public byte[]? Read(string hash) => files.GetValueOrDefault(hash)?.Invoke();

    static string HashOf(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content));

    void Add(Utf8JsonWriter json, string path, Func<byte[]> read)
    {
        if (!Kinds.TryGetValue(Path.GetExtension(path), out var kind))
            return;
        var content = read();
        var hash = HashOf(content);
        files[hash] = read;
        json.WriteStartObject();
        json.WriteString("address", Path.ChangeExtension(path, null));
        json.WriteString("kind", kind);
        json.WriteString("hash", hash);
        json.WriteNumber("size", content.Length);
        json.WriteString("label", path.Split('/')[0]);
        json.WriteEndObject();
    }
}
