using System.Diagnostics;

namespace Talevo.Benchmarks.Running;

/// <summary>How long each of many runs of something took, in milliseconds.</summary>
sealed class Timings(IEnumerable<double> milliseconds)
{
    readonly double[] sorted = [.. milliseconds.Order()];

    public double Median => Percentile(50);
    public double P99 => Percentile(99);

    /// <summary>Times each run, after some that are not counted and let the compiler catch up.</summary>
    public static Timings Of(int runs, Action run, int warmUp = 30)
    {
        for (var i = 0; i < warmUp; i++)
            run();
        return new(Enumerable.Range(0, runs).Select(_ => Once(run)));
    }

    public static double Once(Action run)
    {
        var start = Stopwatch.GetTimestamp();
        run();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public double Percentile(double percent) =>
        sorted[Math.Max((int)Math.Ceiling(sorted.Length * percent / 100) - 1, 0)];
}
