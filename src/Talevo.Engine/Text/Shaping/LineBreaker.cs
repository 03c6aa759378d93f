namespace Talevo.Engine.Text.Shaping;

/// <summary>The clusters of one line, its line end left out, and the largest font size among them.</summary>
readonly record struct LineRange(int First, int End, float Size, bool IsWrapped);

/// <summary>
/// Breaks a shaped text at line ends, then between words or after a separator inside a path or an address, and inside a
/// word only when it must.
/// </summary>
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
        var (x, word, joint, hasInk) = (0f, (At: -1, X: 0f), -1, false);
        for (var i = first; i < text.Count; i++)
        {
            var cluster = text[i];
            if (cluster.IsLineEnd)
                return i;
            x += cluster.Width;
            // Spaces hang over the edge instead of starting the next line.
            if (cluster.IsSpace)
                continue;
            if (hasInk)
                switch (BreakBefore(text, i))
                {
                    case Opening.Word:
                        word = (i, x - cluster.Width);
                        break;
                    case Opening.Joint:
                        joint = i;
                        break;
                }
            if (hasInk && x > width)
            {
                // A path breaks after a slash rather than inside a name, unless that leaves the line half empty.
                var at = word.At > joint || word.X >= width / 2 ? word.At : joint;
                return at >= 0 && (at == i || FitsALine(text, at, width)) ? at : CutInsideWord(text, first, i);
            }
            hasInk = true;
        }
        return text.Count;
    }

    /// <summary>How gladly a line starts at a cluster.</summary>
    enum Opening
    {
        None,

        /// <summary>After a hyphen, an underscore or a sign of an address's query, inside a name.</summary>
        Joint,

        /// <summary>Where a word starts, or after a slash of a path or an address.</summary>
        Word,
    }

    /// <summary>
    /// Where a line may start: at a word, or after the separators inside a run such as "/tmp/sandbox.db", "a_b-c" or
    /// "?id=1&amp;page=2". Separators that start a run stay with what follows them, and "//" stays whole.
    /// </summary>
    static Opening BreakBefore(ShapedText text, int i)
    {
        var cluster = text[i];
        if (cluster.StartsWord)
            return cluster.First == 'ๆ' ? Opening.None : Opening.Word;
        if (i == 0 || cluster is { IsSpace: true } or { IsLineEnd: true } || IsSeparator(cluster.First))
            return Opening.None;
        var before = i - 1;
        var separator = text[before].First;
        if (!IsSeparator(separator))
            return Opening.None;
        for (; IsSeparator(text[before].First); before--)
            if (before == 0 || text[before].StartsWord)
                return Opening.None;
        return text[before] is { IsSpace: true } or { IsLineEnd: true } ? Opening.None
            : separator is '/' or '\\' ? Opening.Word
            : Opening.Joint;
    }

    // A dot is not one, so that a file name keeps its extension.
    static bool IsSeparator(char c) => c is '/' or '\\' or '-' or '_' or '?' or '&' or '=';

    // A Thai phrase without marks that has to be cut anyway may as well fill the line it starts on.
    static bool FitsALine(ShapedText text, int word, float width)
    {
        for (
            var i = word;
            i < text.Count
                && text[i] is { IsSpace: false, IsLineEnd: false } cluster
                && (i == word || BreakBefore(text, i) == Opening.None);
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
