/*
 * Checks helpers that turn raw values into what the app shows or uses: durations, dates, safe
 * areas, enum names, error details and bundle entry points. Most are pure calls judged by a table
 * of inputs and results. The exact enum reading and the entry point test run inside
 * Journey.InProcess, since the first logs errors and the second changes a shared object.
 */
using Talevo.Core.Insets;
using Talevo.Home.Catalogue;

namespace Talevo.Tests.Core;

public sealed class UtilityTests
{
    /// <summary>
    /// 3725 is 3600 + 2 · 60 + 5. 90061 is 86400 + 3600 + 60 + 1: once there is a day, the seconds
    /// are dropped and the text ends in a space.
    /// </summary>
    [Theory]
    [InlineData(59, "0ชม. 0น. 59วิ.")]
    [InlineData(3725, "1ชม. 2น. 5วิ.")]
    [InlineData(90061, "1วัน 1ชม. 1น. ")]
    public void Durations_read_in_Thai(int seconds, string text) =>
        Assert.Equal(text, Utility.ConvertSecondsToTimeString(seconds));

    /// <summary>
    /// The Buddhist year is the Gregorian one plus 543, so 2026 gives 2569, or 69 in two digits.
    /// The bare MMM row expects the whole numeric date, not a month name.
    /// </summary>
    [Theory]
    [InlineData("d/M/yy", "th-TH", Utility.CalendarType.Buddhist, Utility.BuddhistYearFormat.None, "26/3/69")]
    [InlineData(
        "dd/MM/yy",
        "en-US",
        Utility.CalendarType.Gregorian,
        Utility.BuddhistYearFormat.LastTwoDigits,
        "26/03/69"
    )]
    [InlineData("MMM", "en-US", Utility.CalendarType.Gregorian, Utility.BuddhistYearFormat.LastTwoDigits, "26/3/69")]
    [InlineData(
        "d MMM yyyy",
        "en-US",
        Utility.CalendarType.Gregorian,
        Utility.BuddhistYearFormat.FullYear,
        "26 Mar 2569"
    )]
    public void Only_the_year_of_a_date_turns_Buddhist(
        string format,
        string culture,
        Utility.CalendarType calendar,
        Utility.BuddhistYearFormat year,
        string text
    ) => Assert.Equal(text, Utility.GetFormattedDateString(format, culture, calendar, year, new(2026, 3, 26)));

    [Theory]
    [InlineData("API-30", 2400, 90, 2220)]
    [InlineData("API-27", 2436, 102, 2202)]
    [InlineData("Linux", 1920, 0, 1830)]
    public void The_safe_area_mirrors_a_notch_or_assumes_one_on_old_tall_screens(
        string system,
        float screen,
        float bottom,
        float height
    )
    {
        // The area given lacks 90 at the far end. API-30 takes the same off the bottom: 2400 - 2 ·
        // 90 = 2220. API-27 gets 102 at the bottom and 132 at the far end, 2436 - 234 = 2202.
        // Linux keeps the area as given.
        var area = SafeArea.GetSafeArea(new(0, 0, 1080, screen - 90), new(1080, screen), system);
        Assert.Equal((bottom, height), (MathF.Round(area.Min.Y), MathF.Round(area.Height)));
    }

    [Theory]
    [InlineData("Ticket", Database.ShopCategory.Ticket)]
    [InlineData("ticket", default(Database.ShopCategory))]
    [InlineData("7", default(Database.ShopCategory))]
    [InlineData(" Ticket", default(Database.ShopCategory))]
    public void An_enum_is_read_by_its_exact_name_alone(string name, Database.ShopCategory member) =>
        // In a world of its own, so that the error it logs for a wrong name reaches no other test.
        Journey.InProcess(reader =>
        {
            // The error has to be announced before the call that logs it. Enum.Parse would accept
            // 7 as a number and trim the space before Ticket; here both give the default member.
            if (member.ToString() != name)
                reader.ExpectError($"Requested value '{name}' was not found in ShopCategory.");
            Assert.Equal(member, Utility.ConvertStringToEnum<Database.ShopCategory>(name));
        });

    /// <summary>
    /// Enum.TryParse would take 1 as a value and a comma-separated list as a combination, so these
    /// rows guard against handing the text straight to it. A refused text, null included, leaves
    /// the default member.
    /// </summary>
    [Theory]
    [InlineData("update", true, StoryEpisodeUpdateStatus.UPDATE)]
    [InlineData("NEW", true, StoryEpisodeUpdateStatus.NEW)]
    [InlineData("1", false, default(StoryEpisodeUpdateStatus))]
    [InlineData("NEW, UPDATE", false, default(StoryEpisodeUpdateStatus))]
    [InlineData("", false, default(StoryEpisodeUpdateStatus))]
    [InlineData(null, false, default(StoryEpisodeUpdateStatus))]
    public void A_name_from_outside_is_read_in_any_case_but_never_as_a_number_or_a_list(
        string? text,
        bool named,
        StoryEpisodeUpdateStatus member
    )
    {
        Assert.Equal(named, Utility.TryParseName(text, out StoryEpisodeUpdateStatus read));
        Assert.Equal(member, read);
    }

    /// <summary>
    /// A detail ends at its closing bracket, so the fourth is cut off, and text without a bracket
    /// gains one.
    /// </summary>
    [Theory]
    [InlineData("a)b)c)d)", "a)b)c)")]
    [InlineData("plain", "plain)")]
    public void An_error_shows_at_most_three_details(string content, string detail) =>
        Assert.Equal(detail, Game.ErrorDetail(content));

    [Fact]
    public void An_entry_point_override_wins_even_when_empty_and_a_number_names_a_version() =>
        Journey.InProcess(_ =>
        {
            var entry = ExternalBundleEntryPoint.entryPoint;
            var seen = new List<(string, int)>();
            // Records the name together with the number derived from it, so that the two are seen
            // to change together.
            void Look() => seen.Add((entry.GetEntryPoint(), Utility.GetAssetEntrypoint()));

            Look();
            entry.SetEntryPoint("");
            Look();
            // 0 selects latest, which has no number and so reads as -1; 5 names entrypoint-5; -1
            // drops the override and brings back the starting entrypoint-17.
            foreach (var version in new[] { 0, 5, -1 })
            {
                entry.SetEntryPoint(version);
                Look();
            }
            entry.SetEntryPoint(EntryPoint.Alpha);
            Look();

            Assert.Equal(
                [
                    ("entrypoint-17", 17),
                    ("", -1),
                    ("latest", -1),
                    ("entrypoint-5", 5),
                    ("entrypoint-17", 17),
                    ("alpha", 0),
                ],
                seen
            );
            // The override belongs to the external bundles alone: with alpha still set there, the
            // app's own entry point is unchanged.
            Assert.Equal(BundleInfo.EntryPoint, BundleEntryPoint.entryPoint.GetEntryPoint());
        });
}
