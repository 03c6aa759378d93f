/*
 * Runs short scripts through the visual novel's full screen to check typing, paging, staging, auto
 * and skip, choices, fallbacks and the transfer of history. Say, Enter and Leave each build one
 * script entry, Script turns entries into a list closed by end_room, and Open installs that list
 * as the sample novel's first episode, signs a guest in and returns the dialogue box. Tests then
 * tap and let time pass through the reader, and check the box, the stage or the messages received
 * by the sandbox. Time.Scale, Game.IgnoreTimeScale and the transition flag are global, so several
 * tests check that they are back at rest.
 */
using Talevo.Protocol.Server;
using Talevo.Sandbox.Content;
using Talevo.Story.Novel;
using Talevo.Story.Novel.Dialogue;
using Talevo.Story.Novel.Stage;
using Talevo.UI;

namespace Talevo.Tests.Story.Novel;

/// <summary>Short scripts that each show one thing the visual novel does.</summary>
public sealed class NovelPlaybackTests
{
    /// <summary>
    /// A script with two choices replaces the state name fork in the second, so that the two are
    /// kept apart.
    /// </summary>
    const string Choice = "type: novel_choice, character: me, state: fork, choice: [{ msg: ซ้าย }, { msg: ขวา }]";
    /// <summary>
    /// Puts rin into the centre slot with a new pose, so the scripts enter her there first to have
    /// something to flicker from.
    /// </summary>
    const string Flicker = "type: character, character: rin, position: center, act: angry, transition: flicker";

    [Fact]
    public Task A_line_types_out_and_a_long_one_is_paged() =>
        Journey.Run(reader =>
        {
            // Seven lines are more than the box shows at once. The verbatim \n stays an escape in
            // the script until the decoder turns it into a line break.
            var seven = Say("", string.Join(@"\n", Enumerable.Range(1, 7).Select(n => $"บรรทัดที่ {n}")));
            var box = Open(
                reader,
                "type: delay, delay: 1",
                Say("me", "1+1=2 <b>น้ำ</b>ที่|เรือน|ไม้ {me}"),
                Say("mali", "<color=#F0628F>ใจ|เย็น|ๆ</color> ผู้ใหญ่|ไม่|ได้|แกล้ง|เธอ|หรอก"),
                seven,
                seven,
                Say("mali", "จบ")
            );
            var label = box.textMessage;
            // Catches the line half typed. A tap at this moment completes it, and the indicator
            // lights up only then; it takes another tap to go on.
            reader.Until(() => label.Characters.Length is > 2 and < 8);
            Assert.False(box.nextIndicator.IsLive);
            reader.TapScreen();
            // Characters holds what is shown, without tags or word-break bars. The speaker is me,
            // so {me} must come out as the name on the box.
            Assert.Equal($"1+1=2 น้ำที่เรือนไม้ {box.textName.Text}", label.Characters);
            Assert.True(box.nextIndicator.IsLive);

            // Each step shows whole letters, and a leading vowel only with the consonant that it stands before.
            reader.TapScreen().Until(() => label.Characters.StartsWith('ใ'));
            List<string> steps = [];
            // Stepping in the loop's iterator lets a continue move on by a frame too. The loop
            // ends when the indicator shows that the line is complete, and a frame that adds no
            // letters is not recorded.
            for (var shown = ""; !box.nextIndicator.IsLive; reader.Step())
            {
                if (reader.Texts.FirstOrDefault(text => text.StartsWith('ใ')) is not { } text || text == shown)
                    continue;
                steps.Add(shown = text);
                // No time may pass for the picture, or the typing would run on and steps would be
                // missed.
                if (steps.Count is 2 or 6)
                    reader.Screenshot($"novel/typing-{steps.Count}", after: 0);
            }
            // The pattern refuses a step that ends in a leading vowel and a step of fewer than two
            // characters: "ใ" fails, "ใจ" passes.
            Assert.All(steps, step => Assert.DoesNotMatch("[เแโใไ]$|^.?$", step));
            Assert.Equal("ใจเย็นๆ ผู้ใหญ่ไม่ได้แกล้งเธอหรอก", steps[^1]);
            Assert.Contains("ใจเย็นๆ ผู้ใหญ่ไม่", steps);

            // Typing scrolls along, so one tap goes on; a line that appears at once takes a tap for each page.
            reader.TapScreen().ReadsLine("บรรทัดที่ 7").Screenshot("novel/long");
            // A vertical position of 0 is the foot of the text and 1 its top.
            Assert.Equal(0, box.scroll.VerticalPosition, 0.01);
            // The third speed shows a line at once. The change is made before the tap that brings
            // the second long line.
            reader.Game.GetGameState().SetNovelSpeed(GameType.NOVEL_SPEEDS[2]);
            // The first tap brings the new line at its top, the second turns to 0.25 and the third
            // reaches the foot. It takes a fourth to leave the line.
            foreach (var position in (float[])[1, 0.25f, 0])
                Assert.Equal(position, reader.TapScreen().Pass(0.2).Novel.scroll.VerticalPosition, 0.01);
            reader.TapScreen().ReadsLine("จบ");
        });

    [Fact]
    public Task The_speaker_comes_forward_and_the_rest_blurs() =>
        Journey.Run(reader =>
        {
            Open(
                reader,
                "type: background, background: office",
                Enter("mali", "left"),
                Enter("rin", "center"),
                Enter("sasin", "right"),
                Say("mali", "หนึ่ง"),
                "type: shake, shake: me",
                "type: shake, shake: me",
                Say("rin", "สอง"),
                Leave("left"),
                Leave("center"),
                Leave("right"),
                "type: delay, delay: 2",
                Say("", "สาม")
            );
            reader.ReadsLine("หนึ่ง").Screenshot("novel/three");
            var slots = reader.Find<UINovelCharacter>().characterSlotContainer;
            var background = reader.Find<BackgroundManager>()._BG;
            // Slots run left, centre, right. Mali speaks from the left, so she alone is sharp, and
            // below she also has the front layer; the others keep their order behind her.
            Assert.Equal([0f, 1, 1], slots.Select(slot => slot.GetInChildren<Image>()!.Blur));
            Assert.Equal(
                [SortingLayer.NovelCharacter4, SortingLayer.NovelCharacter3, SortingLayer.NovelCharacter2],
                slots.Select(slot => slot.GetInChildren<Canvas>()!.Layer)
            );
            // Both layers shift for a speaker on the left, the figures by more than the
            // background.
            Assert.Equal((450, 220), (reader.Find<CharTransition>().Node.X, reader.Find<BGTransition>().Node.X));
            Assert.Equal((1.05f, 1), (slots[0].Scale.X, background.Blur));

            reader.TapScreen().ReadsLine("สอง").Screenshot("novel/centre");
            // Two shakes followed each other directly. The camera must end at its origin and not
            // keep an offset that the second shake took for its resting place.
            Assert.Equal(Vector2.Zero, Camera.Main!.Node.Position);
            reader.TapScreen().ReadsLine("สาม");
            // The script waits for 2 seconds after the three have left, so their figures have had
            // time to go. A line without a speaker leaves the background sharp.
            Assert.All(slots, slot => Assert.Empty(slot.Children));
            Assert.Equal(0, background.Blur);
        });

    [Fact]
    public Task Auto_goes_on_alone_and_skip_races_to_the_choice_and_to_the_end() =>
        Journey.Run(reader =>
        {
            // The delay of 500 stands between the skip and the choice. As the choice has to come
            // within 2, the skip must drop the delay and not sit through it.
            var box = Open(
                reader,
                Say("", "หนึ่ง"),
                Say("", "สอง"),
                Say("", "สาม"),
                Say("", "สี่"),
                Enter("rin", "center"),
                Flicker,
                "type: delay, delay: 500",
                "type: image, image: letter",
                Say("rin", "ห้า"),
                Choice,
                Say("", "หก"),
                Say("", "เจ็ด")
            );
            reader.ReadsLine("หนึ่ง").Tap("อัตโนมัติ").ReadsLine("สอง").Screenshot("novel/auto");
            // Cancelling the skip leaves auto running, which reads on to the fourth line. The next
            // tap on auto turns it off, and the line then has to stay for 5 seconds.
            reader.Tap("ข้าม").Pass(10).Tap("ยกเลิก").ReadsLine("สี่").Tap("อัตโนมัติ").Pass(5).ReadsLine("สี่");

            reader.Tap("ข้าม").Tap("ตกลง").Until(() => Time.Scale == 100).Until(() => box.IsChoosing, within: 2);
            // Arriving at a choice ends the skip: time runs at its normal rate and the selector is
            // on page 0, which is auto turned off.
            Assert.Equal((1, 0), (Time.Scale, box.autoSelecter.GetSelectPage()));
            // Neither mode may start again after the answer, so the line that follows it must
            // still be there 5 seconds later.
            reader.Pass(0.6).Tap("ขวา").ReadsLine("หก").Pass(5).ReadsLine("หก");
            // Choices are counted from 1 in the message, so the second option is sent as 2.
            Assert.Equal(2u, Assert.Single(reader.Sandbox.Received<NovelChoice>()).choice);

            reader.Tap("ข้าม").Tap("ตกลง").Sees("จบตอน");
            Assert.Equal((1, false), (Time.Scale, Game.IgnoreTimeScale));
        });

    [Fact]
    public Task Auto_waits_behind_the_question_to_leave_and_goes_on_when_the_reader_stays() =>
        Journey.Run(reader =>
        {
            var box = Open(reader, Say("", "หนึ่ง"), Say("", "สอง"), Say("", "สาม"), Say("", "สี่"));
            // Eight seconds are ample for auto to leave the line, so finding the same line
            // afterwards shows that the question held it back.
            reader.ReadsLine("หนึ่ง").Tap("อัตโนมัติ").ReadsLine("สอง").Back().Sees("ออกจากตอน").Pass(8);
            reader.ReadsLine("สอง").Screenshot("novel/leave-question").Tap("ยกเลิก").ReadsLine("สาม").ReadsLine("สี่");
            // Page 1 of the selector is auto turned on; answering the question must not have
            // switched it off.
            Assert.Equal(1, box.autoSelecter.GetSelectPage());
        });

    [Fact]
    public Task A_skip_confirmed_after_the_choice_has_come_does_not_lock_the_screen() =>
        Journey.Run(reader =>
        {
            // The delay of 3 gives time to open the skip question before the choice arrives behind
            // it.
            var box = Open(reader, "type: delay, delay: 3", Choice, Say("", "ต่อ"));
            reader.Tap("ข้าม").Until(() => box.IsChoosing).Tap("ตกลง").Pass(1).Screenshot("novel/bare-choice");
            // There is nothing left to skip at a choice, so a late confirmation must not speed up
            // time, and the options must still take a tap.
            Assert.Equal(1, Time.Scale);
            reader.Tap("ซ้าย").ReadsLine("ต่อ");
        });

    [Fact]
    public Task Leaving_in_a_skipped_flicker_leaves_nothing_behind() =>
        Journey.Run(reader =>
        {
            var box = Open(reader, Say("", "หนึ่ง"), Enter("rin", "center"), Flicker, Say("", "สอง"));
            // Waits for the moment when the flicker is under way, because leaving before or after
            // it would prove nothing.
            reader.ReadsLine("หนึ่ง").Tap("ข้าม").Tap("ตกลง").Until(() => VNCharacterTransition.isTransitioning);
            // Loads another scene directly, so the room is torn down in mid-transition without its
            // own way out.
            Scenes.Load("Loading");
            reader.Until(() => !box.IsAlive);
            // These values outlive the scene. If the room left them set, the next one would start
            // at the wrong speed or wait for a transition that is not running.
            Assert.Equal((1, false, false), (Time.Scale, Game.IgnoreTimeScale, VNCharacterTransition.isTransitioning));
        });

    [Fact]
    public Task Missing_pictures_fall_back_and_a_broken_script_ends_in_a_dialog() =>
        Journey.Run(reader =>
        {
            Open(
                reader,
                "type: background, background: nowhere",
                "type: cg, cg: nothing, fade: 0",
                "type: cg, cg: empty, fade: 0",
                Enter("stranger", "center"),
                "type: image, image: nothing",
                Say("stranger", "ยังอยู่"),
                Choice
            );
            reader.ReadsLine("ยังอยู่").Screenshot("novel/missing").ReadOn();
            // The entry's brace is left open, so the answer to the choice cannot be decoded. Both
            // errors are announced to the reader before the tap that sets them off.
            reader.Sandbox.AnswerNext<NovelChoice>(Responses.NovelDialog("- { type: novel_msg"));
            reader
                .ExpectError("script does not decode")
                .ExpectError("โหลดไม่สำเร็จ")
                .Tap("ซ้าย")
                .Sees("โหลดทรัพยากรล้มเหลว");
        });

    [Fact]
    public Task A_history_too_long_for_one_message_arrives_in_pieces_even_after_a_lost_request() =>
        Journey.Run(reader =>
        {
            // One of these letters takes three bytes in UTF-8, so 160 lines of 150 letters come to
            // about 72,000 bytes of text. The number in front identifies a line in the log.
            var lines = Enumerable.Range(0, 80).Select(n => Say("", $"{n} {new string('ก', 150)}")).ToArray();
            reader.SignInAsGuest();
            reader.WithScript(
                Samples.Novel,
                1,
                Script([.. lines, Choice, .. lines, Choice.Replace("fork", "again"), Say("", "ล่าสุด")])
            );
            // The connection drops as the client acknowledges the novel, so part of the exchange
            // has to be taken up again without losing or repeating pieces.
            reader.Sandbox.DropConnectionBefore<SceneNovelAck>();
            // The two zeros answer both choices with their first option. That makes everything
            // before the last line history.
            reader.OpenEpisode(Samples.Novel, 1, "th", 0, 0).ReadsLine("ล่าสุด").Tap("ย้อนอ่าน").Step();
            var log = Scenes.All<NovelLogLine>().Select(line => line.words.Label.Characters.Split(' ')[0]);
            // The numbers must run from 0 to 79 twice and in order, followed by the newest line; a
            // lost, repeated or swapped piece would break the sequence.
            Assert.Equal([.. Enumerable.Range(0, 160).Select(n => $"{n % 80}"), "ล่าสุด"], log);
        });

    [Fact]
    public Task The_story_test_driver_finds_its_way_to_the_end() =>
        Journey.Run(reader =>
        {
            Open(reader, Say("", "หนึ่ง"), Choice, Say("", "สอง"), "type: image_on_exit, image_on_exit: [office]");
            reader.Tap("Corner/Setting").Screenshot("novel/settings").Back();
            // From here the driver does the tapping. The reader just waits for the end, and the
            // single choice sent is the driver's: the first option, even past an exit picture.
            Talevo.Tools.Driver.CommandForTest.SetEnableStoryTest(true);
            reader.Sees("จบตอนแล้ว");
            Assert.Equal(1u, Assert.Single(reader.Sandbox.Received<NovelChoice>()).choice);
        });

    /// <summary>
    /// In the first row c is stored at 2 and a at 0, x is ignored because place 0 is taken, b
    /// completes "abc", and y3 adds nothing afterwards. In the second, z3 lies outside places 0 to
    /// 2, so a, z and b are three pieces but not a whole; c2 completes it.
    /// </summary>
    [Theory]
    [InlineData("c2 a0 x0 b1 y3", "- - - abc -")]
    [InlineData("a0 z3 b1 c2", "- - - abc")]
    public void History_pieces_are_joined_in_their_order_and_once(string pieces, string results)
    {
        // Each piece is its letter and its place among three; a place past the count never stands in for a missing one.
        var history = new HistoryChunks();
        // Add gives null until the last missing piece arrives, and again once the whole has been
        // handed out; the dash stands for that null.
        var joined = pieces.Split(' ').Select(it => history.Add(it[..1], uint.Parse(it[1..]), 3) ?? "-");
        Assert.Equal(results.Split(' '), joined);
    }

    [Fact]
    public Task An_animated_character_shows_the_pose_that_its_descriptor_names() =>
        Journey.Run(reader =>
        {
            // The assets are replaced before Open signs in, so that the client loads the new ones.
            reader.Sandbox.With<AssetHost>(host =>
            {
                // The pose glad points at a picture named rin-happy. Finding that name on the
                // figure shows that the descriptor was followed and the pose's name was not simply
                // used as a file name.
                host.RepublishText(
                    "2",
                    "character/rin.object",
                    "{ builder: character, pictures: { normal: character/rin-normal, glad: character/rin-happy } }"
                );
                host.RepublishText(
                    "2",
                    "configs/character.yaml",
                    """
                    - { character: default, model: default, name: "", action: [], msg_color: "202124", name_bgcolor: "6B7280" }
                    - { character: rin, model: rin, name: ริน, action: [], msg_color: "202124", name_bgcolor: "2E8F87", have_animation: true }
                    """
                );
            });
            Open(reader, "type: character, character: rin, position: center, act: glad", Say("rin", "สวัสดี"));
            var figure = reader.ReadsLine("สวัสดี").Find<CharacterFigure>().Node;
            Assert.EndsWith("rin-happy", Assert.Single(figure.AllInChildren<Image>()).Sprite!.Name);
            // Arguments are evaluated from left to right, so the first scale is read before the
            // 0.3 seconds pass. A difference means that the figure moves while standing there.
            Assert.NotEqual(figure.Scale, reader.Pass(0.3).Find<CharacterFigure>().Node.Scale);
        });

    /// <summary>
    /// The text lands inside double quotes, where escapes such as \n work; a double quote within it
    /// would end the string early.
    /// </summary>
    static string Say(string who, string text) => $"type: novel_msg, character: \"{who}\", msg: \"{text}\"";

    static string Enter(string who, string slot) => $"type: character, character: {who}, position: {slot}, act: normal";

    /// <summary>
    /// The character name empty clears the slot.
    /// </summary>
    static string Leave(string slot) => $"type: character, character: empty, position: {slot}";

    /// <summary>
    /// Closes the script with end_room, so a test that reads past its last entry arrives at the
    /// episode's end.
    /// </summary>
    static string Script(string[] entries) =>
        string.Concat(entries.Append("type: end_room").Select(it => $"- {{ {it} }}\n"));

    /// <summary>
    /// The script is installed before the episode is opened, since opening is what fetches it.
    /// </summary>
    static UINovel Open(Reader reader, params string[] entries) =>
        reader.SignInAsGuest().WithScript(Samples.Novel, 1, Script(entries)).OpenEpisode(Samples.Novel, 1).Novel;
}
