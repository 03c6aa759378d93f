using Talevo.Tools.Terminal.Logs;

namespace Talevo.Tools.Terminal;

/// <summary>Opens the console's window when an entry of a chosen kind is logged while the button is shown.</summary>
public sealed class ConsoleWindowAutoOpen
{
    LogType autoOpenWindowLogFilter = LogType.Assert | LogType.Warning | LogType.Error | LogType.Exception;

    internal ConsoleWindowAutoOpen(ConsoleButton button) =>
        LogCollector.Instance.LogUpdatedNew += entry =>
        {
            if (button is { Active: true } && autoOpenWindowLogFilter.HasFlag(entry.Type))
                ConsoleWindow.Active = true;
        };

    public void ShowOption(Node document, Action onClose) =>
        ConsoleOptionDialog.Show(
            document,
            autoOpenWindowLogFilter,
            chosen => autoOpenWindowLogFilter = chosen,
            onClose
        );
}
