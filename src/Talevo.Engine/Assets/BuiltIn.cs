using System.Collections.Concurrent;
using System.Reflection;

namespace Talevo.Engine.Assets;

/// <summary>
/// What the app carries in its own package, by path: templates, and the files that a registered assembly embeds under
/// the name "BuiltIn/path.extension".
/// </summary>
public static class BuiltIn
{
    const string Prefix = "BuiltIn/";

    [DeviceWide("the app's own pictures and sounds, compiled in, loaded once for the process")]
    static readonly ConcurrentDictionary<(string Path, AssetKind Kind), Lazy<object?>> Files = new();

    /// <summary>A shared <see cref="Sprite"/>, <see cref="SoundClip"/> or text, or a fresh <see cref="Node"/>; null when missing.</summary>
    public static T? Load<T>(string path)
        where T : class =>
        AssetKinds.Of<T>() switch
        {
            AssetKind.Object => Templates.Build(path) as T,
            var kind => (T?)Files.GetValueOrDefault((path, kind))?.Value,
        };

    /// <summary>Answers in a later frame; a file is decoded off the main thread.</summary>
    public static void LoadAsync<T>(string path, Action<T?> done)
        where T : class
    {
        if (typeof(T) == typeof(Node))
            Dispatcher.Post(() => done(Load<T>(path)));
        else
            Background.Run(() => Load<T>(path), done);
    }

    internal static void Register(Assembly assembly)
    {
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(Prefix, StringComparison.Ordinal) || AssetKinds.OfFile(resource) is not { } kind)
                continue;
            var path = Path.ChangeExtension(resource[Prefix.Length..], null).Replace('\\', '/');
            Files[(path, kind)] = new(() => kind.Decode(Path.GetFileName(path), Read(assembly, resource)));
        }
    }

    static byte[] Read(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        var content = new byte[stream.Length];
        stream.ReadExactly(content);
        return content;
    }
}
