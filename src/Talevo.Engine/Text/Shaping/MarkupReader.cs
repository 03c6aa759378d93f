using System.Globalization;
using System.Text;

namespace Talevo.Engine.Text.Shaping;

/// <summary>How a stretch of text looks; without a colour of its own it takes the label's.</summary>
sealed record Look(float Size, FontStyle Style, Color? Color = null, string? Link = null);

/// <summary>A stretch of one look, up to the next stretch; a break mark starts a new one.</summary>
readonly record struct Stretch(int Start, Look Look, bool AfterBreakMark);

/// <summary>Separates a text into its characters and their looks. Whatever is not a known tag stays as text.</summary>
sealed class MarkupReader
{
    const int LongestTag = 512;
    const int DeepestNesting = 32;
    const float LargestSize = 1000;

    readonly TextFormat format;
    readonly Look plain;
    readonly StringBuilder characters = new();
    readonly List<Stretch> stretches = [];
    readonly List<(string Name, Func<Look, Look> Apply)> open = [];
    Look look;
    bool afterBreakMark;

    MarkupReader(TextFormat format)
    {
        this.format = format;
        look = plain = new Look(
            format.Size * format.Font.Scale,
            format.Style | (format.Font.Bold ? FontStyle.Bold : 0)
        );
    }

    /// <summary>The first stretch always exists and starts at zero.</summary>
    public static (string Characters, List<Stretch> Stretches) Read(string text, TextFormat format)
    {
        var reader = new MarkupReader(format);
        reader.Read(text);
        if (reader.stretches.Count == 0)
            reader.stretches.Add(new(0, reader.plain, false));
        return (reader.characters.ToString(), reader.stretches);
    }

    void Read(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '<' && format.Markup && ReadTag(text.AsSpan(i + 1)) is > 0 and var length)
                i += length;
            else if (c is '|' or '\u200B' && format.BreakMarks)
                afterBreakMark = true;
            else if (c != '\r')
                Append(c is not '\n' && char.IsControl(c) ? ' ' : c);
        }
    }

    void Append(char c)
    {
        // A vowel or tone mark stays with its consonant even when a tag or a break mark stands between them.
        var changed =
            stretches.Count == 0 || ((afterBreakMark || stretches[^1].Look != look) && !ThaiScript.IsAttached(c));
        if (changed)
            stretches.Add(new(characters.Length, look, afterBreakMark));
        afterBreakMark = false;
        characters.Append(c);
    }

    /// <summary>Acts on the tag that follows a "&lt;" and returns its length, or zero when there is none.</summary>
    int ReadTag(ReadOnlySpan<char> rest)
    {
        var end = rest[..Math.Min(rest.Length, LongestTag)].IndexOfAny('<', '>');
        if (end <= 0 || rest[end] != '>')
            return 0;
        var tag = rest[..end];
        if (tag is "br" or "br/")
            Append('\n');
        else if (!(tag[0] == '/' ? Close(tag[1..].ToString()) : Open(tag.ToString().Split('=', 2))))
            return 0;
        return end + 1;
    }

    bool Open(string[] tag)
    {
        Func<Look, Look>? apply = tag switch
        {
            ["b"] => Adding(FontStyle.Bold),
            ["i"] => Adding(FontStyle.Italic),
            ["u"] => Adding(FontStyle.Underline),
            ["s"] => Adding(FontStyle.Strikethrough),
            ["color", var value] => Color.TryParse(value.Trim('"'), out var color)
                ? it => it with { Color = color }
                : it => it,
            ["size", var value] => ReadSize(value.Trim('"')) is { } size ? it => it with { Size = size } : it => it,
            ["link", var value] => it => it with { Link = value.Trim('"') },
            ["link"] => it => it with { Link = "" },
            _ => null,
        };
        if (apply == null)
            return false;
        if (open.Count == DeepestNesting)
            open.RemoveAt(0);
        open.Add((tag[0], apply));
        look = apply(look);
        return true;

        static Func<Look, Look> Adding(FontStyle style) => it => it with { Style = it.Style | style };
    }

    bool Close(string name)
    {
        if (name is not ("b" or "i" or "u" or "s" or "color" or "size" or "link"))
            return false;
        if (open.FindLastIndex(tag => tag.Name == name) is >= 0 and var index)
            open.RemoveAt(index);
        look = open.Aggregate(plain, (it, tag) => tag.Apply(it));
        return true;
    }

    float? ReadSize(string value)
    {
        if (
            !float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number)
        )
            return null;
        var size = value switch
        {
            [.., '%'] => format.Size * number / 100,
            ['+' or '-', ..] => format.Size + number,
            _ => number,
        };
        return Math.Clamp(size, 1, LargestSize) * format.Font.Scale;
    }
}
