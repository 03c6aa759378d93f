namespace Talevo.Engine.Storage;

/// <summary>Tokens and passwords by key: apart from the preferences, encrypted, and saved as soon as they change.</summary>
public static class Credentials
{
    static CredentialFile File => Held.Of.File;

    sealed class Held : WorldHeld<Held>
    {
        // Its owners read their values back, and those are compared where they are kept.
        [DeviceWide("the store on disk, which keeps each reader's values under that reader's id")]
        public readonly CredentialFile File = new();
    }

    public static bool Has(string key) => File.Values.ContainsKey(key);

    public static string? Get(string key) => File.Values.GetValueOrDefault(key);

    public static void Set(string key, string value)
    {
        if (Get(key) == value)
            return;
        File.Values[key] = value;
        File.Save();
    }

    public static void Delete(string key)
    {
        if (File.Values.Remove(key))
            File.Save();
    }
}
