using Talevo.Tools.Terminal.Logs;

namespace Talevo.Tools.Terminal;

/// <summary>Opens the console's window when an entry of a chosen kind is logged while the button is shown.</summary>
public sealed class ConsoleWindowAutoOpen
{
    [DeviceWide("set only while an action whose errors are expected runs on this thread")]
    [ThreadStatic]
    static bool isHeld;

    LogType autoOpenWindowLogFilter = LogType.Assert | LogType.Warning | LogType.Error | LogType.Exception;

    internal ConsoleWindowAutoOpen(ConsoleButton button) =>
        LogCollector.Instance.LogUpdatedNew += entry =>
        {
            if (!isHeld && button is { Active: true } && autoOpenWindowLogFilter.HasFlag(entry.Type))
                ConsoleWindow.Active = true;
        };

    /// <summary>Runs an action whose log entries, if they are <paramref name="expected"/>, do not open the window.</summary>
    public static void Unless(bool expected, Action action)
    {
        isHeld = expected;
        try
        {
            action();
        }
        finally
        {
            isHeld = false;
        }
    }

    public void ShowOption(Node document, Action onClose) =>
        ConsoleOptionDialog.Show(
            document,
            autoOpenWindowLogFilter,
            chosen => autoOpenWindowLogFilter = chosen,
            onClose
        );
}
