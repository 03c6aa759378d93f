using Talevo.Account.Bridges;

namespace Talevo.Account.Providers;

/// <summary>Signs in through <see cref="AppleId"/>.</summary>
public sealed class AppleAuth : Authenticator
{
    public AppleAuth() => AppleId.Setup();

    public AuthenticatorType GetAuthenticatorType() => AuthenticatorType.Apple;

    public void Login(Action<LoginResult>? callback) =>
        AppleId.Login(answer =>
            callback?.Invoke(
                answer switch
                {
                    { error: "", userInfo: { } user } => LoginResult.Ok(user.userId, user.idToken),
                    { IsCancel: true } => LoginResult.Cancelled(),
                    _ => LoginResult.Failed(answer.error),
                }
            )
        );

    // An app cannot sign its user out of this provider.
    public void Logout() { }
}
