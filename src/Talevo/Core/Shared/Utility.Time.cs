using System.Globalization;
using System.Text.RegularExpressions;

namespace Talevo.Core.Shared;

public static partial class Utility
{
    const int BuddhistEra = 543;

    public enum CalendarType
    {
        Default,
        Gregorian,
        Buddhist,
    }

    public enum BuddhistYearFormat
    {
        None,
        FullYear,
        LastTwoDigits,
    }

    /// <summary>The zone in which the reader reads every date and time: the server's, whatever the machine's zone.</summary>
    public static readonly TimeSpan ReaderOffset = TimeSpan.FromHours(7);

    /// <summary>Now in the server's zone, UTC+7.</summary>
    public static DateTime GetCurrentTime() => Time.UtcNow + ReaderOffset;

    /// <summary>A moment as the reader reads it, in the app's zone, so that no two texts of it are hours apart.</summary>
    public static DateTime ToReaderTime(DateTimeOffset moment) => moment.ToOffset(ReaderOffset).DateTime;

    /// <summary>A time of the machine's clock, as the countdowns keep them, as the reader reads it.</summary>
    public static DateTime LocalToReaderTime(DateTime local)
    {
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return ToReaderTime(new DateTimeOffset(wall, World.Current.Host.Clock.LocalTimeZone.GetUtcOffset(wall)));
    }

    /// <summary>A time that the server wrote: one with a zone is moved into the reader's, one without is kept.</summary>
    public static DateTime ParseServerTime(string text)
    {
        var time = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        return time.Kind == DateTimeKind.Unspecified ? time : ToReaderTime(new DateTimeOffset(time));
    }

    /// <summary>The local time this many seconds from now; none for 0 or less.</summary>
    public static DateTime? ConvertSecondToDateTime(int seconds) =>
        seconds > 0 ? Time.LocalNow.AddSeconds(seconds) : null;

    /// <summary>Whole seconds from now until a local time; negative once it has passed.</summary>
    public static int ConvertTimerToSecond(DateTime? time) => (int)((time - Time.LocalNow)?.TotalSeconds ?? 0);

    /// <summary>A duration in short Thai units, each close up to its number; from one day up the seconds are left out.</summary>
    public static string ConvertSecondsToTimeString(int totalSeconds)
    {
        var time = TimeSpan.FromSeconds(totalSeconds);
        var hoursAndMinutes = $"{time.Hours}ชม. {time.Minutes}น. ";
        return time.Days > 0 ? $"{time.Days}วัน {hoursAndMinutes}" : $"{hoursAndMinutes}{time.Seconds}วิ.";
    }

    public static string GetThaiDateString(DateTime date, string format) =>
        GetFormattedDateString(format, "th-TH", CalendarType.Buddhist, BuddhistYearFormat.None, date);

    public static string GetEnglishDateString(DateTime date, string format) =>
        GetFormattedDateString(format, "en-US", CalendarType.Gregorian, BuddhistYearFormat.None, date);

    public static string GetBuddhistShortYearDateString(string format) =>
        GetFormattedDateString(format, "en-US", CalendarType.Gregorian, BuddhistYearFormat.LastTwoDigits);

    public static string GetFormattedDateString(
        string format,
        string cultureCode,
        CalendarType calendar,
        BuddhistYearFormat yearFormat,
        DateTime? dateTime = null
    )
    {
        var date = dateTime ?? Time.LocalNow;
        var year = date.Year + BuddhistEra;

        // The year goes into the format as a literal, so a day or month with the same digits is left alone.
        format = yearFormat switch
        {
            BuddhistYearFormat.FullYear => format.Replace("yyyy", $"'{year}'"),
            BuddhistYearFormat.LastTwoDigits when format.Contains("yy") => YearField()
                .Replace(format, $"'{year % 100:00}'"),
            BuddhistYearFormat.LastTwoDigits => $"'{date.Day}/{date.Month}/{year % 100:00}'",
            _ => format,
        };
        return date.ToString(format, DateFormat(cultureCode, calendar));
    }

    public static string GetBannerPromotionClickKey(int userId, string promotionName) => $"{promotionName}_{userId}";

    public static void UpdateClickBannerPromotion(int userId, string promotionName) =>
        Preferences.SetString(
            GetBannerPromotionClickKey(userId, promotionName),
            Time.LocalNow.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture)
        );

    public static bool IsClickBannerPromotionInDayOnce(int userId, string promotionName)
    {
        var stored = Preferences.GetString(GetBannerPromotionClickKey(userId, promotionName), "1/1/2000");
        var now = Time.LocalNow;
        return DateTime.TryParseExact(
                stored,
                "M/d/yyyy",
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var clicked
            )
            && now.Year <= clicked.Year
            && now.Month <= clicked.Month
            && now.Day == clicked.Day;
    }

    static DateTimeFormatInfo DateFormat(string cultureCode, CalendarType calendar)
    {
        CultureInfo culture;
        try
        {
            culture = CultureInfo.GetCultureInfo(cultureCode, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            Log.Warning($"Culture '{cultureCode}' not found. Falling back to invariant culture.");
            return DateTimeFormatInfo.InvariantInfo;
        }
        var format = (DateTimeFormatInfo)culture.DateTimeFormat.Clone();
        format.Calendar = calendar switch
        {
            CalendarType.Gregorian => new GregorianCalendar(),
            CalendarType.Buddhist => culture.OptionalCalendars.OfType<ThaiBuddhistCalendar>().FirstOrDefault()
                ?? format.Calendar,
            _ => format.Calendar,
        };
        return format;
    }

    [GeneratedRegex("y{2,}")]
    private static partial Regex YearField();
}
