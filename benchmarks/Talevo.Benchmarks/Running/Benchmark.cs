namespace Talevo.Benchmarks.Running;

/// <summary>The figures of one area. Subclasses are found by themselves, and each runs in a process of its own.</summary>
abstract class Benchmark
{
    public abstract void Run();

    /// <summary>Prints a figure beside the limit it should stay under, if it has one.</summary>
    protected static void Report(string name, double value, string unit, double? under = null)
    {
        var verdict = under is null ? "" : $"under {under + " " + unit, -12}{(value < under ? "ok" : "MISSED")}";
        Console.WriteLine($"  {name, -62}{value, 10:#,0.###} {unit, -7}{verdict}".TrimEnd());
    }
}
