using Talevo.Tools.Controls;

namespace Talevo.Tools.Terminal.Logs;

/// <summary>How a log entry looks in the console's list.</summary>
static class LogRow
{
    public const float Height = 56;

    /// <summary>Far more than the widest window shows; a logged packet can run to many thousand letters.</summary>
    const int LongestLine = 160;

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
        var (color, icon) = LookOf(entry.Type);
        var line = entry.GetMessageMini();
        var (label, image) = (row.Element<Label>("label"), row.Element<Image>("icon"));
        label.Text = $"[{new DateTime(entry.Time):HH:mm:ss}] {line.AsSpan(0, Math.Min(line.Length, LongestLine))}";
        (label.Color, image.Color, image.Sprite) = (color, color, icon.Sprite);
    }

    public static (Color Color, Icon Icon) LookOf(LogType type) =>
        LogCollector.FilterOf(type) switch
        {
            LogCollector.Filter.Warning => (ConsoleTheme.Yellow, Icons.Warning),
            LogCollector.Filter.Error => (ConsoleTheme.Red, Icons.Error),
            _ => (ConsoleTheme.Text, Icons.Info),
        };
}
