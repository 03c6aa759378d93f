/*
 * Counts in one row per reader and name, which lapses by its end time, so nothing has to reset the
 * counters at midnight.
 */
namespace Talevo.Sandbox.Shop;

/// <summary>How often a reader has done each limited thing since midnight in Thailand.</summary>
public sealed class DailyTally : Topic
{
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS daily_tally (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                name TEXT NOT NULL,
                count INTEGER NOT NULL,
                until INTEGER NOT NULL,
                PRIMARY KEY (reader_id, name))
            """;

    /// <summary>
    /// Capping the count keeps the unsigned subtraction from wrapping: with a limit of 20, a count
    /// of 23 leaves 0.
    /// </summary>
    public uint Left(uint readerId, string name, uint limit) => limit - Math.Min(CountOf(readerId, name), limit);

    /// <summary>
    /// A lapsed row counts as 0, so the day's first call overwrites it with 1 and the next
    /// midnight.
    /// </summary>
    public void Add(uint readerId, string name) =>
        Db.Execute(
            $"REPLACE INTO daily_tally VALUES ({readerId}, {name}, {CountOf(readerId, name) + 1}, {Now.NextMidnight()})"
        );

    uint CountOf(uint readerId, string name) =>
        Db.Find<uint>(
            $"SELECT count FROM daily_tally WHERE reader_id = {readerId} AND name = {name} AND until > {Now}"
        );
}
