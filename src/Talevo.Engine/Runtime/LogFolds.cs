using System.Diagnostics;
using System.Text;

namespace Talevo.Engine.Runtime;

/// <summary>
/// Decides which log lines are passed on. The same line (kind and text) passes up to <see cref="Limit"/> times in a
/// second, and lines of the same shape (kind, and the start of the text with its numbers left out) up to
/// <see cref="ShapeShare"/> times as many, so that a flood of lines that all differ is held back too. Past that they
/// are counted, until they have not come for a second or have been folded for a minute. Then one line tells how many
/// were left out, and from when to when. Not for more than one thread at a time.
/// </summary>
/// <param name="now">A <see cref="Stopwatch"/> timestamp.</param>
public sealed class LogFolds(Func<long> now)
{
    /// <summary>How many more lines of one shape than of one text pass in a second.</summary>
    public const int ShapeShare = 10;

    // Enough of a line to tell its source and what it is about, and not the details that make each one different.
    const int ShapeLength = 40;
    static readonly long Second = Stopwatch.Frequency;
    static readonly long Quiet = Second;
    static readonly long Longest = 60 * Second;

    readonly Counts lines = new("of this");
    readonly Counts shapes = new("like this");

    [DeviceWide("when the log began, which is the run's")]
    readonly (DateTime Clock, long Stamp) origin = (DateTime.Now, now());

    public int Limit { get; set; } = 20;

    public bool IsEmpty => lines.Folding == 0 && shapes.Folding == 0;

    /// <returns>Whether the entry is to be passed on, rather than counted.</returns>
    public bool Admit(LogEntry entry)
    {
        var time = now();
        return lines.Admit((entry.Kind, entry.Text), entry.Text, Limit, time)
            && shapes.Admit((entry.Kind, Shape(entry.Text)), entry.Text, Limit * ShapeShare, time);
    }

    /// <summary>The summaries of the folds that have ended.</summary>
    /// <param name="all">Ends every fold, as when the log closes.</param>
    public List<LogEntry> Ended(bool all = false)
    {
        var summaries = new List<LogEntry>();
        if (IsEmpty)
            return summaries;
        var time = now();
        lines.End(time, all, summaries, Clock);
        shapes.End(time, all, summaries, Clock);
        return summaries;
    }

    /// <summary>The kind of line: its start, with each run of digits as one '#'.</summary>
    public static string Shape(string text)
    {
        var shape = new StringBuilder(ShapeLength);
        for (var at = 0; at < text.Length && shape.Length < ShapeLength; at++)
        {
            if (!char.IsAsciiDigit(text[at]))
                shape.Append(text[at]);
            else if (at == 0 || !char.IsAsciiDigit(text[at - 1]))
                shape.Append('#');
        }
        return shape.ToString();
    }

    DateTime Clock(long stamp) => origin.Clock.AddSeconds((double)(stamp - origin.Stamp) / Stopwatch.Frequency);

    /// <summary>The counts of one way of telling lines apart.</summary>
    /// <param name="likeness">How a summary says what it counted.</param>
    sealed class Counts(string likeness)
    {
        const int MaxKeys = 1024;

        [DeviceWide("the entries of the log that repeat, counted across the whole run")]
        readonly Dictionary<(LogKind, string), Fold> folds = [];

        [field: DeviceWide("how many of the run's entries are being folded at this moment")]
        public int Folding { get; private set; }

        public bool Admit((LogKind, string) key, string text, int limit, long time)
        {
            if (!folds.TryGetValue(key, out var fold))
            {
                if (folds.Count >= MaxKeys)
                    Forget();
                // So many are being folded at once that a new one cannot be watched.
                if (folds.Count >= MaxKeys)
                    return true;
                folds[key] = fold = new(time);
            }
            if (fold.Folded > 0)
            {
                fold.Folded++;
                fold.Last = time;
                return false;
            }
            if (time - fold.WindowStart >= Second)
                (fold.WindowStart, fold.Count) = (time, 0);
            if (++fold.Count <= limit)
                return true;
            (fold.Folded, fold.First, fold.Last, fold.Text) = (1, time, time, text);
            Folding++;
            return false;
        }

        public void End(long time, bool all, List<LogEntry> summaries, Func<long, DateTime> clock)
        {
            if (Folding == 0)
                return;
            foreach (var ((kind, _), fold) in folds)
            {
                if (fold.Folded == 0 || !all && time - fold.Last < Quiet && time - fold.First < Longest)
                    continue;
                summaries.Add(
                    new(
                        LogKind.Log,
                        $"[Log] {fold.Folded} more {likeness} {kind} from {clock(fold.First):HH:mm:ss.fff} to {clock(fold.Last):HH:mm:ss.fff}: {fold.Text}"
                    )
                );
                // A line that still comes stays folded; one that has stopped starts afresh.
                var stopped = time - fold.Last >= Quiet;
                (fold.Folded, fold.WindowStart, fold.Count) = (0, time, stopped ? 0 : int.MaxValue / 2);
                Folding--;
            }
        }

        // Of those that are not being folded only the count of this second is lost.
        void Forget()
        {
            foreach (var (key, fold) in folds)
            {
                if (fold.Folded == 0)
                    folds.Remove(key);
            }
        }
    }

    sealed class Fold(long start)
    {
        public long WindowStart = start;
        public int Count;
        public int Folded;
        public long First;
        public long Last;
        public string Text = "";
    }
}
