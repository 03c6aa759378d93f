/*
 * Shapes words into glyphs measured in ems, so that one result serves every font size and
 * ShapedText multiplies by the size afterwards. Shape looks a word up in the cache of its family
 * and weight; on a miss, ShapeRuns cuts it where the face changes and ShapeRun adds each piece's
 * glyphs to a shared list. The scratch objects, the caches and the tables of SystemFonts rely on
 * the lock that Shape takes.
 */
using System.Text;
using HarfBuzzSharp;

namespace Talevo.Engine.Text.Shaping;

/// <summary>A glyph of a shaped word, in ems; <paramref name="Character"/> is where its cluster starts.</summary>
readonly record struct Glyph(Face Face, ushort Id, int Character, float Advance, float OffsetX, float OffsetY);

/// <summary>Turns words into positioned glyphs, and remembers them for every size at once.</summary>
static class Shaper
{
    const int CacheLimit = 20_000;
    const int LongestCachedWord = 256;

    static readonly Lock Gate = new();

    [DeviceWide("the shaper's scratch buffer, emptied before every run")]
    static readonly HarfBuzzSharp.Buffer Buffer = new();

    [DeviceWide("the shaper's scratch list, emptied before every run")]
    static readonly List<Glyph> Glyphs = [];

    [DeviceWide("shaped runs of text, which depend on the fonts alone")]
    static readonly Dictionary<(FontFamily, bool Bold), Dictionary<string, Glyph[]>> Caches = [];

    // Without ligatures the caret can stand between any two letters.
    [DeviceWide(
        "the shaping features, a table written in the code that nothing sets; the shaper takes them as an array"
    )]
    static readonly Feature[] Features = [Feature.Parse("-liga")];

    /// <summary>
    /// A cached array is handed to each caller that asks for the word, and ShapedText keeps slices
    /// of it, so its elements must not be changed.
    /// </summary>
    public static Glyph[] Shape(ReadOnlySpan<char> word, FontFamily family, bool bold)
    {
        lock (Gate)
        {
            if (!Caches.TryGetValue((family, bold), out var cache))
                Caches[(family, bold)] = cache = [];
            var words = cache.GetAlternateLookup<ReadOnlySpan<char>>();
            if (words.TryGetValue(word, out var glyphs))
                return glyphs;

            glyphs = ShapeRuns(word, family, bold);
            if (cache.Count >= CacheLimit)
                cache.Clear();
            if (word.Length <= LongestCachedWord)
                words[word] = glyphs;
            return glyphs;
        }
    }

    static Glyph[] ShapeRuns(ReadOnlySpan<char> word, FontFamily family, bool bold)
    {
        Glyphs.Clear();
        Face? face = null;
        var start = 0;
        for (int i = 0, length; i < word.Length; i += length)
        {
            // A lone surrogate decodes as the replacement character.
            Rune.DecodeFromUtf16(word[i..], out var rune, out length);
            if (face != null && ContinuesRun(word, i, rune, face))
                continue;
            var next = SystemFonts.For(rune.Value, family, bold, asEmoji: word[(i + length)..] is ['\uFE0F', ..]);
            if (face != null && next != face)
            {
                // If "a" and "ก" need different faces, "aก" has its first character shaped here
                // and start becomes 1; the last run is shaped after the loop.
                ShapeRun(word[start..i], start, face);
                start = i;
            }
            face = next;
        }
        if (face != null)
            ShapeRun(word[start..], start, face);
        return [.. Glyphs];
    }

    /// <summary>
    /// Joiners and variation selectors stay in the run even when the face lacks them; other
    /// characters need its coverage. The caller has a face by now, so index is at least 1.
    /// </summary>
    static bool ContinuesRun(ReadOnlySpan<char> word, int index, Rune rune, Face face) =>
        word[index] is '\u200D' or '\uFE0E' or '\uFE0F'
        || ((ThaiScript.IsAttached(word[index]) || word[index - 1] == '\u200D') && face.Covers(rune.Value));

    static void ShapeRun(ReadOnlySpan<char> run, int offset, Face face)
    {
        const float em = Face.UnitsPerEm;
        Buffer.ClearContents();
        Buffer.AddUtf16(run);
        Buffer.GuessSegmentProperties();
        // Guessing may pick right to left from the script; this keeps the clusters ascending for
        // AddWord.
        Buffer.Direction = Direction.LeftToRight;
        face.Shaping.Shape(Buffer, Features);

        var infos = Buffer.GetGlyphInfoSpan();
        var places = Buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var (info, place) = (infos[i], places[i]);
            // Clusters count from the run's start: 2 in a run at offset 3 becomes 5 in the word.
            // An advance of 2048 becomes 0.5 em, and y is negated because the layout's y runs
            // down.
            Glyphs.Add(
                new(
                    face,
                    (ushort)info.Codepoint,
                    offset + (int)info.Cluster,
                    place.XAdvance / em,
                    place.XOffset / em,
                    -place.YOffset / em
                )
            );
        }
    }
}
