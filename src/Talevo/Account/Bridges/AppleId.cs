using Talevo.Services.Storage;

namespace Talevo.Account.Bridges;

/// <summary>Sign in with Apple, which this platform does not have: every request is answered with an error.</summary>
public static class AppleId
{
    public const int EXPIRED_IN_HOURS = 23;
    public const string LOGIN_CACHE = "apple_login_cache";

    static readonly CallbackArgs Unsupported = new(null, default, "not support in this platform");

    public static bool IsSupport() => false;

    // There is no native service here to start or to stop.
    public static void Setup() { }

    public static void Destroy() { }

    public static void Login(Action<CallbackArgs>? action) => action?.Invoke(Unsupported);

    public static void Credential(string userId, Action<CallbackArgs>? action) => action?.Invoke(Unsupported);

    /// <summary>The cached login; one that has expired is deleted.</summary>
    public static CallbackArgs? GetCurrentLogin()
    {
        var login = ProtectedRecords.Read<CallbackArgs>(LOGIN_CACHE);
        if (login is null || login.expiresIn >= Time.UtcNow)
            return login;
        ProtectedRecords.Delete(LOGIN_CACHE);
        return null;
    }

    /// <summary>Who signed in.</summary>
    public sealed record UserInfo(string userId, string idToken);

    /// <summary>The answer to a request; the error is empty on success.</summary>
    [StoredRecord("apple-login")]
    public sealed record CallbackArgs(UserInfo? userInfo, DateTime expiresIn, string error)
    {
        internal bool IsCancel => error.Contains("1001");
    }
}
