namespace Talevo.Engine.Text.Shaping;

/// <summary>The smallest piece that is never cut: a letter with its marks, an emoji, a space or a line end.</summary>
readonly record struct Cluster(
    int Start,
    char First,
    Look Look,
    ArraySegment<Glyph> Glyphs,
    float Width,
    bool StartsWord
)
{
    public bool IsSpace => First == ' ';
    public bool IsLineEnd => First == '\n';
}

/// <summary>A text as a row of measured clusters, ready to be broken into lines of any width.</summary>
sealed class ShapedText
{
    // Measured from the characters, which alone may say what the text was.
    [DeviceWide("the characters' measured pieces, which the fonts decide")]
    readonly List<Cluster> clusters;

    [DeviceWide("the family of fonts that the text was shaped in")]
    readonly FontFamily family;

    public ShapedText(string text, TextFormat format)
    {
        family = format.Font.Family;
        Size = format.Size * format.Font.Scale;
        (Characters, var stretches) = MarkupReader.Read(text, format);
        clusters = new(Characters.Length);
        for (var i = 0; i < stretches.Count; i++)
            AddStretch(stretches[i], i + 1 < stretches.Count ? stretches[i + 1].Start : Characters.Length);

        var line = 0f;
        foreach (var cluster in clusters)
        {
            line = cluster.IsLineEnd ? 0 : line + cluster.Width;
            Width = Math.Max(Width, line);
        }
    }

    /// <summary>The text without its tags and break marks.</summary>
    public string Characters { get; }

    [field: DeviceWide("the size of the fonts that the text was shaped in")]
    public float Size { get; }

    /// <summary>The width of the widest line when nothing is wrapped.</summary>
    [field: DeviceWide("the width that the fonts give the text")]
    public float Width { get; }

    public int Count => clusters.Count;

    public Cluster this[int index] => clusters[index];

    /// <summary>Where in <see cref="Characters"/> a cluster starts; one past the last cluster is the end.</summary>
    public int StartOf(int cluster) => cluster < Count ? clusters[cluster].Start : Characters.Length;

    /// <summary>An ellipsis in the look of the given cluster.</summary>
    public Cluster EllipsisLike(Cluster cluster)
    {
        var glyphs = Shape("…", cluster.Look);
        return cluster with { First = '…', Glyphs = glyphs, Width = glyphs.Sum(it => it.Advance) * cluster.Look.Size };
    }

    // Words are shaped one by one, so that they come from the cache and a line's width is the sum of its words.
    void AddStretch(Stretch stretch, int end)
    {
        for (var start = stretch.Start; start < end; )
        {
            var gap = Characters.AsSpan(start, end - start).IndexOfAny(' ', '\n');
            var length = gap < 0 ? end - start : Math.Max(gap, 1);
            var startsWord =
                (start == stretch.Start && stretch.AfterBreakMark) || (start > 0 && Characters[start - 1] == ' ');
            if (Characters[start] == '\n')
                clusters.Add(new(start, '\n', stretch.Look, ArraySegment<Glyph>.Empty, 0, false));
            else
                AddWord(start, length, stretch.Look, startsWord);
            start += length;
        }
    }

    void AddWord(int start, int length, Look look, bool startsWord)
    {
        var glyphs = Shape(Characters.AsSpan(start, length), look);
        for (int first = 0, next = 0; first < glyphs.Length; first = next)
        {
            var advance = 0f;
            for (; next < glyphs.Length && glyphs[next].Character == glyphs[first].Character; next++)
                advance += glyphs[next].Advance;
            var at = start + glyphs[first].Character;
            clusters.Add(
                new(
                    at,
                    Characters[at],
                    look,
                    new(glyphs, first, next - first),
                    advance * look.Size,
                    startsWord && first == 0
                )
            );
        }
    }

    Glyph[] Shape(ReadOnlySpan<char> word, Look look) => Shaper.Shape(word, family, look.Style.HasFlag(FontStyle.Bold));
}
