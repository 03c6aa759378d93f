using System.Text.Json.Nodes;

namespace Talevo.Engine.Storage;

/// <summary>Small values by key, kept in the profile and saved at the end of the frame that changed them.</summary>
public static class Preferences
{
    public static IEnumerable<string> Keys => File.Values.Select(pair => pair.Key);

    static PreferenceFile File => Held.Of.File;

    /// <summary>Writes the world's preferences if they changed.</summary>
    internal static void Flush(World world) => Held.For(world).File.Flush();

    sealed class Held : WorldHeld<Held>
    {
        // Its owners read their values back, and those are compared where they are kept.
        [DeviceWide("the store on disk, which keeps each reader's values under that reader's id")]
        public readonly PreferenceFile File = new();
    }

    public static bool Has(string key) => File.Values.ContainsKey(key);

    /// <summary>The stored number, or the fall-back when the key is missing or holds another kind of value.</summary>
    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => File.Set(key, value);

    public static void SetFloat(string key, float value) => File.Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string? value) => File.Set(key, value ?? "");

    public static void Delete(string key) => File.Set(key, null);

    public static void DeleteAll()
    {
        foreach (var key in Keys.ToArray())
            Delete(key);
    }

    /// <summary>Saves now.</summary>
    public static void Flush() => File.Flush();

    static T Get<T>(string key, T fallback) =>
        File.Values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;
}
