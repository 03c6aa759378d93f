namespace Talevo.Engine.Text.Shaping;

/// <summary>Everything besides the characters that decides which glyphs a text becomes.</summary>
readonly record struct TextFormat(Font Font, float Size, FontStyle Style, bool Markup, bool BreakMarks);
