/*
 * Spawns a scroll view over 2,000 rows of wrapped Thai text and times scrolling through it. With
 * the list then left still, it measures what a frame allocates and how much of a core the window
 * takes.
 */
namespace Talevo.Benchmarks;

/// <summary>What a long list of text costs in the window, scrolling and standing still.</summary>
sealed class FrameBenchmark : WindowBenchmark
{
    const int Rows = 2000;

    public override void Run()
    {
        using var window = new BenchWindow();
        var view = SpawnList();
        for (var row = 0; row < Rows; row++)
            Append(view.Content, row);

        var scrolling = window.Scroll(view, perFrame: 60);
        ReportFrames("Scrolling 2,000 text rows", scrolling, under: 8);

        Report("Still screen, allocated per frame", AllocatedPerFrame(window), "bytes", under: 1);
        // This comes last because ShareOfCore quits the world when its run ends, and frames after
        // that do nothing, which would make the allocation figure meaningless.
        Report("Still screen, share of a core", window.ShareOfCore(), "%", under: 3, Floor.ShareOfCore);
    }

    static ScrollView SpawnList()
    {
        var content = new Node("Rows").With(new Stack { Spacing = 24, Padding = 48 });
        return new Node("List", content)
            .With(new Box())
            .With(new Clip())
            .With(new ScrollLayout())
            .Spawn()
            .Attach(new ScrollView { Content = content });
    }

    static void Append(Node content, int row)
    {
        var text = new Label
        {
            Text = $"ข้อความที่ {row} วันนี้|ฝนตก|ทั้งวัน|เลย เธอ|ถึงบ้าน|หรือยัง อย่าลืม|กินข้าว|ด้วยนะ",
            FontSize = 44,
            Margin = new(32, 16),
        };
        new Node("Row").With(new Box { Color = Color.Rgb(0xD9FFFF), Radius = 24 }).With(text).Spawn(content);
    }

    static double AllocatedPerFrame(BenchWindow window)
    {
        const int Frames = 1000;
        // One frame runs before the first reading so that work left over from scrolling isn't
        // counted.
        window.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
            window.Frame();
        // Counts this thread's allocations alone. The cast keeps fractions: 500 bytes over 1,000
        // frames gives 0.5, where whole-number division would give 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
