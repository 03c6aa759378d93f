/*
 * Checks the window that can be moved and resized, and the gesture behaviour that tells clicks
 * from holds and drags. Open spawns a window of 600 by 600 with limits on its size, and the tests
 * drag its header and handles or call its methods. They then compare its rectangle on a screen of
 * 1080 by 1920, with y counted from the bottom. The gesture test needs no window: it attaches
 * MoveAndClickable to a node and records the events in order.
 */
using Talevo.Tools.Controls;
using Talevo.Tools.Controls.Gestures;

namespace Talevo.Tests.Tools.Terminal;

public sealed class WindowTests
{
    [Theory]
    [InlineData("header", 100, 100, 300, 900, 600, 600)]
    [InlineData("header", -900, 2000, 0, 1320, 600, 600)]
    [InlineData("qor-resize-handle-top-left", -50, 70, 150, 800, 650, 670)]
    [InlineData("qor-resize-handle-top-left", 500, -500, 500, 800, 300, 300)]
    [InlineData("qor-resize-handle-bottom-right", 100, -100, 200, 700, 700, 700)]
    [InlineData("qor-resize-handle-left", -900, 100, 0, 800, 800, 600)]
    [InlineData("qor-resize-handle-bottom", 100, -700, 200, 500, 600, 900)]
    public void A_window_follows_the_pointer_within_its_limits(
        string grip,
        int byX,
        int byY,
        int x,
        int y,
        int width,
        int height
    ) =>
        Journey.InProcess(
            reader =>
            {
                // The window starts at x 200, y 800, since 1920 - 520 - 600 = 800. The header
                // cases keep its size and stop it at the screen's edges. A handle moves its own
                // sides and leaves the opposite ones: top-left by (500, -500) stops at the minimum
                // of 300 with the right edge still at 800, so x becomes 500. The bottom edge stops
                // at a height of 900, which puts y at 500.
                var window = Open(new(HorizontalResize: true, VerticalResize: true));
                reader.Step().Drag(grip, new(byX, byY));
                var rect = window.Node.ScreenRect;
                Assert.Equal(
                    [x, y, width, height],
                    new[] { rect.Min.X, rect.Min.Y, rect.Width, rect.Height }.Select(it => (int)MathF.Round(it))
                );
            },
            JourneyOptions.PhoneWindow
        );

    [Fact]
    public void The_horizontal_flag_enables_the_horizontal_edges_but_fills_the_width() =>
        Journey.InProcess(
            _ =>
            {
                var (window, changes) = (Open(new(HorizontalResize: true)), 0);
                // The first two children are not handles and are skipped. HorizontalResize means
                // the horizontal edges, top and bottom, not resizing sideways.
                Assert.Equal(
                    ["qor-resize-handle-top", "qor-resize-handle-bottom"],
                    window.Node.Children.Skip(2).Where(it => it.Active).Select(it => it.Name)
                );
                window.SizeChanged += () => changes++;
                window.SetFullSize();
                // With this flag alone, full size stretches only the width. Height and y stay as
                // they were, so IsFullSize remains false although the size has changed once.
                Assert.Equal(
                    (new Rect(0, 800, 1080, 600), 1, false),
                    (window.Node.ScreenRect, changes, window.IsFullSize)
                );
            },
            JourneyOptions.PhoneWindow
        );

    [Fact]
    public void The_title_goes_to_the_label_put_in_place_of_the_title_bars_own() =>
        Journey.InProcess(_ =>
        {
            var window = Open(new());
            // Kept before TitleElement is replaced, because the window no longer leads to it
            // afterwards. A later title goes only to the new label, and the old one keeps "First".
            var own = window.TitleElement;
            var other = new Node("other").Attach(new Label());
            window.Title = "First";
            window.TitleElement = other;
            window.Title = "Second";
            Assert.Equal(("First", "Second"), (own.Text, other.Text));
        });

    [Fact]
    public void A_press_is_a_click_a_double_click_a_hold_or_a_drag() =>
        Journey.InProcess(reader =>
        {
            List<string> heard = [];
            var node = new Node("Button").Sized(400).Spawn(new Node("Area").Spawn());
            var behaviour = node.Attach(
                new MoveAndClickable(node, new(MinMove: 1) { Holdable = true, DoubleClickable = true })
            );
            behaviour.Clicks.Clicked += () => heard.Add("click");
            behaviour.Clicks.DoubleClicked += () => heard.Add("double");
            behaviour.Clicks.HoldClicked += () => heard.Add("hold");
            behaviour.EndedMove += () => heard.Add("drag");

            // A move of 1 does not exceed MinMove, so the first press is a click. The second
            // follows quickly and is heard only as a double click. The third is held for 0.7
            // seconds without moving. The fourth lasts as long but moves by 2, so it is a drag and
            // not a hold. The right button adds nothing.
            Press(move: 1, seconds: 0.1);
            Press(move: 0, seconds: 0.1);
            Press(move: 0, seconds: 0.7);
            Press(move: 2, seconds: 0.7);
            reader.Host.Click(Screen.Size / 2, PointerButton.Right);
            Assert.Equal(["click", "double", "hold", "drag"], heard);

            // The pointer moves before the time passes, so a drag is already under way when the
            // hold would be due.
            void Press(float move, double seconds)
            {
                var end = Screen.Size / 2 + new Vector2(move, 0);
                reader.World.Input.Press(Screen.Size / 2);
                reader.World.Input.Move(end);
                reader.Pass(seconds).World.Input.Release(end);
                reader.Step();
            }
        });

    /// <summary>
    /// The width has a minimum but no maximum of its own, so only the screen limits it. The pin
    /// counts from the top left corner, which makes the downward offset negative.
    /// </summary>
    static Window Open(Window.Attributes attributes) =>
        Window
            .Piece("window", attributes)
            .Sized(600)
            .AtLeast(300, 300)
            .AtMost(height: 900)
            .Pin(Anchor.TopLeft, new(200, -520))
            .Spawn(new Node("Area").Spawn())
            .Require<Window>();
}
