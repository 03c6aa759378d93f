using System.Globalization;
using Talevo.Account.Profile;
using Talevo.Home.Inbox;
using Talevo.Shop.Mail;
using Talevo.Tests.Rewards;

namespace Talevo.Tests.Core;

public sealed class ReaderTimeTests
{
    [Theory]
    [InlineData("2026-12-22", "2026-12-22 00:00", "22/12/69")]
    [InlineData("2026-12-22 13:24", "2026-12-22 13:24", "22/12/69")]
    [InlineData("2026-12-22T20:00:00Z", "2026-12-23 03:00", "23/12/69")]
    [InlineData("2026-12-22T20:00:00-05:00", "2026-12-23 08:00", "23/12/69")]
    [InlineData("2026-12-22T20:00:00+07:00", "2026-12-22 20:00", "22/12/69")]
    public void A_server_time_with_a_zone_is_read_in_the_readers_and_one_without_stays_as_written(
        string written,
        string read,
        string onCard
    )
    {
        var time = Utility.ParseServerTime(written);
        Assert.Equal(read, time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        Assert.Equal(onCard, Utility.GetThaiDateString(time, "d/M/yy"));
    }

    // Every moment is read in the server's zone, the mail's included, but for the record of what the reader received,
    // which is in the device's own zone and culture.
    [Theory]
    [InlineData("UTC", "", "05:00 12/1/27")]
    [InlineData("America/New_York", "en-US", "00:00 12/1/27")]
    [InlineData("Asia/Tokyo", "th-TH", "14:00 12/1/70")]
    [InlineData("Asia/Bangkok", "th-TH", "12:00 12/1/70")]
    public Task A_moment_reads_in_the_servers_zone_but_the_history_in_the_devices_own(
        string zone,
        string culture,
        string inHistory
    ) =>
        Journey.Run(
            reader =>
            {
                // The welcome gift is noted and its letter sent when the reader is made, at noon in Thailand.
                var history = reader.SignInAsGuest().OpenProfile().Find<UIProfile>().inbox;
                var noted = history.parent.AllInChildren<UIMessage>().Select(it => it.date.Text).Distinct().Single();
                reader.Screenshot($"profile/history-in-{zone.Replace('/', '-')}");
                var sent = reader.OpenMail().Find<UIMailContent>().createdTimeText.Text;
                reader.Screenshot($"mail/sent-in-{zone.Replace('/', '-')}");
                Assert.Equal((inHistory, "12/01/2027 12:00"), (noted, sent));
                // The countdowns keep the machine's times, as the closing of the trades is.
                Assert.Equal(
                    Utility.GetCurrentTime(),
                    Utility.LocalToReaderTime(Time.LocalNow),
                    TimeSpan.FromSeconds(1)
                );
            },
            new() { Zone = zone, Culture = culture }
        );
}
