/*
 * Checks which node receives a click or a drag. Presser and Dragger write what reaches them to the
 * shared Trace, and Happened compares it with the events expected since the last check. Positions
 * are in world units, in a world 1080 wide and 1920 high.
 */
namespace Talevo.Engine.Tests.Input;

public sealed class InputTests : WorldTest
{
    static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void A_drag_goes_to_the_list_of_its_direction_and_never_clicks()
    {
        // The button lies in a row that wants horizontal drags, inside a page that wants vertical
        // ones, so each gesture has several nodes that could claim it.
        var button = new Node("button").With(new Presser("button", Trace));
        new Node("page", new Node("row", button).With(new Dragger(Axis.Horizontal, Trace)))
            .With(new Dragger(Axis.Vertical, Trace))
            .Spawn();

        Host.Click(Middle);
        Happened("button.click");
        // Moves 300 across and 40 up, so the direction is horizontal in spite of the slant.
        Host.Drag(Middle, Middle + new Vector2(300, 40));
        Happened("Horizontal.begin Horizontal.end");
        Host.Drag(Middle, Middle + new Vector2(40, 300));
        Happened("Vertical.begin Vertical.end");

        // A press whose pointer leaves must neither click nor stay down.
        Host.World.Input.Press(Middle);
        Host.World.Input.Leave();
        Host.Step();
        Happened("");
        Assert.False(Pointer.IsDown);
    }

    [Fact]
    public void The_topmost_layer_takes_the_pointer_unless_it_is_clipped_or_lets_it_through()
    {
        var cover = new Node("cover").With(new Presser("cover", Trace));
        // Layer outranks Order: 2 beats 1 although the page has an order of 99.
        var window = new Node("window", cover).With(new Canvas { Layer = 2 }).With(new AlphaGroup()).Spawn();
        new Node("page").With(new Canvas { Layer = 1, Order = 99 }).With(new Presser("page", Trace)).Spawn();

        Host.Click(Middle);
        window.With(new Clip()).Size = new(100, 100);
        cover.Size = new(1000, 1000);
        // The cover reaches 500 from the middle but its clip only 50, so a click 200 away falls
        // through to the page.
        Host.Click(Middle + new Vector2(200));
        window.Require<AlphaGroup>().BlocksInput = false;
        // Inside the clip again, so only BlocksInput can send this click to the page.
        Host.Click(Middle);

        Happened("cover.click page.click page.click");
    }

    sealed class Presser(string name, List<string> trace) : Component, IPressHandler
    {
        public void OnClick(PointerEvent e) => trace.Add($"{name}.click");
    }

    sealed class Dragger(Axis axis, List<string> trace) : Component, IDragHandler
    {
        /// <summary>
        /// Decides which of two nested lists gets the drag.
        /// </summary>
        public bool WantsDrag(PointerEvent e) => e.Direction == axis;

        public void OnBeginDrag(PointerEvent e) => trace.Add($"{axis}.begin");

        /// <summary>
        /// Moves leave no trace, since their number doesn't matter to these tests.
        /// </summary>
        public void OnDrag(PointerEvent e) { }

        public void OnEndDrag(PointerEvent e) => trace.Add($"{axis}.end");
    }
}
