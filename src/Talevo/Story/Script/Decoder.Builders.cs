/*
 * Builds the commands whose fields need more than a plain lookup: defaults, fallbacks and values
 * worked out from other fields. The keyword tables of Decoder point to these methods, and Decode
 * calls them with one script entry at a time. Some bad values are replaced or dropped here, while
 * an exception passes through Decode and ends the whole script.
 */
using Talevo.Engine.Data;

namespace Talevo.Story.Script;

public static partial class Decoder
{
    static string OverrideName(ScriptEntry e) => e.Optional("override_name") ?? "";

    /// <summary>
    /// A written 0 stays 0; only a missing or unreadable delay becomes one second.
    /// </summary>
    static float Delay(ScriptEntry e) => ScriptEntry.Decimal(e.Optional("delay")) ?? (float)ChatDelayDefault;

    static string[] Texts(YamlList list, string key) => [.. list.Select(item => ScriptEntry.TextOf(item, key))];

    /// <summary>
    /// A "choice" that is not a list gives no options, and an option without a readable cost is
    /// free.
    /// </summary>
    static ChoiceData[] ChoiceCommandDecoder(ScriptEntry e) =>
        [
            .. from element in e.Value("choice") as YamlList ?? []
            let option = e.Nested(element)
            select new ChoiceData(option.Strict("msg") ?? "", ScriptEntry.Whole(option.Strict("cost")) ?? 0),
        ];

    static EffectCommand Effect(ScriptEntry e)
    {
        List<(string, bool)> effects = [];
        foreach (var (name, value) in e.Value("effect") as YamlMap ?? [])
        {
            var text = ScriptEntry.TextOf(value, name);
            // Above zero is on, zero or less is off. A value that is not a whole number is logged
            // and left out, and the other effects are kept.
            if (ScriptEntry.Whole(text) is { } number)
                effects.Add((name, number > 0));
            else
                Log.Error("effect value invalid " + text);
        }
        return new(effects);
    }

    /// <summary>
    /// A picture fades unless told otherwise: without a "fade" value it does, with one it does only
    /// for 1.
    /// </summary>
    static CGCommand CG(ScriptEntry e) =>
        new(
            e.Required("cg"),
            e.Value("fade") is null || ScriptEntry.Whole(e.Required("fade")) == 1,
            e.Strict("sound") ?? "",
            e.Strict("music") ?? ""
        );

    static ShakeCommand Shake(ScriptEntry e)
    {
        var text = e.Required("shake");
        ShakeCommand.Position? position = text switch
        {
            "left" => ShakeCommand.Position.Left,
            "center" => ShakeCommand.Position.Center,
            "right" => ShakeCommand.Position.Right,
            Me => ShakeCommand.Position.Me,
            _ => null,
        };
        if (position is null)
            Log.Error($"shake position invalid {text}");
        // An unknown position still shakes something: it falls back to the reader.
        return new(position ?? ShakeCommand.Position.Me);
    }

    /// <summary>
    /// Unlike in Shake, an unknown position is not logged and means the centre. Without a
    /// "transition" key the command carries null, for which VNCharacterTransition finds no swap.
    /// </summary>
    static NovelCharacterCommand Character(ScriptEntry e) =>
        new(
            e.Required("character"),
            e.Optional("position") switch
            {
                "left" => NovelCharacterCommand.Position.Left,
                "right" => NovelCharacterCommand.Position.Right,
                _ => NovelCharacterCommand.Position.Center,
            },
            e.Optional("act") ?? "",
            e.Has("transition") ? e.Required("transition") : null
        );

    static ChatMessageCommand ChatMessage(ScriptEntry e)
    {
        var delay = ScriptEntry.Decimal(e.Optional("delay")) ?? 0;
        // A delay of 0 counts as not given and is worked out from the text's length at 20
        // characters a second, held between 1 and 4 seconds: 10 characters give 1, 50 give 2.5 and
        // 200 give 4.
        if (delay == 0)
            delay = (float)Math.Clamp(e.Required("msg").Length / ChatCharPerSec, ChatDelayMin, ChatDelayMax);

        var avatar = e.Required("avatar");
        var frame = e.Optional("frame") ?? ChatMessageCommand.DefaultFrame;
        // Only the default frame changes sides; a named frame is kept for the reader too.
        if (avatar == Me && frame == ChatMessageCommand.DefaultFrame)
            frame = ChatMessageCommand.DefaultMeFrame;

        // A single style may be written without a list, so it is wrapped into one.
        var style = e.Has("style") ? Texts(e.Value("style") as YamlList ?? [e.Value("style")], "style") : [];
        return new(e.Filtered("msg"), avatar, frame, delay, OverrideName(e), style);
    }

    static ChatTypingCommand Typing(ScriptEntry e)
    {
        // Without a "typing" key the indicator starts. An empty value or "false" ends it, and text
        // that is no boolean makes bool.Parse throw a FormatException.
        var stop = e.Has("typing") && (e.Value("typing") is null || !bool.Parse(e.Required("typing")));
        // A written delay wins, even if unreadable, when it counts as 0; otherwise ending takes
        // 0.2 seconds and starting 2.
        var delay =
            e.Strict("delay") is { } text ? ScriptEntry.Decimal(text) ?? 0
            : stop ? 0.2f
            : 2;
        return new(e.Strict("avatar") ?? LayerCommand.Empty, e.Strict("override_name") ?? "", delay, stop);
    }

    static LightNovelImgCommand LightNovelImage(ScriptEntry e)
    {
        var command = new LightNovelImgCommand(e.RequiredOrNull("image"));
        // A size is set only when it is written, so the command can keep its own otherwise.
        if (e.Strict("width") is { } width)
            command.SetWidth(ScriptEntry.Decimal(width) ?? 0);
        if (e.Strict("height") is { } height)
            command.SetHeight(ScriptEntry.Decimal(height) ?? 0);
        return command;
    }
}
