/*
 * Drives a simulated reader to the end of a chat episode and checks what comes between the last
 * line and the next step: exit pictures, the offer of the next episode, or the checkpoint prompt.
 * Apart from the test of a story's last room, the tests swap an episode's script for a short one,
 * open it and tap Finish; the script's closing entry decides which prompt follows. Trouble is
 * staged by queuing answers or connection drops on reader.Sandbox, which has to happen before the
 * step that sends the request. Results are read from the screen, the game state and the requests
 * the sandbox received.
 */
using Talevo.Protocol.Server;
using Talevo.Story.Checkpoints;
using Talevo.Story.Exit;
using Talevo.Story.Widgets;

namespace Talevo.Tests.Story.Chat;

public sealed class RoomExitTests
{
    const string Finish = "Bar/Finish";
    const string PlayNext = "จบตอนแล้ว";
    const string Ends = "[{ type: sys, sys: จบ }, { type: end_room }]";
    /// <summary>
    /// Differs from Ends only in its closing entry, which makes Finish lead to the saving of a
    /// checkpoint instead of straight to the next episode's offer.
    /// </summary>
    const string EndsAtCheckpoint = "[{ type: sys, sys: จบ }, { type: checkpoint }]";

    [Fact]
    public Task Exit_pictures_come_in_turn_and_a_ticket_opens_the_next_episode() =>
        Journey.Run(reader =>
        {
            const string script = "[{ type: image_on_exit, image_on_exit: [shop, box, selfie] }, { type: end_room }]";
            reader
                .SignInAsGuest(tickets: 2)
                .WithScript(Samples.Chat, 1, script)
                .OpenEpisode(Samples.Chat, 1)
                .Tap(Finish);

            // Two quick taps move on by one picture only: box has to follow, not selfie.
            // Untouched, box is still up after Pass(9) and gives way to selfie after a further
            // Pass(3). The last picture has no successor, so it outlasts Pass(20) and goes only on
            // Back.
            Shows("shop").Pass(1).TapScreen().TapScreen();
            Shows("box").Pass(9);
            Shows("box").Pass(3);
            Shows("selfie").Pass(20);
            Shows("selfie").Back().Tap("อ่านโดยใช้ตั๋ว").Sees("2. ผู้จัดการหายไป");
            // One of the two tickets paid for episode 2, so 2 - 1 = 1 is left.
            Assert.Equal(1, reader.Game.GetGameState().GetWallet().GetTicket());

            // While no UIChatImage exists the null-conditional chain yields null, which equals no
            // name, so the wait goes on instead of throwing.
            Reader Shows(string name) =>
                reader.Until(() => Scenes.Find<UIChatImage>()?.image.Sprite?.Name == name, within: 1);
        });

    [Fact]
    public Task The_last_room_of_a_story_names_its_ending_and_ends_over_its_last_scene() =>
        Journey.Run(reader =>
        {
            // Episode 3 keeps its own script, so the chat has to be read through with FinishChat
            // before the ending's name and Finish can be reached.
            reader.SignInAsGuest().OpenEpisode(Samples.Chat, 3).FinishChat().Sees("ตอนจบ: ลูกค้าคนโปรด").Tap(Finish);
            var picture = reader
                .Until(() => Scenes.Find<UIChatImage>()?.image.Sprite?.Name == "together")
                .Find<UIChatImage>();
            // The closing words must be absent while the picture is up; only the tap on it may
            // bring them.
            reader.DoesNotSee("อ่านครบทุกตอนแล้ว").Pass(1).Tap(picture.image).Sees("อ่านครบทุกตอนแล้ว");

            var backdrop = reader.Find<ExitBackdrop>();
            // The last scene shows through once the night layer has faded to 0, so the screenshot
            // and the check that the ending's name is in sight wait for that.
            reader.Until(() => backdrop.night.Alpha == 0).Screenshot("chat/story-ended");
            Assert.True(reader.IsInSight(reader.Find("ตอนจบ: ลูกค้าคนโปรด")));
            reader.Tap("ดูเรื่องแนะนำ").Reaches("Home");
        });

    [Fact]
    public Task A_dismissed_offer_comes_back_without_a_request_and_a_video_opens_the_next_episode() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(tickets: 0).WithScript(Samples.Chat, 1, Ends).OpenEpisode(Samples.Chat, 1).Tap(Finish);
            // With no tickets, the ticket button leads to a shortage notice. Back dismisses that,
            // and a tap on Pages/End brings the offer up again, this time to be taken by video.
            reader.Tap("อ่านโดยใช้ตั๋ว").Sees("ไม่พอ").Pass(1).Back().Tap("Pages/End").Tap("อ่านฟรี");

            reader.WatchAd().Sees("2. ผู้จัดการหายไป");
            // The offer was shown twice, yet the server was asked once: the second showing has to
            // reuse the first answer.
            Assert.Single(reader.Sandbox.Received<ExitRoomCheckReadNext>());
        });

    [Fact]
    public Task A_video_that_fails_offers_tickets_instead() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(tickets: 1).WithScript(Samples.Chat, 1, Ends).OpenEpisode(Samples.Chat, 1).Tap(Finish);
            // ShowError makes the video fail when it is played, unlike LoadError in the next test,
            // so it only has to be set before the free button is tapped.
            reader.Services.Ads.ShowError = "broken";

            reader
                .Tap("อ่านฟรี")
                .Sees("ดูวิดีโอไม่สำเร็จ")
                .Screenshot("chat/video-failed")
                .Tap("อ่านโดยใช้ตั๋ว 1")
                .Sees("2. ผู้จัดการหายไป");
        });

    /// <summary>
    /// The JavascriptEngine error has an excuse of its own, that something may be blocking the
    /// video; "No fill" gets the general request to try later.
    /// </summary>
    [Theory]
    [InlineData(
        "Unable to obtain a JavascriptEngine.",
        "โหลดวิดีโอไม่สำเร็จ\r\nอาจมีบางอย่างบล็อกไว้ ตรวจสอบ และลองใหม่อีกครั้ง หรืออ่านโดยใช้ตั๋ว"
    )]
    [InlineData("No fill", "ดูวิดีโอไม่สำเร็จ\nโปรดลองใหม่ภายหลัง หรืออ่านโดยใช้ตั๋ว")]
    public Task A_video_that_does_not_load_says_why_and_offers_tickets(string error, string excuse) =>
        Journey.Run(reader =>
        {
            // The error is set, and its log entry allowed, before sign-in, so both are in place
            // whenever loading first starts.
            reader.Services.Ads.LoadError = error;
            reader.AllowError("Auto load ads failed");
            reader.SignInAsGuest(tickets: 1).WithScript(Samples.Chat, 1, Ends).OpenEpisode(Samples.Chat, 1).Tap(Finish);

            reader.Tap("อ่านฟรี").Sees("อ่านโดยใช้ตั๋ว 1").Screenshot($"chat/video-{error.Length}");
            // One excuse breaks its line with \r\n and the other with \n; ReplaceLineEndings turns
            // either into a single space, the form in which the text is looked up among
            // reader.Texts.
            Assert.Contains(excuse.ReplaceLineEndings(" "), reader.Texts);
            reader.Tap("อ่านโดยใช้ตั๋ว 1").Sees("2. ผู้จัดการหายไป");
        });

    [Fact]
    public Task A_reader_short_of_diamonds_for_a_slot_is_taken_to_the_diamonds() =>
        Journey.Run(reader =>
        {
            reader
                .SignInAsGuest(diamonds: 0)
                .WithScript(Samples.Chat, 1, EndsAtCheckpoint)
                .OpenEpisode(Samples.Chat, 1);
            // Queued before Finish is tapped, so that the save gets this refusal. Its
            // not_enough_cost code is what leads to the button for the shop.
            reader.Sandbox.AnswerNext<SaveCheckpoint>(Responses.SaveCheckpointResult(0, "not_enough_cost"));

            reader.Tap(Finish).Tap("บันทึก").Tap("ไปที่ร้านค้า").Reaches("Home").Sees("ร้านค้าเพชร");
            // Assert.Single both requires that exactly one scene change was asked for and returns
            // it, so its parameters can be checked as text.
            Assert.Contains(
                """{ "UIName": "Shop", "Category": "Diamond" }""",
                Assert.Single(reader.Sandbox.Received<GotoSceneWithParams>()).ToString()
            );
        });

    [Fact]
    public Task Full_slots_are_replaced_or_added_to() =>
        Journey.Run(reader =>
        {
            // 25 diamonds pay for one extra slot at 20 and leave 5, the balance checked at the
            // end.
            reader.SignInAsGuest(diamonds: 25);
            Save(1).Sees("บันทึกจุดเช็กพอยต์สำเร็จแล้ว").Tap("ตกลง").Sees(PlayNext);

            // The first save found a free slot; this one finds it taken, so the saved slots are
            // listed and one has to be picked.
            Save(2).Find<CheckpointSavedSlot>();
            reader.Screenshot("chat/full-slots").Tap(reader.Find<CheckpointSavedSlot>());
            reader
                .Sees("จุดเช็กพอยต์ของคุณเต็ม")
                .Screenshot("chat/replace")
                .Tap("แทนที่จุดเช็กพอยต์")
                .Tap("ตกลง")
                .Sees(PlayNext);
            // Replacing keeps the count at one: ep2 now stands where ep1 was.
            Assert.Equal(["ep2"], Slots());

            Save(1).Tap(reader.Find<CheckpointSavedSlot>());
            reader.Tap("ซื้อจุดเช็กพอยต์เพิ่ม").Tap("ซื้อเลย 20").Tap("ตกลง").Sees(PlayNext);
            // Sorted before comparing, so the test does not depend on the order in which slots are
            // stored.
            Assert.Equal(["ep1", "ep2"], Slots().Order());
            Assert.Equal(5, reader.Game.GetGameState().GetWallet().GetTotalDiamond());

            // Stops right after the tap on save, because what follows differs: success at once, or
            // the list of full slots. The episode is opened anew each time, so one episode can be
            // saved more than once.
            Reader Save(int episode) =>
                reader
                    .WithScript(Samples.Chat, episode, EndsAtCheckpoint)
                    .OpenEpisode(Samples.Chat, episode)
                    .Tap(Finish)
                    .Tap("บันทึก");

            IEnumerable<string> Slots() => reader.Game.GetGameState().GetCheckpoint()!.Data.Select(slot => slot.label);
        });

    [Fact]
    public Task A_checkpoint_is_given_up_only_after_a_warning_and_a_failed_save_can_be_repeated() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().WithScript(Samples.Chat, 2, EndsAtCheckpoint).OpenEpisode(Samples.Chat, 2);
            // Only the next save is refused. Cancelling the error has to leave the room usable,
            // since Finish is tapped again right after.
            reader.Sandbox.AnswerNext<SaveCheckpoint>(Responses.SaveCheckpointResult(0, "busy"));
            reader.Tap(Finish).Tap("บันทึก").Sees("เกิดข้อผิดพลาดขณะบันทึกเช็กพอยต์").Tap("ยกเลิก");

            reader
                .Tap(Finish)
                .Tap("ยังก่อน")
                .Sees("จนกว่าคุณจะรีเซ็ต")
                .Tap("ไม่บันทึก")
                .Tap("กลับหน้าเรื่อง")
                .Reaches("Home");

            // Neither the refused save nor the declined one may leave a checkpoint behind.
            Assert.Empty(reader.Game.GetGameState().GetCheckpoint()!.Data);
        });

    [Fact]
    public Task A_reader_short_of_diamonds_buys_some_and_gets_the_slot() =>
        Journey.Run(reader =>
        {
            reader
                .SignInAsGuest(diamonds: 0)
                .WithScript(Samples.Chat, 1, EndsAtCheckpoint)
                .WithScript(Samples.Chat, 2, EndsAtCheckpoint);
            // The first slot costs nothing, so this save succeeds with 0 diamonds; the second
            // episode then finds the slot full.
            reader.OpenEpisode(Samples.Chat, 1).Tap(Finish).Tap("บันทึก").Tap("ตกลง").Sees(PlayNext);
            reader.OpenEpisode(Samples.Chat, 2).Tap(Finish).Tap("บันทึก").Tap(reader.Find<CheckpointSavedSlot>());

            reader
                .Tap("ซื้อจุดเช็กพอยต์เพิ่ม")
                .Tap("ซื้อเลย 20")
                .Sees("ไม่พอ")
                .Screenshot("chat/slot-too-dear")
                .Tap("Purchase")
                .ConfirmPurchase();

            // The slot is not tapped for again after the purchase: buying the diamonds has to
            // complete both the slot and the waiting save.
            reader.Sees("บันทึกจุดเช็กพอยต์สำเร็จแล้ว");
            Assert.Equal(2, reader.Game.GetGameState().GetCheckpoint()!.Data.Count());
        });

    [Theory]
    [InlineData(Ends, "อ่านโดยใช้ตั๋ว")]
    [InlineData(EndsAtCheckpoint, "ถึงจุดเช็กพอยต์แล้ว")]
    public Task An_offer_lost_with_the_connection_is_asked_for_again(string script, string offer) =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().WithScript(Samples.Chat, 1, script).Sandbox.DropConnectionBefore<RequestStoryId>();
            // Waits until PrepareSaveCheckpoint has arrived, so the first drop is behind and the
            // next one is set up for the question on leaving.
            reader.OpenEpisode(Samples.Chat, 1).Until(() => reader.Sandbox.Received<PrepareSaveCheckpoint>().Count > 0);
            // Each script asks a different question on leaving, so the drop must be tied to the
            // matching request or it would not strike.
            if (script == Ends)
                reader.Sandbox.DropConnectionAfter<ExitRoomCheckReadNext>();
            else
                reader.Sandbox.DropConnectionAfter<CheckSaveCheckpoint>();

            // Finish is tapped once; the question has to be repeated without the reader's help.
            reader.Tap(Finish).Sees(offer);
        });

    // The question names the story, so it waits for the story's id; and a refusal leaves the way out open.
    [Fact]
    public Task The_question_on_leaving_waits_for_the_story_and_is_asked_again_after_a_refusal() =>
        Journey.Run(reader =>
        {
            const string Refusal = "ไม่สามารถอ่านเนื้อเรื่องได้";
            // AnswerNext without any answers lets the request arrive and leaves it unanswered; the
            // pattern [_] then matches once exactly one has been received.
            reader.SignInAsGuest().WithScript(Samples.Chat, 1, Ends).Sandbox.AnswerNext<RequestStoryId>();
            reader.OpenEpisode(Samples.Chat, 1).Until(() => reader.Sandbox.Received<RequestStoryId>() is [_]);
            // Both messages answer a single request: the popup is closed first, then the refusal
            // is shown. The second tap on Finish gets the sandbox's usual answer.
            reader.Sandbox.AnswerNext<ExitRoomCheckReadNext>(
                Responses.CloseUIPopup(""),
                Responses.Dialog(0, "แจ้งเตือน", Refusal)
            );

            reader.Tap(Finish).Sees(Refusal).Tap("ตกลง").DoesNotSee(Refusal).Tap(Finish).Sees(PlayNext);

            // Covers the refused request as well as the repeated one; an id sent too early would
            // differ from Samples.Chat.
            Assert.All(
                reader.Sandbox.Received<ExitRoomCheckReadNext>(),
                asked => Assert.Equal(Samples.Chat, asked.story_id)
            );
        });

    [Fact]
    public Task The_back_key_does_nothing_while_the_offer_is_awaited() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().WithScript(Samples.Chat, 1, Ends).OpenEpisode(Samples.Chat, 1);
            // An empty answer keeps the offer pending, which is the state in which Back is
            // pressed.
            reader.Sandbox.AnswerNext<ExitRoomCheckReadNext>();

            reader.Tap(Finish).Pass(1).Back().Pass(1);

            Assert.False(reader.CanSee(PlayNext));
        });

    [Fact]
    public Task The_black_behind_the_pictures_says_how_to_go_on() =>
        Journey.Run(reader =>
        {
            const string script = "[{ type: image_on_exit, image_on_exit: [shop] }, { type: end_room }]";
            reader.SignInAsGuest(tickets: 0).WithScript(Samples.Chat, 1, script).OpenEpisode(Samples.Chat, 1);
            // Tapping past the only picture opens the offer; with 0 tickets it runs into the
            // shortage notice, and Back leaves just the black with its hint, from which a tap must
            // bring the offer back.
            reader.Tap(Finish).Pass(1).TapScreen().Tap("อ่านโดยใช้ตั๋ว").Sees("ไม่พอ").Pass(1).Back();

            reader.Pass(1).Screenshot("chat/backdrop").Sees("แตะเพื่อไปต่อ").TapScreen().Sees(PlayNext);
        });

    [Fact]
    public Task Declining_a_required_update_leaves_the_room() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().WithScript(Samples.Chat, 1, Ends).OpenEpisode(Samples.Chat, 1);
            // The update notice takes the place of the offer, so declining it leaves nothing to
            // return to and has to lead Home.
            reader.Sandbox.AnswerNext<ExitRoomCheckReadNext>(Responses.InAppUpdate(1));

            reader.Tap(Finish).Sees("ตัวเกมของคุณเก่าเกินไป").Tap("ยังก่อน").Reaches("Home");
        });
}
