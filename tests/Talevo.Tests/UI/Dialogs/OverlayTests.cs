/*
 * Drives the loading spinner, the counted loading overlay, the wait message and the capture flash
 * by letting set amounts of time pass and checking what is left. Run hands a test the reader,
 * which moves time and taps, and calls, which gathers the notes left by callbacks, so an expected
 * list proves which callbacks ran and in what order. The waits sit close to the overlays' own
 * limits, so a changed duration there means working these numbers out again.
 */
using Talevo.UI.Overlays;
using static Talevo.Tests.UI.Dialogs.DialogStage;

namespace Talevo.Tests.UI.Dialogs;

public sealed class OverlayTests
{
    [Fact]
    public void The_spinner_comes_only_after_a_moment_and_a_later_dialog_can_be_answered_over_it() =>
        Run(
            (reader, dialogs, calls) =>
            {
                var spinner = Scenes.Find<UILoading>(includeInactive: true)!.loadingObj;
                UILoading.Show();
                reader.Pass(0.05);
                UILoading.Close();
                reader.Pass(0.2);
                Assert.False(spinner.Active);

                // Two calls to Show are undone by the single Close behind the dialog's button, so
                // UILoading keeps no count, unlike UILoadingAutoClose.
                UILoading.Show();
                UILoading.Show();
                reader.Screenshot("dialogs/loading");
                Assert.True(spinner.IsLive);
                dialogs.NewNoticeDialog("ผิดพลาด", onConfirm: UILoading.Close);
                reader.Tap("ตกลง");
                Assert.False(UILoading.IsShown);
            }
        );

    [Fact]
    public void The_counted_overlay_closes_with_its_last_caller_and_each_closer_counts_once() =>
        Run(
            (reader, _, calls) =>
            {
                var (first, second) = (
                    UILoadingAutoClose.New(calls.Note("first")),
                    UILoadingAutoClose.New(calls.Note("second"))
                );
                reader.ExpectError("Already Called");
                second();
                // A repeated call logs the error and takes nothing off the count; otherwise the
                // callbacks would run while the first caller is still waiting.
                second();
                Assert.Empty(calls);
                first();
                // Callbacks run in the order of New, not in the order of closing.
                Assert.Equal(["first", "second"], calls);
                reader.Pass(0.3);
                Assert.Null(Scenes.Find<UILoadingAutoClose>());
            }
        );

    [Fact]
    public void A_spinner_that_came_up_stays_for_half_a_second() =>
        Run(
            (reader, _, calls) =>
            {
                var close = UILoadingAutoClose.New(calls.Note("closed"));
                reader.Pass(0.2);
                close();
                // At 0.2 + 0.35 = 0.55 s the callback is still held and by 0.67 s it has run, so a
                // spinner that stays for 0.5 s came up between about 0.05 and 0.17 s.
                reader.Pass(0.35);
                Assert.Empty(calls);
                reader.Pass(0.12);
                Assert.Single(calls);
            }
        );

    [Fact]
    public void A_closer_from_an_earlier_scene_counts_nothing() =>
        Run(
            (reader, _, calls) =>
            {
                var stale = UILoadingAutoClose.New(calls.Note("stale"));
                reader.Find<UILoadingAutoClose>().Node.DestroyNow();
                var fresh = UILoadingAutoClose.New(calls.Note("fresh"));
                stale();
                Assert.Empty(calls);
                fresh();
                Assert.Equal(["fresh"], calls);
            }
        );

    [Fact]
    public void The_wait_message_goes_when_told_or_when_its_own_time_is_up() =>
        Run(
            (reader, _, calls) =>
            {
                UIBlockingDialog.Show("ก่อน", 1, calls.Note("replaced"));
                // The second Show takes over text and timer: the first one's 1 s must not end it,
                // and "replaced" is never noted.
                UIBlockingDialog.Show("กรุณารอสักครู่", 3, calls.Note("timed"));
                reader.Screenshot("dialogs/wait", after: 2).Sees("กรุณารอสักครู่").Pass(1.1);
                Assert.Empty(reader.Texts);
                UIBlockingDialog.Show("อีกครั้ง", 3, calls.Note("told"));
                UIBlockingDialog.Close();
                UIBlockingDialog.Close();
                // Outlasts the 3 s of the message just closed, so a timer left running would show
                // up as a second "told".
                reader.Pass(4);
                Assert.Equal(["timed", "told"], calls);
            }
        );

    [Fact]
    public void A_capture_flash_fades_in_a_second_and_removes_itself() =>
        Run(
            (reader, _, _) =>
            {
                CaptureEffect.Play();
                reader.Pass(0.5);
                Assert.Equal(0.5f, Scenes.Find(CaptureEffect.Name)!.GetInChildren<Box>()!.Alpha, 0.05f);
                reader.Pass(0.6);
                Assert.Null(Scenes.Find(CaptureEffect.Name));
            }
        );
}
