using System.Diagnostics;

namespace Talevo.Engine.Runtime;

/// <summary>
/// Decides which log lines are passed on. The same line (kind and text) passes up to <see cref="Limit"/> times in a
/// second; after that its repeats are counted, until it has not come for a second or has been folded for a minute.
/// Then one line tells how many were left out, and from when to when. For the main thread.
/// </summary>
/// <param name="now">A <see cref="Stopwatch"/> timestamp.</param>
public sealed class LogFolds(Func<long> now)
{
    const int MaxLines = 1024;
    static readonly long Second = Stopwatch.Frequency;
    static readonly long Quiet = Second;
    static readonly long Longest = 60 * Second;

    readonly Dictionary<(LogKind, string), Fold> lines = [];
    readonly (DateTime Clock, long Stamp) origin = (DateTime.Now, now());
    int folding;

    public int Limit { get; set; } = 20;

    public bool IsEmpty => folding == 0;

    /// <returns>Whether the entry is to be passed on, rather than counted.</returns>
    public bool Admit(LogEntry entry)
    {
        var (time, key) = (now(), (entry.Kind, entry.Text));
        if (!lines.TryGetValue(key, out var fold))
        {
            if (lines.Count >= MaxLines)
                Forget();
            // So many lines are being folded at once that a new one cannot be watched.
            if (lines.Count >= MaxLines)
                return true;
            lines[key] = fold = new(time);
        }
        if (fold.Folded > 0)
        {
            fold.Folded++;
            fold.Last = time;
            return false;
        }
        if (time - fold.WindowStart >= Second)
            (fold.WindowStart, fold.Count) = (time, 0);
        if (++fold.Count <= Limit)
            return true;
        (fold.Folded, fold.First, fold.Last) = (1, time, time);
        folding++;
        return false;
    }

    /// <summary>The summaries of the folds that have ended.</summary>
    public List<LogEntry> Ended()
    {
        var summaries = new List<LogEntry>();
        if (folding == 0)
            return summaries;
        var time = now();
        foreach (var ((kind, text), fold) in lines)
        {
            if (fold.Folded == 0 || time - fold.Last < Quiet && time - fold.First < Longest)
                continue;
            summaries.Add(
                new(
                    LogKind.Log,
                    $"[Log] {fold.Folded} more of this {kind} from {Clock(fold.First):HH:mm:ss.fff} to {Clock(fold.Last):HH:mm:ss.fff}: {text}"
                )
            );
            // A line that still comes stays folded; one that has stopped starts afresh.
            var stopped = time - fold.Last >= Quiet;
            (fold.Folded, fold.WindowStart, fold.Count) = (0, time, stopped ? 0 : Limit);
            folding--;
        }
        return summaries;
    }

    DateTime Clock(long stamp) => origin.Clock.AddSeconds((double)(stamp - origin.Stamp) / Stopwatch.Frequency);

    // Of the lines that are not being folded only the count of this second is lost.
    void Forget()
    {
        foreach (var (key, fold) in lines)
        {
            if (fold.Folded == 0)
                lines.Remove(key);
        }
    }

    sealed class Fold(long start)
    {
        public long WindowStart = start;
        public int Count;
        public int Folded;
        public long First;
        public long Last;
    }
}
