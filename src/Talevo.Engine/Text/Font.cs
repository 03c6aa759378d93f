using Talevo.Engine.Text.Shaping;

namespace Talevo.Engine.Text;

/// <summary>A family of system fonts that together cover Thai, Latin and emoji.</summary>
public enum FontFamily
{
    Sans,
    Serif,
    Mono,
}

/// <summary>The emphases that a text, or a tagged part of it, can carry.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strikethrough = 8,
}

/// <summary>Describes a font: its family, its weight, and a factor applied to every size it is asked for.</summary>
public sealed record Font(FontFamily Family = FontFamily.Sans, bool Bold = false, float Scale = 1)
{
    public static Font Sans { get; } = new();
    public static Font SansBold { get; } = new(Bold: true);
    public static Font Serif { get; } = new(FontFamily.Serif);
    public static Font Mono { get; } = new(FontFamily.Mono);

    /// <summary>The width of the widest line of a text that is not wrapped; spaces count, also a lone one.</summary>
    public float Measure(string text, float size, FontStyle style = FontStyle.Normal, bool markup = true) =>
        WidthCache.Measure(text, new TextFormat(this, size, style, markup, BreakMarks: true));
}
