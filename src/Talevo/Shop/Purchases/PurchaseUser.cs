/*
 * Holds the user and server that purchases are made for, in Preferences and partly in memory. Set
 * writes all three keys and Forget deletes them; after a restart GetUser restores the text from
 * storage.
 */
using Talevo.Services.Storage;

namespace Talevo.Shop.Purchases;

/// <summary>Who purchases are made for, kept across runs.</summary>
public sealed class PurchaseUser
{
    const string UserKey = "_eiu";
    const string UserIdKey = "iap_user_id";
    const string ServerIdKey = "iap_server_id";

    string? user;

    /// <summary>
    /// Undoes the cast in Set: 4294967295 is stored as -1 and read back as 4294967295.
    /// </summary>
    public uint UserId => (uint)Preferences.GetInt(UserIdKey);
    public int ServerId => Preferences.GetInt(ServerIdKey);

    public void Set(uint userId, int serverId)
    {
        user = $"user|{userId}";
        Preferences.SetString(UserKey, Serialize.Encode(user, compression: true));
        Preferences.SetInt(UserIdKey, (int)userId);
        Preferences.SetInt(ServerIdKey, serverId);
    }

    public void Forget()
    {
        user = null;
        Array.ForEach([UserKey, UserIdKey, ServerIdKey], Preferences.Delete);
    }

    /// <summary>
    /// Null when nothing is saved or the text cannot be decoded; MobileProvider then keeps held
    /// purchases waiting.
    /// </summary>
    public string? GetUser()
    {
        try
        {
            if (user is null && Preferences.Has(UserKey))
                user = Serialize.Decode<string>(Preferences.GetString(UserKey), compression: true);
        }
        catch (FormatException error)
        {
            Log.Exception(error);
        }
        return user;
    }
}
