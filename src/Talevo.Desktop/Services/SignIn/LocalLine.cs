/*
 * Keeps a LINE session in the protected records, under a key that Setup derives from the channel
 * id, so Setup comes before everything else. Login writes the session, while AccessToken and
 * GetProfile read it back through Current, which makes a sign-in outlast a restart until it
 * expires or Logout deletes it.
 */
using Talevo.Account;
using Talevo.Account.Bridges;
using Talevo.Sandbox.Accounts;
using Talevo.Services.Storage;

namespace Talevo.Desktop.Services.SignIn;

/// <summary>Stands in for LINE Login; its session is kept in the protected storage.</summary>
sealed class LocalLine : ILineAccounts
{
    const int Cancelled = 1;
    const int Failed = 2;

    string key = "";

    public string? AccessToken => Current?.Token;

    /// <summary>
    /// Reads the storage anew at each use. An expired record counts as no session but is not
    /// deleted here; at exactly Until it has already expired.
    /// </summary>
    Session? Current =>
        ProtectedRecords.Read<Session>(key) is { } session && session.Until > Time.UtcNow ? session : null;

    public void Setup(string channelId) => key = $"stand_in_line_{channelId}";

    public void GetProfile(Action<ILineAccounts.Profile> done, Action<ILineAccounts.Error> failed)
    {
        if (Current is { } session)
            done(session.Profile);
        else
            failed(new(Failed, "not signed in"));
    }

    public void Login(
        IReadOnlyList<string> scopes,
        Action<ILineAccounts.Profile> done,
        Action<ILineAccounts.Error> failed
    ) =>
        AccountChooser.Show(
            ProviderMark.Line,
            (account, token) =>
            {
                // The expiry is counted from the moment the token arrives.
                var session = new Session(new(account.Id, account.Name), token, Time.UtcNow + ProviderTokens.Lifetime);
                ProtectedRecords.Write(key, session);
                done(session.Profile);
            },
            () => failed(new(Cancelled, "cancelled")),
            error => failed(new(Failed, error))
        );

    public void Logout(Action done, Action<ILineAccounts.Error> failed)
    {
        ProtectedRecords.Delete(key);
        done();
    }

    [StoredRecord("stand-in-line")]
    sealed record Session(ILineAccounts.Profile Profile, string Token, DateTime Until);
}
