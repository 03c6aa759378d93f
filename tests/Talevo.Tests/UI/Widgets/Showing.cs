/*
 * Spawns a screen and steps it twice before handing it back, and builds rows 200 tall, a height
 * the scrolling tests calculate with.
 */
namespace Talevo.Tests.UI.Widgets;

/// <summary>Puts pieces on an otherwise empty screen.</summary>
static class Showing
{
    public static Node Show(this Reader reader, params Node[] pieces)
    {
        var screen = Kit.Screen("Screen", pieces).Spawn();
        reader.Step().Step();
        return screen;
    }

    public static Node[] Rows(int count) =>
        [.. Enumerable.Range(0, count).Select(i => Kit.BodyText($"Row{i}", $"แถว {i}").Tall(200))];
}
