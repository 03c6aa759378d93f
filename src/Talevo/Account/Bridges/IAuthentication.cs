namespace Talevo.Account.Bridges;

/// <summary>The service that turns a Google credential into a user whom the game server knows. It answers on the main thread.</summary>
public interface IAuthentication
{
    void SignIn(Credential credential, Action<Answer<User>> done);

    /// <summary>Always fetches a fresh one.</summary>
    void RequestIdToken(User user, Action<Answer<string>> done);

    void SignOut();

    /// <summary>The tokens that the account chooser gave.</summary>
    public sealed record Credential(string IdToken, string AccessToken);

    /// <summary>A signed-in user, whose id never changes.</summary>
    public sealed record User(string Id, string DisplayName, Uri? Photo = null);

    /// <summary>A value or a failure's message; with neither, the request was cancelled.</summary>
    public sealed record Answer<T>(T? Value = null, string? Failure = null)
        where T : class;
}
