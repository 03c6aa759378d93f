namespace Talevo.Tools.Terminal.Logs;

/// <summary>Keeps the log's entries for the console, and a view of those that pass its filter.</summary>
public sealed class LogCollector
{
    /// <summary>At this many entries the oldest tenth is dropped: the collector also runs for readers, who never look.</summary>
    public const int Capacity = 100_000;

    /// <summary>Nor are more characters kept than this: the stack traces of warnings that every room writes add up.</summary>
    public const int CharacterCapacity = 8 << 20;

    [DeviceWide("the console's log, which serves the developer whoever reads")]
    readonly List<LogData> logs = [];

    [DeviceWide("the console's log, which serves the developer whoever reads")]
    readonly List<LogData> passing = [];

    [DeviceWide("the size of the console's log")]
    long characters;

    public LogCollector() => Log.Written += LogMessageReceived;

    /// <summary>Raised after <see cref="Logs"/> has changed.</summary>
    public event Action? LogUpdated;

    /// <summary>Raised for every entry, whether it passes the filter or not.</summary>
    public event Action<LogData>? LogUpdatedNew;

    [Flags]
    public enum Filter
    {
        Log = 1,
        Warning = 2,
        Error = 4,
    }

    public static LogCollector Instance => Held.Of.Collector;

    sealed class Held : WorldHeld<Held>
    {
        [DeviceWide("the console's log, which serves the developer whoever reads")]
        public readonly LogCollector Collector = new();
    }

    /// <summary>The entries that pass the filter, oldest first.</summary>
    public IReadOnlyList<LogData> Logs => passing;

    public Filter LogsFilter
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = Filter.Log | Filter.Warning | Filter.Error;

    /// <summary>The filter flag under which a type is shown; assertions go with ordinary entries.</summary>
    public static Filter FilterOf(LogType type) =>
        type switch
        {
            LogType.Warning => Filter.Warning,
            LogType.Error or LogType.Exception => Filter.Error,
            _ => Filter.Log,
        };

    bool CheckFilter(LogData entry) => LogsFilter.HasFlag(FilterOf(entry.Type));

    void LogMessageReceived(LogEntry written)
    {
        var trace = written.StackTrace.EndsWith('\n') ? written.StackTrace[..^1] : written.StackTrace;
        var entry = new LogData(written.Text, trace, written.Kind.ToLogType(), Time.UtcNow.Ticks);
        if (logs.Count == Capacity || characters + entry.Characters > CharacterCapacity)
            DropOldest(entry.Characters);
        var passes = CheckFilter(entry);

        // Both lists come first, or the entry would fall behind one that a listener writes.
        logs.Add(entry);
        characters += entry.Characters;
        if (passes)
            passing.Add(entry);
        LogUpdatedNew?.Invoke(entry);
        if (passes)
            LogUpdated?.Invoke();
    }

    // A tenth at a time, so that a full collector does not move its entries for every new one.
    void DropOldest(long room)
    {
        var dropped = Math.Max(logs.Count / 10, 1);
        while (dropped < logs.Count && characters - Characters(dropped) + room > CharacterCapacity)
            dropped += Math.Max(logs.Count / 10, 1);
        dropped = Math.Min(dropped, logs.Count);
        characters -= Characters(dropped);
        logs.RemoveRange(0, dropped);
        Rebuild();

        long Characters(int count) => logs.Take(count).Sum(entry => entry.Characters);
    }

    void Rebuild()
    {
        passing.Clear();
        passing.AddRange(logs.Where(CheckFilter));
        LogUpdated?.Invoke();
    }

    /// <summary>One entry of the log.</summary>
    /// <param name="Time">When it was written, in UTC ticks.</param>
    public sealed record LogData(string Message, string StackTrace, LogType Type, long Time)
    {
        internal long Characters => Message.Length + StackTrace.Length;

        public string GetMessageMini() => Message.IndexOf('\n') is >= 0 and var end ? Message[..end] : Message;

        public string GetMessage(bool stackTrace) => stackTrace ? $"{Message}\n{StackTrace}" : Message;
    }
}
