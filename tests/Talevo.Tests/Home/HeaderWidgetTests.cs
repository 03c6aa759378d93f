/*
 * Builds each widget alone on a bare screen, without signing in, and checks what it shows after a
 * frame or a direct call. The dial, the fading banner and the banner row are put together here
 * from Kit nodes, while the contest page comes from its template. In the hand-built ones the nodes
 * are assigned to the widget's fields before the screen is spawned, and Setup is called only after
 * that.
 */
using Talevo.Home.Banners;
using Talevo.Home.Contest;
using Talevo.Home.Header;

namespace Talevo.Tests.Home;

/// <summary>The small widgets around the header and the banners: the ticket dial, the banner fade, the contest page.</summary>
public sealed class HeaderWidgetTests
{
    /// <summary>
    /// The fill is the share of the 600 second period still to wait: 150 / 600 = 0.25. A time
    /// already past, here by 5 seconds, leaves the dial hidden with its image full.
    /// </summary>
    [Theory]
    [InlineData(150, 0.25f, true)]
    [InlineData(-5, 1f, false)]
    public void The_ticket_dial_empties_as_the_next_ticket_comes(int secondsAhead, float fill, bool shown) =>
        Journey.InProcess(reader =>
        {
            var dial = Dial();
            dial.Setup(Time.LocalNow.AddSeconds(secondsAhead), 600);
            reader.Step();
            Assert.Equal((fill, shown), (dial.cooldownImage.FillAmount, dial.cooldownObj.Active));
        });

    [Fact]
    public void A_header_without_a_coming_ticket_says_so_in_every_frame() =>
        Journey.InProcess(reader =>
        {
            var (dial, empty) = (Dial(), 0);
            // The handler is added before Setup, so a call made by Setup itself would be counted
            // too. The total of three therefore means one call for each of the three frames.
            dial.OnEmptyTimer.Add(() => empty++);
            dial.Setup(null, 600);
            reader.Step().Step().Step();
            Assert.Equal((false, 3), (dial.cooldownObj.Active, empty));
        });

    /// <summary>
    /// The scroll position is capped at 1 before the power is taken, so 1.2 gives alpha 1. 0.99 to
    /// the thirtieth is about 0.7397, and 0.5 to the thirtieth is about 0.000000001, which passes
    /// as 0 within the tolerance. The header background is on only in that last case, where the
    /// banner has faded out.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1f, false)]
    [InlineData(0.99f, 0.7397f, false)]
    [InlineData(0.5f, 0f, true)]
    public void A_banner_fades_with_the_thirtieth_power_of_the_scroll(float position, float alpha, bool solid) =>
        Journey.InProcess(reader =>
        {
            var fade = new UIScrollFadeBanner();
            Kit.Screen(
                    "Page",
                    Kit.ScrollColumn("List", Kit.Panel("Banner").Tall(600).As(out fade.banner), Kit.Space(4000))
                        .As(out fade.scrollRect),
                    Kit.Panel("Background").Stretched().As(out fade.headerBG)
                )
                .With(fade)
                .Spawn();
            reader.Step();
            fade.Setup();
            // The scroll event is raised by hand with the position as its y value, so the result
            // does not depend on how far a real scroll would travel.
            fade.scrollRect!.Scrolled.Invoke(new(0, position));
            Assert.Equal(alpha, fade.banner!.Alpha, 0.001f);
            Assert.Equal(solid, fade.headerBG!.Active);
        });

    [Fact]
    public void A_touched_banner_moves_to_its_own_end_of_the_row() =>
        Journey.InProcess(reader =>
        {
            var controller = new HomeScreenBannerController();
            var row = Kit.Row("Row", Kit.Panel("A").Wide(300), Kit.Panel("B").Wide(300)).With(controller);
            Kit.Screen("Screen", row).Spawn();
            var (a, b) = (row.Children[0], row.Children[1]);
            // The second turn touches A when it already stands at the right end, where it must
            // stay and not swap back.
            foreach (var _ in Enumerable.Range(0, 2))
            {
                controller.OnBannerClicked(a, HomeScreenBannerController.Side.Right);
                reader.Step();
                Assert.True(a.ScreenRect.Min.X > b.ScreenRect.Min.X);
            }
            // B is already on the left since A moved past it, so this too checks that a touch at
            // the right end changes nothing.
            controller.OnBannerClicked(b, HomeScreenBannerController.Side.Left);
            reader.Step();
            Assert.True(b.ScreenRect.Min.X < a.ScreenRect.Min.X);
        });

    [Fact]
    public void A_contest_page_counts_its_entries_and_an_entry_without_a_name_only_shows_its_picture() =>
        Journey.InProcess(reader =>
        {
            var page = Templates
                .Instantiate(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Contest))
                .Spawn()
                .Require<UIContestStory>();
            // An empty list brings up the notice that there are no entries. The same page is set
            // up again below, and that second call has to take the notice away.
            page.Setup(new(Const.CONTEST_CATEGORY_NAME, "0 เรื่อง", [], null!, null!));
            reader.Sees("0 เรื่อง", "ยังไม่มีผลงานเข้าประกวด");

            // Both entries raise the same counter, so a tap on the nameless one would show up as
            // well.
            var reads = 0;
            UIContestStory.StoryParam[] entries =
            [
                new("แฟนฟิค", 1, "", [], _ => { }, () => reads++),
                new(
                    "แฟนฟิค",
                    2,
                    "ดาวตกกลางทุ่งทานตะวันที่ไม่มีใครเห็นนอกจากเธอ",
                    ["แดดเช้า", "ปลายฝน"],
                    _ => { },
                    () => reads++
                ),
            ];
            page.Setup(new(Const.CONTEST_CATEGORY_NAME, "2 เรื่อง", entries, null!, null!));
            reader
                .Pass(0.5)
                .Screenshot("home/contest-page")
                .DoesNotSee("ยังไม่มีผลงานเข้าประกวด")
                .Sees("แดดเช้า, ปลายฝน");
            var (blank, named) = (
                page.cardParent.Children[0].Require<UIStoryWithVote>(),
                page.cardParent.Children[1].Require<UIStoryWithVote>()
            );
            // The nameless card is tapped at the centre of its button on the screen. It must
            // neither call its read action nor mark the page as opened from the list; the named
            // card then does both.
            reader.TapAt(blank.button.Node.ScreenRect.Center).Pass(0.5);
            Assert.Equal((0, false), (reads, page.isOpenFromMore));
            reader.Tap(named.button).Pass(0.5);
            Assert.Equal((1, true), (reads, page.isOpenFromMore));
        });

    /// <summary>
    /// The image and the object that is switched on and off come from the same icon. It starts
    /// hidden, so a test that finds it active knows the dial turned it on.
    /// </summary>
    static UITicketCooldown Dial()
    {
        var view = new UITicketCooldown();
        Kit.Screen("Header", Kit.Icon(Icons.Ticket).As(out view.cooldownImage).Hidden().As(out view.cooldownObj))
            .With(view)
            .Spawn();
        return view;
    }
}
