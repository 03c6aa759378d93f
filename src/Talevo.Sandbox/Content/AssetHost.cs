using System.Collections.Concurrent;
using System.Text;

namespace Talevo.Sandbox.Content;

/// <summary>The content server: the app-wide bundle and one per story, each packed when it is first asked for.</summary>
public sealed class AssetHost : Topic
{
    /// <summary>The name of the app-wide bundle; a story's bundle is named by its id.</summary>
    public const string App = "default";

    const int Channels = 5;

    static readonly string[] AppEntries = ["entrypoint-23", "alpha", "latest"];
    static readonly string[] StoryEntries = ["entrypoint-17", "alpha", "latest"];

    readonly ConcurrentDictionary<string, Lazy<PackedBundle>> packed = new();
    readonly ConcurrentDictionary<(string Bundle, string Path), byte[]?> changes = new();

    /// <summary>Releases a bundle again with one file added, replaced or (for null) left out; the samples stay as they are.</summary>
    /// <param name="path">The address with the file's extension, such as "banner/shop.webp".</param>
    public void Republish(string bundle, string path, byte[]? content)
    {
        changes[(bundle, path)] = content;
        packed.TryRemove(bundle, out _);
    }

    /// <inheritdoc cref="Republish(string, string, byte[])"/>
    public void RepublishText(string bundle, string path, string text) =>
        Republish(bundle, path, Encoding.UTF8.GetBytes(text));

    /// <summary>Releases every bundle again as the samples have it now.</summary>
    public void Republish()
    {
        changes.Clear();
        packed.Clear();
    }

    protected internal override void Register()
    {
        Serve("/rvn/bundle/{entry}.yaml", call => EntryPoint(App, AppEntries, call["entry"]));
        Serve(
            "/rvn/assets/{story}/bundle/{entry}.yaml",
            call => EntryPoint(call["story"], StoryEntries, call["entry"])
        );
        Serve("/rvn/data/{bundle}/{platform}/{file}", call => Data(call["bundle"], call["file"]));
    }

    WebReply EntryPoint(string bundle, string[] entries, string entry) =>
        entries.Contains(entry) && Exists(bundle)
            ? WebReply.Text($"url: {Server.WebAddress}/rvn/data/{bundle}\n")
            : WebReply.NotFound;

    WebReply Data(string name, string file)
    {
        if (!Exists(name))
            return WebReply.NotFound;
        var bundle = packed.GetOrAdd(name, _ => new(() => Pack(name), LazyThreadSafetyMode.PublicationOnly)).Value;
        if (file == $"catalog_{name}.hash")
            return WebReply.Text(bundle.CatalogHash);
        var content = file == $"catalog_{name}.bin" ? bundle.Catalog : bundle.Read(file);
        return content is null ? WebReply.NotFound : WebReply.Bytes(content);
    }

    // The name becomes part of a path, so a story's is nothing but digits.
    bool Exists(string bundle) =>
        bundle == App
        || (
            bundle.All(char.IsAsciiDigit)
            && (Directory.Exists(FolderOf(bundle)) || changes.Keys.Any(key => key.Bundle == bundle))
        );

    string FolderOf(string bundle) =>
        Path.Combine(Server.Options.Samples, bundle == App ? "app" : $"stories/{bundle}/assets/Assets/VaultAsset");

    PackedBundle Pack(string bundle)
    {
        var sources = Directory.Exists(FolderOf(bundle)) ? PackedBundle.Sources(FolderOf(bundle)) : [];
        if (bundle == App)
            sources["configs/server.yaml"] = ServerList;
        foreach (var ((_, path), content) in changes.Where(change => change.Key.Bundle == bundle))
        {
            if (content is null)
                sources.Remove(path);
            else
                sources[path] = () => content;
        }
        return bundle == App ? new("BaseURL", "", sources) : new($"BaseURL-{bundle}", $"{bundle}/", sources);
    }

    byte[] ServerList()
    {
        var channels = Enumerable.Repeat($"{{ host: {SandboxServer.Host}, port: {Server.GamePort} }}", Channels);
        return Encoding.UTF8.GetBytes(
            $"- name: Sandbox\n  channel: [{string.Join(", ", channels)}]\n  local: [th, en]\n"
        );
    }
}
