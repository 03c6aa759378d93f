using Talevo.Services.Storage;

namespace Talevo.Account;

/// <summary>Keeps records that hold a password or a token in the protected storage.</summary>
public static class ProtectedRecords
{
    /// <summary>A damaged record counts as none. One that an earlier version left in the preferences is moved over.</summary>
    public static T? Read<T>(string key)
        where T : class
    {
        if (Preferences.Has(key))
        {
            Credentials.Set(key, Credentials.Get(key) ?? Preferences.GetString(key));
            Preferences.Delete(key);
        }
        try
        {
            return Credentials.Get(key) is { Length: > 0 } text ? Serialize.Decode<T>(text, compression: true) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public static void Write(string key, object record)
    {
        Credentials.Set(key, Serialize.Encode(record, compression: true));
        Preferences.Delete(key);
    }

    public static void Delete(string key)
    {
        Credentials.Delete(key);
        Preferences.Delete(key);
    }
}
