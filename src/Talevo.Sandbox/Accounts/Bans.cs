namespace Talevo.Sandbox.Accounts;

/// <summary>The readers who are not let in any more.</summary>
public sealed class Bans : Topic
{
    /// <summary>The key of the app's text for a banned account.</summary>
    public const string Code = "user_inactive";

    protected internal override string Tables =>
        "CREATE TABLE IF NOT EXISTS bans (reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE)";

    public bool Holds(uint readerId) => Db.Any($"SELECT 1 FROM bans WHERE reader_id = {readerId}");

    public void Add(uint readerId)
    {
        Db.Execute($"INSERT OR IGNORE INTO bans VALUES ({readerId})");
        foreach (var session in SessionsOf(readerId))
        {
            session.SignOut();
            Frontend.TurnAway(session, Code);
        }
    }
}
