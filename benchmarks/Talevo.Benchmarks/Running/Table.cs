/*
 * Prints the figures row by row and judges each against its target. Start prints the legend and
 * the headings, Add prints a row and keeps its mark, and End counts those marks. A bare window's
 * figures have to be added before the figures compared with them, because Add looks up the floor
 * as it prints and does not return to earlier rows.
 */
namespace Talevo.Benchmarks.Running;

/// <summary>
/// Prints the figures as one table, a row as each arrives. Each figure that has one stands beside the bare window's
/// figure of its kind from the same run, which is the least that the machine allows at that moment.
/// </summary>
sealed class Table
{
    const string Met = "ok";
    const string Missed = "MISSED";
    const string MissedWithFloor = "MISSED, floor too";
    /// <summary>
    /// A negative width aligns to the left. A cell longer than its width is not cut, but pushes the
    /// rest of its row to the right.
    /// </summary>
    const string Format = "{0,-11}{1,-62} {2,-8}{3,5} {4,12} {5,15} {6,10}  {7}";

    /// <summary>
    /// The renderer is part of the key, so a raster figure is compared only with a raster floor.
    /// </summary>
    readonly Dictionary<(string? Renderer, Floor Kind), double> floors = [];
    readonly List<(string Window, string Mark)> marks = [];

    public void Start(int processors)
    {
        Console.WriteLine(
            $"Speed figures on {processors} cores. Load is the 1-minute load average as the row's benchmark started."
        );
        Console.WriteLine(
            "Floor is what a bare window measures in this run; \"floor too\" marks a miss that the bare window makes too,"
        );
        Console.WriteLine("so that the machine, not the app, is what keeps the figure over its target.");
        Console.WriteLine(
            "Window: raster is the processor's drawing, which the app uses where there is no graphics card; soft GL is"
        );
        Console.WriteLine("OpenGL through the driver's emulator of a card, which the app uses here only when told to.");
        Console.WriteLine();
        Row("Area", "Figure", "Window", "Load", "Measured", "Target", "Floor", "");
    }

    /// <summary>Adds a figure; the bare window's are kept as floors for the later rows.</summary>
    public void Add(string area, string? renderer, bool isFloor, double load, Figure figure)
    {
        if (isFloor && figure.Floor != Floor.None)
            floors[(renderer, figure.Floor)] = figure.Value;
        // A floor's own row shows no floor, and neither does a row whose floor has not arrived.
        double? floor =
            !isFloor && figure.Floor != Floor.None && floors.TryGetValue((renderer, figure.Floor), out var least)
                ? least
                : null;

        // The order of the cases matters, as a met target is settled before the floor is looked
        // at. With a target of 800, 850 is "MISSED, floor too" over a floor of 820, but "MISSED"
        // over a floor of 300 or none, since a comparison with null is false. Exactly 800 misses
        // too.
        var mark = figure.Under switch
        {
            null => "",
            _ when !figure.Misses => Met,
            var under when floor >= under => MissedWithFloor,
            _ => Missed,
        };
        var window = renderer switch
        {
            null => "",
            "opengl" => "soft GL",
            _ => renderer,
        };
        marks.Add((window, mark));
        Row(
            area,
            figure.Name,
            window,
            $"{load:0}",
            $"{Figure.Shown(figure.Value)} {figure.Unit}",
            figure.Under is { } limit ? $"under {Figure.Limit(limit)} {figure.Unit}" : "",
            floor is { } shown ? $"{Figure.Shown(shown)} {figure.Unit}" : "",
            mark
        );
    }

    public void End(int broken)
    {
        var (met, missed, withFloor) = (Count(Met), Count(Missed), Count(MissedWithFloor));
        Console.WriteLine();
        Console.WriteLine(
            $"Figures with a target: {met + missed + withFloor}; met: {met}; missed: {missed + withFloor}"
                + (withFloor > 0 ? $", {withFloor} of them where the floor misses too." : ".")
        );
        // Figures without a window or a target are left out, so these totals can add up to less
        // than the one above.
        var windows = marks.Where(it => it.Window != "" && it.Mark != "").GroupBy(it => it.Window);
        foreach (var window in windows)
            Console.WriteLine($"  {window.Key}: {window.Count(it => it.Mark == Met)} of {window.Count()} met.");
        if (broken > 0)
            Console.WriteLine($"{broken} benchmarks failed; what they said is above.");

        // Marks are compared whole, so the count of plain misses leaves out those with the floor.
        int Count(string mark) => marks.Count(it => it.Mark == mark);
    }

    static void Row(params object[] cells) => Console.WriteLine(string.Format(Format, cells).TrimEnd());
}
