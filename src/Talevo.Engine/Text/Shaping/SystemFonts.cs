/*
 * Picks the face that draws a code point and remembers both the choice and the opened fonts. For
 * answers from its table or asks Choose, which tries family names in order of preference through
 * Open. The tables have no lock of their own. Shaper starts a new run when it gets a different
 * Face object, so one name and weight must keep giving the same instance.
 */
using System.Collections.Frozen;
using SkiaSharp;

namespace Talevo.Engine.Text.Shaping;

/// <summary>Finds the installed face for each character. Callers hold the lock of <see cref="Shaper"/>.</summary>
static class SystemFonts
{
    const string Emoji = "Noto Color Emoji";
    const int FirstPictograph = 0x1F000;

    static readonly IReadOnlyDictionary<FontFamily, (string Latin, string Thai)> Families = new Dictionary<
        FontFamily,
        (string Latin, string Thai)
    >()
    {
        [FontFamily.Sans] = ("Noto Sans", "Noto Sans Thai"),
        [FontFamily.Serif] = ("Noto Serif", "Noto Serif Thai"),
        [FontFamily.Mono] = ("Noto Sans Mono", "Noto Sans Thai"),
    }.ToFrozenDictionary();

    /// <summary>
    /// A null records a family that was not found, so that it is looked up once.
    /// </summary>
    [DeviceWide("the system's fonts, opened once")]
    static readonly Dictionary<(string Name, bool Bold), Face?> Faces = [];

    [DeviceWide("the font that draws each character, chosen once")]
    static readonly Dictionary<(int CodePoint, FontFamily Family, bool Bold, bool AsEmoji), Face> Chosen = [];

    [DeviceWide("the system's default font, opened once")]
    static readonly Lazy<Face> LastResort = new(() => new Face(SKTypeface.Default));

    public static Face For(int codePoint, FontFamily family, bool bold, bool asEmoji)
    {
        var key = (codePoint, family, bold, asEmoji);
        if (!Chosen.TryGetValue(key, out var face))
            Chosen[key] = face = Choose(codePoint, family, bold, asEmoji || codePoint >= FirstPictograph);
        return face;
    }

    /// <summary>
    /// A Thai letter in Mono tries Noto Sans Thai, Noto Sans Mono, Noto Sans, the emoji face, then
    /// whatever family the system suggests. The last two steps skip the coverage test, so a face
    /// comes back even for a character that none of them has.
    /// </summary>
    static Face Choose(int codePoint, FontFamily family, bool bold, bool asEmoji)
    {
        var (latin, thai) = Families[family];
        var first =
            asEmoji ? Emoji
            : ThaiScript.IsThai(codePoint) ? thai
            : latin;
        // A family that is not installed gives way to the plain one: the emoji face has digits and blanks, but
        // drawn in its own way.
        return Covering(first)
            ?? Covering(latin)
            ?? Covering(Families[FontFamily.Sans].Latin)
            ?? Covering(Emoji)
            ?? Covering(SKFontManager.Default.MatchCharacter(codePoint)?.FamilyName)
            ?? Open(latin, bold)
            ?? LastResort.Value;

        Face? Covering(string? name) =>
            name != null && Open(name, bold) is { } face && face.Covers(codePoint) ? face : null;
    }

    static Face? Open(string name, bool bold)
    {
        // Clearing the flag before the key is built gives bold and plain text the same emoji face.
        bold &= name != Emoji;
        if (Faces.TryGetValue((name, bold), out var face))
            return face;
        var typeface = SKFontManager.Default.MatchFamily(name, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        return Faces[(name, bold)] = typeface == null ? null : new Face(typeface);
    }
}
