using SkiaSharp;
using Talevo.Engine.Text.Shaping;

namespace Talevo.Engine.Text;

/// <summary>
/// Shows a text. It hides "|" marks and wraps at them and at spaces, and it understands the tags b, i, u, s, color,
/// size, link and br.
/// </summary>
public class Label : Graphic, IMeasurable
{
    const int BestFitSteps = 6;

    // Made again from the text and its look whenever they change, so they hold nothing that the text does not.
    [DeviceWide("the text as shaped, which is made again whenever it changes")]
    ShapedText? shaped;

    [DeviceWide("the text as laid out in the rectangle, which is made again whenever it or the rectangle changes")]
    (TextFrame Frame, float Scale, TextLayout Layout)? placed;

    [DeviceWide("the text as drawn, which is made again whenever it or its look changes")]
    TextPicture? picture;

    public Label() => (Color, IsTarget) = (Color.Black, false);

    public string Text
    {
        get;
        set => SetText(ref field, Accept(value ?? ""));
    } = "";
    public Font Font
    {
        get;
        set => SetText(ref field, value);
    } = Font.Sans;
    public float FontSize
    {
        get;
        set => SetText(ref field, value);
    } = 38;
    public FontStyle Style
    {
        get;
        set => SetText(ref field, value);
    }

    /// <summary>Whether tags are read; switch it off for what a user typed.</summary>
    public bool Markup
    {
        get;
        set => SetText(ref field, value);
    } = true;

    /// <summary>Whether "|" is a place to wrap at rather than a character.</summary>
    public bool BreakMarks
    {
        get;
        set => SetText(ref field, value);
    } = true;

    public TextAlignment Alignment
    {
        get;
        set => SetLook(ref field, value);
    } = TextAlignment.Left;
    public bool Wrap
    {
        get;
        set => SetLayout(ref field, value);
    } = true;
    public Edges Margin
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The most lines shown, the last of them ending in an ellipsis; 0 for no limit.</summary>
    public int MaxLines
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Whether a text too large for the rectangle is cut with an ellipsis instead of running over.</summary>
    public bool Ellipsis
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The height of a line in ems.</summary>
    public float LineHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = 1.5f;

    /// <summary>Hundredths of an em added to <see cref="LineHeight"/>.</summary>
    public float LineSpacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Whether the text shrinks, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool BestFit
    {
        get;
        set => SetText(ref field, value);
    }

    public float MinFontSize
    {
        get;
        set => SetText(ref field, value);
    } = 20;

    /// <summary>The text without its tags and break marks.</summary>
    public string Characters => Shaped.Characters;

    public bool ChangedSinceDrawn => picture is null;
    public bool IsTruncated => Layout.IsTruncated;
    public int LineCount => Layout.Lines.Length;

    /// <summary>The width of the widest line when nothing is wrapped, margins included.</summary>
    public float PreferredWidth => Shaped.Width + Margin.Total.X;

    /// <summary>The height needed at the present width, margins included.</summary>
    public float PreferredHeight => MeasureHeight(Node.Width);

    /// <summary>Set while the label shows the text of a field.</summary>
    internal FieldView? Field { get; set; }

    internal TextLayout Layout => Placed.Layout;

    // Stacked marks reach above a tight line, and a text that is too long runs out of its rectangle.
    protected internal override float Overhang =>
        placed is { } known
            ? FontSize + Math.Max(0, Math.Max(known.Layout.Height - Node.Height, Wrap ? 0 : Shaped.Width - Node.Width))
            : FontSize * 2;

    TextFormat Format => new(Font, FontSize, Style, Markup, BreakMarks);
    ShapedText Shaped => shaped ??= new(Text, Format);

    (TextFrame Frame, float Scale, TextLayout Layout) Placed
    {
        get
        {
            var frame = FrameOf(Node.Size);
            if (placed is { } known && known.Frame == frame)
                return known;
            DropPicture();
            var scale = BestFit ? LargestScaleIn(frame) : 1;
            return (placed = (frame, scale, new(Shaped, frame.At(scale)))).Value;
        }
    }

    /// <summary>The width that another text would have in this label; widths are remembered.</summary>
    public float Measure(string text) => WidthCache.Measure(text, Format);

    /// <summary>The id of the link at a screen point, or null.</summary>
    public string? LinkAt(Vector2 point) => Layout.LinkAt(ToText(point));

    public float MeasureHeight(float width) => FrameOf(new(width, 0)).HeightOf(Shaped) + Margin.Total.Y;

    // A field keeps its width however much is typed.
    float IMeasurable.MeasureWidth() => Field is null ? PreferredWidth : 0;

    /// <summary>Turns a screen point into one of the text's layout.</summary>
    internal Vector2 ToText(Vector2 point) => (Node.ToDrawingSpace(point) - Margin.TopLeft) / Placed.Scale;

    protected internal override void Draw(SKCanvas canvas, SKPaint paint, SKRect bounds, Color tint)
    {
        var (_, scale, layout) = Placed;
        picture ??= new(layout);
        canvas.Save();
        canvas.Translate(Margin.Left, Margin.Top);
        canvas.Scale(scale);
        Field?.DrawBehind(canvas, paint, tint);
        picture.Draw(canvas, paint, Color * tint);
        canvas.Restore();
    }

    /// <summary>What is stored when a text is set.</summary>
    protected virtual string Accept(string text) => text;

    protected override void OnDestroy() => DropPicture();

    TextFrame FrameOf(Vector2 size)
    {
        var room = Vector2.Max(size - Margin.Total, Vector2.Zero);
        return new(room.X, room.Y, Alignment, Wrap, Ellipsis, MaxLines, LineHeight + LineSpacing / 100);
    }

    float LargestScaleIn(TextFrame frame)
    {
        if (frame.Holds(Shaped))
            return 1;
        var (fits, tooLarge) = (Math.Min(1, MinFontSize / FontSize), 1f);
        for (var i = 0; i < BestFitSteps; i++)
        {
            var scale = (fits + tooLarge) / 2;
            (fits, tooLarge) = frame.At(scale).Holds(Shaped) ? (scale, tooLarge) : (fits, scale);
        }
        return fits;
    }

    void SetText<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        (shaped, placed) = (null, null);
        DropPicture();
        SetLayout(ref field, value);
    }

    void DropPicture()
    {
        picture?.Dispose();
        picture = null;
    }
}
