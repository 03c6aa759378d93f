namespace Talevo.Sandbox.Accounts;

/// <summary>The readers. Other tables refer to this one with ON DELETE CASCADE, so that deleting a reader leaves nothing.</summary>
public sealed class Readers : Topic
{
    // AUTOINCREMENT keeps a deleted reader's id from being handed out again.
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS readers (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                created_at INTEGER NOT NULL)
            """;

    /// <summary>Makes a reader, whom every topic then gives a start.</summary>
    public uint Create()
    {
        var id = Db.Find<uint>($"INSERT INTO readers (created_at) VALUES ({Now}) RETURNING id");
        Raise(new ReaderCreated(id));
        return id;
    }

    public bool Exists(uint id) => Db.Any($"SELECT 1 FROM readers WHERE id = {id}");

    /// <summary>How many readers were made after this one.</summary>
    public int CountSince(uint id) => Db.Find<int>($"SELECT count(*) FROM readers WHERE id > {id}");

    public DateTimeOffset CreatedAt(uint id) =>
        Db.Find<DateTimeOffset>($"SELECT created_at FROM readers WHERE id = {id}");

    /// <summary>Deletes a reader and every row that refers to it; the connections stay open, signed out.</summary>
    public void Delete(uint id)
    {
        Db.Execute($"DELETE FROM readers WHERE id = {id}");
        foreach (var session in SessionsOf(id))
            session.SignOut();
    }
}
