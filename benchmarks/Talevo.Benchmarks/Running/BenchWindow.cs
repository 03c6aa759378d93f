using Talevo.Desktop.Windowing;

namespace Talevo.Benchmarks.Running;

/// <summary>The app's window in the benchmark's own process, so that a timed frame includes drawing and showing it.</summary>
sealed class BenchWindow : IDisposable
{
    readonly TempFolder profile = new();
    readonly WindowHost host;

    public BenchWindow()
    {
        host = new(Window.Open("Talevo"), profile.Path);
        Log.Written += entry =>
        {
            if (!entry.IsFailure)
                return;
            Console.Error.WriteLine($"{entry.Text}\n{entry.StackTrace}");
            Environment.Exit(1);
        };
    }

    public World World => host.World;

    public void Frame() => host.Frame();

    /// <summary>Runs frames at the usual rate and then quits the world, so that later frames do nothing.</summary>
    public void Run(TimeSpan time)
    {
        using var stop = new CancellationTokenSource(time);
        host.Run(stop.Token);
    }

    /// <summary>Times frames in each of which the view moves down by a distance.</summary>
    public Timings Scroll(ScrollView view, float perFrame, int frames = 1500) =>
        Timings.Of(
            frames,
            () =>
            {
                view.Content.Y += perFrame;
                Frame();
            }
        );

    /// <summary>The per cent of a core that the process takes while frames run at the usual rate.</summary>
    public double ShareOfCore()
    {
        // The first seconds go on opening the audio device, and the compiler is still optimising in the background.
        var (settling, measured) = (TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5));
        var before = TimeSpan.Zero;
        World.After((float)settling.TotalSeconds, () => before = Environment.CpuUsage.TotalTime);
        Run(settling + measured);
        return 100 * (Environment.CpuUsage.TotalTime - before) / measured;
    }

    public void Dispose()
    {
        host.Dispose();
        profile.Dispose();
    }
}
