/*
 * Reads the sample visual novel as a player would, through its choices, payments, checkpoints,
 * videos, resumed rooms and endings. The numbers after the language in OpenEpisode are choices
 * already made, counted from 0, which lets a test begin deep inside a room with its history in
 * place. Most steps go through the reader's taps; balances, dropped lines and a filled checkpoint
 * slot are set on the sandbox directly. Results are then compared with the client's own state and
 * with the messages that reached the server. Consecutive rooms share a scene name, so tests keep
 * the old dialogue box and wait for it to die.
 */
using System.Runtime.CompilerServices;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Library;
using Talevo.Sandbox.Reading;
using Talevo.Story.Checkpoints;
using Talevo.Story.Exit;
using Talevo.Story.Novel.Dialogue;
using Talevo.Story.Novel.Stage;
using Talevo.Story.Widgets;

namespace Talevo.Tests.Story.Novel;

/// <summary>The sample visual novel, read as a reader would.</summary>
public sealed class NovelStoryTests
{
    const string FirstLine = "คืนก่อนวันลอยกระทง";
    const string PaidOption = "เล่าเรื่องที่ไม่เคยบอกใคร";

    [Fact]
    public Task The_sample_plays_from_its_first_line_to_its_ending() =>
        Journey.Run(reader =>
        {
            // The two tickets pay for the two moves to a next episode. The 45 diamonds have to be
            // gone at the end, where the balance is compared with 0.
            reader.SignInAsGuest(diamonds: 45, tickets: 2).OpenEpisode(Samples.Novel, 1).ReadsLine(FirstLine);
            reader.ReadAndChoose(0).Sees("มะลิประทับใจ").ReadAndChoose(0).ReadOn().Screenshot("novel/end");
            // The exit picture comes first, and a tap on it leads to the dialog at the episode's
            // end.
            reader.Tap("จบตอน").Tap(reader.Find<UIChatImage>().image).Sees("จบตอนแล้ว").Pass(0.5);
            reader.Screenshot("novel/next").Tap("อ่านโดยใช้ตั๋ว");
            AwaitNextRoom(reader);

            reader.ReadAndChoose(0, 0).Pass(1).ReadOn().Tap("จบตอน").Sees("ถึงจุดเช็กพอยต์แล้ว").Tap("บันทึก");
            reader.Tap("อ่านโดยใช้ตั๋ว");
            AwaitNextRoom(reader);
            // Looks at the client's copy of the checkpoints, which must hold the one just saved,
            // under its label.
            Assert.Equal("ep2", Assert.Single(reader.Game.GetGameState().GetCheckpoint()!.Data).label);

            // The last room names the ending reached; its end's dialog comes over the room, not over black.
            reader.ReadAndChoose(1, 0).ReadOn();
            Assert.Equal("ตอนจบ: พนักงานคนใหม่\nแล้วพบกันคืนเพ็ญหน้า", reader.Novel.textMessage.Characters);
            reader.Tap("จบตอน");
            var first = reader.Find<UIChatImage>();
            // Two exit pictures follow each other. Waiting for the first to die keeps Find from
            // returning it again in place of the second.
            reader.Until(() => !first.IsAlive).Tap(reader.Find<UIChatImage>().image).Sees("ดูเรื่องแนะนำ");
            reader.Until(() => reader.Find<ExitBackdrop>().night.Alpha == 0).Screenshot("novel/finished");
            Assert.Equal((0, 3), (Diamonds(reader), reader.Sandbox.Received<EndRoom>().Count));
        });

    [Fact]
    public Task The_tutorial_holds_back_the_first_room_only() =>
        Journey.Run(reader =>
        {
            // The key ends with the reader's id. Removing it while the guest is being arranged
            // makes the tutorial count as not yet seen.
            reader.SignInAsGuest(arrange: id => Preferences.Delete(Const.VN_TUTORIAL_KEY + id));
            reader.OpenEpisode(Samples.Novel, 1).Sees("ให้เรื่องเดินหน้าเอง").Pass(2).Screenshot("novel/tutorial");
            // Two seconds have passed and the box is still empty: the story waits behind the
            // tutorial, and a tap lets it begin.
            Assert.Equal("", reader.Novel.textMessage.Text);
            reader.TapScreen().ReadsLine(FirstLine);

            reader.OpenEpisode(Samples.Novel, 2);
            reader.ReadsLine("").DoesNotSee("ให้เรื่องเดินหน้าเอง");
        });

    [Fact]
    public Task A_paid_choice_needs_diamonds_and_is_charged_once_across_a_reconnect() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 3).OpenEpisode(Samples.Novel, 1, "th", 0).ReadOn();
            // Three diamonds are too few, so the tap brings up a dialog. Closing it with Back must
            // leave the choice open, with nothing sent to the server.
            reader.Tap(PaidOption).Find<Talevo.UI.Dialogs.UIDialogBase>();
            reader.Pass(0.5).Back().Pass(0.5);
            Assert.True(reader.Novel.IsChoosing);
            Assert.Empty(reader.Sandbox.Received<NovelChoice>());

            // The balance is changed on the server alone. Dropping the connection makes the client
            // sign in again, and the box then has to show the new amount of 30.
            reader.Sandbox.With<Wallets>(it => it.Set(reader.Id, Currency.PaidDiamond, 30));
            reader.Sandbox.DropConnection();
            var box = reader.Novel;
            reader.Until(() => box.diamond.cost.Text == "30").Pass(2).Screenshot("novel/choice");

            // The line drops once the server has the choice, so the client cannot know whether it
            // was accepted. The room must go on with one charge of 10, leaving 20 of 30, and with
            // the chosen words once in the backlog.
            reader.Sandbox.DropConnectionAfter<NovelChoice>();
            reader.Tap(PaidOption).ReadsLine("ตอนเด็กฉันกลัวความมืด").ReadOn().Tap("ย้อนอ่าน").Pass(0.5);
            Assert.True(box.IsAlive);
            Assert.Equal(20, Diamonds(reader));
            Assert.Single(Scenes.All<NovelLogLine>(), line => line.words.GetText.Contains("หิ่งห้อย"));
        });

    [Fact]
    public Task A_room_resumes_with_its_stage_and_its_backlog() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.Novel, 1, "th", 0, 1).ReadsLine("คุณตาเจียวไข่ไหม้");
            var stage = reader.Find<UINovelCharacter>();
            // Left and right are taken and the centre is free, as the earlier part of the room
            // left them.
            Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(stage.IsHaveCharacter));
            Assert.EndsWith("office", reader.Find<BackgroundManager>()._BG.Sprite!.Name);
            reader.Screenshot("novel/resumed");

            reader.Tap("ย้อนอ่าน").Sees("บทสนทนาย้อนหลัง", FirstLine, "เด็กสาวหูกระต่าย").Screenshot("novel/log");
            // The log opens at its newest line and not at its top.
            Assert.True(reader.IsInSight(Scenes.All<NovelLogLine>().Last().Node));
            // The first Back closes the log and the second asks about leaving. Cancelling must
            // send nothing.
            reader.Back().DoesNotSee("บทสนทนาย้อนหลัง").Back().Sees("ออกจากตอน").Tap("ยกเลิก").Pass(0.5);
            Assert.Empty(reader.Sandbox.Received<ExitRoom>());
            reader.Tap("NovelScreen/Back").Tap("ตกลง").Until(() => reader.Sandbox.Received<ExitRoom>().Count == 1);
        });

    /// <summary>
    /// Replacing keeps the 25 diamonds and leaves story 2 alone in the slot. Buying costs 20,
    /// leaves 5, and keeps both story 1, which filled the slot, and story 2.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task With_full_slots_a_checkpoint_replaces_another_or_buys_a_slot(bool replace) =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 25);
            FillTheOnlySlot(reader);
            reader.OpenEpisode(Samples.Novel, 2, "th", 0, 1).ReadOn().Tap("จบตอน");
            // Declining first brings a warning, from which the reader can still turn back to
            // saving.
            reader.Tap("ยังก่อน").Sees("หากคุณไม่บันทึกเช็กพอยต์นี้").Tap("บันทึกเช็กพอยต์");
            reader.Sees("เพิ่มช่องบันทึก").Screenshot("novel/slots");
            if (replace)
                reader
                    .Tap("SavedSlot")
                    .Sees("ซื้อจุดเช็กพอยต์เพิ่ม")
                    .Screenshot("novel/replace")
                    .Tap("แทนที่จุดเช็กพอยต์");
            else
                reader.Tap("เพิ่มช่องบันทึก").Sees("ปลดล็อกเลย 20").Screenshot("novel/buy").Tap("ปลดล็อกเลย 20");

            reader.Sees("จบตอนแล้ว");
            var saved = reader.Game.GetGameState().GetCheckpoint()!.Data.Select(it => it.storyId).Order();
            Assert.Equal(replace ? [2] : [1, 2], saved);
            Assert.Equal(replace ? 25 : 5, Diamonds(reader));
        });

    [Fact]
    public Task A_reader_short_of_diamonds_for_a_slot_is_shown_the_diamond_shop() =>
        Journey.Run(reader =>
        {
            // Ten diamonds are half the price of 20 for a slot, so the purchase must lead to the
            // shop.
            reader.SignInAsGuest(diamonds: 10);
            FillTheOnlySlot(reader);
            reader.OpenEpisode(Samples.Novel, 2, "th", 0, 1).ReadOn().Tap("จบตอน").Tap("บันทึก");
            reader.Tap("เพิ่มช่องบันทึก").Sees("ไม่พอ").Screenshot("novel/slot-too-dear").Tap("ไปที่ร้านค้า");
            // The way to the shop goes through the server, so the test waits for that message and
            // reads the target page from its text.
            reader.Until(() => reader.Sandbox.Received<GotoSceneWithParams>().Count > 0);
            Assert.Contains(
                """{ "UIName": "Shop", "Category": "Diamond" }""",
                Assert.Single(reader.Sandbox.Received<GotoSceneWithParams>()).ToString()
            );
        });

    [Theory]
    [InlineData("show", "ดูวิดีโอไม่สำเร็จ\nโปรดลองใหม่ภายหลัง หรืออ่านโดยใช้ตั๋ว")]
    [InlineData("load", "โหลดวิดีโอไม่สำเร็จ\r\nอาจมีบางอย่างบล็อกไว้ ตรวจสอบ และลองใหม่อีกครั้ง หรืออ่านโดยใช้ตั๋ว")]
    public Task A_video_that_cannot_play_offers_tickets_in_its_place(string failing, string notice) =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(tickets: 1);
            var ads = reader.Services.Ads;
            // A video can fail while loading or when it is to be shown. The two cases have notices
            // of their own, and both must leave the ticket as a way on.
            if (failing == "load")
                ads.LoadError = "Unable to obtain a JavascriptEngine.";
            else
                ads.ShowError = "broken";
            var before = reader.OpenEpisode(Samples.Novel, 1, "th", 0, 1).ReadOn().Tap("จบตอน").Novel;
            reader.Tap(reader.Find<UIChatImage>().image).Tap("อ่านฟรี");

            // Compares a label's whole text, line breaks included; the two notices do not use the
            // same kind.
            reader.Until(() => Scenes.All<Label>().Any(label => label.Text == notice), what: notice);
            reader.Screenshot($"novel/video-{failing}").Tap("อ่านโดยใช้ตั๋ว 1");
            reader.Until(() => !before.IsAlive).Reaches("Novel");
            // One request and an empty ticket balance show that the failed video neither opened
            // the episode nor cost a second ticket.
            Assert.Single(reader.Sandbox.Received<RequestReadCheckCurrency>());
            Assert.Equal(0, reader.Game.GetGameState().GetWallet().GetTicket());
        });

    [Fact]
    public Task Leaving_at_each_choice_and_coming_back_gives_the_same_story_and_frees_the_room() =>
        Journey.Run(reader =>
        {
            // Starting from the story page means that leaving returns to Home with Play at hand.
            reader.SignInAsGuest(diamonds: 30).OpenStoryPage(Samples.Novel).Tap("Play").Reaches("Novel");
            var firstRoom = Watch(reader);
            // At each of the two choices the reader leaves before answering, comes back through
            // Play and answers then, so the room is rebuilt from history both times.
            foreach (var option in (string[])["ช่วยเก็บจดหมาย", PaidOption])
            {
                reader.ReadOn().Sees(option).Back().Tap("ตกลง").Reaches("Home").Tap("Play").Reaches("Novel");
                reader.ReadOn().Tap(option);
            }
            reader.ReadOn().Tap("ย้อนอ่าน").Step();
            var log = Scenes.All<NovelLogLine>().Select(line => line.words.Label.Characters).ToList();
            // As many distinct lines as lines means that coming back repeated nothing in the log.
            // The balance shows the paid option charged once: 30 - 10 = 20.
            Assert.Equal((24, 24, 20), (log.Count, log.Distinct().Count(), Diamonds(reader)));

            // The rooms have been replaced by now. Collecting first makes the weak reference tell
            // whether something still reaches the first one.
            GC.Collect();
            Assert.False(firstRoom.IsAlive, "Something still holds the first room, and with it all its pictures.");
        });

    [Fact]
    public Task A_room_left_at_a_choice_is_taken_up_at_the_line_that_asks_it() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 30).OpenEpisode(Samples.Novel, 1).ReadAndChoose(0).ReadOn().Sees(PaidOption);
            reader.Back().Tap("ตกลง").Reaches("Home").Tap("Play").Reaches("Novel");

            // The lit indicator means that the line is typed out and waiting. The reader comes
            // back to the question's line, and a tap then brings the options.
            var box = reader.Until(() => reader.Novel.nextIndicator.IsLive).Novel;
            Assert.StartsWith("ค่าแสตมป์คือความทรงจำ", box.textMessage.Characters);
            reader.Screenshot("novel/taken-up").TapScreen().Pass(1).Sees(PaidOption);
            Assert.Equal(
                [true, false, true],
                Enumerable.Range(0, 3).Select(reader.Find<UINovelCharacter>().IsHaveCharacter)
            );

            reader.Tap("ย้อนอ่าน").Sees("บทสนทนาย้อนหลัง", FirstLine, "เจ็บตรงไหนไหม").Pass(0.5);
            var log = Scenes.All<NovelLogLine>().Select(line => line.words.Label.Characters).ToList();
            // The line that asks is shown again on return and must not enter the backlog a second
            // time.
            Assert.Equal(log.Count, log.Distinct().Count());
        });

    [Fact]
    public Task A_video_opens_the_next_episode_and_a_saved_checkpoint_leads_back_to_it() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.Novel, 2, "th", 0, 1).ReadOn().Tap("จบตอน").Tap("บันทึก");
            var before = reader.Novel;
            reader.Tap("อ่านฟรี").WatchAd().Until(() => !before.IsAlive).Reaches("Novel");
            // Remembers the episode's opening line, to recognise the same place when the
            // checkpoint leads back to it.
            var opening = reader.ReadsLine("").Novel.textMessage.Text;

            // Reads past a choice before leaving, so that a plain resume would land further on
            // than the opening line.
            reader.ReadAndChoose(0).ReadOn().Back().Tap("ตกลง").Reaches("Home");
            reader.Tap("รีเซ็ต").Tap("ย้อนไปจุดเช็กพอยต์").Tap(reader.Find<UIResetCheckpoint>()).Tap("เข้าเลย");
            Assert.Equal(opening, reader.Reaches("Novel").ReadsLine("").Novel.textMessage.Text);
        });

    /// <summary>
    /// Puts a finished checkpoint of another story straight into the server's store. It needs the
    /// reader's id, so the guest must be signed in first.
    /// </summary>
    static void FillTheOnlySlot(Reader reader)
    {
        var chat = reader.Sandbox.With((StoryLibrary library) => library[Samples.Chat]);
        reader.Sandbox.With<Checkpoints>(it => it.Keep(reader.Id, new(chat, "th", [new("ep2", [], Finished: true)])));
    }

    // In a method of its own, so that no slot of the caller's stack keeps the box alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Watch(Reader reader) => new(reader.Novel);

    /// <summary>
    /// Reads the wallet held by the client, so the change has to have arrived from the server
    /// before it is compared.
    /// </summary>
    static long Diamonds(Reader reader) => reader.Game.GetGameState().GetWallet().GetTotalDiamond();

    /// <summary>
    /// Call it while the old room still stands, because the box found here is taken for the old
    /// one. Waiting for the scene name alone could be met by the room being left.
    /// </summary>
    static void AwaitNextRoom(Reader reader)
    {
        var box = reader.Novel;
        reader.Until(() => !box.IsAlive).Reaches("Novel");
    }
}
