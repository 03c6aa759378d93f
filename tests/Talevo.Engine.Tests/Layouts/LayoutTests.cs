/*
 * Checks layouts by the exact rectangles they give. Words stands in for text, with a height that
 * follows from its width, so each result can be worked out by hand. Rectangles are in world units
 * with y pointing up, in a world 1080 wide and normally 1920 high. Besides results, the tests
 * check that layouts kept between changes are neither measured needlessly nor out of date.
 */
using Talevo.Engine.Widgets;

namespace Talevo.Engine.Tests.Layouts;

public sealed class LayoutTests : WorldTest
{
    [Fact]
    public void A_row_shares_its_room_and_wraps_its_text_when_it_is_short()
    {
        var (icon, text) = (new Node("icon") { Size = new(100, 100) }, new Node("text").With(new Words(1500)));
        var row = new Node("row", icon, text) { Width = 640 }
            .With(
                new Stack
                {
                    Axis = Axis.Horizontal,
                    Spacing = 20,
                    Padding = 10,
                    Align = Align.Center,
                }
            )
            .With(new FitContent { Height = true })
            .Pin(Vector2.Zero)
            .Spawn();

        row.LayOut();

        // Of 640, padding takes 20, the icon 100 and the spacing 20, which leaves 500 for the
        // text. Its length of 1500 wraps to 3 lines, 150 high, and padding makes the row 170. The
        // icon is centred at 10 + (150 - 100) / 2 = 35.
        Assert.Equal(new Rect(0, 0, 640, 170), row.ScreenRect);
        Assert.Equal(new Rect(10, 35, 100, 100), icon.ScreenRect);
        Assert.Equal(new Rect(130, 10, 500, 150), text.ScreenRect);
    }

    [Fact]
    public void A_column_gives_what_is_left_to_its_flexible_child_also_when_the_window_grows()
    {
        var (header, body) = (new Node("header") { Height = 120 }, new Node("body").With(new LayoutSize { Flex = 1 }));
        new Node("page", header, body).With(new Stack()).Spawn();

        Host.World.Resize(new(540, 1200));
        Host.Step();
        // At 540 pixels for 1080 units, 1200 pixels are 2400 units, less 120 for the header.
        Assert.Equal(new Rect(0, 0, 1080, 2280), body.ScreenRect);

        header.Active = false;
        Host.World.Resize(new(2000, 960));
        Host.Step();
        // A wide window doesn't widen the page beyond 1080, and the inactive header takes no room.
        Assert.Equal(new Rect(0, 0, 1080, 1920), body.ScreenRect);
        // The page is centred in the window, so pixel 1000 of 2000 is its middle, and the top
        // pixel row is the highest y.
        Assert.Equal(new Vector2(540, 1920), Host.World.FromPixels(new(1000, 0)));
    }

    [Fact]
    public void A_new_row_does_not_measure_the_old_rows_again()
    {
        var list = new Node("list").With(new Stack()).With(new FitContent { Height = true }).Spawn();
        var first = new Words(2000);
        list.Add(new Node("row", new Node("text").With(first)).With(new Stack())).LayOut();
        var measured = first.Measured;

        list.Add(new Node("row").With(new Words(10))).LayOut();
        Host.Step();

        // The old row has 2 lines and the new one 1, so 150 shows that the list did take the new
        // row in.
        Assert.Equal((measured, 150f), (first.Measured, list.Height));
    }

    [Fact]
    public void A_grid_makes_each_row_as_tall_as_its_tallest_cell()
    {
        Node[] cells = [.. new[] { 100, 900, 100 }.Select(width => new Node("cell").With(new Words(width)))];
        new Node("grid", cells).With(new Grid { Columns = 2, Spacing = new(80, 10) }).Spawn().LayOut();

        // Columns are (1080 - 80) / 2 = 500 wide. The 900 wraps to 2 lines and makes the first row
        // 100 high, from 1820; the next lies 10 below it, 50 high, at 1760.
        Assert.Equal(
            [new Rect(0, 1820, 500, 100), new(580, 1820, 500, 100), new(0, 1760, 500, 50)],
            cells.Select(cell => cell.ScreenRect)
        );
    }

    [Fact]
    public void A_column_that_changes_anywhere_puts_its_rows_where_a_fresh_layout_would()
    {
        var list = new Node("list").With(new Stack { Spacing = 10, Padding = 5 });
        var view = new Node("view", list).With(new ScrollLayout()).Spawn();
        var rows = Enumerable.Range(1, 30).Select(i => Row(i * 70)).ToList();
        foreach (var row in rows)
            list.Add(row).LayOut();

        // The changes build on each other and must run in this order: a row hidden or ignored
        // early is brought back later. Indexes into rows keep meaning the same nodes, wherever
        // those have moved in the list.
        Action[] changes =
        [
            () => rows[10].Require<Words>().Length = 2500,
            () => rows[5].Active = false,
            () => rows[20].Index = 2,
            () => rows[0].DestroyNow(),
            () => rows[7].Ensure<LayoutSize>().Ignore = true,
            () => list.Add(Row(300)),
            () => rows[5].Active = true,
            () => rows[29].Require<Words>().Length = 10,
            () => rows[7].Require<LayoutSize>().Ignore = false,
            () => list.Require<Stack>().Spacing = 20,
            () => rows[12].Index = 40,
        ];
        foreach (var change in changes)
        {
            change();
            list.LayOut();
            // A copy has to lay itself out from nothing, which makes it the measure for the list
            // that was only updated.
            var fresh = view.Copy().Spawn();
            fresh.LayOut();
            Assert.Equal(Rows(fresh.Children[0]), Rows(list));
            fresh.DestroyNow();
        }

        static Node Row(float length) => new Node("row").With(new Words(length));
        static Rect[] Rows(Node list) => [.. list.Children.Select(row => row.ScreenRect)];
    }

    /// <summary>Stands for a text of this length, in lines 50 high.</summary>
    sealed class Words : Component, IMeasurable
    {
        public Words() { }

        public Words(float length) => Length = length;

        public int Measured { get; private set; }

        public float Length
        {
            get;
            // Goes through SetLayout so that a new length counts at the next LayOut, which the
            // column test depends on.
            set => SetLayout(ref field, value);
        }

        public float MeasureWidth() => Length;

        public float MeasureHeight(float width)
        {
            Measured++;
            // Part of a line takes a whole one: 1500 in a width of 500 is 150 high, and 10 is 50.
            return MathF.Ceiling(Length / width) * 50;
        }
    }
}
