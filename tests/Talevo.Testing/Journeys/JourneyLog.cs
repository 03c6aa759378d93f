/*
 * Keeps every entry in one queue and queues failures a second time for judging. ThrowIfUnexpected
 * drains that second queue against the allowances made so far, so a failure must be allowed before
 * the check that reaches it. ThrowIfMissing searches the whole history instead, so failures
 * already judged still count.
 */
using System.Collections.Concurrent;

namespace Talevo.Testing.Journeys;

/// <summary>What the app and the sandbox logged on a journey, held against the errors that the test expects.</summary>
sealed class JourneyLog
{
    readonly ConcurrentQueue<LogEntry> entries = [];
    readonly ConcurrentQueue<LogEntry> unjudged = [];
    readonly List<Predicate<LogEntry>> allowed = [];
    readonly List<string> awaited = [];

    public IReadOnlyList<LogEntry> Entries => [.. entries];

    public void Add(LogEntry entry)
    {
        entries.Enqueue(entry);
        if (entry.IsFailure)
            unjudged.Enqueue(entry);
    }

    public void Allow(Predicate<LogEntry> allows) => allowed.Add(allows);

    public void Allow(string text, bool required)
    {
        Allow(entry => entry.Text.Contains(text));
        if (required)
            awaited.Add(text);
    }

    public void ThrowIfUnexpected()
    {
        while (unjudged.TryDequeue(out var entry))
        {
            if (!allowed.Exists(allows => allows(entry)))
                throw new JourneyException($"An error was logged: {entry.Text}\n{entry.StackTrace}");
        }
    }

    public void ThrowIfMissing()
    {
        // Only a failure meets a required text; an ordinary entry containing it does not.
        if (awaited.Find(text => !entries.Any(entry => entry.IsFailure && entry.Text.Contains(text))) is { } missing)
            throw new JourneyException($"The expected error \"{missing}\" was never logged.");
    }
}
