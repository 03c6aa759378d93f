/*
 * Stores a local time as text under a caller's key, reads it back, and compares or subtracts
 * times.
 */
using System.Globalization;

namespace Talevo.UI.Countdowns;

/// <summary>Remembers in the preferences when something last happened, and tells whether that was today.</summary>
public static class TimeHelper
{
    public static void SaveCurrentTime(string key)
    {
        // The "o" format keeps the offset and does not vary with culture, which lets LoadSavedTime
        // parse it with the invariant culture.
        Preferences.SetString(key, World.Current.Host.Clock.GetLocalNow().ToString("o"));
        Preferences.Flush();
    }

    /// <summary>
    /// Null when the stored text does not parse as a time, which IsCurrentDay(key) answers with
    /// false.
    /// </summary>
    public static DateTime? LoadSavedTime(string key) =>
        DateTimeOffset.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var saved)
            ? Time.ToLocal(saved)
            : null;

    public static bool IsCurrentDay(string key) => LoadSavedTime(key) is { } saved && IsCurrentDay(saved);

    /// <summary>
    /// Compares calendar dates, not elapsed hours: 23:59 yesterday is not today, even at 00:01.
    /// </summary>
    public static bool IsCurrentDay(DateTime time) => time.Date == Time.LocalNow.Date;

    /// <summary>
    /// Gives the parts of the gap, not totals: 26 hours and 5 minutes become day 1, hour 2, minute
    /// 5, second 0.
    /// </summary>
    public static TimeData GetDiffDate(DateTime earlier, DateTime later)
    {
        // A negative span would wrap to huge numbers in the ulong casts below.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(earlier, later);
        var span = later - earlier;
        return new()
        {
            day = (ulong)span.Days,
            hour = (ulong)span.Hours,
            minute = (ulong)span.Minutes,
            second = (ulong)span.Seconds,
        };
    }
}
