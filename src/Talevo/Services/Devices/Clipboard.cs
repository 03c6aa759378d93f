/*
 * Passes text to the clipboard of the current world's host.
 */
namespace Talevo.Services.Devices;

/// <summary>The system clipboard.</summary>
public static class Clipboard
{
    public static void SetText(string text) => World.Current.Host.Clipboard = text;
}
