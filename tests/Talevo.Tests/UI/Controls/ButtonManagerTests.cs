/*
 * Checks what a tap on a ButtonManager does around the action it was given: how listeners add up,
 * what blocks input meanwhile, and what becomes of the loading overlay. It also covers tints and a
 * cool-down on a copied button. Most tests show a primary button, register an action that records
 * what it sees, tap the label and then inspect the state left behind. Tests that ask for loading
 * must instantiate the system overlays before the button is tapped.
 */
using Talevo.Tests.UI.Widgets;
using Talevo.UI.Overlays;

namespace Talevo.Tests.UI.Controls;

public sealed class ButtonManagerTests
{
    [Fact]
    public void Added_listeners_stack_and_replacing_leaves_one() =>
        Journey.InProcess(reader =>
        {
            reader.Show(Kit.PrimaryButton("Go", "ไป", out var button));
            var runs = "";
            button.AddListener(() => runs += "a");
            button.AddListener(() => runs += "b");
            reader.Tap("ไป");
            button.AddAndReplaceListener(() => runs += "c");
            reader.Tap("ไป");
            // The string records both the order and the number of runs: two of b, none of a, then
            // a single c after the replacement.
            Assert.Equal("bbc", runs);
        });

    [Fact]
    public void The_action_runs_behind_a_blocker_that_goes_even_when_it_throws() =>
        Journey.InProcess(reader =>
        {
            reader.Show(Kit.PrimaryButton("Go", "ไป", out var button));
            // The point is taken once, so the hit test during the action and the one after it ask
            // about the same spot.
            var middle = button.Node.ScreenRect.Center;
            Node? underFinger = null;
            button.AddListener(() =>
            {
                // The hit test has to happen inside the action, before the throw, because the
                // blocker is gone once the tap has been handled.
                underFinger = Pointer.HitAt(middle);
                throw new InvalidOperationException("broken action");
            });
            // The error is announced before the tap because the action throws while the tap is
            // being handled.
            reader.ExpectError("broken action").Tap("ไป");
            Assert.StartsWith("BlockingScreen", underFinger!.Name);
            Assert.Same(button.Node, Pointer.HitAt(middle));
        });

    [Fact]
    public void An_action_with_loading_leaves_the_overlay_up() =>
        Journey.InProcess(reader =>
        {
            Array.ForEach(OverlayTemplates.System, path => Templates.Instantiate(path));
            reader.Show(Kit.PrimaryButton("Go", "ไป", out var button));
            var shownMeanwhile = false;
            // The flag is read during the action, and the overlay is read again a second later.
            // Returning normally does not hide it, so whoever starts such an action has to take it
            // down.
            button.AddListener(() => shownMeanwhile = UILoading.IsShown, showLoading: true);
            reader.Tap("ไป").Pass(1);
            Assert.True(shownMeanwhile && UILoading.IsShown);
        });

    [Fact]
    public void An_action_with_loading_that_throws_takes_the_overlay_down() =>
        Journey.InProcess(reader =>
        {
            Array.ForEach(OverlayTemplates.System, path => Templates.Instantiate(path));
            reader.Show(Kit.PrimaryButton("Go", "ไป", out var button));
            button.AddListener(() => throw new InvalidOperationException("broken action"), showLoading: true);
            reader.ExpectError("broken action").Tap("ไป").Pass(1);
            Assert.False(UILoading.IsShown);
            // A second tap proves that the failed action left nothing over the button and that the
            // button still accepts a new listener.
            var runs = 0;
            button.AddAndReplaceListener(() => runs++);
            reader.Tap("ไป");
            Assert.Equal(1, runs);
        });

    [Fact]
    public void Tints_that_are_left_out_keep_the_buttons_own() =>
        Journey.InProcess(reader =>
        {
            reader.Show(Kit.PrimaryButton("Go", "ไป", out var button));
            // The tints are kept before the change, so the assert can require that only Normal
            // differs. The target's tint is checked too, since the new colour must show without
            // any change of state.
            var own = button.Button.Tints.Colors;
            button.SetColorTint(new(Normal: Theme.Danger));
            Assert.Equal(own with { Normal = Theme.Danger }, button.Button.Tints.Colors);
            Assert.Equal(Theme.Danger, button.Button.Target!.Tint);
        });

    [Fact]
    public void A_cool_down_shows_through_a_copied_selectable_transition() =>
        Journey.InProcess(reader =>
        {
            var template = Kit.Row(
                    "Send",
                    Kit.BodyText("Ready", "ส่ง"),
                    Kit.BodyText("Wait", "รอสักครู่").As(out UIText wait)
                )
                .Tappable()
                .As(out ButtonManager button);
            // Only the last of the four flags is set, so the waiting text is active in the
            // disabled state alone.
            var whenDisabled = TransitionEntry.New(SelectableTransition.TransitionType.ActiveObject) with
            {
                Active = new(false, false, false, true),
                Target = new(wait),
            };
            template
                .With(new SelectableTransition { Transitions = [whenDisabled] })
                .With(new UIButtonDelayInteractable { button = button, delay = 10 });

            // The copy is shown, not the template, so the references to the text and the button
            // must lead into the copy. If they still led to the template, the waiting text would
            // not appear here.
            reader.Show(template.Copy());
            Assert.False(reader.CanSee("รอสักครู่"));
            // Nine seconds fall inside the delay of ten; another 1.1 make 10.1, when the button is
            // ready again.
            reader.Tap("ส่ง").Pass(9);
            Assert.True(reader.CanSee("รอสักครู่"));
            Assert.False(reader.Pass(1.1).CanSee("รอสักครู่"));
        });
}
