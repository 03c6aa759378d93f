/*
 * Checks lists that show a long run of data with a small pool of views, moving and refilling them
 * as the content scrolls. SpawnView gives a window of 1080 by 1000 and Show attaches a manager
 * whose callbacks record the filled indexes and count the requests for more. The expected numbers
 * follow from that window and from steps of 320 across and 500 down, so a new size shifts them.
 * Filling is spread over frames, which is why the tests let time pass first.
 */
using Talevo.UI.Lists.Recycling;
using static Talevo.UI.Lists.Recycling.NovelRecycleManager;

namespace Talevo.Tests.UI.Lists;

public sealed class RecyclingTests
{
    readonly Node content = new("Content");
    readonly List<int> filled = [];
    int requests;

    /// <summary>
    /// Views are named from one, so Item_18 stands for index 17. Inactive views are left out, and
    /// the result is sorted because reuse breaks the order of the children.
    /// </summary>
    IEnumerable<int> Shown =>
        content.Children.Where(view => view.Active).Select(view => int.Parse(view.Name.Split('_', '#')[1]) - 1).Order();

    [Fact]
    public void A_grid_fills_its_pool_and_then_fills_only_what_comes_into_range() =>
        Journey.InProcess(reader =>
        {
            var list = Show(LayoutMode.Grid, 100);
            reader.Pass(0.5);
            Assert.Equal(Enumerable.Range(0, 16), filled);
            // Four columns make 25 rows for 100 items: 25 * 500 less the last gap of 20 is 12480.
            Assert.Equal(12480, list.contentHeight);

            content.Y = 1200;
            reader.Step();
            // 1200 and 1400 both lie in the third row, so this move brings nothing new. With one
            // row kept above, the range starts at index 4, and only 16 to 19 had to be filled.
            content.Y = 1400;
            reader.Step();
            Assert.Equal(Enumerable.Range(0, 20), filled);
            Assert.Equal(Enumerable.Range(4, 16), Shown);
            // Index 17 is row 4, column 1: one step of 320 from the left edge at -90, and 4 * 500
            // down.
            Assert.Equal(new(-90 + 320, -2000), content.Find("Item_18")!.Position);
            Assert.Equal((16, 0), (content.Children.Count, requests));

            // A taller window needs six rows instead of four, so the pool grows from 16 to 24.
            content.Parent!.Height = 1900;
            reader.Pass(0.5);
            Assert.Equal(Enumerable.Range(4, 24), Shown);
        });

    [Theory]
    [InlineData(LayoutMode.Horizontal, 6, 960, -260)]
    [InlineData(LayoutMode.Vertical, 4, 390, -1500)]
    public void A_second_list_replaces_the_first_even_in_the_middle_of_a_batch(
        LayoutMode mode,
        int pool,
        float x,
        float y
    ) =>
        Journey.InProcess(reader =>
        {
            var list = Show(mode, 100);
            reader.Pass(0.5);
            list.Setup(new() { totalDataCount = 50 });
            reader.Step();
            // Arrives one frame after the previous setup, while its views are still being made; no
            // view of the dropped batch may remain. Item_4 has index 3, hence 3 * 320 across or 3
            // * 500 down.
            list.Setup(new() { totalDataCount = 50 });
            reader.Pass(0.5);

            Assert.Equal(Enumerable.Range(0, pool), Shown);
            Assert.Equal(pool, content.Children.Count);
            Assert.Equal(new(x, y), content.Find("Item_4")!.Position);
        });

    [Fact]
    public void More_is_asked_for_once_for_each_answer_until_there_is_none() =>
        Journey.InProcess(reader =>
        {
            var list = Show(LayoutMode.Grid, 5);
            reader.Pass(0.5);
            // Five items fit in the window, so the last index is in range at once and the first
            // request goes out.
            Assert.Equal(1, requests);

            list.UpdateDataCount(40, haveMoreData: true);
            // The answer fills the pool within the call, but index 39 is out of range, so no new
            // request follows until the scroll reaches it.
            Assert.Equal((16, 1), (Shown.Count(), requests));
            reader.Step().ScrollTo("Item_40");
            Assert.Equal(2, requests);

            list.UpdateDataCount(40, haveMoreData: false);
            // Leaves the end and returns to it; with no more data announced, reaching the last
            // index again asks for nothing.
            reader.Scroll(-5).Scroll(9);
            Assert.Equal(2, requests);
        });

    [Fact]
    public void A_count_that_comes_while_the_list_is_hidden_sizes_it_when_it_shows() =>
        Journey.InProcess(reader =>
        {
            var list = Show(LayoutMode.Horizontal, 5);
            reader.Pass(0.5);
            Assert.Equal(5 * 320 - 20, content.Width);

            list.Node.Active = false;
            // The hidden list only takes note of the count; the width for ten items is checked
            // after it is active again.
            list.UpdateDataCount(10, haveMoreData: true);
            reader.Step();
            list.Node.Active = true;
            reader.Step();
            Assert.Equal(10 * 320 - 20, content.Width);
            Assert.Equal(Enumerable.Range(0, 6), Shown);
        });

    [Fact]
    public void The_plain_grid_stops_its_range_at_the_last_rows() =>
        Journey.InProcess(reader =>
        {
            var view = SpawnView();
            content.Pin(Vector2.UnitY);
            var grid = view.Node.Attach(new NovelRecycleGrid { content = content, novelItemTemplate = new("Card") });
            grid.Setup(new(100, view, (_, index) => filled.Add(index)));
            reader.Pass(0.5);
            Assert.Equal(Enumerable.Range(0, 24), filled);

            // Position 0 is the bottom. The range ends at index 99 and keeps its full 24 views, 76
            // to 99, instead of running past the data.
            view.VerticalPosition = 0;
            reader.Step();
            Assert.Equal(Enumerable.Range(76, 24), Shown);
        });

    /// <summary>
    /// The content becomes a child of the view before the scroll view is attached, so a test can
    /// resize the window through content.Parent.
    /// </summary>
    ScrollView SpawnView() =>
        new Node("View", content) { Size = new(1080, 1000) }
            .With(new Clip())
            .Spawn()
            .Attach(new ScrollView { Content = content });

    NovelRecycleManager Show(LayoutMode mode, int count)
    {
        var view = SpawnView();
        var list = view.Node.Attach(
            new NovelRecycleManager
            {
                layoutMode = mode,
                contentParent = content,
                itemTemplate = new("Card"),
            }
        );
        list.Setup(
            new()
            {
                totalDataCount = count,
                ScrollRect = view,
                SetupDataAction = (_, index) => filled.Add(index),
                OnReachLastIndex = () => requests++,
            }
        );
        return list;
    }
}
