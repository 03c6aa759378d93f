namespace Talevo.UI.Text;

/// <summary>The width of a text, tags included, in one font, size and style; usually a label's <c>Measure</c>.</summary>
public delegate float TextMeasure(string text);

/// <summary>A word wrapped in the tags that are open at its place, and the bare word.</summary>
public sealed record RichTextData(string Word, string ClearWord);

/// <summary>A word with its measured width.</summary>
public sealed record WordData(string Word, string ClearWord, float Len);

/// <summary>The line limit of an arrangement, counted in line breaks.</summary>
public readonly record struct ArrangeTextOption(int LimitLine = 0, bool HaveLimitLine = false, bool AddIndent = false)
{
    public bool IsReached(int breaks) => HaveLimitLine && breaks >= LimitLine;
}
