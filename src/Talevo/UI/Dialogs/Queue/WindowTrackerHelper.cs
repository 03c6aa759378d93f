/*
 * Searches the scene for live WindowTracker components on each call and keeps no list; the
 * yes-or-no answers are drawn from GetWindowOpening's array.
 */
namespace Talevo.UI.Dialogs.Queue;

/// <summary>Answers which tracked windows are open.</summary>
public static class WindowTrackerHelper
{
    public static (string Name, Node Window)[] GetWindowOpening() =>
        [.. Scenes.All<WindowTracker>().Where(it => it.IsAlive).Select(it => (it.Node.Name, it.Node))];

    public static bool IsHaveWindow() => GetWindowOpening().Length > 0;

    public static (bool IsOpen, bool AnyIsOpen) IsOpening(string name) =>
        (GetWindowOpening().Any(it => it.Name == name), IsHaveWindow());
}
