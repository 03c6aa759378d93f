using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Talevo.Services.Storage;

/// <summary>Turns a text, a date or a <see cref="StoredRecordAttribute">stored record</see> into one line of text and back.</summary>
/// <remarks>The line is Base64 of "tag:JSON", LZF-compressed on request. It hides nothing from whoever can read it.</remarks>
public static class Serialize
{
    const int MaxBytes = 1 << 20;

    public static string Encode(object root, bool compression)
    {
        var bytes = Encoding.UTF8.GetBytes(Prefix(root.GetType()) + Json.Write(root));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes.Length, MaxBytes, nameof(root));
        return Convert.ToBase64String(compression ? Lzf.Compress(bytes) : bytes);
    }

    /// <summary>Reads what was encoded with the same flag. The caller names the type; the stored bytes never do.</summary>
    /// <exception cref="FormatException">The text is damaged or holds something else.</exception>
    public static T Decode<T>(string data, bool compression)
    {
        var bytes = Convert.FromBase64String(data);
        var text = Encoding.UTF8.GetString(compression ? Lzf.Decompress(bytes, MaxBytes) : bytes);
        var prefix = Prefix(typeof(T));
        if (!text.StartsWith(prefix, StringComparison.Ordinal))
            throw new FormatException($"The stored text holds no {typeof(T).Name}.");
        try
        {
            return Json.Read<T>(text[prefix.Length..]);
        }
        catch (JsonException error)
        {
            throw new FormatException($"The stored {typeof(T).Name} is damaged.", error);
        }
    }

    static string Prefix(Type type) =>
        type == typeof(string) ? "text:"
        : type == typeof(DateTime) ? "time:"
        : type.GetCustomAttribute<StoredRecordAttribute>() is { } record ? $"{record.Tag}:"
        : throw new ArgumentException($"{type.Name} is not a stored record.");
}
