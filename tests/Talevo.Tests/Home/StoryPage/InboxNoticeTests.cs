/*
 * Checks how inbox entries become notices and how the inbox page lists them. The two theories call
 * InboxNotices.From directly with a content string, the id of the last notice read and a formatter
 * for currencies. The page test writes entries through the sandbox's Inbox and compares the
 * profile preview with the full list.
 */
using Talevo.Account.Profile;
using Talevo.Home.Inbox;
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;

namespace Talevo.Tests.Home.StoryPage;

public sealed class InboxNoticeTests
{
    /// <summary>
    /// Tickets come before tokens although the second row's content lists ads_token first, and the
    /// unknown key "other" leaves no trace. Type 5 has no opening words. A list or broken markup
    /// must not throw: the opening words remain and the parts are left out.
    /// </summary>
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

    /// <summary>
    /// The last notice read has id 10, and the comparison is strict: 10 itself is old, 11 is new.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void Only_a_notice_after_the_last_one_read_is_new(uint id, bool isNew) =>
        Journey.InProcess(_ =>
            Assert.Equal(isNew, InboxNotices.From(new() { msg_id = id, content = "" }, 10, it => $"{it}").NewMessage)
        );

    [Fact]
    public Task The_inbox_page_shows_the_first_twenty_notices_and_marks_the_unseen() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            Note(24);
            reader.OpenProfile().Sees("ประวัติการได้รับ").Screenshot("profile/inbox-preview");
            var preview = reader.Find<UIProfile>().inbox;
            Assert.Equal(3, preview.parent.Children.Count);

            // This entry arrives after the preview was shown, so it should be the one unseen
            // notice at the top of the full list.
            Note(1);
            reader.Tap(preview.seeAll).Until(() => reader.Find<UIInboxMore>().Node.Active).Pass(1);
            // The page can hold slots that are not in use, so inactive ones are filtered out
            // before counting. Of the 25 entries noted, 20 are shown.
            var slots = reader.Find<UIInboxMore>().messages.Where(slot => slot.Node.Active).ToArray();
            reader.Screenshot("home/inbox");
            Assert.Equal(20, slots.Length);
            Assert.Equal([true, false], slots.Take(2).Select(slot => slot.background.Color == slot.newMSGBGColor));
            Assert.StartsWith("คุณได้รับตั๋ว 1 ", slots[0].message.Text);

            void Note(int count) =>
                reader.Sandbox.With<Inbox>(inbox =>
                {
                    // The amount drives the variety: its remainders pick the kind, the currency
                    // and a long reason on every fifth entry. Note(1) gives kind 1 and a ticket,
                    // which is the text the page test expects in its first slot.
                    for (var amount = 1; amount <= count; amount++)
                        inbox.Note(
                            reader.Id,
                            (InboxKind)(amount % 3),
                            amount % 2 == 0 ? Currency.PaidDiamond : Currency.Ticket,
                            amount,
                            amount % 5 == 0
                                ? "กิจกรรมฉลองครบรอบหนึ่งปีของแอปพร้อมรางวัลพิเศษสำหรับนักอ่านทุกคน"
                                : "ภารกิจ"
                        );
                });
        });
}
