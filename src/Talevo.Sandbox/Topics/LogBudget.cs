namespace Talevo.Sandbox.Topics;

/// <summary>
/// How many lines one game connection may add to the log in a minute, whatever they say: a peer that floods the sandbox
/// with requests would flood the log with them. Past the budget its lines are counted, and the count is told with the
/// first line of the next minute, or when the connection closes.
/// </summary>
/// <param name="perMinute">How many lines are written in a minute.</param>
sealed class LogBudget(int perMinute)
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    DateTimeOffset start = DateTimeOffset.MinValue;
    int used;
    LeftOut left;

    /// <returns>Whether the line is to be written, rather than counted.</returns>
    /// <param name="told">The count of the lines left out in a minute that has ended, to be told first.</param>
    public bool Admit(DateTimeOffset now, bool error, out LeftOut? told)
    {
        lock (gate)
        {
            told = null;
            if (now - start >= Minute)
            {
                told = Take();
                (start, used) = (now, 0);
            }
            if (++used <= perMinute)
                return true;
            left =
                left.Lines == 0
                    ? new(1, error ? 1 : 0, now, now)
                    : left with
                    {
                        Lines = left.Lines + 1,
                        Errors = left.Errors + (error ? 1 : 0),
                        Last = now,
                    };
            return false;
        }
    }

    /// <summary>The count of the lines left out that has not been told yet, as the connection closes.</summary>
    public LeftOut? End()
    {
        lock (gate)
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

/// <summary>The lines of a connection that were left out of the log, and from when to when.</summary>
readonly record struct LeftOut(int Lines, int Errors, DateTimeOffset First, DateTimeOffset Last);
