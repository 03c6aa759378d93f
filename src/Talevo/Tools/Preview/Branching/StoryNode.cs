using System.Globalization;
using Talevo.Engine.Data;

namespace Talevo.Tools.Preview.Branching;

/// <summary>An entry of a story's room list.</summary>
public abstract record StoryNode
{
    /// <summary>None for an entry that the preview passes over, such as an ending or a light novel.</summary>
    /// <exception cref="FormatException">A value cannot be read.</exception>
    public static StoryNode? Read(YamlMap entry) =>
        entry.Has("ending") ? null
        : entry.Has("goto") ? ReadGoto(entry)
        : entry.Has(StoryRoomNode.Novel) ? ReadRoom(entry, StoryRoomNode.Novel)
        : entry.Has(StoryRoomNode.Chat) ? ReadRoom(entry, StoryRoomNode.Chat)
        : null;

    static StoryGotoNode? ReadGoto(YamlMap entry)
    {
        if (entry.List("goto") is not { } lines)
            return entry.RequiredText("goto") is [_, ..] line ? new([line]) : null;
        return lines.All(it => it is string)
            ? new([.. lines.Texts])
            : throw new FormatException("\"goto\" must be a list of texts.");
    }

    static StoryRoomNode ReadRoom(YamlMap entry, string type) =>
        new(
            type,
            Optional(entry, "title"),
            Optional(entry, "label"),
            entry.RequiredText(type),
            type == StoryRoomNode.Chat ? Optional(entry, "theme") : "",
            ReadCost(entry.Map("cost") ?? [])
        );

    static Cost ReadCost(YamlMap cost)
    {
        var value = 0u;
        if (cost.Has("value") && !uint.TryParse(cost.Text("value"), CultureInfo.InvariantCulture, out value))
            throw new FormatException("\"value\" must be a whole number that is not negative.");
        var currency = Optional(cost, "type") == "diamond" ? GameType.CurrencyType.Diamond : GameType.CurrencyType.None;
        return new() { type = (uint)currency, value = value };
    }

    static string Optional(YamlMap map, string key) => map.Has(key) ? map.RequiredText(key) : "";
}

/// <summary>An episode.</summary>
/// <param name="type"><see cref="Novel"/> or <see cref="Chat"/>.</param>
/// <param name="fileName">The script's name, without folder and extension.</param>
public sealed record StoryRoomNode(string type, string title, string label, string fileName, string theme, Cost cost)
    : StoryNode
{
    public const string Novel = "novel";
    public const string Chat = "chat";

    public bool IsPlayable => title != "" && label != "" && fileName != "";
}

/// <summary>A fork: each line is a room's label, perhaps followed by " if " and a condition.</summary>
public sealed record StoryGotoNode(IReadOnlyList<string> labels) : StoryNode;
