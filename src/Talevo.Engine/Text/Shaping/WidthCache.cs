/*
 * Answers repeated width requests from a dictionary keyed by text and format, shaping a text only
 * on a miss.
 */
using System.Collections.Concurrent;

namespace Talevo.Engine.Text.Shaping;

/// <summary>Remembers the widths of words, for callers that arrange a text word by word.</summary>
static class WidthCache
{
    const int Limit = 20_000;
    const int LongestKey = 256;

    [DeviceWide("measured widths of texts, which depend on the fonts alone")]
    static readonly ConcurrentDictionary<(string Text, TextFormat Format), float> Widths = new();

    [DeviceWide("how full the width cache is")]
    static int added;

    public static float Measure(string text, TextFormat format)
    {
        if (Widths.TryGetValue((text, format), out var width))
            return width;
        width = new ShapedText(text, format).Width;
        // Counts misses, not entries, so long texts that are never stored count too. Each 20,000th
        // miss empties the cache before its own width is stored.
        if (Interlocked.Increment(ref added) % Limit == 0)
            Widths.Clear();
        if (text.Length <= LongestKey)
            Widths[(text, format)] = width;
        return width;
    }
}
