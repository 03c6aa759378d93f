/*
 * Answers typed lookups of configuration keys, from the platform's remote configuration while
 * Inited is true and from the DefaultValue dictionary otherwise. The plain getters pass through
 * Get, which makes that choice, and those ending in Default go straight to the dictionary. Both
 * ways end in As, which converts the stored value to the asked type.
 */
using System.Globalization;

namespace Talevo.Services.Experiments;

/// <summary>A typed view of the remote configuration, which answers with local defaults until it is switched on.</summary>
public static class FirebaseRC
{
    public static Dictionary<string, object> DefaultValue => Held.Of.DefaultValue;

    public static bool Inited
    {
        get => Held.Of.Inited;
        set => Held.Of.Inited = value;
    }

    public static string GetStringValue(string key) => Get(key, "");

    public static long GetLongValue(string key) => Get(key, 0L);

    public static double GetDoubleValue(string key) => Get(key, 0.0);

    public static bool GetBooleanValue(string key) => Get(key, false);

    public static string GetStringValueDefault(string key) => GetDefault(key, "");

    public static long GetLongValueDefault(string key) => GetDefault(key, 0L);

    public static double GetDoubleValueDefault(string key) => GetDefault(key, 0.0);

    public static bool GetBooleanValueDefault(string key) => GetDefault(key, false);

    static T Get<T>(string key, T missing)
    {
        // A key without a default is only logged; the lookup goes on and still returns a published
        // value, or else the missing value.
        if (!DefaultValue.ContainsKey(key))
            Log.Error($"Firebase RemoteConfig: DefaultValue not exits by key :{key}");
        return Inited ? As(Platform.RemoteConfig.GetValue(key), missing) : GetDefault(key, missing);
    }

    static T GetDefault<T>(string key, T missing) => As(DefaultValue.GetValueOrDefault(key), missing);

    /// <summary>
    /// The invariant culture makes "2.5" read as 2.5 under any locale. Text that does not parse as
    /// T throws: "1" read as a bool is a FormatException, "true" is not.
    /// </summary>
    static T As<T>(object? value, T missing) =>
        value is null ? missing : (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public readonly Dictionary<string, object> DefaultValue = [];
        public bool Inited;
    }
}
