/*
 * Checks the client's reward models and the texts they show: mail content and expiry, mission
 * progress and actions, countdowns, and promotion reset times. Records come from Wire or from
 * literals and go straight into a model, whose result is compared with a fixed value. Tests that
 * call a pure function do so directly, while most that build a model run inside Journey.InProcess,
 * where reader.Pass can also let time go by.
 */
using Talevo.Shop.CheckIn;
using Talevo.Shop.Mail;
using Talevo.Shop.Missions;
using Talevo.Shop.Promotions;
using static Talevo.Shop.Missions.Mission;

namespace Talevo.Tests.Rewards;

public sealed class RewardModelTests
{
    /// <summary>
    /// Six raw lines go in and two parts come out, in their order. Both the JSON form of msg and
    /// the plain "img: name" form are understood; an unknown key, an unclosed brace, an empty line
    /// and a list item are dropped without an exception.
    /// </summary>
    [Fact]
    public void Mail_content_keeps_paragraphs_and_pictures_and_skips_the_rest() =>
        Assert.Equal(
            [new MailData.MailMessageContent("สวัสดี"), new MailData.MailImageContent("welcome")],
            MailData.DecodeContent(["""{"msg": "สวัสดี"}""", "other: 1", "{ broken", "", "- list", "img: welcome"])
        );

    [Theory]
    [InlineData("story:123", 123u)]
    [InlineData("Story:123", 123u)]
    [InlineData("story:abc", null)]
    [InlineData("story:1:2", null)]
    [InlineData("shop:1", null)]
    public void A_link_names_a_story(string link, uint? story) =>
        Assert.Equal(story, UIMailMessageContent.StoryOf(link));

    [Fact]
    public void Only_a_favourite_outlives_its_expiry() =>
        Journey.InProcess(_ =>
        {
            // Mail 1 has expired and goes, mail 2 has expired too but is a favourite and stays,
            // and mail 3 has no time limit.
            var box = new MailBox();
            box.SetData([
                new(Wire.Mail(1, expired: true)),
                new(Wire.Mail(2, expired: true, favorite: true)),
                new(Wire.Mail(3)),
            ]);
            Assert.Equal([2u, 3u], box.GetMailData().Select(mail => mail.Id));
        });

    /// <summary>
    /// A timed mission reports what is left: 60,000 - 1,000 = 59,000. At 70,000 the rest would be
    /// negative, so it stops at 0 and counts as completed. An untimed 7 of 5 is cut to 5.
    /// </summary>
    [Theory]
    [InlineData(1_000, 60_000, true, 59_000, false)]
    [InlineData(70_000, 60_000, true, 0, true)]
    [InlineData(7, 5, false, 5, true)]
    public void Progress_is_clamped_and_a_time_mission_counts_what_is_left(
        int current,
        int max,
        bool timed,
        int progress,
        bool completed
    ) =>
        Journey.InProcess(_ =>
        {
            var mission = new Mission(Wire.Mission(1, (ulong)current, (ulong)max, timed: timed));
            Assert.Equal((progress, completed), (mission.Progression.Progress, mission.Completed));
        });

    [Theory]
    [InlineData("ads_here", MissionAction.Ads_Here)]
    [InlineData("", MissionAction.None)]
    [InlineData("dance", MissionAction.None)]
    [InlineData("1", MissionAction.None)]
    [InlineData("story, shop", MissionAction.None)]
    public void An_unknown_action_leads_nowhere(string text, MissionAction action) =>
        Assert.Equal(action, new Mission(Wire.Mission(1, 0, 1, action: text)).Action);

    /// <summary>
    /// The switch to days comes between the third and fifth rows: 89,999 seconds is still written
    /// as 24:59:59, while 90,000, or 25 hours, becomes one day and one hour.
    /// </summary>
    [Theory]
    [InlineData(0, "--")]
    [InlineData(3_725, "01:02:05")]
    [InlineData(89_999, "24:59:59")]
    [InlineData(2_592_000, "30วัน 0ชั่วโมง 0นาที")]
    [InlineData(90_000, "1วัน 1ชั่วโมง 0นาที")]
    public void A_category_writes_its_remaining_time(int seconds, string text) =>
        Journey.InProcess(_ =>
        {
            // The category starts with one second more than the expected result, so an input of 0
            // is built with 1 and must already read as "--".
            var category = new MissionCategory("daily", seconds + 1);
            Assert.Equal((text, seconds * 1000L), (category.GetRemainTimeText(), category.GetRemainTime()));
        });

    [Fact]
    public void Countdowns_are_written_in_their_units()
    {
        // Part seconds are cut, not rounded: 59,999 ms shows 59 seconds.
        Assert.Equal("0 ชั่วโมง 0 นาที 59 วินาที", UIDailyLogin.TimeLeftText(59_999));
        Assert.Equal("1 ชั่วโมง 0 นาที 0 วินาที", UIDailyLogin.TimeLeftText(3_600_000));
        Assert.Equal("1 วัน 2 ชั่วโมง 3 นาที", UILimitedTimePromotionPopup.TimeLeftText(new(1, 2, 3, 4)));
    }

    [Fact]
    public void The_time_to_the_daily_reset_runs_while_no_calendar_shows() =>
        Journey.InProcess(reader =>
        {
            // The count starts at 60,000 ms, so ten seconds later about 50,000 remain; the range
            // allows one second of extra running time.
            var calendar = new DailyLogin(new([], 0, _ => { }, false, 60_000, [], () => { }, []));
            reader.Pass(10);
            Assert.InRange(calendar.GetUIParam().dailyTimeLeft, 49_000, 50_000);
            Assert.InRange(calendar.dailyTimeLeft, 49_000, 50_000);
        });

    /// <summary>
    /// With 3 hours left the first reset time stands. With 0 it has passed by the second update, so
    /// the new 5 hours are taken. The purchase statuses are replaced in both cases.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 5)]
    public void A_known_promotion_takes_a_new_reset_time_once_its_own_has_passed(int hoursLeft, int hoursAfter) =>
        Journey.InProcess(_ =>
        {
            var state = new GameState();
            state.UpdatePromotionPurchaseData("newbie", [false, false], new() { hour = (ulong)hoursLeft });
            state.UpdatePromotionPurchaseData("newbie", [true, false], new() { hour = 5 });
            var promotion = state.GetPromotionPurchaseData("newbie")!;
            Assert.Equal([true, false], promotion.PurchaseStatuses);
            Assert.Equal(Time.LocalNow.AddHours(hoursAfter), promotion.ResetTime, TimeSpan.FromSeconds(1));
        });
}
