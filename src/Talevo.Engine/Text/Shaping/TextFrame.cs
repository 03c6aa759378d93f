namespace Talevo.Engine.Text.Shaping;

/// <summary>The rectangle that a text is set in, and the rules for setting it.</summary>
readonly record struct TextFrame(
    float Width,
    float Height,
    TextAlignment Alignment,
    bool Wrap,
    bool Ellipsis,
    int MaxLines,
    float LineHeight
)
{
    public List<LineRange> Break(ShapedText text) => LineBreaker.Break(text, Wrap ? Width : float.PositiveInfinity);

    /// <summary>The height that the text needs at this width.</summary>
    public float HeightOf(ShapedText text) => HeightOf(Break(text));

    /// <summary>Whether the whole text shows without a line too many or too wide.</summary>
    public bool Holds(ShapedText text)
    {
        var lines = Break(text);
        return (Wrap || text.Width <= Width + LineBreaker.Tolerance)
            && (MaxLines == 0 || lines.Count <= MaxLines)
            && (lines.Count == 1 ? lines[0].Size : HeightOf(lines)) <= Height + LineBreaker.Tolerance;
    }

    /// <summary>The frame as a text drawn at the given scale sees it.</summary>
    public TextFrame At(float scale) => this with { Width = Width / scale, Height = Height / scale };

    float HeightOf(List<LineRange> lines) =>
        lines.Take(MaxLines > 0 ? MaxLines : lines.Count).Sum(line => line.Size) * LineHeight;
}
