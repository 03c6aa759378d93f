/*
 * Checks how repeated log lines are folded into counted summaries. A hand-set clock drives the
 * folds: Admit offers entries and spells each answer as + or -, Wait moves the clock, and Ended
 * then hands over the summaries that have fallen due. Nothing sleeps, so what is due depends on
 * the order of those calls.
 */
using System.Diagnostics;

namespace Talevo.Engine.Tests.Runtime;

public sealed class LogFoldsTests
{
    static readonly LogEntry Pong = new(LogKind.Log, "RecvPong()");
    static readonly LogEntry Other = new(LogKind.Log, "RecvTicket(3)");

    long now;
    readonly LogFolds folds;

    public LogFoldsTests() => folds = new(() => now) { Limit = 3 };

    [Fact]
    public void A_line_past_its_limit_is_counted_and_told_once_it_has_stopped()
    {
        Assert.Equal("+ + + - - + -", Admit(Pong, Pong, Pong, Pong, Pong, Other, Pong));
        Assert.Empty(folds.Ended());

        // The second refusal restarts the quiet spell: 0.9 s after it nothing is due, 1.1 s after
        // it the summary is. It counts 4, three refused before the wait and one after.
        Wait(0.9);
        Assert.Equal("-", Admit(Pong));
        Wait(0.9);
        Assert.Empty(folds.Ended());
        Wait(0.2);
        var summary = Assert.Single(folds.Ended());
        Assert.Equal(LogKind.Log, summary.Kind);
        Assert.StartsWith("[Log] 4 more of this Log from ", summary.Text);
        Assert.EndsWith(": RecvPong()", summary.Text);
        Assert.True(folds.IsEmpty);

        Assert.Equal("+ + + -", Admit(Pong, Pong, Pong, Pong));
    }

    [Fact]
    public void A_line_that_never_stops_is_told_of_each_minute_and_stays_folded()
    {
        var summaries = new List<LogEntry>();
        var passed = 0;
        for (var tick = 0; tick < 150 * 100; tick++, Wait(0.01))
        {
            passed += folds.Admit(Pong) ? 1 : 0;
            summaries.AddRange(folds.Ended());
        }

        Assert.Equal(3, passed);
        Assert.Equal(2, summaries.Count);
        Assert.All(summaries, summary => Assert.StartsWith("[Log] 6001 more of this Log", summary.Text));
        // Split at blanks, word 7 is the start time and word 9 the end time with a colon.
        var first = summaries[0].Text.Split(' ');
        Assert.Equal(60, (TimeSpan.Parse(first[9].TrimEnd(':')) - TimeSpan.Parse(first[7])).TotalSeconds, precision: 1);
    }

    [Fact]
    public void Kinds_and_texts_are_folded_apart()
    {
        var error = Pong with { Kind = LogKind.Error };
        Assert.Equal("+ + + + + + - + -", Admit(Pong, error, Other, Pong, error, Pong, Pong, error, error));
    }

    [Fact]
    public void Lines_that_differ_only_in_their_numbers_or_their_end_share_one_budget()
    {
        var budget = folds.Limit * LogFolds.ShapeShare;
        var passed = Enumerable
            .Range(0, 1_000)
            .Count(n => folds.Admit(new(LogKind.Log, $"RecvTicket({n}) at {n * 7}")));
        Assert.Equal(budget, passed);
        Assert.True(folds.Admit(Pong));
        Assert.True(folds.Admit(new(LogKind.Error, "RecvTicket(1) at 7")));
        Assert.Equal("RecvTicket(#) at #", LogFolds.Shape("RecvTicket(12) at 345"));
        Assert.Equal(LogFolds.Shape(new string('x', 40) + "one"), LogFolds.Shape(new string('x', 40) + "two"));

        Wait(1.1);
        var summary = Assert.Single(folds.Ended());
        Assert.StartsWith($"[Log] {1_000 - budget} more like this Log from ", summary.Text);
        Assert.EndsWith($": RecvTicket({budget}) at {budget * 7}", summary.Text);
    }

    string Admit(params LogEntry[] entries) =>
        string.Join(' ', entries.Select(entry => folds.Admit(entry) ? "+" : "-"));

    /// <summary>
    /// The clock counts in Stopwatch ticks.
    /// </summary>
    void Wait(double seconds) => now += (long)(seconds * Stopwatch.Frequency);
}
