/*
 * Holds a colour as four floats and converts it from and to text, packed bytes and the drawing
 * library's type. TryParse looks for a name first and then for hex digits, and both ways end in
 * Rgb, which scales bytes to 0 to 1. Channels are not limited on construction; only ToHex clamps
 * them, through Byte.
 */
using System.Collections.Frozen;
using System.Globalization;
using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>
    /// The comparer is given again when freezing, since the frozen table would otherwise tell upper
    /// and lower case apart.
    /// </summary>
    static readonly IReadOnlyDictionary<string, uint> Named = new Dictionary<string, uint>(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["black"] = 0x000000,
        ["white"] = 0xFFFFFF,
        ["grey"] = 0x808080,
        ["gray"] = 0x808080,
        ["silver"] = 0xC0C0C0,
        ["red"] = 0xFF0000,
        ["orange"] = 0xFFA500,
        ["yellow"] = 0xFFFF00,
        ["lime"] = 0x00FF00,
        ["green"] = 0x008000,
        ["cyan"] = 0x00FFFF,
        ["teal"] = 0x008080,
        ["blue"] = 0x0000FF,
        ["navy"] = 0x000080,
        ["purple"] = 0x800080,
        ["magenta"] = 0xFF00FF,
        ["brown"] = 0xA52A2A,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not the parameter's default
    /// of 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb, float alpha = 1) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a common name; what fails gives transparent black.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        // A null text is looked up as an empty one, because the table throws on a null key; the
        // pattern below then rejects it.
        if (Named.TryGetValue(text ?? "", out var rgb))
        {
            color = Rgb(rgb);
            return true;
        }
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits])
            return false;
        // Doubles each digit of the short forms, so "F80" becomes "FF8800".
        if (digits.Length <= 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        // Six digits are padded with an opaque alpha, "FF8800" to "FF8800FF"; a character that is
        // not a hex digit fails here, with the colour still at its default.
        if (
            !uint.TryParse(
                digits.PadRight(8, 'F'),
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out var rgba
            )
        )
            return false;
        // The upper 24 bits are the colour and the lowest byte is the alpha: 0xFF8800FF splits
        // into 0xFF8800 and 255 / 255 = 1.
        color = Rgb(rgba >> 8, (byte)rgba / 255f);
        return true;
    }

    /// <summary>
    /// Outside 0 to 1, t gives the nearer end colour; alpha is mixed like the other channels.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(new(from.R, from.G, from.B, from.A), new(to.R, to.G, to.B, to.A), Math.Clamp(t, 0, 1));
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    /// <summary>
    /// Tints channel by channel, alpha included, so opaque white changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColorF(Color color) => new(color.R, color.G, color.B, color.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBB", or "RRGGBBAA" with the alpha.</summary>
    public string ToHex(bool alpha = false) => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{(alpha ? $"{Byte(A):X2}" : "")}";

    /// <summary>
    /// Clamping comes before the cast, so 1.2 gives 255; 0.5 gives 127.5, which rounds to 128, or
    /// "80".
    /// </summary>
    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
