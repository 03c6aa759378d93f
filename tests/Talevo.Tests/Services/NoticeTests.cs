/*
 * Shows the notice carousel and its plain pages from configurations served by the sandbox, and
 * checks paging, unread counts, button actions and failures. The tests go through the helper Show,
 * which sets the address, shows the notice and returns its single outcome: null for success,
 * otherwise an error code. Notice is static and keeps what it has loaded, so the order of shows
 * within a journey matters.
 */
using Talevo.Sandbox.Web;
using Talevo.Services.Notices;

namespace Talevo.Tests.Services;

public sealed class NoticeTests
{
    const string Config = "/notice-set/config.yaml";

    [Fact]
    public Task The_carousel_turns_one_page_a_swipe_and_marks_pages_read() =>
        Journey.Bare(reader =>
        {
            Assert.Null(Show(reader));
            var slider = reader.Screenshot("services/notice").Find<ControlSlider>();
            // Three pages are loaded and the one on display already counts as read, which leaves
            // two.
            Assert.Equal(2u, Notice.Notify.UnreadTotal.GetValue());

            // Each drag is centred on x 540, so -200 runs from 640 to 440. A drag of 60 is too
            // short to turn the page, and 600 turns one page just as 200 does. The ends are
            // joined: -200 on page 2 leads to page 0, and 600 on page 0 leads back to page 2.
            foreach (var (distance, page) in new[] { (-60, 0), (-200, 1), (-600, 2), (-200, 0), (600, 2) })
            {
                reader.Drag(new Vector2(540 - distance / 2, 960), new Vector2(540 + distance / 2, 960)).Pass(2);
                Assert.Equal(page, slider.CurIndex);
            }
            Assert.Equal(0u, Notice.Notify.UnreadTotal.GetValue());
            Assert.False(Preferences.Has("welcome"));

            reader.Tap("Dots/0").Pass(2);
            Assert.Equal(0, slider.Rect.Find("welcome#0")!.X, tolerance: 2);
            reader.Tap("button0").Until(() => !slider.IsAlive);

            // The notice was loaded above, so showing it again succeeds with the server stopped.
            reader.Sandbox.StopWeb();
            Assert.Null(Show(reader));
        });

    [Fact]
    public Task Plain_pages_follow_each_other_until_the_last_is_closed() =>
        Journey.Bare(
            reader =>
            {
                reader.Sandbox.AnswerWeb(
                    Config,
                    WebReply.Text(
                        """
                        screen_height: 960
                        content:
                          - page: [{ button: { width: 200, height: 200, image: close.png, action: [{ open_url: "https://talevo.example/a" }, close] } }]
                          - page: [{ button: { width: 100, height: 100, image: close.png, action: [close] } }]
                        """
                    )
                );
                Assert.Null(Show(reader));
                // The page is laid out for a height of 960, and this window draws it at twice that
                // scale: the button of 200 becomes 400 wide.
                Assert.Equal(400, reader.Pass(0.6).Find("0/button0").ScreenRect.Width, tolerance: 0.1);

                reader.Tap("0/button0").Tap("1/button0").Until(() => Scenes.Find("UINotice") is null);
                Assert.Single(reader.Browsed);
                // Both pages use the same picture, which is requested once.
                Assert.Single(
                    reader.Sandbox.WebCalls,
                    call => call.Path.EndsWith("close.png", StringComparison.Ordinal)
                );
            },
            JourneyOptions.PhoneWindow
        );

    [Fact]
    public Task Every_failure_completes_and_the_next_show_loads_afresh() =>
        Journey.Bare(reader =>
        {
            reader.ExpectError("config data");
            foreach (
                var (path, reply, error) in new (string, WebReply, string?)[]
                {
                    ("/notices", WebReply.NotFound, "load_data_failed"),
                    ("/notices", WebReply.Json(new { Ios = "elsewhere" }), "platform_not_found"),
                    (Config, WebReply.Text("content: [{ page: 3 }]"), "load_data_failed"),
                    ("/notice-set/daily.webp", WebReply.Text("not a picture"), "load_data_failed"),
                    (Config, WebReply.Text("style: slider"), null),
                }
            )
            {
                // Restoring the web first takes back the reply of the case before, so that one
                // path at a time answers wrongly.
                reader.Sandbox.RestoreWeb();
                reader.Sandbox.AnswerWeb(path, reply);
                Assert.Equal(error, Show(reader));
            }
            // The last case has a configuration without content: it completes with no error and no
            // pages.
            Assert.Equal(0, Notice.Count());

            reader.Sandbox.RestoreWeb();
            // Without this the empty configuration, which loaded successfully, could be shown
            // again.
            Notice.Clear();
            Assert.Null(Show(reader));
            Assert.Equal(["welcome", "daily", "friends"], Notice.GetPagesName());
        });

    static string? Show(Reader reader)
    {
        List<string?> outcomes = [];
        // The doubled braces leave a literal {0} in the address for Notice to fill in.
        Notice.Setup($"{reader.Sandbox.WebAddress}/notices/{{0}}/version.json");
        Notice.Show("th", outcomes.Add);
        reader.Until(() => outcomes.Count > 0).Pass(0.1);
        return Assert.Single(outcomes);
    }
}
