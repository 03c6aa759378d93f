using System.Globalization;
using Talevo.Engine.Data;

namespace Talevo.Story.Script;

/// <summary>Reads the keys of one script entry; a key that breaks the format is a <see cref="FormatException"/>.</summary>
readonly struct ScriptEntry(object? element, Func<string, string> filter)
{
    readonly YamlMap map = element as YamlMap ?? throw new FormatException("A script entry must be a map.");

    public bool Has(string key) => map.ContainsKey(key);

    /// <summary>The value of a key that must be written, though it may be blank.</summary>
    public object? Value(string key) =>
        map.TryGetValue(key, out var value) ? value : throw new FormatException($"A script entry lacks \"{key}\".");

    public string? RequiredOrNull(string key) => Value(key) as string;

    public string Required(string key) => RequiredOrNull(key) ?? "";

    /// <summary>A required text that is shown to the reader.</summary>
    public string Filtered(string key) => filter(Required(key));

    public string? Optional(string key) => map.Text(key);

    /// <summary>The text of a key that may be left out but not left blank.</summary>
    public string? Strict(string key) => Has(key) ? TextOf(map[key], key) : null;

    public ScriptEntry Nested(object? child) => new(child, filter);

    public static string TextOf(object? value, string key) =>
        value is null ? throw new FormatException($"\"{key}\" must not be blank.") : value as string ?? "";

    public static int? Whole(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var n) ? n : null;

    // "NaN" and "Infinity" parse too, and would make a delay that never ends.
    public static float? Decimal(string? text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) ? n : null;
}
