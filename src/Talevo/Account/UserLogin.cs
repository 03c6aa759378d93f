using Talevo.Services.Storage;

namespace Talevo.Account;

/// <summary>The last login that the root object started itself; for a provider the password is its token.</summary>
[StoredRecord("user-login")]
public sealed record UserLogin(string type, string username, string password, int server_select = 0);

/// <summary>The first guest who signed in on a server channel.</summary>
[StoredRecord("user-guest-login")]
public sealed record UserGuestLogin(string username, string password);

/// <summary>The frontend that a reconnect goes back to. It is never stored.</summary>
public sealed record UserFrontend(string host, uint port, AccessToken access_token);
