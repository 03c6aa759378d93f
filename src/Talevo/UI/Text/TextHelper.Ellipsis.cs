/*
 * Finds an ending for a text that has reached its line limit. GetArrangeText hands over the text
 * so far and the word that has no room; TryFitPartialWord tries to add the start of that word, and
 * when it gives null, TruncateCurrentText takes characters off the text instead. Both cut at the
 * places that CharacterStarts lists.
 */
namespace Talevo.UI.Text;

public static partial class TextHelper
{
    const string Ellipsis = "...";
    /// <summary>
    /// Added to each measured candidate, in the units of the measure, so a text must stay more than
    /// this far below its limit.
    /// </summary>
    const float EllipsisOffset = 25;
    const int PartialWordStep = 3;
    const int MostCharactersRemoved = 10;

    /// <summary>Ends a text that has run out of lines with part of the next word, or else shortens it.</summary>
    public static string TruncateWithEllipsis(
        string currentText,
        string nextWord,
        float maxWidth,
        TextMeasure measure,
        bool splitChar = false
    ) =>
        TryFitPartialWord(currentText, nextWord.Replace("\n", ""), maxWidth, EllipsisOffset, measure, splitChar)
        ?? TruncateCurrentText(currentText, EllipsisOffset, measure, splitChar);

    public static string? TryFitPartialWord(
        string currentText,
        string word,
        float maxWidth,
        float ellipsisOffset,
        TextMeasure measure,
        bool splitChar = false
    )
    {
        // A space that caused a wrap arrives here as an empty word, so only the dots are added,
        // without measuring.
        if (word.Length == 0)
            return currentText + Ellipsis;
        var starts = CharacterStarts(word);
        for (var count = PartialWordStep; count <= starts.Count; count += PartialWordStep)
        {
            // The first step that is too wide yields the step before it: if 3 characters fit and 6
            // do not, 3 are shown. With none before it, null passes the work on.
            if (GetWordData(measure, Candidate(count), splitChar).Width + ellipsisOffset >= maxWidth)
                return count == PartialWordStep ? null : Candidate(count - PartialWordStep);
            if (count == starts.Count)
                return currentText + word;
        }
        return null;

        string Candidate(int count) => currentText + (count == starts.Count ? word : word[..starts[count]]) + Ellipsis;
    }

    public static string TruncateCurrentText(
        string text,
        float ellipsisOffset,
        TextMeasure measure,
        bool splitChar = false
    )
    {
        var starts = CharacterStarts(text);
        var fullWidth = GetWordData(measure, text, splitChar).Width;
        var candidate = Ellipsis;
        for (var removed = 1; removed <= Math.Min(MostCharactersRemoved, starts.Count); removed++)
        {
            // With letters 10 wide, dots 12 and a full width of 200, removing 3 gives 182 + 25,
            // still too wide; removing 4 gives 172 + 25 = 197 and stops.
            candidate = text[..starts[^removed]] + Ellipsis;
            if (GetWordData(measure, candidate, splitChar).Width + ellipsisOffset < fullWidth)
                break;
        }
        return candidate;
    }

    /// <summary>The places where a text may be cut: never inside a tag or an emoji.</summary>
    static List<int> CharacterStarts(string text)
    {
        var tagLengths = Tag.Matches(text).ToDictionary(tag => tag.Index, tag => tag.Length);
        List<int> starts = [];
        for (var i = 0; i < text.Length; i++)
        {
            // Jumps to the tag's last character, and the loop steps past it: "<b>ab" gives 3 and
            // 4.
            if (tagLengths.TryGetValue(i, out var length))
                i += length - 1;
            else if (!char.IsLowSurrogate(text[i]))
                starts.Add(i);
        }
        return starts;
    }
}
