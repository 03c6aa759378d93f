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
        Assert.Equal(new Rect(0, 0, 1080, 2280), body.ScreenRect);

        header.Active = false;
        Host.World.Resize(new(2000, 960));
        Host.Step();
        Assert.Equal(new Rect(0, 0, 1080, 1920), body.ScreenRect);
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

        Assert.Equal((measured, 150f), (first.Measured, list.Height));
    }

    [Fact]
    public void A_grid_makes_each_row_as_tall_as_its_tallest_cell()
    {
        Node[] cells = [.. new[] { 100, 900, 100 }.Select(width => new Node("cell").With(new Words(width)))];
        new Node("grid", cells).With(new Grid { Columns = 2, Spacing = new(80, 10) }).Spawn().LayOut();

        Assert.Equal(
            [new Rect(0, 1820, 500, 100), new(580, 1820, 500, 100), new(0, 1760, 500, 50)],
            cells.Select(cell => cell.ScreenRect)
        );
    }

    /// <summary>Stands for a text of this length, in lines 50 high.</summary>
    sealed class Words(float length) : Component, IMeasurable
    {
        public int Measured { get; private set; }

        public float MeasureWidth() => length;

        public float MeasureHeight(float width)
        {
            Measured++;
            return MathF.Ceiling(length / width) * 50;
        }
    }
}
