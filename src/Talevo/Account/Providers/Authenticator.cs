namespace Talevo.Account.Providers;

/// <summary>The ways to sign in. The numbers are stored.</summary>
public enum AuthenticatorType
{
    Guest = 0,
    Apple = 1,
    Line = 2,
    Quillon = 3,
    Google = 4,
    Passkey = 5,
}

/// <summary>One provider's sign-in, with its answer in the common form.</summary>
public interface Authenticator
{
    AuthenticatorType GetAuthenticatorType();

    void Login(Action<LoginResult>? callback);

    void Logout();
}
