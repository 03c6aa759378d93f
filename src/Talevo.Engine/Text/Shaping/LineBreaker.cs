namespace Talevo.Engine.Text.Shaping;

/// <summary>The clusters of one line, its line end left out, and the largest font size among them.</summary>
readonly record struct LineRange(int First, int End, float Size, bool IsWrapped);

/// <summary>Breaks a shaped text at line ends, then between words, and inside a word only when it must.</summary>
static class LineBreaker
{
    /// <summary>Keeps a text on one line in a rectangle that was sized from its own width.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>How many clusters on each side of the edge the dictionary is shown: a few words.</summary>
    const int DictionaryContext = 20;

    public static List<LineRange> Break(ShapedText text, float width)
    {
        List<LineRange> lines = [];
        for (var first = 0; ; )
        {
            var end = EndOfLine(text, first, width + Tolerance);
            var wrapped = end < text.Count && !text[end].IsLineEnd;
            var size = first == end ? text.Size : 0;
            for (var i = first; i < end; i++)
                size = Math.Max(size, text[i].Look.Size);
            lines.Add(new(first, end, size, wrapped));
            if (end == text.Count)
                return lines;
            first = wrapped ? end : end + 1;
        }
    }

    static int EndOfLine(ShapedText text, int first, float width)
    {
        var (x, lastWord, hasInk) = (0f, -1, false);
        for (var i = first; i < text.Count; i++)
        {
            var cluster = text[i];
            if (cluster.IsLineEnd)
                return i;
            x += cluster.Width;
            // Spaces hang over the edge instead of starting the next line.
            if (cluster.IsSpace)
                continue;
            if (hasInk && cluster.StartsWord && cluster.First != 'ๆ')
                lastWord = i;
            if (hasInk && x > width)
                return lastWord >= 0 && (lastWord == i || FitsALine(text, lastWord, width))
                    ? lastWord
                    : CutInsideWord(text, first, i);
            hasInk = true;
        }
        return text.Count;
    }

    // A Thai phrase without marks that has to be cut anyway may as well fill the line it starts on.
    static bool FitsALine(ShapedText text, int word, float width)
    {
        for (
            var i = word;
            i < text.Count
                && text[i] is { IsSpace: false, IsLineEnd: false } cluster
                && (i == word || !cluster.StartsWord);
            i++
        )
        {
            if ((width -= cluster.Width) < 0)
                return false;
        }
        return true;
    }

    static int CutInsideWord(ShapedText text, int first, int overflow)
    {
        // Looking further back than this would leave a visibly short line.
        var earliest = Math.Max(first + 1, overflow - Math.Min(8, (overflow - first) / 2));
        return LastThaiWord(text, first, overflow)
            ?? Find(ThaiScript.IsSyllableEdge)
            ?? Find((before, after) => !ThaiScript.AreInseparable(before, after))
            ?? overflow;

        int? Find(Func<char, char, bool> mayCut)
        {
            for (var i = overflow; i >= earliest; i--)
                if (mayCut(text.Characters[text[i].Start - 1], text[i].First))
                    return i;
            return null;
        }
    }

    static int? LastThaiWord(ShapedText text, int first, int overflow)
    {
        if (!ThaiScript.IsThai(text[overflow].First))
            return null;
        var from = Math.Max(first, overflow - DictionaryContext);
        var (start, end) = (text.StartOf(from), text.StartOf(Math.Min(text.Count, overflow + DictionaryContext)));
        var words = ThaiDictionary.WordStarts(text.Characters.AsSpan(start, end - start));
        for (var i = overflow; i > from; i--)
            if (words.Contains(text[i].Start - start) && !text[i].IsSpace)
                return i;
        return null;
    }
}
