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

    /// <summary>Now in the server's zone, UTC+7.</summary>
    public static DateTime GetCurrentTime() => Time.UtcNow.AddHours(7);

    /// <summary>The local time this many seconds from now; none for 0 or less.</summary>
    public static DateTime? ConvertSecondToDateTime(int seconds) =>
        seconds > 0 ? Time.LocalNow.AddSeconds(seconds) : null;

    /// <summary>Whole seconds from now until a local time; negative once it has passed.</summary>
    public static int ConvertTimerToSecond(DateTime? time) => (int)((time - Time.LocalNow)?.TotalSeconds ?? 0);

    /// <summary>A duration in Thai; from one day up the seconds are left out.</summary>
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
