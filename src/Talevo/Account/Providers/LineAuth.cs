using Talevo.Account.Bridges;

namespace Talevo.Account.Providers;

/// <summary>Signs in through <see cref="LineLogin"/>.</summary>
public sealed class LineAuth : Authenticator
{
    public LineAuth(string channelId, string game) => LineLogin.Setup(channelId, game);

    public AuthenticatorType GetAuthenticatorType() => AuthenticatorType.Line;

    public void Login(Action<LoginResult>? callback) =>
        LineLogin.Login(status =>
            callback?.Invoke(
                status switch
                {
                    LineLogin.Ok when LineLogin.HasIdentity => LoginResult.Ok(
                        LineLogin.GetUserId(),
                        LineLogin.GetAccessToken()
                    ),
                    LineLogin.Ok => LoginResult.Failed("Line result data is null."),
                    LineLogin.Cancel => LoginResult.Cancelled(status),
                    _ => LoginResult.Failed(status),
                }
            )
        );

    public void Logout() => LineLogin.Logout(null);
}
