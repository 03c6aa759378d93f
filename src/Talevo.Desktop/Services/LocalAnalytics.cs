/*
 * Turns analytics calls into journal entries; events are dropped until EnableCollection has been
 * called, while the user id is recorded regardless.
 */
using Talevo.Services.Analytics;

namespace Talevo.Desktop.Services;

/// <summary>Analytics that are kept in a journal in the profile.</summary>
public sealed class LocalAnalytics(ServiceJournal journal) : IAnalytics
{
    bool collecting;

    public void CheckAvailability(Action<bool> answer) => Dispatcher.Post(() => answer(true));

    public void EnableCollection() => collecting = true;

    public void SetUserId(string userId) => journal.Append("user", new { id = userId });

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (!collecting)
            return;
        var byName = new OrderedDictionary<string, object>();
        // JSON has no number for NaN or infinity, so these are written as text; a key that comes
        // twice keeps its first place and its last value.
        foreach (var (key, value) in parameters)
            byName[key] = value is double number && !double.IsFinite(number) ? $"{number}" : value;
        journal.Append("event", new { name, parameters = byName });
    }

    public void ForceCrash()
    {
        // The entry goes first, because FailFast ends the process and nothing after it runs.
        journal.Append("crash");
        Environment.FailFast("A test crash was asked for in the console.");
    }
}
