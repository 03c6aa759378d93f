namespace Talevo.Content.Bundles;

/// <summary>Collects failed loads, so that the reader is asked once and one retry repeats them all.</summary>
public sealed class BundleFailedHandler(Action<string, Action> onFailed)
{
    readonly List<Action> failedList = [];

    /// <summary>A failure has been reported and not yet retried.</summary>
    public bool IsOnFailed => failedList.Count > 0;

    public void AddFailed(string name, Action retry)
    {
        // Queued first, for the report may answer by retrying at once.
        failedList.Add(retry);
        if (failedList.Count == 1)
            onFailed(name, RetryFailed);
    }

    public void RetryFailed()
    {
        Action[] batch = [.. failedList];
        failedList.Clear();
        foreach (var retry in batch)
            retry();
    }
}
