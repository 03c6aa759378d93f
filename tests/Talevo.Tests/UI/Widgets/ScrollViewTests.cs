/*
 * Checks how scroll views respond to drags, flings, the wheel and positions set by code. Each test
 * shows a column or row through Showing, sends input at the middle of the window, lets time pass
 * and reads the content's offset or the normalised position, where 1 is the top and 0 the bottom.
 * Expected offsets rest on the rows being 200 tall.
 */
using Talevo.UI.Carousels;

namespace Talevo.Tests.UI.Widgets;

public sealed class ScrollViewTests
{
    static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void A_flung_list_glides_on_without_clicking_and_then_draws_no_more() =>
        Journey.InProcess(reader =>
        {
            reader.Show(
                Kit.ScrollColumn("List", [.. Showing.Rows(100).Select(row => row.Tappable())]).As(out ScrollView list)
            );
            foreach (var button in list.Node.AllInChildren<Button>())
                button.Clicked.Add(() => Assert.Fail("A drag clicked."));

            reader.Drag(Middle, Middle + new Vector2(0, 600), fling: true).Pass(5);

            // The drag alone covers 600, so an offset above 1000 shows that the list kept gliding
            // after release.
            Assert.InRange(list.Content.Y, 1000, 5000);
            // Drawing first clears the pending request, so the next check sees only what the
            // resting list asks for.
            reader.World.Draw(new SkiaSharp.SKNoDrawCanvas(1, 1));
            Assert.False(reader.Pass(0.5).World.NeedsDraw);
        });

    [Theory]
    [InlineData(ScrollEnds.Elastic, true)]
    [InlineData(ScrollEnds.Clamped, false)]
    public void Content_pulled_past_its_top_comes_to_rest_there(ScrollEnds ends, bool gives) =>
        Journey.InProcess(reader =>
        {
            reader.Show(Kit.ScrollColumn("List", Showing.Rows(30)).As(out ScrollView list));
            list.Ends = ends;
            reader.Host.Drag(Middle, Middle - new Vector2(0, 600));
            // Read before time passes, while an elastic list is still pulled beyond 1; a clamped
            // one never leaves it.
            Assert.Equal(gives, list.VerticalPosition > 1);
            reader.Pass(1.5);
            Assert.Equal(1, list.VerticalPosition);
        });

    [Fact]
    public void Content_that_fits_reads_0_and_is_reported_once() =>
        Journey.InProcess(reader =>
        {
            var page = Kit.ScrollColumn("List", Showing.Rows(2)).As(out ScrollView list);
            var reports = new List<Vector2>();
            // Subscribed before the page is shown, so that a report made during the first layout
            // is counted too.
            list.Scrolled.Add(reports.Add);
            reader.Show(page);
            reader.Pass(1);
            Assert.Equal([Vector2.Zero], reports);
        });

    [Fact]
    public void A_position_set_by_code_counts_the_rows_just_added() =>
        Journey.InProcess(
            reader =>
            {
                reader.Show(Kit.ScrollColumn("List", Showing.Rows(10)).As(out ScrollView list));
                list.Content.Add(Showing.Rows(10));
                // Set before any step has run since the rows were added. Twenty rows make 4000,
                // less the 1920 window gives 2080; counting only the first ten would give 80.
                list.VerticalPosition = 0;
                reader.Pass(0.5);
                Assert.Equal(4000 - 1920, list.Content.Y);
            },
            JourneyOptions.PhoneWindow
        );

    [Fact]
    public void Drags_and_the_wheel_go_to_the_view_that_scrolls_their_way() =>
        Journey.InProcess(
            reader =>
            {
                var shelf = Kit.ScrollRow("Shelf", Kit.Panel("Cards").Sized(4000, 1500)).As(out ScrollView row);
                reader.Show(Kit.ScrollColumn("Page", [shelf, .. Showing.Rows(20)]).As(out ScrollView page));

                // The pointer lies 960 below the top, inside the 1500-tall shelf, so both views
                // could take the drag. It is mostly sideways, so the row moves and the page stays
                // at exactly 0.
                reader.Drag(Middle, Middle - new Vector2(400, 30));
                Assert.True(row.Content.X < -300 && page.Content.Y == 0);

                var sideways = row.Content.X;
                reader.Host.Wheel(Middle, new(0, -1));
                reader.Pass(1);
                Assert.Equal(220, page.Content.Y, 0.1f);
                // With the page scrolled by 220 the shelf still reaches 1280 down, so this drag
                // also starts on it, yet its vertical direction sends it to the page.
                reader.Drag(Middle, Middle + new Vector2(30, 400));
                Assert.True(page.Content.Y > 500 && row.Content.X == sideways);
            },
            JourneyOptions.PhoneWindow
        );

    [Fact]
    public void A_two_way_view_reports_its_own_drags_and_hands_over_the_others() =>
        Journey.InProcess(reader =>
        {
            var pager = new UITwoWayScroll
            {
                Horizontal = true,
                Vertical = false,
                Inertia = false,
            };
            reader.Show(
                Kit.ScrollColumn("Page", Kit.Scroll("Pager", pager, Kit.Panel("Content").Sized(4000, 5000)))
                    .As(out ScrollView page)
            );
            var (begun, ended) = (0, new List<float>());
            pager.AddOnBeginDragListener(_ => begun++);
            pager.AddOnEndDragListener(measure => ended.Add(measure.X));

            reader.Drag(Middle, Middle + new Vector2(0, 400));
            // The pager has Vertical off, so the outer page takes this drag and the pager must not
            // report a beginning.
            Assert.True(page.Content.Y > 300 && begun == 0);

            reader.Drag(Middle, Middle - new Vector2(400, 0));
            Assert.Equal(1, begun);
            // The measure is the drag as a share of the content's width: 400 / 4000 = 0.1. Single
            // also proves that the earlier vertical drag reported no end.
            Assert.Equal(0.1f, Assert.Single(ended), 0.01f);
        });
}
