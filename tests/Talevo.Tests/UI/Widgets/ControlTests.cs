/*
 * Plays a user's gestures on buttons, focus, toggles, sliders and drop-downs, and checks both the
 * final state and the events raised on the way. Each test shows its pieces through the reader,
 * gathers events in a local list or count, and compares them after the gestures. Some listeners
 * are added late on purpose, so that earlier gestures leave nothing in the list.
 */
namespace Talevo.Tests.UI.Widgets;

public sealed class ControlTests
{
    [Fact]
    public void A_button_follows_the_pointer_and_clicks_only_when_it_can() =>
        Journey.InProcess(reader =>
        {
            var screen = reader.Show(Kit.PrimaryButton("Go", "ไป").As(out Button button));
            var (clicks, middle, host) = (0, button.Node.ScreenRect.Center, reader.Host);
            var states = new List<ControlState>();
            button.Clicked.Add(() => clicks++);
            button.StateShown.Add(states.Add);

            reader.World.Input.Move(middle);
            // The step lets the control notice the pointer before the cursor is read.
            reader.Step();
            Assert.Equal(Cursor.Hand, host.Cursor);
            host.Click(middle);
            host.Click(middle, PointerButton.Right);
            reader.World.Input.Move(new(10, 10));
            reader.Step();
            Assert.Equal(1, clicks);
            // Hovering, pressing and letting go give the first three states. When the pointer
            // leaves, the clicked button falls to Selected and not to its normal state. The right
            // click adds neither a state nor a click.
            Assert.Equal(
                [ControlState.Highlighted, ControlState.Pressed, ControlState.Highlighted, ControlState.Selected],
                states
            );

            button.Interactable = false;
            host.Click(middle);
            // Switched on again first, so that the next click is held back by the group on the
            // screen alone.
            button.Interactable = true;
            screen.Attach(new AlphaGroup { Interactable = false });
            host.Click(middle);
            Assert.Equal(1, clicks);
        });

    [Fact]
    public void Enter_presses_the_focused_button_but_not_through_a_dialog() =>
        Journey.InProcess(reader =>
        {
            reader.Show(Kit.PrimaryButton("Buy", "ซื้อ").As(out Button button));
            var clicks = 0;
            button.Clicked.Add(() => clicks++);
            // Counts twice: the tap clicks and gives the button the focus, and Enter then presses
            // it.
            reader.Tap("ซื้อ").Press(Key.Enter);
            Assert.Equal(2, clicks);

            Kit.Dialog(out _, Kit.BodyText("Notice", "ซื้อแล้ว")).Spawn();
            reader.Step().Press(Key.Enter);
            Assert.Equal(2, clicks);
        });

    [Fact]
    public void Tab_passes_over_what_cannot_take_the_focus() =>
        Journey.InProcess(reader =>
        {
            // The disabled button sits between the other two, so Tab must jump over it forwards
            // and Shift+Tab backwards.
            Node[] chain =
            [
                Kit.Field("Mail", ""),
                Kit.PrimaryButton("Off", "").Set<Button>(it => it.Interactable = false),
                Kit.PrimaryButton("Go", ""),
            ];
            FocusLinks.Chain(chain);
            reader.Show(chain);
            reader.Tap(chain[0]).Press(Key.Tab);
            Assert.Same(chain[2], Focus.Current);
            reader.Press(Key.Tab, shift: true);
            Assert.Same(chain[0], Focus.Current);
        });

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on() =>
        Journey.InProcess(reader =>
        {
            reader.Show(
                Kit.Column("Group", Kit.Radio("A", "หนึ่ง").As(out Toggle a), Kit.Radio("B", "สอง").As(out Toggle b))
                    .With(new ToggleGroup())
            );
            var changes = new List<bool>();
            a.Changed.Add(changes.Add);
            // The second tap on the same radio must not turn it off. The first one therefore
            // reports just two changes: on, then off when the other takes over.
            reader.Tap("หนึ่ง").Tap("สอง").Tap("สอง");
            Assert.Equal((false, true, true), (a.IsOn, b.IsOn, b.OnMark!.Active));
            Assert.Equal([true, false], changes);
        });

    [Fact]
    public void A_slider_takes_sideways_drags_and_leaves_the_others_to_the_page() =>
        Journey.InProcess(reader =>
        {
            // The space above and the rows below make the page long enough to scroll, so the
            // slider and the page compete for the same drag.
            reader.Show(
                Kit.ScrollColumn(
                        "Page",
                        [Kit.Space(900), Kit.Slider("Music").As(out Slider slider), .. Showing.Rows(20)]
                    )
                    .As(out ScrollView page)
            );
            var track = slider.Handle!.Parent!.ScreenRect;
            // A quarter of the track to the right of its middle: 0.5 + 0.25 = 0.75.
            reader.Drag(track.Center, track.Center + new Vector2(track.Width / 4, 0));
            Assert.Equal(0.75f, slider.Value, 0.001f);
            Assert.Equal(track.Width * 0.75f, slider.Fill!.Width, 0.5f);

            reader.Drag(track.Center, track.Center + new Vector2(0, 400));
            Assert.Equal(0.75f, slider.Value, 0.001f);
            // Checked against 300 and not the full 400 of the drag, so the page need not follow
            // the pointer exactly.
            Assert.True(page.Content.Y > 300);

            // Listens only from here on. Setting 3 is clamped to 1 and reported once; setting 1
            // after it changes nothing and stays silent.
            var changes = new List<float>();
            slider.Changed.Add(changes.Add);
            (slider.Value, slider.Value) = (3, 1);
            Assert.Equal([1], changes);
        });

    [Fact]
    public void A_drop_down_chooses_from_its_list_and_closes_on_a_press_elsewhere() =>
        Journey.InProcess(reader =>
        {
            reader.Show(Kit.Dropdown("Room", "ตอนแรก", "ตอนจบ").As(out Dropdown rooms), Kit.Card("Below").Tall(600));
            var chosen = new List<int>();
            rooms.Changed.Add(chosen.Add);
            // The first tap opens the list and the second picks the entry at index 1. The first
            // entry is then out of sight, which shows that the list has closed.
            reader.Tap("ตอนแรก").Tap("ตอนจบ").DoesNotSee("ตอนแรก");
            Assert.Equal([1], chosen);

            // Opens the list again and presses outside it, which must close it without changing
            // the choice.
            reader.Tap("ตอนจบ").Sees("ตอนแรก").TapAt(new(500, 100)).DoesNotSee("ตอนแรก");
            Assert.Equal("ตอนจบ", rooms.Text);
        });
}
