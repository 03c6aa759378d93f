using System.Text;

namespace Talevo.Engine.Assets;

/// <summary>What a file is loaded as.</summary>
public enum AssetKind
{
    /// <summary>A <see cref="Sprite"/>.</summary>
    Picture,

    /// <summary>A <see cref="SoundClip"/>.</summary>
    Sound,

    /// <summary>A <see cref="string"/>.</summary>
    Text,

    /// <summary>A template <see cref="Node"/>.</summary>
    Object,
}

/// <summary>Ties each <see cref="AssetKind"/> to its type, its files and its decoder.</summary>
static class AssetKinds
{
    public static AssetKind Of<T>() =>
        typeof(T) == typeof(Sprite) ? AssetKind.Picture
        : typeof(T) == typeof(SoundClip) ? AssetKind.Sound
        : typeof(T) == typeof(string) ? AssetKind.Text
        : typeof(T) == typeof(Node) ? AssetKind.Object
        : throw new NotSupportedException($"No asset loads as a {typeof(T).Name}.");

    public static AssetKind? OfFile(string name) =>
        Path.GetExtension(name) switch
        {
            ".png" or ".jpg" or ".webp" => AssetKind.Picture,
            ".ogg" or ".mp3" or ".wav" => AssetKind.Sound,
            ".yaml" or ".txt" => AssetKind.Text,
            _ => null,
        };

    /// <summary>Works on any thread; an object gets as far as its descriptor.</summary>
    public static object? Decode(this AssetKind kind, string name, byte[] file) =>
        kind switch
        {
            AssetKind.Picture => Sprite.Decode(name, file),
            AssetKind.Sound => SoundClip.Decode(name, file),
            AssetKind.Object => ObjectDescriptor.Parse(Encoding.UTF8.GetString(file)),
            _ => Encoding.UTF8.GetString(file).TrimStart('\uFEFF'),
        };
}
