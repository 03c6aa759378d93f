using Talevo.Services.Storage;

namespace Talevo.Account;

/// <summary>The last login that the root object started itself; for a provider the password is its token.</summary>
[StoredRecord("user-login")]
public sealed record UserLogin(string type, string username, string password, int server_select = 0);

/// <summary>The first guest who signed in on a server channel.</summary>
[StoredRecord("user-guest-login")]
public sealed record UserGuestLogin(string username, string password);

/// <summary>The frontend that a reconnect goes back to. It is never stored.</summary>
public sealed record UserFrontend(string host, uint port, AccessToken access_token)
{
    /// <summary>
    /// The access written as its fields joined by dots: what proves to the publisher's other servers, such as the
    /// payment server, that the bearer is signed in as its user.
    /// </summary>
    public string Credential =>
        FormattableString.Invariant(
            $"{access_token.user_id}.{access_token.time}.{access_token.password}.{access_token.sync_data}.{access_token.signature}"
        );
}
