using System.Globalization;
using System.Text.RegularExpressions;

namespace Talevo.Engine.Text;

/// <summary>What can be said about cutting Thai without a dictionary.</summary>
public static partial class ThaiScript
{
    [GeneratedRegex("([\\u0E48-\\u0E4C])([\\u0E31\\u0E34-\\u0E39])")]
    private static partial Regex ToneBeforeVowel { get; }

    /// <summary>Whether a character is drawn on, or only modifies, the one before it.</summary>
    public static bool IsAttached(char c) =>
        c is 'ำ' or '\u200D'
        || char.IsLowSurrogate(c)
        || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    /// <summary>
    /// Where a text that is typed out may stop: after a whole letter with its marks, and never after a leading vowel,
    /// which waits for the consonant that it is written before. The end of the text is always one.
    /// </summary>
    public static IEnumerable<int> RevealEnds(string text)
    {
        var letters = StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext())
        {
            var end = letters.ElementIndex + letters.GetTextElement().Length;
            if (end == text.Length || !IsLeadingVowel(text[end - 1]))
                yield return end;
        }
    }

    /// <summary>Puts a tone mark that was typed before its vowel after it. Shaping does the rest of the placing.</summary>
    public static string Adjust(string text) => ToneBeforeVowel.Replace(text, "$2$1");

    internal static bool IsThai(int codePoint) => codePoint is >= 0x0E00 and <= 0x0E7F;

    /// <summary>Whether a cut between two characters would part a vowel from its consonant.</summary>
    internal static bool AreInseparable(char before, char after) =>
        IsLeadingVowel(before) || before is 'ั' || after is 'ะ' or 'า' or 'ๅ' or 'ๆ' or 'ฯ';

    /// <summary>Whether a syllable is all but certain to end between two characters.</summary>
    internal static bool IsSyllableEdge(char before, char after) =>
        !AreInseparable(before, after) && (IsLeadingVowel(after) || before is 'ะ' or 'ำ' or 'ๆ' or '์');

    static bool IsLeadingVowel(char c) => c is >= 'เ' and <= 'ไ';
}
