/*
 * Checks each dialog on an empty page, without sign-in or a server. DialogStage.Run supplies the
 * reader, the builder and a list of calls; callbacks write their name into that list, so one
 * comparison covers which of them ran, how often and in what order. The tests open a dialog, leave
 * it by a button, a tap or Back, and then look at the list, at what is still visible and, for
 * put-off dialogs, at the stored preference.
 */
using Talevo.UI.Dialogs;
using Talevo.UI.Dialogs.Bodies;
using static Talevo.Tests.UI.Dialogs.DialogStage;

namespace Talevo.Tests.UI.Dialogs;

public sealed class DialogTests
{
    const string PutOffKey = "put_off";

    /// <summary>
    /// A null button means that the dialog is left by Back, which counts as closing.
    /// </summary>
    [Theory]
    [InlineData("ออกเลย", "confirm")]
    [InlineData("ยกเลิก", "close")]
    [InlineData(null, "close")]
    public void A_question_has_one_outcome_even_when_Back_follows_at_once(string? button, string outcome) =>
        Run(
            (reader, dialogs, calls) =>
            {
                dialogs.NewConfirmDialog(
                    "",
                    "ต้องการ|ออก|จาก|แอป|หรือไม่",
                    calls.Note("confirm"),
                    calls.Note("close"),
                    "ออกเลย",
                    ""
                );
                // The second Back follows before the dialog has had time to go, so a dialog that
                // still listened while closing would report twice.
                reader.Sees("แจ้งเตือน").Screenshot("dialogs/confirm");
                (button is null ? reader.Back() : reader.Tap(button)).Back().DoesNotSee("ออกเลย");
                Assert.Equal([outcome], calls);
            }
        );

    [Fact]
    public void A_bullet_notice_reports_its_close_after_a_confirm_too() =>
        Run(
            (reader, dialogs, calls) =>
            {
                dialogs.NewNoticeBulletDialog(
                    ["ข้อแรก", "ข้อที่สอง|ยาว|จน|ต้อง|ขึ้น|บรรทัด|ใหม่ เพราะ|มี|เรื่อง|ต้อง|เล่า|เยอะ|มาก"],
                    calls.Note("confirm"),
                    calls.Note("close")
                );
                reader.Sees("ข้อแรก", "ข้อที่สอง").Screenshot("dialogs/bullets").Tap("ตกลง");
                // Unlike the question, which has a single outcome, this notice reports its close
                // after the confirmation as well. Code that acts on both callbacks will run both.
                Assert.Equal(["confirm", "close"], calls);
            }
        );

    [Fact]
    public void Back_cannot_leave_the_reader_without_an_answer_to_an_error() =>
        Run(
            (reader, dialogs, calls) =>
            {
                dialogs.NewTextCustomDialog(
                    new("โหลดทรัพยากรล้มเหลว", "โหลดไม่สำเร็จ\n(รูปแบบ: CATALOG(x))", "ลองใหม่", calls.Note("retry")),
                    isServerMessage: true
                );
                reader.Sees("ลองใหม่").Screenshot("dialogs/server");
                // The close button is hidden, so the retry button is the only visible way out.
                Assert.False(reader.Find<UITextCustom>().close!.Active);
                // Back stands in for that single button: the dialog goes and the retry runs, as
                // the list shows at the end.
                reader.Back().DoesNotSee("ลองใหม่");

                dialogs.NewFetalErrorDialog("ไม่สามารถเชื่อมต่อกับเซิร์ฟเวอร์ได้", calls.Note("fatal"));
                // The fatal error stays through Back and still needs the tap, so its callback is
                // noted once.
                reader.Sees("ตกลง").Back().Screenshot("dialogs/fatal").Tap("ตกลง");
                Assert.Equal(["retry", "fatal"], calls);
            }
        );

    [Fact]
    public void Failures_are_told_one_at_a_time_and_one_made_untrue_is_not_told() =>
        Run(
            (reader, dialogs, calls) =>
            {
                // The dialog is passed as a function, so the builder can decide whether and when
                // to open it. The text doubles as the note in the list, which tells whose callback
                // ran.
                void Fail(Failure failure, string text) =>
                    DialogBuilder.NewFailureDialog(
                        failure,
                        () => dialogs.NewFetalErrorDialog(text, calls.Note(text), outlastsScene: true)
                    );
                // A dialog on its way out still exists in the scene, so those that are closing are
                // left out of the count.
                string[] Shown() =>
                    [
                        .. Scenes
                            .All<UIFetalError>()
                            .Where(dialog => !dialog.IsClosing)
                            .Select(dialog => dialog.content!.Text),
                    ];

                // The second comes before the first has loaded.
                Fail(Failure.Unanswered, "ไม่มีคำตอบ");
                // No time passes between the two failures, so the first must give way even though
                // it has not appeared yet.
                Fail(Failure.Connection, "หลุด");
                reader.Pass(0.5);
                Assert.Equal(["หลุด"], Shown());
                // Withdrawing a failure that is not the one shown must leave the dialog alone.
                DialogBuilder.WithdrawFailure(Failure.Unanswered);
                reader.Pass(0.5);
                Assert.Equal(["หลุด"], Shown());

                // A refusal takes the place of the lost connection, and withdrawing the two others
                // afterwards does not take it down.
                Fail(Failure.Refusal, "ปฏิเสธ");
                reader.Pass(0.5);
                Assert.Equal(["ปฏิเสธ"], Shown());
                DialogBuilder.WithdrawFailure(Failure.Unanswered, Failure.Connection);
                reader.Pass(0.5).Tap("ตกลง").Pass(0.5);
                // The tap must also clear the remembered failure, not just the dialog on screen.
                Assert.Equal((null, []), (DialogBuilder.ShownFailure, Shown()));

                // Withdrawn before it could load, the dialog must not turn up later.
                Fail(Failure.Unanswered, "ไม่มีคำตอบ");
                DialogBuilder.WithdrawFailure(Failure.Unanswered);
                reader.Pass(0.5);
                Assert.Empty(Shown());
                // Only the dialog that was tapped ran its callback; those replaced or withdrawn
                // went without one.
                Assert.Equal(["ปฏิเสธ"], calls);
            }
        );

    /// <summary>
    /// Three days count as 72 full hours: at 71 the dialog still stays away, at 72 it asks again.
    /// While it stays away, the flag decides whether the caller gets the close or the confirm
    /// callback.
    /// </summary>
    [Theory]
    [InlineData(71, false, "confirm")]
    [InlineData(71, true, "close")]
    [InlineData(72, false, null)]
    public void A_dialog_that_was_put_off_stays_away_for_whole_days(int hours, bool cancels, string? outcome) =>
        Run(
            (reader, dialogs, calls) =>
            {
                // 39 hours minus the time of day lands on 15:00 tomorrow. From there 71 hours end
                // at 14:00 three dates later, so a rule that counted calendar dates would already
                // ask again and fail.
                reader.ComeBackAfter(TimeSpan.FromHours(39) - Time.LocalNow.TimeOfDay);
                Ask();
                // Two taps tick the box and clear it again, and neither may store anything.
                reader.Tap("พักไว้ก่อน").Tap("พักไว้ก่อน");
                Assert.False(Preferences.Has(PutOffKey));
                // The third tap leaves the box ticked, and the dialog is then left by Back, so the
                // choice is kept even without a confirmation.
                reader
                    .Tap("พักไว้ก่อน")
                    .Screenshot("dialogs/not-again")
                    .Back()
                    .DoesNotSee("แน่ใจไหม")
                    .ComeBackAfter(TimeSpan.FromHours(hours));

                // Leaving by Back was noted as a close, which must not be mistaken for the outcome
                // of the second question.
                calls.Clear();
                Ask();
                reader.Step().Step();
                // With no calls this gives null, and with more than one it throws, so a double
                // report fails as well.
                Assert.Equal(outcome, calls.SingleOrDefault());
                Assert.Equal(outcome is null, reader.CanSee("แน่ใจไหม"));
                // The key goes once its time is over, so it exists only as long as the dialog
                // stays away.
                Assert.Equal(outcome is not null, Preferences.Has(PutOffKey));

                void Ask() =>
                    dialogs.NewConfirmDialogWithNotShowAgain(
                        new(content: "แน่ใจไหม", onConfirm: calls.Note("confirm"), onClose: calls.Note("close")),
                        3,
                        PutOffKey,
                        "พักไว้ก่อน",
                        cancels
                    );
            }
        );

    /// <summary>
    /// The line break at the end is a case of its own, as a .NET pattern ending in $ would let it
    /// through. The Thai name must pass although its vowel and tone marks are not letters in
    /// Unicode.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("abc!", "special")]
    [InlineData("abc\n", "special")]
    [InlineData("abcdefghi", "long")]
    [InlineData("น้ำผึ้ง1", "น้ำผึ้ง1")]
    public void A_name_is_taken_or_warned_of(string name, string outcome) =>
        Run(
            (reader, _, calls) =>
            {
                var window = Templates.Instantiate<UICreateNameNew>(ResourceLoader.UIFolder + "CreateName");
                // The first callback receives the typed name itself, so an accepted name is its
                // own outcome; the other three note which warning was given.
                window.Setup(new(calls.Add, calls.Note("empty"), calls.Note("special"), calls.Note("long")));
                // Only the case with a line break needs a field that takes more than one line.
                window.createName!.MultiLine = name.Contains('\n');
                reader
                    .Step()
                    .Type(name)
                    .Screenshot("dialogs/name")
                    .Tap("Dialog/Container/ButtonZone/ButtonContainer/ButtonDynamicTextTemplate");
                Assert.Equal([outcome], calls);
                // The window closes on an accepted name alone; after a warning it stays, so the
                // name can be corrected.
                Assert.Equal(name == outcome, window.IsClosing);
            }
        );

    [Fact]
    public void The_language_dialog_starts_on_the_given_language_and_reports_the_chosen_one() =>
        Run(
            (reader, dialogs, calls) =>
            {
                Database.Language[] languages = [Database.Language.th, Database.Language.en];
                // The 1 is an index into the list, not a language, and points to English. Opening
                // the dialog runs that entry's action at once.
                dialogs.NewSelectLanguageDialog(
                    [
                        .. languages.Select(it => new UIDialogSelectLanguage.LanguageParam(
                            null,
                            calls.Note($"on {it}"),
                            it
                        )),
                    ],
                    1,
                    null,
                    it => calls.Add($"chose {it}")
                );
                // No table is loaded, so the labels show their keys.
                reader.Tap("language_th").Screenshot("dialogs/language").Tap("confirm");
                // The first note comes from opening, the second from the tap on Thai. The choice
                // is reported only on confirming, and only for the last language picked.
                Assert.Equal(["on en", "on th", "chose th"], calls);
            }
        );

    [Fact]
    public void A_bubble_keeps_inside_the_screen_and_goes_at_a_tap() =>
        Run(
            (reader, dialogs, _) =>
            {
                // The bubble opens where the last tap was, so this tap near a corner would push it
                // over the edge if it were not held back.
                reader.TapAt(new(1075, 5));
                dialogs.NewMessageBubble(
                    "จำนวนสูงสุดของเพชรจากระบบคือ 300 เม็ด\r\nผู้เล่นจะสามารถขยายจำนวนได้สูงสุดครั้งละ 50 เม็ด \r\n"
                );
                var shown = reader.Screenshot("dialogs/bubble").Find<UIFloatingTextBubble>().bubble!.ScreenRect;
                // The right edge stops at 1070, left of the tap at 1075, and the lower edge at 10,
                // above the tap at 5.
                Assert.Equal(1070, shown.Max.X, 0.01f);
                Assert.Equal(10, shown.Min.Y, 0.01f);
                reader.TapScreen().DoesNotSee("300");
            }
        );

    [Fact]
    public void A_given_picture_is_closed_by_a_press_but_not_by_Back() =>
        Run(
            (reader, _, _) =>
            {
                new Node("Thumbnail")
                    .Spawn()
                    .Attach(new Button())
                    .Clicked.Add(() => UIZoomImage.New(BuiltIn.Load<Sprite>("contest")));
                Scenes.Find("Thumbnail")!.Attach(new Canvas());
                // The press and release click the thumbnail in the middle of the screen, and its
                // handler opens the viewer.
                reader.World.Input.Press(Screen.Size / 2);
                reader.World.Input.Release(Screen.Size / 2);
                var viewer = reader.Find<UIZoomImage>();
                // Back must leave the viewer alive, while a tap anywhere on the screen closes it.
                reader.Back().Screenshot("dialogs/zoom");
                Assert.True(viewer.IsAlive);
                reader.TapScreen().Until(() => !viewer.IsAlive);
            }
        );

    [Fact]
    public void Every_fixed_dialog_can_be_left_by_its_main_button() =>
        Run(
            (reader, dialogs, _) =>
            {
                // Each entry opens one dialog with its arguments already filled in. A dialog added
                // here must have a main button under the node name tapped in the loop below.
                Action[] openers =
                [
                    dialogs.NewNoAdsNoticeDialog,
                    dialogs.NewEnableAndroidNotification,
                    dialogs.NewEnableIOSNotification,
                    dialogs.NewDailyLoginInfo,
                    () => dialogs.NewDeleteCheckpointDialog(null),
                    () =>
                        dialogs.NewUnlockGalleryConfirmDialog(
                            "ปลดล็อคภาพ",
                            "คุณต้องการจะปลดล็อคภาพ\nตำแหน่งที่ 2 ใช่หรือไม่?",
                            null,
                            null,
                            "ปลดเลย! 120"
                        ),
                    () => dialogs.NewNoticeDialogWithNotShow("ตั๋ว|จะ|หมดอายุ|พรุ่งนี้", 1, " ", PutOffKey, null),
                    () =>
                        Templates
                            .Instantiate<UIBatchDialog>(ResourceLoader.UIFolder + "BatchDialog")
                            .Setup("คุณทำรายการเติมเงินสำเร็จแล้ว\nได้รับเพชร 50 เม็ด\n"),
                ];
                // The position in the list names the screenshot, so inserting an entry in the
                // middle renames those after it.
                foreach (var (index, open) in openers.Index())
                {
                    open();
                    // The page itself has no text, so waiting until none is left makes sure the
                    // dialog is gone. The buttons share one name, and a dialog still closing could
                    // otherwise take the next tap.
                    reader
                        .Screenshot($"dialogs/fixed-{index}")
                        .Tap("ButtonDynamicTextTemplate")
                        .Until(() => reader.Texts.Count == 0);
                }
            }
        );

    [Fact]
    public void A_content_warning_returns_until_it_is_accepted() =>
        Run(
            (reader, dialogs, calls) =>
            {
                // The three warnings share this state and the same id, so an acceptance given in
                // one can be found by the next.
                var state = new Talevo.Core.State.GameState();
                Warn().Screenshot("dialogs/warning").Tap("ยกเลิก").DoesNotSee("คำเตือน");
                Warn().Tap("เข้าใจแล้ว").DoesNotSee("คำเตือน");
                // After the acceptance, asking again shows nothing; the short pass gives a dialog
                // time to appear if one was opened after all.
                Assert.Empty(Warn().Pass(0.1).Texts);
                Assert.Equal(["cancel"], calls);

                // Returning the reader lets each warning be opened and answered in one chain.
                Reader Warn()
                {
                    dialogs.NewPrecariousWarningDialog(17, state, calls.Note("cancel"));
                    return reader;
                }
            }
        );
}
