/*
 * Measures three things in turn: arranging Thai text, appending rows to a list, and scrolling that
 * list. Scroll needs the rows that Append leaves behind. The messages come from one seeded Random,
 * so the order of the calls decides which text each step gets.
 */
using SkiaSharp;
using Talevo.Engine.Hosting;
using Talevo.UI.Text;

namespace Talevo.Benchmarks;

/// <summary>How fast Thai is arranged, and what a long conversation costs to extend and to scroll.</summary>
sealed class TextBenchmark : Benchmark
{
    const int Rows = 2000;
    /// <summary>
    /// An odd count has a true middle: the median of 21 is at index 10, with ten on either side.
    /// </summary>
    const int Sample = 21;

    static readonly string[] Syllables =
        "น้ำ ที่ ป่า ญี่ ปุ่น ผู้ ใหญ่ ฟ้า ฝั่ง นี้ รัก เธอ มาก วัน ฝน ตก หนัก กลับ บ้าน ดี ชา นม หวาน น้อย".Split(' ');

    readonly Random random = new(1);

    public override void Run()
    {
        Arrange();
        using var profile = new TempFolder();
        var host = new HeadlessHost(profile.Path);
        var list = new Node("Rows").With(new Stack { Spacing = 16, Padding = 48 });
        list.Pivot = Vector2.UnitY;
        var view = new Node("View", list)
            .With(new Clip())
            .With(new ScrollLayout())
            .Spawn()
            .Attach(new ScrollView { Content = list });
        Append(list);
        Scroll(host, view);
    }

    void Arrange()
    {
        var label = new Label { FontSize = 44 };
        // One message is for the warm-up and 21 are for the timed runs. Each run takes one off the
        // queue, so the default warm-up of 30 would empty it.
        var fresh = new Queue<string>(Enumerable.Range(0, Sample + 1).Select(_ => Message(200)));
        // Peek leaves the message in the queue, so the warm-up arranges it first and it has been
        // seen by the second measurement.
        var seen = fresh.Peek();
        var first = Timings.Of(
            Sample,
            () => TextHelper.GetArrangeTextRich(fresh.Dequeue(), 700, label.Measure),
            warmUp: 1
        );
        Report("Arrange 200 Thai words not seen before, median", first.Median, "ms", under: 5);
        var again = Timings.Of(500, () => TextHelper.GetArrangeTextRich(seen, 700, label.Measure));
        Report("Arrange 200 Thai words seen before, median", again.Median, "ms", under: 1);
    }

    void Append(Node list)
    {
        // Rows are made one at a time, each text before its clock starts, so a cost's index is the
        // number of rows already in the list.
        var costs = Enumerable
            .Range(0, Rows)
            .Select(_ => Message(12))
            .Select(text => Timings.Once(() => AddRow(list, text)))
            .ToArray();
        var early = new Timings(costs[10..(10 + Sample)]).Median;
        Report("Append text row 20 with two forced layouts", early, "ms");
        // The limit is twice the early median but at least 0.5 ms: 0.4 gives 0.8, and 0.1 gives
        // 0.5. A cost that grows with the list therefore shows as a miss.
        Report(
            "Append text row 2,000 with two forced layouts",
            new Timings(costs[^Sample..]).Median,
            "ms",
            under: Math.Max(Math.Round(2 * early, 2), 0.5)
        );
    }

    static void AddRow(Node list, string text)
    {
        var label = new Label();
        new Node("Row", new Node("Text").With(label))
            .With(new Box { Radius = 24 })
            .With(new Stack { Padding = 24 })
            .Spawn(list)
            .LayOut();
        label.Text = text;
        list.LayOut();
    }

    static void Scroll(HeadlessHost host, ScrollView view)
    {
        const int frames = 1000;
        using var surface = SKSurface.Create(new SKImageInfo(host.World.PixelSize.Width, host.World.PixelSize.Height));
        view.VerticalPosition = 1;
        var timings = Timings.Of(
            frames,
            () =>
            {
                // The 30 warm-up runs move the list too: 1,030 steps of 0.0009 take it from 1 to
                // about 0.073, so it is still moving in the last frame.
                view.VerticalPosition -= 0.9f / frames;
                host.Step();
                host.World.Draw(surface.Canvas);
            }
        );
        Report("Scroll 2,000 text rows (raster), 99th percentile frame", timings.P99, "ms", under: 8);
    }

    string Message(int words) =>
        string.Join('|', Enumerable.Range(0, words).Select(_ => string.Concat(random.GetItems(Syllables, 3))));
}
