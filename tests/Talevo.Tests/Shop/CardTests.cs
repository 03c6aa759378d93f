/*
 * Checks the texts, badges and slide reports that belong to the shop's cards and rows. The first
 * half calls the formatting and badge code directly with literal values, so it needs no signed-in
 * reader. The rest runs inside a journey, where badge changes are followed to the packets the
 * sandbox receives and row movement to the lines of the analytics journal.
 */
using Talevo.Protocol.Server;
using Talevo.Tests.Services;

namespace Talevo.Tests.Shop;

public sealed class CardTests
{
    /// <summary>
    /// With an old price of 0 the struck-out amount comes from the saving, as 35 × 20 / 100 = 7,
    /// while a nonzero old price such as 59 is shown as given. The currency is cut from the store's
    /// own price text and put in front, even when it stood behind. Without either figure the text
    /// is empty, and a price with no number in it gives null.
    /// </summary>
    [Theory]
    [InlineData("฿35.00", 0, 20, "<s>฿ 7.00")]
    [InlineData("฿35.00", 59, 20, "<s>฿ 59.00")]
    [InlineData("THB 1,500.00", 0, 20, "<s>THB 300.00")]
    [InlineData("35,50 €", 0, 20, "<s>€ 7.00")]
    [InlineData("฿35.00", 0, 0, "")]
    [InlineData("N/A", 0, 20, null)]
    public void The_old_price_is_struck_out_in_the_stores_currency(
        string price,
        float old,
        float saving,
        string? text
    ) => Assert.Equal(text, UIProduct.OldPriceText(price, old, saving));

    /// <summary>
    /// A zero unit is skipped rather than shown, so 2 days, 0 hours and 5 minutes gives days and
    /// minutes. Units below a day bring their own leading space, which stays even when no day
    /// precedes them.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 5, 9, "2วัน 5นาที")]
    [InlineData(0, 3, 4, 9, " 3ชั่วโมง 4นาที")]
    [InlineData(0, 0, 0, 9, " 9วิ")]
    public void Time_left_names_two_units(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, UIPromotionCategory.TimeLeftText(new(days, hours, minutes, seconds)));

    [Theory]
    [InlineData("", true)]
    [InlineData("""{"remain":1,"max":5}""", true)]
    [InlineData("""{"remain":0,"max":5}""", false)]
    [InlineData("not json", false)]
    public void A_badge_shows_while_something_is_left(string param, bool shows)
    {
        var badges = new ShopNotification();
        badges.SetData([new("key", param)]);
        Assert.Equal(shows, badges.HasBadge);
    }

    [Fact]
    public Task Badges_changed_here_go_up_once_with_their_last_values() =>
        Journey.Run(reader =>
        {
            var badges = reader.SignInAsGuest().Game.GetGameState().GetShopNotification();
            badges.UpdateData(new("seen", """{"remain":2,"max":5}"""));
            badges.UpdateData(new("seen", """{"remain":1,"max":5}"""));
            badges.UpdateData(new("cleared", ""));
            badges.SendUpdatePacket();
            badges.SendUpdatePacket();

            // The packets reach the sandbox some time after the calls, so both must be in before
            // either is read.
            reader.Until(() => reader.Sandbox.Received<UpdateShopNotification>().Count == 2);
            var (first, second) = (
                reader.Sandbox.Received<UpdateShopNotification>()[0],
                reader.Sandbox.Received<UpdateShopNotification>()[1]
            );
            Assert.Equal(
                ["seen {\"remain\":1,\"max\":5}", "cleared "],
                first.update_list.Select(it => $"{it.key} {it.param}")
            );
            // Sending empties the list of pending changes, so the second packet carries nothing,
            // although the values themselves stay readable.
            Assert.Empty(second.update_list);
            Assert.Null(badges.GetData("cleared"));
            Assert.Equal(1, badges.GetData("seen")!.GetParam<ShopNoticeValueLeftData>().remain);
        });

    [Fact]
    public Task A_store_row_reports_how_far_it_is_slid_each_time_a_mark_is_passed() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenShop();
            var row = reader.Find<UIProductCategory>(it => it.title.Text == "ร้านค้าตั๋ว").scroll;
            // Going to 0.6 passes 20 and 50, falling back to 0.1 reports nothing but arms both
            // again, and the last step to 1 adds just 100. The pause after each move lets the row
            // notice a position before the next replaces it.
            foreach (var position in (float[])[0.6f, 0.1f, 0.6f, 1])
            {
                row.HorizontalPosition = position;
                reader.Pass(0.2);
            }
            Assert.Equal(
                ["20", "50", "20", "50", "100"],
                reader
                    .Services.AnalyticsJournal.Lines("event")
                    .Select(e => e.Text("name"))
                    .Where(name => name.StartsWith("slide_left_ร้านค้าตั๋ว_", StringComparison.Ordinal))
                    .Select(name => name.Split('_')[^1].TrimEnd('%'))
            );
        });
}
