namespace Talevo.Tools.Diagnostics;

/// <summary>Lists the assets that a story names but lacks.</summary>
public sealed class FileNotFoundLog : Component
{
    public Label logs = null!;

    readonly List<string> logMessages = [];

    /// <summary>The hidden overlay, for a template.</summary>
    public static Node Piece(out FileNotFoundLog log) =>
        Kit.Toast("FileNotFoundLog").TextSize(Theme.TinySize).As(out log).Part("Text", out log.logs).Hidden();

    /// <summary>The overlay stays out of sight, so that a missing asset never interrupts a reader.</summary>
    public void Show() => Hide();

    public void Hide() => Node.Active = false;

    public void AddLogMessage(string fileKey)
    {
        if (logMessages.Contains(fileKey))
            return;
        logMessages.Add(fileKey);
        UpdateLogMessage();
    }

    public void UpdateLogMessage() => logs?.Text = string.Join('\n', logMessages);
}
