namespace Talevo.Tools.Terminal.Logs;

/// <summary>The kinds of log entry as flags; an entry has exactly one.</summary>
[Flags]
public enum LogType
{
    None = 0,
    Log = 1,
    Assert = 2,
    Warning = 4,
    Error = 8,
    Exception = 16,
}

/// <summary>Turns the engine's kinds into the console's.</summary>
public static class LogTypeExtension
{
    public static LogType ToLogType(this LogKind kind) =>
        kind switch
        {
            LogKind.Error => LogType.Error,
            LogKind.Assert => LogType.Assert,
            LogKind.Warning => LogType.Warning,
            LogKind.Exception => LogType.Exception,
            _ => LogType.Log,
        };
}
