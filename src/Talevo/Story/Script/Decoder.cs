/*
 * Decodes YAML scripts for three kinds of room: novel, chat and light novel. Each public decode
 * method passes its own keyword table to Decode, which reads the "type" of every list entry, looks
 * up the builder under that name and collects the commands in script order. To add a keyword,
 * enter it in the table of each kind that should know it; longer builders are methods of this same
 * class. The tables are built once and only read afterwards.
 */
using System.Collections.Frozen;
using Talevo.Engine.Data;
using Keywords = System.Collections.Generic.Dictionary<
    string,
    System.Func<Talevo.Story.Script.ScriptEntry, Talevo.Story.Script.ICommand>
>;
using Table = System.Collections.Generic.IReadOnlyDictionary<
    string,
    System.Func<Talevo.Story.Script.ScriptEntry, Talevo.Story.Script.ICommand>
>;

namespace Talevo.Story.Script;

/// <summary>Turns a script into commands, all or nothing: a broken script is a <see cref="FormatException"/>.</summary>
public static partial class Decoder
{
    /// <summary>The avatar and character key that stands for the reader.</summary>
    public const string Me = "me";

    /// <summary>
    /// For entries that use Delay; text bubbles and typing indicators work out their own.
    /// </summary>
    const double ChatDelayDefault = 1;
    const double ChatCharPerSec = 20;
    const double ChatDelayMin = 1;
    const double ChatDelayMax = 4;

    /// <summary>
    /// Must stay above the other tables: static fields are initialised in the order they are
    /// written, and those below read this one while they are built. Moved under them, it would
    /// still be null and the class would fail to initialise.
    /// </summary>
    static readonly Table commonDecode = new Keywords()
    {
        ["end_room"] = _ => new EndRoomCommand(),
        ["checkpoint"] = _ => new CheckpointCommand(),
        ["image_on_exit"] = e => new ImageOnExit(Texts(e.Value("image_on_exit") as YamlList ?? [], "image_on_exit")),
        ["effect"] = Effect,
        ["music"] = e => new MusicCommand(e.Required("music")),
        ["sound"] = e => new SoundCommand(e.Required("sound")),
        ["cg"] = CG,
        ["delay"] = e => new DelayCommand(ScriptEntry.Decimal(e.Required("delay")) ?? 0),
    }.ToFrozenDictionary();

    /// <summary>
    /// Starts from a copy of the common keywords. Entries are set by index, so a name that is also
    /// in the common table would replace the common builder here without an error.
    /// </summary>
    static readonly Table novelDecode = new Keywords(commonDecode)
    {
        ["background"] = e => new BGCommand(e.Required("background")),
        ["foreground"] = e => new FGCommand(e.Required("foreground")),
        ["foregroundmini"] = e => new FGMiniCommand(e.Required("foregroundmini")),
        ["image"] = e => new NovelImageCommand(e.Required("image")),
        ["novel_msg"] = e => new NovelMessageCommand(e.Filtered("msg"), e.Required("character"), OverrideName(e)),
        ["novel_hide_msg"] = _ => new NovelHideMessageCommand(),
        ["shake"] = Shake,
        ["novel_choice"] = e => new NovelChoiceCommand(
            ChoiceCommandDecoder(e),
            e.Required("character"),
            e.RequiredOrNull("state")
        ),
        ["character"] = Character,
    }.ToFrozenDictionary();

    /// <summary>
    /// Shares some names with the novel table but builds other commands: "background" gives a
    /// ChatBG here and a BGCommand there, so a script must go to the decoder of its own kind. A
    /// picture may lack an avatar, a sticker may not. A closing text waits 0 seconds unless it has
    /// a delay, whereas a closing picture falls back to one second.
    /// </summary>
    static readonly Table chatDecode = new Keywords(commonDecode)
    {
        ["background"] = e => new ChatBG(e.RequiredOrNull("background")),
        ["image"] = e => new ChatImageCommand(e.Required("image"), e.Strict("avatar") ?? "", Delay(e), OverrideName(e)),
        ["sticker"] = e => new ChatStickerCommand(
            e.Required("sticker"),
            e.Required("avatar"),
            Delay(e),
            OverrideName(e)
        ),
        ["sys"] = e => new ChatSystemMessageCommand(e.Filtered("sys"), "system", Delay(e)),
        ["chat_msg"] = ChatMessage,
        ["chat_choice"] = e => new ChatChoiceCommand(
            ChoiceCommandDecoder(e),
            e.Required("avatar"),
            Delay(e),
            e.RequiredOrNull("state")
        ),
        ["conclusion_image"] = e => new ConclusionImageCommand(e.Required("conclusion_image"), Delay(e)),
        ["conclusion_msg"] = e => new ConclusionMessageCommand(
            e.Required("conclusion_msg"),
            "conclusion",
            e.Has("delay") ? Delay(e) : 0
        ),
        ["chat_mode"] = e => new ChatModeCommand(e.Required("chat_mode")),
        ["typing"] = Typing,
        ["override_avatar"] = e => new OverrideAvatarCommand(
            e.RequiredOrNull("override_avatar"),
            e.Strict("image") ?? LayerCommand.Empty
        ),
    }.ToFrozenDictionary();

    /// <summary>
    /// Does not start from the common table: only "checkpoint" is taken over, so "music", "cg" or
    /// "end_room" in a light novel is logged and skipped. The alignment is lowercased, so "Center"
    /// and "center" come out the same.
    /// </summary>
    static readonly Table lightNovelDecode = new Keywords()
    {
        ["checkpoint"] = commonDecode["checkpoint"],
        ["image"] = LightNovelImage,
        ["light_novel_msg"] = e => new LightNovelMessageCommand(
            e.RequiredOrNull("msg"),
            e.Strict("align")?.ToLowerInvariant() ?? "left-indent"
        ),
    }.ToFrozenDictionary();

    /// <param name="stringFilter">Applied to the texts of messages, but not to choices or names.</param>
    public static ICommand[] NovelDecode(string? data, Func<string, string>? stringFilter = null) =>
        Decode(data, novelDecode, stringFilter);

    /// <inheritdoc cref="NovelDecode"/>
    public static ICommand[] ChatDecode(string? data, Func<string, string>? stringFilter = null) =>
        Decode(data, chatDecode, stringFilter);

    /// <summary>
    /// The filter reaches only builders that call Filtered, and none in this table does.
    /// </summary>
    public static ICommand[] LightNovelDecode(string? data, Func<string, string>? stringFilter = null) =>
        Decode(data, lightNovelDecode, stringFilter);

    /// <summary>The filter that puts the reader's name in place of "{me}".</summary>
    public static Func<string, string> Naming(string playerName) =>
        text => Utility.ExcuteFunctionInMessage(text, playerName);

    static ICommand[] Decode(string? data, Table decodelist, Func<string, string>? stringFilter)
    {
        // A document that parses to null is a script without commands; a root that is neither null
        // nor a list, such as a map, is refused.
        var entries = Yaml.Parse(data ?? "") switch
        {
            null => [],
            YamlList list => list,
            _ => throw new FormatException("A script must be a list."),
        };
        var commands = new List<ICommand>(entries.Count);
        foreach (var element in entries)
        {
            // Without a filter, texts pass through unchanged, so builders need no null check.
            var entry = new ScriptEntry(element, stringFilter ?? (static text => text));
            var type = entry.Required("type");
            // An unknown type costs only its own entry, so three entries with one unknown type
            // give two commands. An exception from a builder is not caught, and the commands
            // gathered so far are lost with it.
            if (decodelist.TryGetValue(type, out var build))
                commands.Add(build(entry));
            else
                Log.Warning("Invalid Command " + type);
        }
        return [.. commands];
    }
}
