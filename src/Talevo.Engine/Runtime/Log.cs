using System.Diagnostics;

namespace Talevo.Engine.Runtime;

/// <summary>How serious a log entry is; the numbers are reported to outside services.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>One line of the log. Plain information carries no stack trace.</summary>
public sealed record LogEntry(LogKind Kind, string Text, string StackTrace = "")
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;
}

/// <summary>
/// The app's log. Any thread may write; listeners hear of it on the main thread. A line that keeps coming is folded:
/// past a number of times a second its repeats are only counted, and one line tells how many came, and when.
/// </summary>
public static class Log
{
    /// <summary>How many times a second the same line is passed on before its repeats are folded.</summary>
    public static int RepeatsPerSecond
    {
        get => Held.Of.Folds.Limit;
        set => Held.Of.Folds.Limit = Math.Max(1, value);
    }

    public static event Action<LogEntry>? Written
    {
        add => Held.Of.All += value;
        remove => Held.Of.All -= value;
    }

    public static void Info(string text) => Write(new(LogKind.Log, text));

    public static void Warning(string text) => Write(new(LogKind.Warning, text, Caller()));

    public static void Error(string text) => Write(new(LogKind.Error, text, Caller()));

    public static void Assert(bool condition, string text)
    {
        if (!condition)
            Write(new(LogKind.Assert, text, Caller()));
    }

    public static void Exception(Exception e) =>
        Write(
            new(LogKind.Exception, $"{e.GetType().Name}: {e.Message}", $"{e.StackTrace}\n{e.InnerException}".TrimEnd())
        );

    /// <summary>Runs the action and logs what it throws.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Exception(e);
        }
    }

    public static void Write(LogEntry entry)
    {
        if (World.CurrentOrNone is not { } world)
            Console.Error.WriteLine(entry.Text);
        else if (world.IsMainThread)
            Held.For(world).Tell(entry);
        else
            world.Post(() => Held.For(world).Tell(entry));
    }

    /// <summary>Writes what the folds have counted, once their line has stopped coming.</summary>
    internal static void EndFrame(World world)
    {
        if (Held.For(world) is { Folds.IsEmpty: false } listeners)
            listeners.Flush();
    }

    static string Caller() => new StackTrace(skipFrames: 2).ToString();

    sealed class Held : WorldHeld<Held>
    {
        // A listener may log, but not without end.
        const int MaxDepth = 3;

        [DeviceWide("how deep the listeners' own entries go, back to none once each is told")]
        int depth;

        [field: DeviceWide("the listeners of the log, which serve the developer whoever reads")]
        public Action<LogEntry>? All { get; set; }

        [field: DeviceWide("the log's folding of repeated entries, which spans the whole run")]
        public LogFolds Folds { get; } = new(Stopwatch.GetTimestamp);

        public void Tell(LogEntry entry)
        {
            Flush();
            if (Folds.Admit(entry))
                Pass(entry);
        }

        public void Flush()
        {
            foreach (var summary in Folds.Ended())
                Pass(summary);
        }

        void Pass(LogEntry entry)
        {
            if (depth == MaxDepth)
                return;
            depth++;
            foreach (var listener in Delegate.EnumerateInvocationList(All))
                Guard(() => listener(entry));
            depth--;
        }
    }
}
