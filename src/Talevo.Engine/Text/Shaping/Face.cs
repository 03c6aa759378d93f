using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Talevo.Engine.Text.Shaping;

/// <summary>One installed font file, opened for both shaping and drawing.</summary>
sealed class Face
{
    /// <summary>Shaping works in whole numbers; this many of them make one em.</summary>
    public const int UnitsPerEm = 4096;

    const float ItalicSkew = -0.2f;

    readonly SKTypeface typeface;

    public Face(SKTypeface typeface)
    {
        this.typeface = typeface;
        var index = 0;
        using var blob = typeface.OpenStream(out index)?.ToHarfBuzzBlob();
        using var tables = new HarfBuzzSharp.Face(blob ?? Blob.Empty, index);
        Shaping = new HarfBuzzSharp.Font(tables);
        Shaping.SetScale(UnitsPerEm, UnitsPerEm);
        Shaping.SetFunctionsOpenType();
    }

    public HarfBuzzSharp.Font Shaping { get; }

    public bool Covers(int codePoint) => Shaping.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Points a drawing font at this face.</summary>
    public void Apply(SKFont font, float size, bool italic)
    {
        font.Typeface = typeface;
        font.Size = size;
        font.SkewX = italic ? ItalicSkew : 0;
    }
}
