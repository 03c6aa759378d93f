using Talevo.Home.Inbox;

namespace Talevo.Tests.Home.StoryPage;

public sealed class InboxNoticeTests
{
    [Theory]
    [InlineData(0, "{ reason: ร้านค้า, diamond: 60 }", "คุณซื้อเพชร 60 Diamond จากร้านค้า")]
    [InlineData(1, "{ ads_token: 3, ticket_free: 2, other: 1 }", "คุณได้รับตั๋ว 2 Ticket โทเคน 3 AdsToken ")]
    [InlineData(5, "ticket: 1", "ตั๋ว 1 Ticket ")]
    [InlineData(2, "[a, list]", "คุณได้รับ")]
    [InlineData(2, "{ broken: [", "คุณได้รับ")]
    public void A_notice_names_its_parts_in_a_fixed_order(uint type, string content, string expected) =>
        Journey.InProcess(_ =>
            Assert.Equal(
                expected,
                InboxNotices.From(new() { type = type, content = content }, 0, it => $"{it}").Message
            )
        );

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void Only_a_notice_after_the_last_one_read_is_new(uint id, bool isNew) =>
        Journey.InProcess(_ =>
            Assert.Equal(isNew, InboxNotices.From(new() { msg_id = id, content = "" }, 10, it => $"{it}").NewMessage)
        );
}
