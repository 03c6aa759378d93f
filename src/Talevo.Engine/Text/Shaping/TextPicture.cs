/*
 * Converts a finished layout once into Skia text blobs and rule rectangles, which later draws only
 * replay. The constructor walks the cells line by line while GlyphRun gathers their glyphs into
 * positioned runs of one shared builder, and a change of colour closes the current blob. Glyph
 * positions already contain the layout's coordinates, so Draw places every blob at the origin.
 * Dispose releases the blobs, so no Draw may follow it.
 */
using SkiaSharp;

namespace Talevo.Engine.Text.Shaping;

/// <summary>A laid-out text as ready-made glyph blobs, one per colour, so that drawing it allocates nothing.</summary>
sealed class TextPicture : IDisposable
{
    const float RuleThickness = 0.055f;
    const float UnderlineDrop = 0.16f;
    const float StrikeRise = 0.32f;

    [DeviceWide("the runs of glyphs drawn, which the fonts make of a text kept beside them")]
    readonly List<(SKTextBlob Blob, Color? Color)> blobs = [];

    [DeviceWide("the lines drawn under or through the text")]
    readonly List<(SKRect Rect, Color? Color)> rules = [];

    public TextPicture(TextLayout layout)
    {
        using var builder = new SKTextBlobBuilder();
        using var font = new SKFont
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        var run = new GlyphRun(builder, font);
        Color? color = null;
        foreach (var line in layout.Lines)
        {
            foreach (var cell in line.Cells)
            {
                // The blob must be closed before the colour variable changes, because FinishBlob
                // files the blob under the old colour. If the first cell has a colour, nothing has
                // been gathered yet, Build returns null and no blob is added.
                if (cell.Cluster.Look.Color != color)
                    FinishBlob();
                color = cell.Cluster.Look.Color;
                run.Add(cell, line.Baseline);
                AddRule(cell, FontStyle.Underline, line.Baseline, UnderlineDrop);
                // Y grows downwards, so the negative drop lifts the rule above the baseline. At
                // size 20 an underline starts 3.2 below the baseline, a strikethrough 6.4 above
                // it, and both are 1.1 thick.
                AddRule(cell, FontStyle.Strikethrough, line.Baseline, -StrikeRise);
            }
        }
        FinishBlob();

        void FinishBlob()
        {
            // Pending glyphs must reach the builder before Build, or they would end up in the next
            // blob with its colour.
            run.Flush();
            if (builder.Build() is { } blob)
                blobs.Add((blob, color));
        }
    }

    /// <summary>Draws in the given colour; a part with a colour of its own takes only the alpha.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, Color color)
    {
        foreach (var (blob, own) in blobs)
        {
            SetColor(paint, color, own);
            canvas.DrawText(blob, 0, 0, paint);
        }
        foreach (var (rect, own) in rules)
        {
            SetColor(paint, color, own);
            canvas.DrawRect(rect, paint);
        }
    }

    public void Dispose() => blobs.ForEach(it => it.Blob.Dispose());

    static void SetColor(SKPaint paint, Color color, Color? own)
    {
        // Alphas multiply, so a part tagged with alpha 0.5 and drawn at 0.5 shows at 0.25.
        var shown = own is { } tagged ? tagged with { A = tagged.A * color.A } : color;
        paint.ColorF = new SKColorF(shown.R, shown.G, shown.B, shown.A);
    }

    void AddRule(Cell cell, FontStyle style, float baseline, float drop)
    {
        var look = cell.Cluster.Look;
        if ((look.Style & style) == 0)
            return;
        var top = baseline + drop * look.Size;
        var rect = new SKRect(cell.X, top, cell.Right, top + RuleThickness * look.Size);
        // Separate pieces would show seams where their soft edges meet.
        var previous = rules.FindLastIndex(it =>
            it.Rect.Top == top && it.Color == look.Color && Math.Abs(it.Rect.Right - cell.X) < 1
        );
        // Widens the earlier rule to cover this cell: one ending at 29.6 takes in a cell starting
        // at 30. A different size gives a different top and so a separate rule.
        if (previous >= 0)
            rules[previous] = (SKRect.Union(rules[previous].Rect, rect), look.Color);
        else
            rules.Add((rect, look.Color));
    }

    /// <summary>Gathers neighbouring glyphs of one face, size and slant.</summary>
    sealed class GlyphRun(SKTextBlobBuilder builder, SKFont font)
    {
        readonly List<ushort> ids = [];
        readonly List<SKPoint> places = [];
        (Face? Face, float Size, bool Italic) current;

        public void Add(Cell cell, float baseline)
        {
            var (x, look) = (cell.X, cell.Cluster.Look);
            foreach (var glyph in cell.Cluster.Glyphs)
            {
                (Face?, float, bool) wanted = (glyph.Face, look.Size, (look.Style & FontStyle.Italic) != 0);
                // The gathered glyphs belong to the old face, size and slant, so they are flushed
                // before these are replaced.
                if (wanted != current)
                    Flush();
                current = wanted;
                ids.Add(glyph.Id);
                // Offsets and advances are fractions of the font size: at size 20 an advance of
                // 0.5 moves the next glyph by 10.
                places.Add(new(x + glyph.OffsetX * look.Size, baseline + glyph.OffsetY * look.Size));
                x += glyph.Advance * look.Size;
            }
        }

        public void Flush()
        {
            if (ids.Count == 0)
                return;
            current.Face!.Apply(font, current.Size, current.Italic);
            builder.AddPositionedRun([.. ids], font, [.. places]);
            ids.Clear();
            places.Clear();
        }
    }
}
