using System.Collections.Immutable;
using Talevo.Tools.Controls;
using Talevo.Tools.Terminal.Logs;

namespace Talevo.Tools.Terminal;

/// <summary>Asks which kinds of log entry open the console; closing it always applies the choice.</summary>
public static class ConsoleOptionDialog
{
    const string Template = "Qor.Console/ConsoleOption";

    static readonly ImmutableArray<(string Name, LogType Type)> Toggles =
    [
        ("log-toggle", LogType.Log),
        ("assert-toggle", LogType.Assert),
        ("warning-toggle", LogType.Warning),
        ("error-toggle", LogType.Error),
        ("exception-toggle", LogType.Exception),
    ];

    public static void Show(Node parent, LogType flags, Action<LogType> callback, Action onClose)
    {
        var dialog = Templates.Instantiate(Template, parent);
        foreach (var (name, type) in Toggles)
            dialog.Element<Toggle>(name).IsOn = flags.HasFlag(type);
        dialog.OnClick("close-button", Close);

        void Close()
        {
            var chosen = Toggles.Where(it => dialog.Element<Toggle>(it.Name).IsOn);
            callback(chosen.Aggregate(LogType.None, (all, it) => all | it.Type));
            dialog.Destroy();
            onClose();
        }
    }

    [Template(Template)]
    static Node Build() =>
        ConsoleKit.SmallDialog(
            "Options",
            ConsoleKit.Label("hint", "Open the console when one of these is logged:").Colored(ConsoleTheme.Muted),
            Kit.Column("toggles", [.. Toggles.Select(it => ConsoleKit.Checkbox(it.Name, $"{it.Type}"))])
        );
}
