namespace Talevo.Engine.Text.Shaping;

/// <summary>A cluster at its place in a line.</summary>
readonly record struct Cell(Cluster Cluster, float X)
{
    public float Right => X + Cluster.Width;
}

/// <summary>A line at its place, with the range of characters it shows.</summary>
sealed record Line(int Start, int End, float Left, float Top, float Height, float Baseline, Cell[] Cells)
{
    public float Bottom => Top + Height;

    /// <summary>The position of a caret that stands before the given character.</summary>
    public float XOf(int character)
    {
        foreach (var cell in Cells)
            if (cell.Cluster.Start >= character)
                return cell.X;
        return Cells is [.., var last] ? last.Right : Left;
    }
}

/// <summary>A shaped text set in a frame. The origin is the frame's top left corner and y runs down.</summary>
sealed class TextLayout
{
    /// <summary>How far below the middle of a line the baseline lies, in ems: room for two stacked Thai marks.</summary>
    const float BaselineDrop = 0.33f;

    /// <summary>How many times as much a space widens as the gap between two words of a phrase.</summary>
    const float SpaceShare = 3;

    /// <summary>The most that justifying adds between two words, in ems; a line that needs more is not justified.</summary>
    const float LargestWordGap = 0.15f;

    readonly ShapedText text;
    readonly TextFrame frame;

    public TextLayout(ShapedText text, TextFrame frame)
    {
        (this.text, this.frame) = (text, frame);
        var ranges = frame.Break(text);
        var shown = CountShown(ranges);
        Height = ranges.Take(shown).Sum(range => range.Size) * frame.LineHeight;
        Lines = new Line[shown];
        var top = (frame.Height - Height) * frame.Alignment.Vertical;
        for (var i = 0; i < shown; i++)
        {
            Lines[i] = Place(ranges[i], top, moreFollows: i == shown - 1 && shown < ranges.Count);
            top = Lines[i].Bottom;
        }
    }

    /// <summary>Never empty: an empty text has one empty line.</summary>
    public Line[] Lines { get; }

    public float Height { get; }

    public bool IsTruncated { get; private set; }

    public Line LineOf(int character) => Lines.LastOrDefault(line => line.Start <= character) ?? Lines[0];

    public Line LineAt(float y) => Lines.FirstOrDefault(line => y < line.Bottom) ?? Lines[^1];

    /// <summary>The caret position nearest to a point.</summary>
    public int CharacterAt(Vector2 point)
    {
        var line = LineAt(point.Y);
        foreach (var cell in line.Cells)
            if (point.X < (cell.X + cell.Right) / 2)
                return cell.Cluster.Start;
        // The end of a wrapped line is the start of the next; stay on the line that was pointed at.
        return LineOf(line.End) != line && line.Cells is [.., var last] ? last.Cluster.Start : line.End;
    }

    public string? LinkAt(Vector2 point)
    {
        var line = LineAt(point.Y);
        if (point.Y < line.Top || point.Y > line.Bottom)
            return null;
        return line.Cells.FirstOrDefault(cell => point.X >= cell.X && point.X < cell.Right).Cluster.Look?.Link;
    }

    int CountShown(List<LineRange> ranges)
    {
        var limit = frame.MaxLines > 0 ? Math.Min(frame.MaxLines, ranges.Count) : ranges.Count;
        if (!frame.Ellipsis)
            return limit;
        var (count, height) = (1, ranges[0].Size * frame.LineHeight);
        while (count < limit && (height += ranges[count].Size * frame.LineHeight) <= frame.Height + 1)
            count++;
        return count;
    }

    Line Place(LineRange range, float top, bool moreFollows)
    {
        var clusters = new List<Cluster>(range.End - range.First + 1);
        for (var i = range.First; i < range.End; i++)
            clusters.Add(text[i]);
        var cut = moreFollows || (frame.Ellipsis && InkWidth(clusters) > frame.Width + LineBreaker.Tolerance);
        if (cut)
            EndWithEllipsis(clusters, range);

        var spare = frame.Width - InkWidth(clusters);
        var left = spare * frame.Alignment.Horizontal;
        var cells = Spread(
            clusters,
            left,
            frame.Alignment.IsJustified && range.IsWrapped && !cut ? Math.Max(spare, 0) : 0,
            range
        );
        var height = range.Size * frame.LineHeight;
        return new(
            text.StartOf(range.First),
            text.StartOf(range.End),
            left,
            top,
            height,
            top + height / 2 + range.Size * BaselineDrop,
            cells
        );
    }

    /// <summary>
    /// Places a line's clusters from x. A justified line takes its spare room where Thai typesetting does: wider at its
    /// spaces, narrower at the other ends of words, and never inside a word; a line that would gape stays as it is.
    /// </summary>
    Cell[] Spread(List<Cluster> clusters, float x, float spare, LineRange range)
    {
        var gaps = new float[clusters.Count];
        if (spare > 0)
            Justify(clusters, spare, range, gaps);
        var cells = new Cell[clusters.Count];
        for (var i = 0; i < cells.Length; i++)
        {
            if (i > 0)
                x += clusters[i - 1].Width;
            cells[i] = new(clusters[i], x += gaps[i]);
        }
        return cells;
    }

    /// <summary>Shares the spare room out as the widening of the gap before each cluster, or leaves it where it is.</summary>
    void Justify(List<Cluster> clusters, float spare, LineRange range, float[] gaps)
    {
        // An indent keeps its width, so that paragraphs start in line with each other; spaces at the end hang.
        var (first, last) = (clusters.FindIndex(it => !it.IsSpace), clusters.FindLastIndex(it => !it.IsSpace));
        if (first < 0)
            return;
        var starts = WordStarts(clusters, first, last, text.StartOf(range.End));
        var shares = 0f;
        for (var i = first + 1; i <= last; i++)
            shares += gaps[i] =
                clusters[i - 1].IsSpace ? SpaceShare
                : starts.Contains(i) ? 1
                : 0;
        var unit = spare / shares;
        if (!(unit <= LargestWordGap * range.Size))
            unit = 0;
        for (var i = first + 1; i <= last; i++)
            gaps[i] *= unit;
    }

    /// <summary>
    /// The clusters that begin a word after another word, as the text's break marks say; a line of Thai written without
    /// them asks the dictionary. What follows a space, and a repetition mark, begins none.
    /// </summary>
    HashSet<int> WordStarts(List<Cluster> clusters, int first, int last, int lineEnd)
    {
        var starts = Enumerable
            .Range(first + 1, last - first)
            .Where(i => IsStart(i) && clusters[i].StartsWord)
            .ToHashSet();
        if (starts.Count > 0 || !clusters.Skip(first).Take(last - first + 1).Any(it => ThaiScript.IsThai(it.First)))
            return starts;
        var from = clusters[first].Start;
        var end = last + 1 < clusters.Count ? clusters[last + 1].Start : lineEnd;
        foreach (var start in ThaiDictionary.WordStarts(text.Characters.AsSpan(from, end - from)))
            if (
                clusters.FindIndex(first, last - first + 1, it => it.Start == from + start) is > 0 and var i
                && IsStart(i)
            )
                starts.Add(i);
        return starts;

        bool IsStart(int i) =>
            !clusters[i].IsSpace && !clusters[i - 1].IsSpace && clusters[i].First is not ('ๆ' or 'ฯ');
    }

    void EndWithEllipsis(List<Cluster> clusters, LineRange range)
    {
        IsTruncated = true;
        var ellipsis = text.EllipsisLike(text[Math.Max(range.First, range.End - 1)]);
        var width = clusters.Sum(cluster => cluster.Width) + ellipsis.Width;
        while (
            clusters is [.., var last]
            && (width > frame.Width || last.IsSpace || ThaiScript.AreInseparable(last.First, '…'))
        )
        {
            width -= last.Width;
            clusters.RemoveAt(clusters.Count - 1);
        }
        clusters.Add(ellipsis);
    }

    static float InkWidth(List<Cluster> clusters) =>
        clusters.Take(clusters.FindLastIndex(cluster => !cluster.IsSpace) + 1).Sum(cluster => cluster.Width);
}
