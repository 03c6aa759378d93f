using System.Text;
using System.Text.RegularExpressions;

namespace Talevo.UI.Text;

public static partial class TextHelper
{
    const char SEPARATER = '|';
    const string SPECIAL_CHAR = " \r\nๆ";
    const string FONT_STYLE_TAGS = "b|i|u|s|color|size|link";
    const float RichWordPadding = 3;

    [GeneratedRegex(
        $"<(?:(?<open>{FONT_STYLE_TAGS})(?:=[^<>]+)?|/(?<close>{FONT_STYLE_TAGS})|(?<break>br)|(?i:link)=[^<>]+)>"
    )]
    private static partial Regex Tag { get; }

    /// <summary>Cuts a text into words that each carry the open tags, so that a line may break after any of them.</summary>
    public static List<RichTextData> SplitRichTextV2(string input, bool splitChar = false)
    {
        List<RichTextData> words = [];
        List<(string Name, string Tag)> open = [];
        var position = 0;
        foreach (Match tag in Tag.Matches(input))
        {
            AddWords(input.AsSpan(position, tag.Index - position));
            position = tag.Index + tag.Length;
            if (tag.Groups["open"] is { Success: true } opened)
                open.Add((opened.Value, tag.Value));
            else if (tag.Groups["break"].Success)
                AddWords("\n");
            else if (open.FindLastIndex(it => it.Name == tag.Groups["close"].Value) is >= 0 and var index)
                open.RemoveAt(index);
        }
        AddWords(input.AsSpan(position));
        return words;

        void AddWords(ReadOnlySpan<char> text)
        {
            var prefix = string.Concat(open.Select(it => it.Tag));
            var suffix = string.Concat(open.Select(it => $"</{it.Name}>").Reverse());
            foreach (var piece in text.Split(SEPARATER))
            {
                for (var rest = text[piece]; !rest.IsEmpty; )
                {
                    var special = rest.IndexOfAny(SPECIAL_CHAR);
                    var word = rest[..(special < 0 ? rest.Length : Math.Max(special, 1))].ToString();
                    rest = rest[word.Length..];
                    if (splitChar)
                        words.AddRange(word.Select(c => new RichTextData(prefix + c + suffix, word)));
                    else
                        words.Add(new(prefix + word + suffix, word));
                }
            }
        }
    }

    /// <summary>
    /// The steps in which a text with tags is typed out, each a whole text whose tags are balanced: one letter more than
    /// the step before, with all its marks, and a leading vowel together with its consonant. Only the tags that a label
    /// reads are tags, so "1+1=2" or "a&lt;b" stay text.
    /// </summary>
    public static List<string> SplitRichText(string input)
    {
        List<(string? Open, string? Close, string? Text)> pieces = [];
        var position = 0;
        foreach (Match tag in Tag.Matches(input))
        {
            pieces.Add((null, null, input[position..tag.Index]));
            position = tag.Index + tag.Length;
            if (tag.Groups["open"] is { Success: true } opened)
                pieces.Add((tag.Value, $"</{opened.Value}>", null));
            else if (tag.Groups["close"] is { Success: true } closed)
                pieces.Add((null, $"</{closed.Value}>", null));
            else
                pieces.Add((null, null, tag.Groups["break"].Success ? "\n" : tag.Value));
        }
        pieces.Add((null, null, input[position..]));

        // Where a step may end is a matter of the letters alone, whatever tags stand between them.
        var letters = string.Concat(pieces.Select(piece => piece.Text));
        var ends = ThaiScript.RevealEnds(letters).ToHashSet();
        List<string> steps = [];
        List<(string Open, string Close)> open = [];
        var (finished, shown) = (new StringBuilder(), 0);
        foreach (var piece in pieces)
        {
            if (piece.Open is { } opening)
                open.Add((opening, piece.Close!));
            else if (piece.Close is { } closing)
            {
                if (open.FindLastIndex(it => it.Close == closing) is >= 0 and var index)
                    open.RemoveAt(index);
            }
            else if (piece.Text is { Length: > 0 } text)
            {
                var prefix = string.Concat(open.Select(it => it.Open));
                var suffix = string.Concat(open.Select(it => it.Close).Reverse());
                for (var k = 1; k <= text.Length; k++)
                    if (ends.Contains(shown + k) && text[k - 1] != SEPARATER)
                        steps.Add($"{finished}{prefix}{text[..k]}{suffix}");
                finished.Append(prefix).Append(text).Append(suffix);
                shown += text.Length;
            }
        }
        return steps;
    }

    public static (List<WordData> Words, float Width) GetWordData(
        TextMeasure measure,
        string text,
        bool splitChar = false
    )
    {
        var words = SplitRichTextV2(text, splitChar)
            .ConvertAll(it => new WordData(it.Word, it.ClearWord, measure(it.Word)));
        return (words, words.Sum(word => word.Len));
    }

    /// <summary>As <see cref="GetWordData"/>, with a little room added to every word.</summary>
    public static (List<WordData> Words, float Width) GetWordDataRich(
        TextMeasure measure,
        string text,
        bool splitChar = false
    )
    {
        var space = GetSpaceWidth(measure);
        return GetWordData(word => (word == " " ? space : measure(word)) + RichWordPadding, text, splitChar);
    }

    public static float GetSpaceWidth(TextMeasure measure) => measure(" a") - measure("a");
}
