namespace Talevo.Account.Providers;

/// <summary>The sign-in providers, and what survives a restart: the game token and which provider earned it.</summary>
public sealed class LoginCore
{
    public const string GAME_TOKEN = "game_access_token";
    public const string CURRENT_LOGIN_AUTH = "current_login_auth";

    readonly Dictionary<AuthenticatorType, Authenticator> loginAuths = [];

    /// <param name="saveGameToken">To be called when the login server has issued one.</param>
    public delegate void LoginCallback(LoginResult result, Action<string> saveGameToken);

    /// <summary>Keeps a guest's credentials on the device and answers as a sign-in with them.</summary>
    public delegate void StoreGuest(string username, string password, LoginCallback? callback);

    static AuthenticatorType Current
    {
        get => (AuthenticatorType)Preferences.GetInt(CURRENT_LOGIN_AUTH);
        set => Preferences.SetInt(CURRENT_LOGIN_AUTH, (int)value);
    }

    public void AddAuth(Authenticator auth)
    {
        if (!loginAuths.TryAdd(auth.GetAuthenticatorType(), auth))
            throw new InvalidOperationException("Add duplicate auth.");
    }

    public bool IsAlreadyLogin() => Credentials.Has(GAME_TOKEN);

    public AuthenticatorType? GetAuthenticatorType() => IsAlreadyLogin() ? Current : null;

    public void Login(AuthenticatorType type, LoginCallback? callback)
    {
        if (!loginAuths.TryGetValue(type, out var auth))
        {
            callback?.Invoke(LoginResult.Failed($"Auth {type} is not initialized yet."), SaveGameToken);
            return;
        }
        auth.Login(result =>
        {
            if (result.status == Status.Ok)
                Current = type;
            callback?.Invoke(result, SaveGameToken);
        });
    }

    public void LoginGuest(Action<StoreGuest>? onLoginGuest) =>
        onLoginGuest?.Invoke(
            (username, password, callback) =>
            {
                GuestAuth.Store(username, password);
                Current = AuthenticatorType.Guest;
                callback?.Invoke(LoginResult.Ok(username, password), SaveGameToken);
            }
        );

    public void Logout()
    {
        if (!loginAuths.TryGetValue(Current, out var auth))
            return;
        auth.Logout();
        Preferences.Delete(CURRENT_LOGIN_AUTH);
        Credentials.Delete(GAME_TOKEN);
    }

    /// <summary>Ends a session that the server has refused, which the provider would otherwise offer again unasked.</summary>
    public void ForgetSession(AuthenticatorType type)
    {
        if (type != AuthenticatorType.Guest)
            loginAuths.GetValueOrDefault(type)?.Logout();
    }

    public void CheckAutoLogin(Action<string?>? callback) => callback?.Invoke(Credentials.Get(GAME_TOKEN));

    public void SaveGameToken(string token) => Credentials.Set(GAME_TOKEN, token);
}
