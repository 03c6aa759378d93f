/*
 * Holds the header's widgets, which ChatTemplates assigns while building the screen and UIChat
 * then wires up and switches on and off. Its own logic is the log of missing files, which UIChat
 * hides during setup and which appears with the first key added.
 */
using Talevo.Story.Widgets;
using Talevo.Tools.Diagnostics;

namespace Talevo.Story.Chat.View;

/// <summary>The parts of the chat's header.</summary>
public sealed class UIChatHeader : Component
{
    public WordCut textRoomName = null!;
    public ButtonManager buttonPlay = null!;
    public ButtonManager buttonPause = null!;
    public ButtonManager buttonEnd = null!;
    public ButtonManager buttonSkip = null!;
    public ButtonManager buttonTop = null!;
    public ButtonManager buttonBack = null!;
    public ButtonManager buttonSetting = null!;
    public UICurrencyCount diamond = null!;
    public FileNotFoundLog fileNotFound = null!;

    public void AddFileNotFoundKey(string key)
    {
        fileNotFound.AddLogMessage(key);
        SetActiveFileNotFoundLog(true);
    }

    public void SetActiveFileNotFoundLog(bool active)
    {
        if (active)
            fileNotFound.Show();
        else
            fileNotFound.Hide();
    }
}
