/*
 * Checks the widgets that page sideways: the banner carousel, the tab strip and the dialog of
 * paged pictures. Banners builds a carousel whose taps report the banner's index, Swipe drags it
 * by a fraction of a page, and LitDots reads which dots are lit. A page is 1080 units wide, the
 * width of the screen. Pages move with time, so the tests let some pass before they compare
 * positions.
 */
using Talevo.Services.Reports;
using Talevo.Tests.UI.Widgets;
using Talevo.UI.Behaviours;
using Talevo.UI.Carousels;

namespace Talevo.Tests.UI.Carousels;

public sealed class CarouselTests
{
    /// <summary>
    /// The banners share one picture, so a test tells them apart by the index given to tapped.
    /// Looping is set before Setup builds the pages.
    /// </summary>
    static SwipeMenu Banners(Reader reader, int count, bool loop = true, Action<int>? tapped = null)
    {
        ActivityCollector.Setup("talevo", "1.0.0", "device");
        reader.Show(Kit.Space(48), Kit.Carousel("Banners").As(out SwipeMenu menu));
        menu.isLoop = loop;
        menu.Setup(
            LoadBanner,
            [.. Enumerable.Range(0, count).Select(i => new NewsData("login", () => tapped?.Invoke(i)))]
        );
        reader.Step();
        return menu;
    }

    /// <summary>
    /// Calls show at once, so a banner has its picture as soon as it is loaded and the tests need
    /// not wait for it.
    /// </summary>
    static void LoadBanner(string name, Action<Sprite> show) => show(BuiltIn.Load<Sprite>(name)!);

    /// <summary>
    /// A positive number goes forward by dragging to the left: 0.6 pages is 648 units, from x 860
    /// to 212. A backward swipe starts at the left to have the same room. The wait at the end lets
    /// the carousel settle.
    /// </summary>
    static void Swipe(Reader reader, float pages)
    {
        var start = new Vector2(pages > 0 ? 860 : 220, 1700);
        reader.Drag(start, start - new Vector2(pages * 1080, 0)).Pass(0.3);
    }

    /// <summary>
    /// Returns the position of each lit dot, so comparing with a single index also fails when none
    /// or several are lit.
    /// </summary>
    static IEnumerable<int> LitDots(SwipeMenu menu) =>
        menu.dotContent!.AllInChildren<PageSelecter>()
            .Index()
            .Where(dot => dot.Item.GetSelectPage() == 1)
            .Select(dot => dot.Index);

    [Theory]
    [InlineData(0.4f, true, 0)]
    [InlineData(0.6f, true, 1)]
    [InlineData(1.6f, true, 2)]
    [InlineData(-0.6f, true, 2)]
    [InlineData(-0.6f, false, 0)]
    public Task A_swipe_settles_on_the_nearest_banner_with_its_dot_alone_lit(float pages, bool loop, int expected) =>
        Journey.Bare(
            reader =>
            {
                // Less than half a page springs back and more goes on, so 1.6 pages end on banner
                // 2. Going back from the first banner wraps round to the last when looping and
                // stays at 0 otherwise.
                var taps = new List<int>();
                var menu = Banners(reader, 3, loop, taps.Add);
                Swipe(reader, pages);
                Assert.Equal([expected], LitDots(menu));
                // Without looping the left arrow is hidden, since these cases show it only on the
                // first banner.
                Assert.Equal(loop, menu.buttonLeft!.Node.Active);
                reader.TapAt(new(540, 1700));
                // One entry proves two things: the tap reached the banner in view, and the swipe
                // before it was not taken for a tap.
                Assert.Equal([expected], taps);
            },
            JourneyOptions.PhoneWindow
        );

    [Fact]
    public Task It_advances_by_itself_round_the_end_and_rests_in_between() =>
        Journey.Bare(reader =>
        {
            var menu = Banners(reader, 2);
            var shown = new List<int>();
            menu.SubscribeOnChange(shown.Add);
            reader.Pass(13);
            // The third change comes within 13 seconds and a fourth does not, which at an even
            // pace means 3.25 to 4.33 seconds for each banner.
            Assert.Equal([1, 0, 1], shown);
            // Drawing once settles what is still waiting to be drawn. A second later nothing may
            // ask for another frame, so a resting carousel costs no redraws.
            reader.World.Draw(new SkiaSharp.SKNoDrawCanvas(1, 1));
            Assert.False(reader.Pass(1).World.NeedsDraw);
        });

    [Fact]
    public Task An_arrow_pressed_twice_in_a_hurry_moves_one_page() =>
        Journey.Bare(reader =>
        {
            var menu = Banners(reader, 3);
            // Both clicks go to the same spot with no time in between, so the second arrives while
            // the page is still moving and must be ignored. One page is an offset of -1080.
            var arrow = menu.buttonRight!.Node.ScreenRect.Center;
            reader.Host.Click(arrow);
            reader.Host.Click(arrow);
            reader.Pass(0.5);
            Assert.Equal((1, -1080), (menu.SelectedIndex, menu.objContent!.X));
        });

    [Fact]
    public Task A_lone_banner_stays_put() =>
        Journey.Bare(reader =>
        {
            // Looping is on here, yet with one banner neither the swipe nor ten seconds of waiting
            // may move it.
            var menu = Banners(reader, 1);
            Swipe(reader, 0.6f);
            reader.Pass(10);
            Assert.Equal((0, false), (menu.objContent!.X, menu.buttonRight!.Node.Active));
        });

    [Fact]
    public Task The_tab_strip_centres_the_selected_tab_and_survives_a_shorter_list() =>
        Journey.Bare(reader =>
        {
            ActivityCollector.Setup("talevo", "1.0.0", "device");
            var bell = Kit.IconButton("Bell", Icons.Bell).WithNotice(counted: true).As(out UIWithNotice notice);
            reader.Show(
                Kit.TitleBar("หน้าแรก", bell),
                Kit.Space(32),
                Kit.Carousel("Banners").As(out SwipeMenu menu),
                Kit.TabStrip("Tabs").As(out UICategorySelect strip)
            );
            menu.Setup(LoadBanner, [new("login", null), new("logo", null), new("gift", null)]);
            notice.ShowNumberNotice(12);
            string[] names =
            [
                "แนะนำ",
                "โรแมนติก",
                "แฟนตาซี",
                "สยองขวัญ",
                "สืบสวน",
                "ตลก",
                "ดราม่า",
                "วัยเรียน",
                "ผจญภัย",
            ];
            foreach (var (index, name) in names.Index())
                strip.AddContent(name, () => strip.SelectContent(index));

            reader.Tap("สืบสวน").Screenshot("kit/navigation");
            // 540 is the middle of the screen. The fifth of nine tabs has enough neighbours on
            // both sides to be scrolled there.
            Assert.Equal(540, reader.Find("สืบสวน").ScreenRect.Center.X, 0.5f);

            strip.ClearChild();
            strip.AddContent("ทั้งหมด", null);
            // Index 4 is now beyond the end of the list and -1 before its start. Selecting either
            // must not throw, and the old index stays until a valid one is selected.
            strip.SelectContent(-1);
            strip.SelectCurrentIndex();
            Assert.Equal(4, strip.SelectingIndex);
            strip.SelectContent(0);
            Assert.Equal(0, strip.SelectingIndex);
        });

    [Fact]
    public void Paged_pictures_lead_to_a_confirm_button_that_closes_their_dialog() =>
        Journey.InProcess(reader =>
        {
            // Setup works on the templates and nodes held in these fields. The panel, the bullet
            // row and the button are filled in while the tree is built, so Setup has to come last.
            var snap = new ScrollRectSnap
            {
                imageTemplate = Kit.Picture("Page").Sized(600),
                bulletTemplate = Kit.Panel("Bullet", Kit.Dot("Select")),
            };
            var pictures = Kit.Panel(
                    "View",
                    Kit.Panel("Panel").As(out snap.panel),
                    Kit.Row("Bullets").As(out snap.bulletParent)
                )
                .Tall(600);
            Kit.Dialog(
                    snap.parent = new(),
                    pictures,
                    Kit.ButtonRow(Kit.PrimaryButton("Confirm", "ถัดไป").As(out snap.confirmBtn))
                )
                .With(snap)
                .Spawn();
            snap.Setup(new ScrollRectSnap.Param[3]);

            reader.Tap("ถัดไป").Pass(1);
            // One page is as wide as the picture template, 600 units, and the second bullet has to
            // light up with it.
            Assert.Equal(-600, snap.panel.X);
            Assert.Equal(
                [false, true, false],
                snap.bulletParent.Children.Select(bullet => bullet.Find("Select")!.Active)
            );
            // The caption has changed from next to confirm, and this press closes the dialog.
            // Closing takes a while, hence the wait until the snap is no longer alive.
            reader.Sees("ตกลง").Tap("ตกลง").Until(() => !snap.IsAlive);
        });
}
