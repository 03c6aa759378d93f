/*
 * Exercises the panels that the desktop services draw over the app: news, web pages, reminders and
 * the rating sheet. The tests call the service as the app would, then operate the panel through
 * the reader and check callbacks or recorded state. Time is part of the behaviour, so Pass and
 * ComeBackAfter decide what is due. PageText is tested by itself, as a plain function from HTML to
 * a title and blocks.
 */
using Talevo.Desktop.Services.Panels;
using Talevo.Services;
using Talevo.Services.Notifications;
using Talevo.Services.Pages;
using Talevo.Services.Store;

namespace Talevo.Tests.Services;

public sealed class PanelTests
{
    [Fact]
    public Task The_news_opens_by_itself_once_a_day_and_on_request_always() =>
        Journey.Bare(reader =>
        {
            const string title = "ข่าวสาร Talevo";
            var closed = 0;
            var news = News.Create("talevo", new(10, 4, WebView.ButtonPosition.BottomCenter, 120, 110));
            news.AutoShow("th", () => closed++);
            reader.Sees(title).Screenshot("services/news");
            Assert.Equal(0, closed);
            reader.Tap("CloseButton").ComeBackAfter(TimeSpan.FromHours(23));

            // Only 23 hours have gone by, so no panel opens and the callback runs at once: one
            // close by hand and this one make 2. A caller that waits for the close is thus never
            // left hanging.
            news.AutoShow("th", () => closed++);
            Assert.Equal(2, closed);
            Assert.False(reader.Pass(0.2).CanSee(title));
            news.Show("th");
            reader.Sees(title).Back().DoesNotSee(title).ComeBackAfter(TimeSpan.FromHours(1));
            // This is 24 hours after the first automatic opening. The news shown on request in
            // between has not put it off.
            news.AutoShow("th");
            reader.Sees(title);
        });

    [Fact]
    public Task Only_the_last_caller_hears_of_the_close_even_of_a_page_that_failed() =>
        Journey.Bare(reader =>
        {
            List<string> closed = [];
            WebView.Launch(Platform.Settings.Pages.PrivacyPolicy, _ => closed.Add("first"));
            reader.Sees("ข้อมูลที่เราเก็บ").Screenshot("services/page");
            // The second launch takes over the open panel together with its callback, so "first"
            // is never noted. The callback receives the address of the page, even one that could
            // not be opened.
            WebView.Launch("file:///etc/passwd", closed.Add);
            reader.Sees("เปิดหน้านี้ไม่ได้").Screenshot("services/page-failed").Tap("เปิดในเบราว์เซอร์").Back().Back();

            Assert.Equal(["file:///etc/passwd"], closed);
            Assert.Empty(reader.Browsed);
        });

    [Fact]
    public void A_page_is_reduced_to_what_can_be_read()
    {
        // The first heading repeats the title and is dropped. Script and comment go with the tags
        // inside them, the line break before 3 becomes one space, and the style that is never
        // closed swallows the rest of the text.
        var page = PageText.FromHtml(
            "<head><TITLE>A &amp; B</TITLE></head><h1>A &amp; B</h1><script>x<p>y</script><H2 class=a>One</H2>two\n <b>3</b><!-- <p>no --><li>4<style>open"
        );

        Assert.Equal("A & B", page.Title);
        Assert.Equal(
            [new(PageText.Role.Heading, "One"), new(PageText.Role.Paragraph, "two 3"), new(PageText.Role.Item, "4")],
            page.Blocks
        );
    }

    [Fact]
    public Task A_reminder_shows_when_due_unless_it_was_replaced_or_cancelled() =>
        Journey.Bare(reader =>
        {
            Notification.Setup();
            // The delay is in seconds and the name identifies the reminder: 5 replaces 2, while a
            // delay of 0 leaves the pending one in place.
            Notification.ScheduleAddOrReplace("test_notice", 2, "replaced");
            Notification.ScheduleAddOrReplace("test_notice", 5, "ตอนใหม่รอคุณอยู่นะ กลับมาอ่านต่อกันเถอะ");
            Notification.ScheduleAddOrReplace("test_notice", 0, "too late");
            Notification.ScheduleAddOrReplace("login_1", 1, "cancelled");
            Notification.ScheduleRemove("login_1");

            // Just short of five seconds nothing is on screen, which rules out the reminders set
            // for 1 and 2 seconds.
            Assert.Empty(reader.Pass(4.8).Texts);
            reader
                .Sees("Talevo", "ตอนใหม่รอคุณอยู่นะ")
                .Screenshot("services/notification")
                .DoesNotSee("Talevo", within: 7);
            Assert.Empty(reader.Services.Notifications.Scheduled);
        });

    [Fact]
    public Task A_rating_is_recorded_and_a_second_sheet_is_an_error() =>
        Journey.Bare(reader =>
        {
            InAppReview.ShowReviews();
            InAppReview.ShowReviews();
            reader
                .Logs("InAppReview Error : ")
                .Tap("Star5")
                .Tap("Star4")
                .Screenshot("services/review")
                .Tap("ส่งคะแนน")
                .DoesNotSee("ส่งคะแนน");
            Assert.Equal("4", Assert.Single(reader.Services.StoreJournal.Lines("review")).Text("stars"));
        });
}
