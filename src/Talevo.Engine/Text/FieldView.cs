using SkiaSharp;

namespace Talevo.Engine.Text;

/// <summary>What a label needs to serve as a field: a caret, a selection, and scrolling that keeps the caret in sight.</summary>
sealed class FieldView(Label label)
{
    const float CaretWidth = 3;
    const float SelectionAlpha = 0.28f;

    /// <summary>The share of a line's height left free above and below the caret.</summary>
    const float CaretInset = 0.1f;

    Vector2 scroll;

    /// <summary>Null while the field is not being edited.</summary>
    public TextEditor? Editor { get; set; }

    public bool CaretIsLit { get; set; }
    public Color Accent { get; set; }

    Vector2 Room => Vector2.Max(label.Node.Size - label.Margin.Total, Vector2.Zero);

    /// <summary>The caret position nearest to a screen point.</summary>
    public int CharacterAt(Vector2 point) => label.Layout.CharacterAt(label.ToText(point) + scroll);

    /// <summary>The caret position some lines below another; beyond the first or last line, that end of the text.</summary>
    public int CharacterBelow(int character, int lines)
    {
        var layout = label.Layout;
        var line = layout.LineOf(character);
        var index = Array.IndexOf(layout.Lines, line) + lines;
        if (index < 0 || index >= layout.Lines.Length)
            return index < 0 ? 0 : int.MaxValue;
        return layout.CharacterAt(new(line.XOf(character), layout.Lines[index].Baseline));
    }

    public int EdgeOfLine(int character, bool end) =>
        label.Layout.CharacterAt(new(end ? float.MaxValue : float.MinValue, label.Layout.LineOf(character).Baseline));

    /// <summary>Clips and scrolls the canvas for the text, and draws the selection or the caret.</summary>
    public void DrawBehind(SKCanvas canvas, SKPaint paint, Color tint)
    {
        FollowCaret();
        canvas.ClipRect(SKRect.Inflate(SKRect.Create(Room.X, Room.Y), CaretWidth, 0));
        canvas.Translate(-scroll.X, -scroll.Y);
        if (Editor is not { } editor)
            return;
        paint.ColorF = Accent.WithAlpha(editor.HasSelection ? SelectionAlpha : 1) * tint;
        if (editor.HasSelection)
        {
            foreach (var line in label.Layout.Lines)
                canvas.DrawRect(
                    new SKRect(line.XOf(editor.SelectionStart), line.Top, line.XOf(editor.SelectionEnd), line.Bottom),
                    paint
                );
        }
        else if (CaretIsLit)
        {
            var line = label.Layout.LineOf(editor.Caret);
            var inset = line.Height * CaretInset;
            canvas.DrawRect(
                line.XOf(editor.Caret) - CaretWidth / 2,
                line.Top + inset,
                CaretWidth,
                line.Height - 2 * inset,
                paint
            );
        }
    }

    void FollowCaret()
    {
        var (layout, caret) = (label.Layout, Editor?.Caret ?? 0);
        var (first, last, line) = (layout.Lines[0], layout.Lines[^1], layout.LineOf(caret));
        var x = line.XOf(caret);
        scroll.X = Follow(scroll.X, Room.X, (x, x), (line.Left, line.XOf(line.End)));
        scroll.Y = last == first ? 0 : Follow(scroll.Y, Room.Y, (line.Top, line.Bottom), (first.Top, last.Bottom));
    }

    static float Follow(float offset, float room, (float From, float To) caret, (float From, float To) text)
    {
        offset = Math.Clamp(offset, Math.Min(0, text.From), Math.Max(0, text.To - room));
        return Math.Min(Math.Max(offset, caret.To - room), caret.From);
    }
}
