namespace Talevo.Core.Shared;

public static partial class Utility
{
    /// <summary>A number with its unit as the app writes them, durations above all: the number, a space, the unit.</summary>
    public static string WithUnit(long number, string unit) => FormattableString.Invariant($"{number} {unit}");

    /// <summary>Numbers with their units, one space between each, as in "1 วัน 2 ชั่วโมง".</summary>
    public static string WithUnits(params ReadOnlySpan<(long Number, string Unit)> parts)
    {
        var texts = new string[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            texts[i] = WithUnit(parts[i].Number, parts[i].Unit);
        return string.Join(' ', texts);
    }
}
