/*
 * Keeps each switch as a key in Preferences, the one for a kind being the prefix plus the member's
 * name, such as DEBUG_LOG_BUY_GACHA.
 */
namespace Talevo.Tools.Diagnostics;

/// <summary>Lets debug lines into the log when both the global switch and that of their kind are on.</summary>
public static class DebugLog
{
    const string DebugLogGolbal = "DEBUG_LOGGOLBAL";
    const string DebugLogKey = "DEBUG_LOG_";

    /// <summary>
    /// The names are part of the stored keys, so renaming a member loses its saved switch.
    /// </summary>
    public enum LogType
    {
        BUY_GACHA,
        SEND_CHOICE,
    }

    public static bool IsEnableLog() => Preferences.Has(DebugLogGolbal);

    public static void SetEnableLog(bool enable) => Switch(DebugLogGolbal, enable);

    public static bool IsEnableLogType(LogType type) => Preferences.Has(DebugLogKey + type);

    public static void SetEnableLogType(LogType type, bool enable) => Switch(DebugLogKey + type, enable);

    public static void Log(LogType type, string message)
    {
        if (IsEnableLog() && IsEnableLogType(type))
            Engine.Runtime.Log.Info(message);
    }

    static void Switch(string key, bool on)
    {
        // The stored 0 still means on, since the checks ask only whether the key exists.
        if (on)
            Preferences.SetInt(key, 0);
        else
            Preferences.Delete(key);
    }
}
