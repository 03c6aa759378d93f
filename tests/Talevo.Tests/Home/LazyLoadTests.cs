/*
 * Tests the loader that fills a scrolled grid bit by bit and the part that hides pictures far from
 * the view. LazyGrid, at the end, sets up a real scroll view with both parts and records the count
 * passed to each notice that all items are loaded. A test calls Show to start a list, moves it by
 * scrolling or by calling the loader, then reads the cells and notices.
 */
using Talevo.Home.Lazy;

namespace Talevo.Tests.Home;

public sealed class LazyLoadTests
{
    [Fact]
    public void A_list_grows_as_it_is_scrolled_and_asks_for_more_once() =>
        Journey.InProcess(reader =>
        {
            var list = new LazyGrid();
            list.Show(items: 20, atOnce: 12);
            Assert.Equal(12, list.Cells.Count);

            list.ScrollToEnd(reader);
            Assert.Equal(20, list.Cells.Count);
            // Twelve rounds of scrolling reach the end many times, yet the notice comes once, with
            // the full count of 20.
            Assert.Equal([20], list.Notices);

            // Four more items make the total 24 and open the list again, so reaching the new end
            // gives a second notice.
            list.Loader.AddItem(4);
            list.ScrollToEnd(reader);
            Assert.Equal([20, 24], list.Notices);
        });

    [Fact]
    public void An_ended_or_interrupted_list_does_not_hold_up_the_next() =>
        Journey.InProcess(reader =>
        {
            var list = new LazyGrid();
            list.Show(items: 2, atOnce: 12);
            // Adding nothing to a list that has already ended must not leave a state behind that
            // blocks the list shown next.
            list.Loader.AddItem(0);
            list.Show(items: 30, atOnce: 12);
            list.Loader.StartSlowLoadItem(3);
            // Switching the node off and on interrupts the slow load just started; scrolling must
            // still bring all 30 cells and leave the elastic ends in place.
            list.Scroll.Node.Active = false;
            list.Scroll.Node.Active = true;

            list.ScrollToEnd(reader);

            Assert.Equal(30, list.Cells.Count);
            Assert.Equal(ScrollEnds.Elastic, list.Scroll.Ends);
        });

    /// <summary>
    /// Thirty cells in three columns make ten rows of 400, 4000 in all, under a view of 1200.
    /// Position 1 is the top, rows 0 to 2, and 0 is the bottom, rows 7 to 9. At 0.5 the view runs
    /// from 1400 to 2600 and touches rows 3 to 6; one more row on each side is expected, which
    /// gives cells 6 to 23.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 8)]
    [InlineData(0.5f, 6, 23)]
    [InlineData(0, 21, 29)]
    public void Only_pictures_near_the_view_show(float position, int first, int last) =>
        Journey.InProcess(_ =>
        {
            var list = new LazyGrid();
            list.Show(items: 30, atOnce: 30);

            list.Loader._gridVirtualizer!.Refresh(position);

            // The cells themselves all remain; only the picture inside each, its first child, is
            // switched.
            Assert.Equal(
                Enumerable.Range(first, last - first + 1),
                list.Cells.Where(cell => cell.Children[0].Active).Select(cell => cell.Index)
            );
        });

    sealed class LazyGrid
    {
        readonly Grid grid = new() { Columns = 3, CellSize = new(300, 400) };

        public LazyGrid()
        {
            Loader = new() { _gridVirtualizer = new() { gridLayout = grid } };
            Kit.Scroll("List", Scroll, new Node("Cells").With(grid))
                .Tall(1200)
                .With(Loader)
                .With(Loader._gridVirtualizer)
                .Spawn();
        }

        public ScrollView Scroll { get; } = new();
        public UILazyLoad Loader { get; }
        public List<int> Notices { get; } = [];
        public IReadOnlyList<Node> Cells => grid.Node.Children;

        /// <summary>
        /// Old cells are removed first, so Cells counts the current list alone. Notices is not
        /// emptied and runs on from one list to the next.
        /// </summary>
        public void Show(int items, int atOnce)
        {
            grid.Node.DestroyChildren();
            Loader.Setup(
                new()
                {
                    scrollRect = Scroll,
                    itemCount = items,
                    initialLoad = atOnce,
                    onCreateItem = _ => new Node("Cell", new Node("Picture")).Spawn(grid.Node),
                    onAllLoaded = Notices.Add,
                }
            );
        }

        public void ScrollToEnd(Reader reader)
        {
            // Each load lengthens the list and moves its end away, so one long scroll would not
            // do. The short step back gives every turn a fresh movement toward the end.
            for (var turn = 0; turn < 12; turn++)
                reader.Scroll(-1).Pass(0.3).Scroll(10).Pass(0.3);
        }
    }
}
