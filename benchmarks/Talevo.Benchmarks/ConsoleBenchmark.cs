/*
 * Fills the log with 50,000 lines, opens the console scene over it at full size and scrolls its
 * list down from the start. The frames are timed, and the row nodes left under the list are then
 * counted.
 */
using Talevo.Tools.Controls;
using Talevo.Tools.Terminal;
using Talevo.Tools.Terminal.Logs;

namespace Talevo.Benchmarks;

/// <summary>The console at full size, scrolling through 50,000 log lines.</summary>
sealed class ConsoleBenchmark : WindowBenchmark
{
    public override void Run()
    {
        using var window = new BenchWindow();
        Builders.Register(typeof(ConsoleWindow).Assembly);
        InitHelper.Init();
        for (var line = 0; line < 50_000; line++)
            Log.Write(
                new(
                    line % 9 == 0 ? LogKind.Warning : LogKind.Log,
                    $"[Recv] message {line}: ตอนที่ {line % 45} of story {line % 23}"
                )
            );

        ConsoleWindow.Active = true;
        var console = Scenes.Find("Console")!;
        console.Element<Window>("window").SetFullSize();

        // A few frames after it opens, the list jumps to its end.
        for (var frame = 0; frame < 10; frame++)
            window.Frame();
        var list = console.Element<VirtualList>("log");
        // This has to follow the ten frames, or the jump to the end would undo it.
        list.ScrollToStart();

        var frames = window.Scroll(list, perFrame: 120);
        // Counts nodes rather than log lines, so staying under 40 shows that the list doesn't hold
        // a row per line.
        Report("Rows held for 50,000 lines", list.Content.Children.Count, "rows", under: 40);
        ReportFrames("Scrolling the log", frames, under: 8);
    }
}
