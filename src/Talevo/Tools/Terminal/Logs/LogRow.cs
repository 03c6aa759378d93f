using System.Text.RegularExpressions;
using Talevo.Tools.Controls;

namespace Talevo.Tools.Terminal.Logs;

/// <summary>How a log entry looks in the console's list.</summary>
static partial class LogRow
{
    public const float Height = 56;

    /// <summary>Far more than the widest window shows; a logged packet can run to many thousand letters.</summary>
    const int LongestLine = 160;
    const float DimmestTag = 0.68f;

    public static Node Make() =>
        Kit.Row(
                "row",
                Kit.Icon(Icons.Info, 36).Named("icon"),
                ConsoleKit.Code("label").Flex().Set<UIText>(it => (it.Wrap, it.Ellipsis) = (false, true))
            )
            .Pad(ConsoleTheme.Gap, 0)
            .Gap(12);

    public static void Bind(Node row, LogCollector.LogData entry)
    {
        var line = entry.GetMessageMini();
        var text = $"[{new DateTime(entry.Time):HH:mm:ss}] {line.AsSpan(0, Math.Min(line.Length, LongestLine))}";
        Write(row.Element<Label>("label"), text, entry.Type);

        var (color, icon) = LookOf(entry.Type);
        var image = row.Element<Image>("icon");
        (image.Color, image.Sprite) = (color, icon.Sprite);
    }

    public static void Write(Label label, string text, LogType type)
    {
        label.Text = TaggedColor().Replace(text, Legible);
        label.Color = LookOf(type).Color;

        // Thin red strokes sink into the dark ground.
        label.Style = label.Color == ConsoleTheme.Red ? FontStyle.Bold : default;
    }

    [GeneratedRegex("(?<=<color=)[^>]+(?=>)")]
    private static partial Regex TaggedColor();

    /// <summary>Lines are coloured without a thought for the console's ground, so a dark colour is lightened.</summary>
    static string Legible(Match name)
    {
        if (!Color.TryParse(name.Value, out var color))
            return name.Value;
        var luminance = 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
        return luminance >= DimmestTag
            ? name.Value
            : "#" + Color.Lerp(color, Color.White, (DimmestTag - luminance) / (1 - luminance)).ToHex();
    }

    static (Color Color, Icon Icon) LookOf(LogType type) =>
        LogCollector.FilterOf(type) switch
        {
            LogCollector.Filter.Warning => (ConsoleTheme.Yellow, Icons.Warning),
            LogCollector.Filter.Error => (ConsoleTheme.Red, Icons.Error),
            _ => (ConsoleTheme.Text, Icons.Info),
        };
}
