/*
 * Walks through dialogs in the running app, where sign-in, rooms, the connection and the back key
 * all take part. Each journey signs in as a guest, opens a dialog through a screen or a
 * DialogBuilder, and follows what the reader sees. The sandbox plays the server: it can drop the
 * connection, hold an answer back, and list the messages it received. Several tests continue after
 * the first result, to prove that a message on screen matches what was really bound or saved.
 */
using Talevo.Protocol.Server;
using Talevo.UI.Dialogs;
using Talevo.UI.Dialogs.Bodies;
using Talevo.UI.Overlays;
using Talevo.UI.Tutorial;

namespace Talevo.Tests.UI.Dialogs;

/// <summary>Dialogs and overlays among the app's real screens.</summary>
public sealed class DialogJourneys
{
    [Theory]
    [InlineData(Samples.Chat)]
    [InlineData(Samples.Novel)]
    public Task The_pause_of_a_link_does_not_hold_back_the_tutorial_that_a_room_waits_for(uint story) =>
        Journey.Run(
            reader =>
            {
                reader.SignInAsGuest(tutorials: true).Sees("เริ่มอ่าน").OpenEpisode(story, 1);
                var tutorial = reader.Find<UITutorial>();
                // The window grows taller while the tutorial is up, so the copied controls have to
                // move with their originals.
                reader.Pass(0.5).World.Resize(new(540, 1200));
                reader.Screenshot($"tutorials/story-{story}");

                // Both rooms have a control in their top corner, and its copy has followed the taller window.
                Assert.True(tutorial.Node.Children.Skip(3).Max(copy => copy.ScreenRect.Center.Y) > Screen.Height - 150);
                reader.TapScreen().Until(() => !tutorial.IsAlive);
            },
            new() { Link = "https://example.com/read/2" }
        );

    [Fact]
    public Task A_tutorial_that_waits_behind_a_pop_up_leaves_the_back_key_to_the_pop_up() =>
        Journey.Run(reader =>
        {
            var state = reader.SignInAsGuest().Game.GetGameState();
            var builder = new DialogBuilder(new());
            builder.NewBindAccountDialog(state);
            // The pop-up has to be on screen before the tutorial is requested, or there would be
            // nothing for the tutorial to wait behind.
            reader.Sees("LINE");
            builder.NewTutorial(TutorialType.Lobby, onClose: null);
            UITutorial? tutorial = null;
            // The search includes inactive nodes because a waiting tutorial already exists but is
            // hidden. The half second gives it a chance to appear wrongly before the next assert.
            reader
                .Until(
                    () => (tutorial = Scenes.Find<UITutorial>(includeInactive: true)) is not null,
                    what: "a tutorial"
                )
                .Pass(0.5);
            Assert.False(reader.IsInSight(tutorial!.Node));

            // One press of Back closes only the pop-up and lets the tutorial appear; a second
            // press is needed to close the tutorial.
            reader.Back().Until(() => reader.IsInSight(tutorial.Node), what: "the tutorial after the pop-up");
            Assert.False(reader.CanSee("LINE"));
            reader.Back().Until(() => !tutorial.IsAlive, what: "the tutorial closed by the back key");
        });

    [Fact]
    public Task A_binding_that_was_lost_with_the_connection_is_not_called_a_success() =>
        Journey.Run(reader =>
        {
            var state = reader.SignInAsGuest().Game.GetGameState();
            new DialogBuilder(new()).NewBindAccountDialog(state);
            reader.Tap("BindLine").Tap("มะลิ ใจดี").Sees("ผูกบัญชีสำเร็จ").Tap("ตกลง");
            // A linked account answers at once, without the account choice, so this also proves
            // that the first binding took effect.
            reader.Tap("BindLine").Sees("คุณได้ผูกบัญชีกับ Line แล้ว").Tap("ตกลง");

            // The connection drops before the request gets through. The reader is signed in again
            // without a success message, and the same binding can then be made, so nothing was
            // bound the first time.
            reader.Sandbox.DropConnectionBefore<BindGoogle>();
            reader.Tap("BindGoogle").Tap("มะลิ ใจดี").GetsSignedIn().Pass(2).DoesNotSee("ผูกบัญชีสำเร็จ");
            reader.Tap("BindGoogle").Tap("มะลิ ใจดี").Sees("ผูกบัญชีสำเร็จ");
        });

    [Fact]
    public Task A_binding_whose_answer_is_late_is_told_as_a_time_out_until_the_answer_comes() =>
        Journey.Run(reader =>
        {
            const string NoAnswer = "หมดเวลาการเชื่อมต่อ";
            var state = reader.SignInAsGuest().Game.GetGameState();
            new DialogBuilder(new()).NewBindAccountDialog(state);
            reader.Sandbox.DelayNext<BindLINE>();
            // One second beyond the waiting time is enough for the time-out message, while the
            // request itself is still open.
            reader.Tap("BindLine").Tap("มะลิ ใจดี").Pass(UILoading.AnswerWaitSeconds + 1).Sees(NoAnswer);

            reader.Sandbox.AnswerDelayed();
            // The late answer replaces the time-out message with the success, and the next tap
            // confirms that the account is linked.
            reader.Sees("ผูกบัญชีสำเร็จ").DoesNotSee(NoAnswer).Tap("ตกลง");
            reader.Tap("BindLine").Sees("คุณได้ผูกบัญชีกับ Line แล้ว");
        });

    [Fact]
    public Task A_warning_put_off_at_a_checkpoint_is_skipped_at_the_next_exit_that_day() =>
        Journey.Run(reader =>
        {
            const string Warning = "ไม่บันทึก";
            // The short script puts the checkpoint right after one line, so the finish button
            // leads straight to the question about saving.
            reader
                .SignInAsGuest()
                .WithScript(Samples.Chat, 2, "[{ type: sys, sys: จบ }, { type: checkpoint }]")
                .OpenEpisode(Samples.Chat, 2);
            reader
                .Tap("Bar/Finish")
                .Tap("ยังก่อน")
                .Tap("บันทึกทุกครั้ง และไม่แสดงอีกวันนี้")
                .Screenshot("dialogs/checkpoint-put-off")
                .Tap(Warning)
                .Tap("กลับหน้าเรื่อง")
                .Reaches("Home");
            // Leaving without saving must send nothing, even though the option for the rest of the
            // day was ticked.
            Assert.Empty(reader.Sandbox.Received<SaveCheckpoint>());

            reader.OpenEpisode(Samples.Chat, 2).Tap("Bar/Finish").Tap("ยังก่อน");
            // On the second exit the same refusal saves without asking. The warning is looked for
            // only after the save has arrived, with no further wait.
            reader.Until(() => reader.Sandbox.Received<SaveCheckpoint>().Count == 1).DoesNotSee(Warning, within: 0);
        });

    [Fact]
    public Task The_back_key_acknowledges_a_notice_and_does_not_reach_past_a_fatal_error() =>
        Journey.Run(reader =>
        {
            var (dialogs, calls) = (new DialogBuilder(new()), new List<string>());
            reader.SignInAsGuest();
            // Back counts as the notice's confirmation, so the callback runs although no button
            // was tapped.
            dialogs.NewNoticeDialog("บันทึกแล้ว", onConfirm: calls.Note("notice"));
            reader.Sees("บันทึกแล้ว").Back().DoesNotSee("บันทึกแล้ว");
            Assert.Equal(["notice"], calls);

            dialogs.NewFetalErrorDialog("ขัดข้อง", null);
            // Back is swallowed by the fatal error: it neither closes it nor opens the question
            // about leaving the app underneath. Once the error is acknowledged, Back reaches that
            // question again.
            reader.Sees("ขัดข้อง").Back().Pass(0.5);
            Assert.Null(Scenes.Find<UIConfirm>());
            reader.Tap("ตกลง").DoesNotSee("ขัดข้อง").Back().Sees("ต้องการออกจากเกมหรือไม่");
        });
}
