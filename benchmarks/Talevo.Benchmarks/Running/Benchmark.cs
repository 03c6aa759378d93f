namespace Talevo.Benchmarks.Running;

/// <summary>The figures of one area. Subclasses are found by themselves, and each runs in a process of its own.</summary>
abstract class Benchmark
{
    public abstract void Run();

    /// <summary>
    /// Hands a figure to the table, beside the limit it should stay under if it has one, and the bare window's figure
    /// of the same kind if it has one. The bare window's own figures are those floors.
    /// </summary>
    protected static void Report(string name, double value, string unit, double? under = null, Floor floor = Floor.None)
    {
        Console.WriteLine(new Figure(name, value, unit, under, floor).Line());
        Console.Out.Flush();
    }
}
