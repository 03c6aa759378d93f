using SkiaSharp;

namespace Talevo.UI.Styling;

/// <summary>A pictogram on a 24 x 24 grid (y down), given as SVG path data.</summary>
/// <param name="lines">What is drawn with the set's one stroke weight.</param>
/// <param name="solid">What is filled as well as stroked, so that it is as large as its outline form.</param>
/// <param name="cut">Lines cut out of the rest.</param>
public sealed class Icon(string lines = "", string solid = "", string cut = "")
{
    public const float GridSize = 24;
    const float StrokeWeight = 1.8f;

    // Drawn on first use, and a cache of the device's from then on.
    [DeviceWide("the icon drawn once from its path data, the same for every reader")]
    readonly Lazy<Sprite> drawn = new(() => new("icon", BuildShape(lines, solid, cut), new(GridSize)));

    /// <summary>The icon as one shape to fill, so that a translucent colour shows no overlaps.</summary>
    public Sprite Sprite => drawn.Value;

    static SKPath BuildShape(string lines, string solid, string cut)
    {
        using var filled = Parse(solid);
        using var stroked = Stroke(lines + solid);
        using var holes = Stroke(cut);
        using var whole = stroked.Op(filled, SKPathOp.Union);
        return whole.Op(holes, SKPathOp.Difference);
    }

    static SKPath Stroke(string data)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = StrokeWeight,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var path = Parse(data);
        return pen.GetFillPath(path, resScale: 16) ?? new SKPath();
    }

    static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad icon path: {data}");
}
