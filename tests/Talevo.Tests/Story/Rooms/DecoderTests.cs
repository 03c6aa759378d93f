/*
 * Decodes small YAML entries with the chat, novel and light-novel readers and compares the
 * resulting commands by value. Most cases hold the inside of one flow mapping, which is wrapped as
 * a one-item list and decoded with a naming function for "Nok", so a replaced {me} shows in the
 * result. The readers are checked apart because they treat the same keyword differently: image
 * gives another command type in each. Lenient cases expect a default or a logged skip, while the
 * last theory lists entries that make the whole decode throw.
 */
using Talevo.Story.Script;

namespace Talevo.Tests.Story.Rooms;

public sealed class DecoderTests
{
    /// <summary>
    /// The fallback for an unreadable delay depends on the type: abc gives 1 for a sticker or
    /// conclusion, but 0 for delay and typing. A conclusion with no delay at all gets 0, and it
    /// keeps {me} as written where a sys message replaces it. chat_mode accepts the number 1 but
    /// not the name in another case, which falls back to regular. An empty fade counts as true,
    /// while 2 counts as false.
    /// </summary>
    public static TheoryData<string, object> ChatEntries =>
        new()
        {
            { "type: sticker, sticker: s, avatar: a, delay: abc", new ChatStickerCommand("s", "a", 1, "") },
            { "type: image, image: i, delay: '1,000.5'", new ChatImageCommand("i", "", 1000.5f, "") },
            { "type: delay, delay: abc", new DelayCommand(0) },
            { "type: delay, delay: Infinity", new DelayCommand(0) },
            { "type: sys, sys: 'Hi {me}'", new ChatSystemMessageCommand("Hi Nok", "system", 1) },
            { "type: conclusion_msg, conclusion_msg: '{me}'", new ConclusionMessageCommand("{me}", "conclusion", 0) },
            {
                "type: conclusion_msg, conclusion_msg: x, delay: abc",
                new ConclusionMessageCommand("x", "conclusion", 1)
            },
            { "type: typing", new ChatTypingCommand("empty", "", 2, Stop: false) },
            { "type: typing, avatar: a, typing: FALSE", new ChatTypingCommand("a", "", 0.2f, Stop: true) },
            { "type: typing, typing: , delay: abc", new ChatTypingCommand("empty", "", 0, Stop: true) },
            { "type: chat_mode, chat_mode: 1", new ChatModeCommand(ChatMode.visual_novel) },
            { "type: chat_mode, chat_mode: Visual_Novel", new ChatModeCommand(ChatMode.regular) },
            { "type: override_avatar, override_avatar: ", new OverrideAvatarCommand(null, "empty") },
            { "type: background, background: ", new ChatBG(null) },
            { "type: cg, cg: c, fade: ", new CGCommand("c", Fade: true, "", "") },
            { "type: cg, cg: c, fade: 2, music: m", new CGCommand("c", Fade: false, "", "m") },
        };

    /// <summary>
    /// An empty background is "" here but null in a chat. For a character, a missing act becomes
    /// "", whereas a missing transition stays null and an empty one becomes "", so absent and empty
    /// must be kept apart.
    /// </summary>
    public static TheoryData<string, object> NovelEntries =>
        new()
        {
            { "type: image, image: i", new NovelImageCommand("i") },
            { "type: background, background: ", new BGCommand("") },
            { "type: novel_msg, msg: 'Hi {me}', character: ", new NovelMessageCommand("Hi Nok", "", "") },
            { "type: shake, shake: right", new ShakeCommand(ShakeCommand.Position.Right) },
            {
                "type: character, character: c, position: middle",
                new NovelCharacterCommand("c", NovelCharacterCommand.Position.Center, "", null)
            },
            {
                "type: character, character: c, position: left, act: a, transition: ",
                new NovelCharacterCommand("c", NovelCharacterCommand.Position.Left, "a", "")
            },
        };

    [Theory]
    [MemberData(nameof(ChatEntries), DisableDiscoveryEnumeration = true)]
    public void A_chat_entry_gets_its_defaults(string entry, object expected) =>
        Assert.Equal(expected, Chat<ICommand>(entry));

    /// <summary>
    /// Assert.Single also requires that one entry yields exactly one command.
    /// </summary>
    [Theory]
    [MemberData(nameof(NovelEntries), DisableDiscoveryEnumeration = true)]
    public void A_novel_entry_gets_its_defaults(string entry, object expected) =>
        Assert.Equal(expected, Assert.Single(Decoder.NovelDecode($"- {{ {entry} }}", Decoder.Naming("Nok"))));

    /// <summary>
    /// The expected values fit 0.05 per character held between 1 and 4: 10 characters would give
    /// 0.5 and are raised to 1, 50 give 2.5, and 100 would give 5 and are cut to 4. A zero or
    /// unreadable delay counts as missing. The Thai letter takes three bytes in UTF-8, so a length
    /// counted in bytes would fail.
    /// </summary>
    [Theory]
    [InlineData(10, "", 1)]
    [InlineData(50, "", 2.5)]
    [InlineData(100, "", 4)]
    [InlineData(50, ", delay: 0.5", 0.5)]
    [InlineData(50, ", delay: 0", 2.5)]
    [InlineData(50, ", delay: abc", 2.5)]
    public void A_message_without_a_delay_waits_by_its_length(int length, string more, float delay) =>
        Assert.Equal(
            delay,
            Chat<ChatMessageCommand>($"type: chat_msg, avatar: a, msg: {new string('ก', length)}{more}").Delay
        );

    /// <summary>
    /// With no frame key the avatar me gets its own default frame, while an empty frame on another
    /// avatar gives the plain default. Style may be one scalar or a list; both arrive as a
    /// sequence, joined here with spaces for comparison.
    /// </summary>
    [Theory]
    [InlineData("avatar: me", "default-me", "")]
    [InlineData("avatar: me, frame: note, style: bold", "note", "bold")]
    [InlineData("avatar: a, frame: , style: [bold, size=large]", "default", "bold size=large")]
    public void A_message_has_a_frame_and_styles(string keys, string frame, string styles)
    {
        var message = Chat<ChatMessageCommand>($"type: chat_msg, msg: x, {keys}");

        Assert.Equal((frame, styles), (message.Frame, string.Join(' ', message.Style)));
    }

    [Fact]
    public void Options_are_read_leniently()
    {
        // The quotes around {me} stop YAML from reading it as a nested mapping. The name is left
        // unreplaced in an option, an unreadable cost becomes 0, a missing msg becomes "", and an
        // empty state becomes null.
        var choice = Chat<ChatChoiceCommand>(
            "type: chat_choice, avatar: me, state: , choice: [{ msg: '{me}', cost: five }, { cost: 3 }]"
        );

        Assert.Equal([new("{me}", 0), new("", 3)], choice.Choice);
        Assert.Null(choice.State);
    }

    [Fact]
    public void A_bad_effect_or_shake_is_logged_and_passed_over() =>
        Journey.InProcess(reader =>
        {
            // The errors are announced before decoding because both decodes below log while they
            // run. Only the bad effect, fog, is dropped from its list; a bad shake position still
            // gives a command, with Me as the position.
            reader.ExpectError("effect value invalid x").ExpectError("shake position invalid up");

            Assert.Equal(
                [("rain", true), ("snow", false)],
                Chat<EffectCommand>("type: effect, effect: { rain: 1, fog: x, snow: 0 }").Effect
            );
            Assert.Equal(
                [new ShakeCommand(ShakeCommand.Position.Me)],
                Decoder.NovelDecode("- { type: shake, shake: up }")
            );
        });

    [Fact]
    public void A_light_novel_passes_over_the_keywords_of_other_readers() =>
        Journey.InProcess(reader =>
        {
            // Two of the four entries survive: end_room is logged as invalid and the one with an
            // empty type yields nothing. Alignment is lowercased, and a height that is present but
            // unreadable still clears IsDefaultHeight. A script of white space decodes to an empty
            // list instead of throwing.
            var commands = Decoder.LightNovelDecode(
                "[{ type: light_novel_msg, msg: , align: CENTER }, { type: end_room }, { type: }, { type: image, image: i, height: x }]"
            );

            Assert.Equal(
                [
                    new LightNovelMessageCommand(null, "center"),
                    new LightNovelImgCommand("i") { IsDefaultHeight = false },
                ],
                commands
            );
            Assert.Empty(Decoder.LightNovelDecode(" \n"));
            reader.Logs("Invalid Command end_room");
        });

    /// <summary>
    /// Each entry follows a valid end_room, so a decoder that returned the good part of a script
    /// would fail here. Some rows are near neighbours of accepted input: cg needs a fade key even
    /// though its value may be empty, and typing takes FALSE but not no.
    /// </summary>
    [Theory]
    [InlineData("{ unclosed")]
    [InlineData("")]
    [InlineData("text")]
    [InlineData("{ sys: no type }")]
    [InlineData("{ type: cg, cg: c }")]
    [InlineData("{ type: cg, cg: c, fade: 1, sound: }")]
    [InlineData("{ type: typing, typing: no }")]
    [InlineData("{ type: chat_msg, avatar: a, msg: x, style: }")]
    [InlineData("{ type: image_on_exit, image_on_exit: [a, ~] }")]
    [InlineData("{ type: effect, effect: { rain: } }")]
    [InlineData("{ type: chat_choice, avatar: me, state: s, choice: [text] }")]
    public void One_malformed_entry_fails_the_whole_script(string entry) =>
        Assert.Throws<FormatException>(() => Decoder.ChatDecode($"- type: end_room\n- {entry}"));

    /// <summary>
    /// The entry sits inside braces, so a value that contains a comma or brace must be quoted by
    /// the caller. The cast fails the test if the decoder picks another command type.
    /// </summary>
    static T Chat<T>(string entry) => (T)Assert.Single(Decoder.ChatDecode($"- {{ {entry} }}", Decoder.Naming("Nok")));
}
