using System.Globalization;

namespace Talevo.Engine.Data;

/// <summary>A YAML mapping in file order, whose values are texts, maps, lists or null for an empty value.</summary>
/// <remarks>The plain readers give null for a value that is missing or of another shape; the Required ones throw.</remarks>
public sealed class YamlMap : OrderedDictionary<string, object?>
{
    /// <summary>Whether every one of the keys is written, with or without a value.</summary>
    public bool Has(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
        {
            if (!ContainsKey(key))
                return false;
        }
        return true;
    }

    public string? Text(string key) => Find(key) as string;

    public YamlMap? Map(string key) => Find(key) as YamlMap;

    public YamlList? List(string key) => Find(key) as YamlList;

    public int? Int(string key) => int.TryParse(Text(key), CultureInfo.InvariantCulture, out var value) ? value : null;

    public float? Float(string key) =>
        float.TryParse(Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    public bool? Bool(string key) => bool.TryParse(Text(key), out var value) ? value : null;

    public string RequiredText(string key) => Text(key) ?? throw Expected(key, "a text");

    public YamlMap RequiredMap(string key) => Map(key) ?? throw Expected(key, "a map");

    public YamlList RequiredList(string key) => List(key) ?? throw Expected(key, "a list");

    public int RequiredInt(string key) => Int(key) ?? throw Expected(key, "an integer");

    public float RequiredFloat(string key) => Float(key) ?? throw Expected(key, "a number");

    public bool RequiredBool(string key) => Bool(key) ?? throw Expected(key, "true or false");

    /// <summary>This map, once it is known to hold no key but the given ones.</summary>
    public YamlMap Only(params string[] keys) =>
        Keys.Except(keys).FirstOrDefault() is { } unknown
            ? throw new FormatException($"Unknown key \"{unknown}\".")
            : this;

    object? Find(string key) => TryGetValue(key, out var value) ? value : null;

    static FormatException Expected(string key, string shape) => new($"\"{key}\" must be {shape}.");
}
