/*
 * Checks the records behind the catalogue without signing in: how a story reads its flags, status,
 * languages and date, how a server message becomes rows and banners, how scroll depth is reported
 * and how an episode's price look is chosen. The tests build their input directly or through the
 * Catalogues helpers and compare the resulting values.
 */
using System.Globalization;
using Talevo.Home;
using Talevo.Home.Catalogue;
using static Talevo.Home.Catalogue.CategoryContent;
using static Talevo.Home.Menu.UIHomeMenu;

namespace Talevo.Tests.Home;

public sealed class CatalogueRecordTests
{
    /// <summary>
    /// The first three positions mean new, hot and new episode; ended comes from beyond them. Any
    /// number but zero sets a flag, as the 2 for hot shows, and positions missing from a short list
    /// count as not set.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { }, false, false, false, false)]
    [InlineData(new uint[] { 1, 0, 1 }, true, false, true, false)]
    [InlineData(new uint[] { 0, 2, 0, 1, 1 }, false, true, false, true)]
    public void A_story_takes_its_flags_by_position(uint[] statuses, bool isNew, bool hot, bool episode, bool ended)
    {
        var story = new StoryData(1, "", "", [], "none", "2026-01-02", statuses);
        Assert.Equal((isNew, hot, episode, ended), (story.IsNew, story.IsHot, story.HaveNewEpisode, story.IsEnded));
    }

    [Fact]
    public void A_story_reads_its_status_languages_and_date_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. Under its day-first pattern
        // "03/04/2026" would be 3 April; the expected 4 March shows that the current culture is
        // not consulted.
        var dayFirst = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dayFirst.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
        CultureInfo.CurrentCulture = dayFirst;
        try
        {
            // Status and languages ignore case. The repeated "en" and the numeric "1" are dropped
            // from the languages, whereas an empty or numeric status throws.
            var story = new StoryData(1, "", "", [], "Update", "03/04/2026", [], languages: ["th", "EN", "en", "1"]);
            Assert.Equal(StoryEpisodeUpdateStatus.UPDATE, story.UpdateStatus);
            Assert.Equal(new DateTime(2026, 3, 4), story.UpdateAt);
            Assert.Equal([Database.Language.th, Database.Language.en], story.Languages!);
            Assert.All(
                ["", "1"],
                status => Assert.Throws<ArgumentException>(() => new StoryData(1, "", "", [], status, "2026-01-02", []))
            );
        }
        finally
        {
            // Put back even when an assertion fails, so that later code does not run under the
            // altered culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_catalogue_drops_empty_and_repeated_rows_and_labels_each_story()
    {
        // The second "รัก" row is dropped whole, so story 4 is lost and not merged into the first.
        // Of the rest, a story with two categories is labelled with the second, one with a single
        // category with that, and one with none with an empty text.
        var message = Catalogues.Of(
            Catalogues.Row(
                "รัก",
                Catalogues.Card(1, "ตลก", "รักวัยเรียน"),
                Catalogues.Card(2, "ตลก"),
                Catalogues.Card(3)
            ),
            Catalogues.Row("ว่าง"),
            Catalogues.Row("รัก", Catalogues.Card(4))
        );
        message.reading = null!;
        // The unknown key "other" must not keep the story action from being read.
        message.banner = [new() { image = "a", action = """{"story":12,"other":1}""" }];

        var catalogue = new SceneHomeState(message).novelData;

        Assert.Null(catalogue.continueStoryData);
        Assert.Equal(new(story: 12), Assert.Single(catalogue.banners).Action);
        Assert.Equal(
            ["รักวัยเรียน", "ตลก", ""],
            Assert.Single(catalogue.categoryData).Value.StoryData.Select(it => it.Category)
        );
    }

    [Fact]
    public void Scroll_depth_is_reported_one_quarter_at_a_time()
    {
        // Cross remembers the depth between calls and reports at most one quarter per call.
        // Position 1 is the top: the jump from 0.9 to 0 needs four calls to report 25 to 100, and
        // the return to 0.8 another four, from 100 back to 25.
        var depth = new ScrollDepth();
        float[] positions = [0.9f, 0, 0, 0, 0, 0, 0.8f, 0.8f, 0.8f, 0.8f, 0.8f];
        Assert.Equal(
            [null, (-1, 25), (-1, 50), (-1, 75), (-1, 100), null, (1, 100), (1, 75), (1, 50), (1, 25), null],
            positions.Select(depth.Cross)
        );
    }

    /// <summary>
    /// A free episode or a running pass wins over all else. Without a pass, a ticket price with ads
    /// left gives Ads and a diamond price gives NoFreeDiamond, ads or not. A pass that has run out
    /// gives NoFree even with ads left and a diamond price.
    /// </summary>
    [Theory]
    [InlineData(true, null, 3, CurrencyType.Ticket, StoryCost.Free)]
    [InlineData(false, null, 3, CurrencyType.Ticket, StoryCost.Ads)]
    [InlineData(false, null, 3, CurrencyType.Diamond, StoryCost.NoFreeDiamond)]
    [InlineData(false, null, 0, CurrencyType.Diamond, StoryCost.NoFreeDiamond)]
    [InlineData(false, null, 0, CurrencyType.Ticket, StoryCost.NoFree)]
    [InlineData(false, 60, 3, CurrencyType.Ticket, StoryCost.Free)]
    [InlineData(false, -60, 3, CurrencyType.Diamond, StoryCost.NoFree)]
    public void The_play_button_shows_how_the_episode_is_paid(
        bool free,
        int? passLeft,
        int ads,
        CurrencyType currency,
        StoryCost look
    ) =>
        Journey.InProcess(_ =>
        {
            // The pass end is set relative to now: 60 seconds ahead is still running, 60 behind is
            // over.
            var story = new StoryMenuParam
            {
                IsFree = free,
                StoryPassTimer = passLeft is { } seconds ? Time.LocalNow.AddSeconds(seconds) : null,
                AdsRemain = ads,
                Cost = new(currency, 2),
            };
            Assert.Equal(look, story.PlayLook);
        });
}
