/*
 * Adds a duration's days, hours, minutes and seconds to a start, which for FromNow is the local
 * clock's reading.
 */
namespace Talevo.Shop.Offers;

/// <summary>Turns the server's durations into local times.</summary>
public static class TimeDataExtensions
{
    public static DateTime FromNow(this TimeData time) => time.After(Time.LocalNow);

    public static DateTime After(this TimeData time, DateTime start) =>
        start.AddDays(time.day).AddHours(time.hour).AddMinutes(time.minute).AddSeconds(time.second);
}
