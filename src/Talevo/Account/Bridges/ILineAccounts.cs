namespace Talevo.Account.Bridges;

/// <summary>LINE Login, whose session survives a restart. It answers on the main thread.</summary>
public interface ILineAccounts
{
    string? AccessToken { get; }

    void Setup(string channelId);

    /// <summary>Fails while nobody is signed in.</summary>
    void GetProfile(Action<Profile> done, Action<Error> failed);

    void Login(IReadOnlyList<string> scopes, Action<Profile> done, Action<Error> failed);

    void Logout(Action done, Action<Error> failed);

    /// <summary>The signed-in user.</summary>
    public sealed record Profile(string UserId, string DisplayName);

    /// <summary>The codes 1 and 4 mean that the user cancelled.</summary>
    public sealed record Error(int Code, string Message);
}
