/*
 * Checks how pop-ups close, which of them gets a tap or the Back button, and how UIQueueShow lets
 * waiting pop-ups through. The tests act through DoClose, Back or the queue's static methods, move
 * time with the reader, then compare visible texts and the notes in calls. Time matters
 * throughout: a closing pop-up stays alive while it fades, so the 0.5 s passes let one finish
 * before the next check.
 */
using Talevo.UI.Dialogs;
using Talevo.UI.Dialogs.Queue;
using static Talevo.Tests.UI.Dialogs.DialogStage;

namespace Talevo.Tests.UI.Dialogs;

public sealed class PopupTests
{
    [Fact]
    public void A_close_cleans_up_then_fades_with_its_controls_off_then_destroys() =>
        Run(
            (reader, _, calls) =>
            {
                var (background, text) = (new Box { Alpha = 0.6f }, new Label());
                var popup = new CloseUIEvent { _background = background, _fadeOutTime = 0.3f };
                new Node("Popup", new Node("Text").With(text)).With(background).With(popup).Spawn();
                popup.AddCleanupEvent(calls.Note("clean"));
                popup.DoClose(calls.Note("faded"));
                // Comes while the first close is under way and is ignored: "again" is never noted,
                // and the cleanup does not run twice.
                popup.DoClose(calls.Note("again"));
                // Half of the 0.3 s fade, so the background goes from 0.6 to 0.3; the label is
                // expected at the same value. The next step brings the total to 0.31 s, just past
                // the end.
                reader.Step(0.15);
                Assert.Equal(0.3f, background.Alpha, 0.001f);
                Assert.Equal(0.3f, text.Alpha, 0.001f);
                Assert.False(AlphaGroup.Allows(text.Node));
                Assert.Equal(["clean"], calls);

                reader.Step(0.16);
                Assert.Equal(["clean", "faded"], calls);
                Assert.False(popup.IsAlive);
            }
        );

    [Fact]
    public void A_close_without_fade_time_is_over_within_the_call() =>
        Run(
            (_, _, calls) =>
            {
                var background = new Box { Alpha = 0.6f };
                var popup = new CloseUIEvent { _background = background };
                new Node("Popup").With(background).With(popup).Spawn();
                // The callback reads the alpha itself, which shows that the background is already
                // at 0 when it runs, before DoClose returns.
                popup.DoClose(() => calls.Add($"faded at {background.Alpha}"));
                Assert.Equal(["faded at 0"], calls);
                Assert.False(popup.IsAlive);
            }
        );

    /// <summary>
    /// Two rules meet here: a fading pop-up must not spoil a tap on the one above it, yet until it
    /// is destroyed it still shields what lies below.
    /// </summary>
    [Fact]
    public void A_pop_up_over_one_that_fades_out_takes_a_tap_and_what_a_fading_one_covers_does_not() =>
        Run(
            (reader, _, calls) =>
            {
                var page = Kit.Screen("Behind", Kit.PrimaryButton("Page", "หน้าข้างหลัง")).Spawn();
                page.GetInChildren<Button>()!.Clicked.Add(calls.Note("page"));
                var lower = Popup("ข้างล่าง");
                var upper = Kit.Dialog(out var frame, Kit.ButtonRow(Kit.PrimaryButton("Confirm", "ข้างบน"))).Spawn();
                upper.GetInChildren<Button>()!.Clicked.Add(calls.Note("upper"));
                reader.Pass(0.5);

                // The one below begins its fade between the finger's press and its release.
                Click("ข้างบน", between: () => lower.DoClose());
                Assert.Equal(["upper"], calls);

                reader.Pass(0.5);
                frame.DoClose();
                // The assertion runs between press and release, so it proves the frame was still
                // fading during the tap that the page must not get.
                Click("หน้าข้างหลัง", between: () => Assert.True(frame.IsClosing && frame.IsAlive));
                Assert.Equal(["upper"], calls);
                reader.Pass(0.5).Tap("หน้าข้างหลัง");
                Assert.Equal(["upper", "page"], calls);

                // Takes a press and a release apart, with a frame after each stage so that the
                // change made in between is in force before the finger lifts. The point is fixed
                // beforehand and does not follow a target that moves.
                void Click(string target, Action between)
                {
                    var point = reader.Find(target).ScreenRect.Center;
                    reader.World.Input.Press(point);
                    reader.Step();
                    between();
                    reader.Step();
                    reader.World.Input.Release(point);
                    reader.Step();
                }
            }
        );

    [Fact]
    public void Back_stops_at_a_pop_up_that_refuses_it_and_the_icon_marks_a_background_that_closes() =>
        Run(
            (reader, _, calls) =>
            {
                var open = Popup("ปิดได้");
                open.AddCloseEvent(calls.Note("dismissed"));
                var fixedOne = new UIDialogBase { disableBackAction = true };
                Kit.Dialog(fixedOne, Kit.BodyText("Text", "ปิดไม่ได้")).Spawn();
                fixedOne.AddCloseEvent(calls.Note("fixed"));
                // Back neither closes the refusing pop-up nor reaches the one beneath it, so both
                // texts stay and no close event is noted.
                reader.Step().Back().Pass(0.5).Sees("ปิดไม่ได้", "ปิดได้");
                Assert.Empty(calls);
                // DoClose does not raise the event from AddCloseEvent, which is why "fixed" is
                // missing below while Back does raise "dismissed".
                fixedOne.DoClose();
                reader.Pass(0.5).Back().Pass(0.5).DoesNotSee("ปิดได้");
                Assert.Equal(["dismissed"], calls);

                foreach (var first in new[] { true, false })
                {
                    // The icon starts in the opposite state to the expected one, so the check
                    // fails if the dialog leaves it alone. It must show when the close button is
                    // the first child, behind the rest, and hide when the button comes after the
                    // body.
                    var (button, icon) = (new Button(), new Node("Icon") { Active = !first });
                    var closer = new Node("Close").With(button);
                    var children = first ? [closer, new Node("Body")] : new[] { new Node("Body"), closer };
                    new Node("Sheet", [.. children, icon])
                        .With(new UIDialogBase { buttonClose = button, closeIcon = icon })
                        .Spawn();
                    Assert.Equal(first, icon.Active);
                }
            }
        );

    [Fact]
    public void Back_works_only_what_lies_over_the_top_pop_up() =>
        Run(
            (reader, _, calls) =>
            {
                var page = Kit.Screen("Behind").Spawn();
                // Stays registered after use and lies at the very bottom, so it is the last thing
                // Back reaches.
                AndroidBackButton.AddAction(new(calls.Note("quit"), RemoveFromQueue: false));
                var dialog = Popup("คำถาม");
                dialog.AddCloseEvent(calls.Note("dialog"));
                // The page behind changes its way back while the dialog shows, as a page that a request opens does.
                AndroidBackButton.AddAction(new(calls.Note("page"), Owner: page));
                reader.Step().Back();
                Assert.Equal(["dialog"], calls);

                var lower = Popup("ข้างล่าง");
                lower.AddCloseEvent(calls.Note("lower"));
                var notice = new CloseUIEvent();
                Kit.Dialog(notice, Kit.BodyText("Text", "ประกาศ")).Spawn();
                AndroidBackButton.AddAction(new(calls.Note("viewer")));
                // The first Back uses up the viewer's action. The second meets the notice, which
                // has no way back of its own, and stops there without reaching the lower pop-up.
                reader.Pass(0.5).Back().Back().Sees("ประกาศ", "ข้างล่าง");
                Assert.Equal(["dialog", "viewer"], calls);

                notice.DoClose();
                // With the notice gone, three presses work downwards: the lower pop-up, then the
                // page's action, then "quit".
                reader.Pass(0.5).Back().Pass(0.5).Back().Back();
                Assert.Equal(["dialog", "viewer", "lower", "page", "quit"], calls);
            }
        );

    [Fact]
    public void The_queue_shows_one_at_a_time_in_arrival_order_and_Back_spares_those_that_wait() =>
        Run(
            (reader, _, calls) =>
            {
                foreach (var (name, priority) in new[] { ("A", 0), ("B", 1), ("C", 2) })
                    UIQueueShow.AddToQueue(Popup(name).Node, calls.Note(name), priority);
                Assert.Equal(["A"], reader.Step().Texts);
                Assert.Equal(["B"], reader.Back().Pass(0.5).Texts);
                Assert.Equal(["C"], reader.Back().Pass(0.5).Texts);
                // C is noted although it is still open, so the callback does not wait for its
                // pop-up to close.
                Assert.Equal(["A", "B", "C"], calls);
            }
        );

    [Fact]
    public void Popups_queued_in_a_pause_or_closed_by_tag_never_show_together() =>
        Run(
            (reader, _, _) =>
            {
                UIQueueShow.SetActive(false);
                foreach (
                    var (name, tag) in new[] { ("A", ""), ("B", "offer"), ("C", "last"), ("D", "last"), ("E", "") }
                )
                    UIQueueShow.AddToQueue(Popup(name).Node, tag: tag);
                Assert.Empty(reader.Step().Texts);
                UIQueueShow.SetActive(true);
                // Drops B while it waits, so closing A leads straight to C.
                UIQueueShow.CloseUI("offer");
                Assert.Equal(["A"], reader.Pass(0.5).Texts);
                Assert.Equal(["C"], reader.Back().Pass(0.5).Texts);
                // One tag covers both the showing C and the waiting D; E must follow without D
                // appearing in between.
                UIQueueShow.CloseUI("last");
                Assert.Equal(["E"], reader.Pass(0.5).Texts);
            }
        );

    [Fact]
    public void A_hold_keeps_the_queue_back_but_lets_through_what_the_reader_asks_for() =>
        Run(
            (reader, _, _) =>
            {
                var result = Popup("Result");
                // Two holds of different kinds overlap: one ends with the result pop-up, the other
                // when its release is called. Offer needs both gone.
                UIQueueShow.HoldWhile(result.Node);
                var release = UIQueueShow.Hold();
                UIQueueShow.AddToQueue(Popup("Offer").Node);
                Assert.Equal(["Result"], reader.Step().Texts);
                var asked = Popup("Asked");
                // An awaited pop-up passes the holds and shows beside the result.
                UIQueueShow.AddAwaited(asked.Node);
                Assert.Equal(["Result", "Asked"], reader.Step().Texts);

                result.DoClose();
                release();
                release();
                // Both holds have ended, but Offer still waits because the awaited pop-up is open;
                // a repeated release changes nothing.
                Assert.Equal(["Asked"], reader.Pass(0.5).Texts);
                asked.DoClose();
                Assert.Equal(["Offer"], reader.Pass(0.5).Texts);
            }
        );

    [Fact]
    public void A_single_window_closes_the_one_before_it_and_trackers_tell_which_is_open() =>
        Run(
            (reader, _, _) =>
            {
                Assert.Equal((false, false), WindowTrackerHelper.IsOpening("A"));
                foreach (var name in new[] { "A", "B" })
                {
                    var window = Popup(name).Node;
                    // The tracker is asked for "A" without the clone suffix, so the lookup has to
                    // work for a node whose name carries it.
                    window.Name = name + Node.CloneSuffix;
                    window.With(new WindowTracker()).With(new SingleWindow());
                }
                reader.Pass(0.5);
                // The first value tells whether the window is open now, the second whether it has
                // been opened at all: A went from (false, false) to (false, true) when B closed
                // it.
                Assert.Equal(
                    [(false, true), (true, true)],
                    [WindowTrackerHelper.IsOpening("A"), WindowTrackerHelper.IsOpening("B")]
                );
            }
        );
}
