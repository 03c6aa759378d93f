using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Talevo.Engine.Data;

/// <summary>Reads YAML (and so JSON) into <see cref="YamlMap"/>s, <see cref="YamlList"/>s and texts, on any thread.</summary>
/// <remarks>Every scalar stays the text that was written, an empty value is null, and a fault is a <see cref="FormatException"/>.</remarks>
public static class Yaml
{
    // Deeper nesting is no real document, and would end the process with a stack overflow.
    const int MaxDepth = 64;

    /// <summary>The first document of the text; null when there is none.</summary>
    public static object? Parse(string text)
    {
        var scanner = new Scanner(new StringReader(text.TrimStart('\uFEFF')));
        try
        {
            var parser = new Parser(scanner);
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return null;
            var root = Read(parser, [], 0);
            parser.Consume<DocumentEnd>();
            return root;
        }
        catch (YamlException e)
        {
            throw new FormatException($"{At(e.Start)}: {e.Message}", e);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // The reader gives up on some faults without saying where, or why: where it stopped is the best clue.
            throw new FormatException($"{At(scanner.CurrentPosition)}: this is not YAML that can be read.", e);
        }
    }

    static string At(Mark mark) => $"Line {mark.Line}, column {mark.Column}";

    public static YamlMap ParseMap(string text) =>
        Parse(text) as YamlMap ?? throw new FormatException("The document is not a map.");

    public static YamlList ParseList(string text) =>
        Parse(text) as YamlList ?? throw new FormatException("The document is not a list.");

    static object? Read(Parser parser, Dictionary<AnchorName, object?> anchors, int depth)
    {
        if (depth > MaxDepth)
            throw new FormatException("The document is nested too deeply.");
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.TryGetValue(alias.Value, out var anchored)
                ? anchored
                : throw new FormatException($"{At(alias.Start)}: unknown anchor \"{alias.Value}\".");
        }

        var start = parser.Consume<NodeEvent>();
        object? value = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" or "Null" or "NULL" } => null,
            Scalar scalar => scalar.Value,
            SequenceStart => ReadList(parser, anchors, depth + 1),
            _ => ReadMap(parser, anchors, depth + 1),
        };
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = value;
        return value;
    }

    static YamlList ReadList(Parser parser, Dictionary<AnchorName, object?> anchors, int depth)
    {
        var list = new YamlList();
        while (!parser.TryConsume<SequenceEnd>(out _))
            list.Add(Read(parser, anchors, depth));
        return list;
    }

    static YamlMap ReadMap(Parser parser, Dictionary<AnchorName, object?> anchors, int depth)
    {
        var map = new YamlMap();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = parser.Consume<Scalar>().Value;
            map[key] = Read(parser, anchors, depth);
        }
        return map;
    }
}
