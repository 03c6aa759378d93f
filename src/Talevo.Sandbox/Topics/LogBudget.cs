namespace Talevo.Sandbox.Topics;

/// <summary>
/// How many lines a peer may add to the log in a minute, whatever they say: a peer that floods the sandbox with requests
/// would flood the log with them, and one that reconnects would do so again with each connection, so the budget is the
/// peer's and outlives its connections. The sandbox's own process has one for each connection. Past the budget the
/// lines are counted, and the count is told with the first line of the next minute, or as a connection closes: at most
/// once a minute for a peer's budget, whose further count waits for the next minute, or for the sandbox to stop.
/// </summary>
/// <param name="perMinute">How many lines are written in a minute.</param>
/// <param name="shared">Whether connections come and go on this budget; one that is not ends with its connection.</param>
/// <param name="whose">Whose lines these are, as the count names them.</param>
sealed class LogBudget(int perMinute, bool shared, Func<string> whose)
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    DateTimeOffset start = DateTimeOffset.MinValue;
    int used;
    LeftOut left;
    bool toldAtClose;

    public string Whose => whose();

    /// <returns>Whether the line is to be written, rather than counted.</returns>
    /// <param name="told">The count of the lines left out in a minute that has ended, to be told first.</param>
    public bool Admit(DateTimeOffset now, LineKind kind, out LeftOut? told)
    {
        lock (gate)
        {
            told = Roll(now);
            if (++used <= perMinute)
                return true;
            left = left.And(kind, now);
            return false;
        }
    }

    /// <summary>The count of the lines left out that has not been told yet, as a connection closes.</summary>
    public LeftOut? End(DateTimeOffset now)
    {
        lock (gate)
        {
            if (Roll(now) is { } ended)
                return ended;
            // A peer that connects again and again would have a count told each time.
            if ((shared && toldAtClose) || Take() is not { } taken)
                return null;
            toldAtClose = true;
            return taken;
        }
    }

    /// <summary>The count that has not been told yet, whatever the minute, as the sandbox stops.</summary>
    public LeftOut? Flush()
    {
        lock (gate)
            return Take();
    }

    LeftOut? Roll(DateTimeOffset now)
    {
        if (now - start < Minute)
            return null;
        (start, used, toldAtClose) = (now, 0, false);
        return Take();
    }

    LeftOut? Take()
    {
        if (left.Lines == 0)
            return null;
        var taken = left;
        left = default;
        return taken;
    }
}

/// <summary>What a line of the log stands for, as far as a count of lines left out tells it.</summary>
enum LineKind
{
    Note,

    /// <summary>A request that could not be read: a fault of the peer's.</summary>
    Unread,

    /// <summary>A handler that failed: a fault of the sandbox's, logged as an error.</summary>
    Error,
}

/// <summary>The lines of a budget that were left out of the log, how many of them stood for faults, and from when to when.</summary>
readonly record struct LeftOut(int Lines, int Unread, int Errors, DateTimeOffset First, DateTimeOffset Last)
{
    public LeftOut And(LineKind kind, DateTimeOffset now) =>
        new(
            Lines + 1,
            Unread + (kind == LineKind.Unread ? 1 : 0),
            Errors + (kind == LineKind.Error ? 1 : 0),
            Lines == 0 ? now : First,
            now
        );
}
