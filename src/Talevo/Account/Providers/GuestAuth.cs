namespace Talevo.Account.Providers;

/// <summary>Signs in with the id and password that the game server issued to this device.</summary>
public sealed class GuestAuth : Authenticator
{
    const string UsernameKey = "guest_auth_username";
    const string PasswordKey = "guest_auth_password";

    public AuthenticatorType GetAuthenticatorType() => AuthenticatorType.Guest;

    public void Login(Action<LoginResult>? callback) =>
        callback?.Invoke(
            Credentials.Get(UsernameKey) is { } username && Credentials.Get(PasswordKey) is { } password
                ? LoginResult.Ok(username, password)
                : LoginResult.Failed("Need username and password to login")
        );

    public void Logout()
    {
        Credentials.Delete(UsernameKey);
        Credentials.Delete(PasswordKey);
    }

    internal static void Store(string username, string password)
    {
        Credentials.Set(UsernameKey, username);
        Credentials.Set(PasswordKey, password);
    }
}
