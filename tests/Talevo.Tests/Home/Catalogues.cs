/*
 * Builds the smallest catalogue messages the home tests need and adds two helpers to Reader. Card
 * makes a story, Row wraps stories under one name, and Of puts rows into a whole catalogue. The
 * Reader helpers read back the logged events and wait for a page.
 */
using Talevo.Protocol;
using Talevo.Tests.Services;

namespace Talevo.Tests.Home;

/// <summary>Small catalogues, and what the tests of Home look at.</summary>
static class Catalogues
{
    public static HomeStoryData4 Of(params StoryCategoryV3[] rows) =>
        new()
        {
            banner = [],
            reading = [],
            story = rows,
            favorite = Row("ถูกใจ"),
            story_ended = Row("จบแล้ว"),
        };

    /// <summary>
    /// The name serves as category_id too, so two rows of one name share an id.
    /// </summary>
    public static StoryCategoryV3 Row(string name, params StoryPreviewV3[] stories) =>
        new()
        {
            category_id = name,
            name = name,
            story = stories,
        };

    public static StoryPreviewV3 Card(uint id, params string[] categories) =>
        new()
        {
            story_id = id,
            name = $"เรื่องที่ {id}",
            episode_name = "",
            image = "unknown",
            update_status = "none",
            update_at = "2026-12-01",
            authors = [],
            statuses = [],
            languages = ["th"],
            categories = categories,
        };

    public static List<string> Events(this Reader reader) =>
        [.. reader.Services.AnalyticsJournal.Lines("event").Select(it => it.Text("name"))];

    /// <summary>
    /// Lets 0.3 seconds pass after the switch, so the next step does not act at the very moment the
    /// page changes.
    /// </summary>
    public static Reader ShowsPage(this Reader reader, UIHomeScreen.Pages page) =>
        reader.Until(() => reader.Find<UIHomeScreen>().GetCurrentPage() == page, what: $"the page {page}").Pass(0.3);
}
