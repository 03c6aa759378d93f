using System.Globalization;

namespace Talevo.Benchmarks.Running;

/// <summary>The bare window's figure that another figure is compared with, as the least it could be.</summary>
enum Floor
{
    None,
    FirstFrame,
    Memory,
    MedianFrame,
    SlowFrame,
    ShareOfCore,
}

/// <summary>One measured figure, with the limit it should stay under if it has one.</summary>
sealed record Figure(string Name, double Value, string Unit, double? Under, Floor Floor)
{
    // A benchmark's process prints its figures among whatever the app writes; this marks the lines that are figures.
    const string Mark = "\u001Ffigure";

    public bool Misses => Value >= Under;

    /// <summary>The line that a benchmark's process prints, for <see cref="TryRead"/> in the one that runs it.</summary>
    public string Line() =>
        string.Join('\t', Mark, Name, Number(Value), Unit, Under is { } under ? Number(under) : "", Floor);

    public static Figure? TryRead(string line)
    {
        if (line.Split('\t') is not [Mark, var name, var value, var unit, var under, var floor])
            return null;
        return new(
            name,
            double.Parse(value, CultureInfo.InvariantCulture),
            unit,
            under == "" ? null : double.Parse(under, CultureInfo.InvariantCulture),
            Enum.Parse<Floor>(floor)
        );
    }

    /// <summary>Three figures that mean something, whatever the size, and whole counts as they are.</summary>
    public static string Shown(double value) =>
        Math.Abs(value) switch
        {
            _ when value == Math.Round(value) => value.ToString("#,0", CultureInfo.InvariantCulture),
            >= 100 => value.ToString("#,0", CultureInfo.InvariantCulture),
            >= 10 => value.ToString("0.0", CultureInfo.InvariantCulture),
            >= 1 => value.ToString("0.00", CultureInfo.InvariantCulture),
            _ => value.ToString("0.000", CultureInfo.InvariantCulture),
        };

    /// <summary>A limit as it was set.</summary>
    public static string Limit(double value) => value.ToString("#,0.###", CultureInfo.InvariantCulture);

    static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
