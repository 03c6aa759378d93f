using Talevo.Core.Flow;
using Talevo.Sandbox;
using Talevo.Story.Novel.Dialogue;
using Talevo.Story.Novel.Stage;

namespace Talevo.Benchmarks;

/// <summary>What the visual novel's fullest frame costs, and what a room leaves behind in memory.</summary>
sealed class NovelBenchmark : Benchmark
{
    const int Visits = 50;
    const int WarmUpVisits = 5;
    const int FramesPerSpeaker = 90;

    public override void Run()
    {
        MeasureFrames();
        MeasureMemory();
    }

    static void MeasureFrames()
    {
        using var window = new BenchWindow();
        Builders.Register(typeof(UINovel).Assembly);
        var background = Templates.Instantiate<UINovelBG>(UINovelBG.TemplatePath);
        var characters = Templates.Instantiate<UINovelCharacter>(UINovelCharacter.TemplatePath);
        var box = Templates.Instantiate<UINovel>(UINovel.TemplatePath);
        background.SetBackground(Picture("bg/office.jpg"));
        foreach (var (slot, name) in new[] { "mali", "rin", "sasin" }.Index())
        {
            var pose = Picture($"character/{name}-normal.png");
            characters.SetCharacter(slot, Templates.Build("Objects/character"), pose, "normal", false, null, null);
        }
        box.transition.Node.Y = 0;
        box.textMessage.Text = "จดหมาย|ของ|ครอบครัว|ต้อง|ให้|คนใน|ครอบครัว|นำ|ส่ง คืนนี้|คุณ|เป็น|พนักงาน|ของ|เรา|แล้ว";

        var frame = 0;
        var frames = Timings.Of(
            10 * FramesPerSpeaker,
            () =>
            {
                var (line, typed) = Math.DivRem(frame++, FramesPerSpeaker);
                if (typed == 0)
                {
                    background.FocusSlot(line % 3);
                    characters.FocusSlot(line % 3);
                }
                box.textMessage.VisibleLength = typed;
                window.Frame();
            },
            warmUp: 3 * FramesPerSpeaker
        );
        Report("Three characters, blur and typing, median frame", frames.Median, "ms", under: 16);
        Report("Three characters, blur and typing, 99th percentile", frames.P99, "ms");
    }

    static void MeasureMemory()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "memory");
        Journey
            .Run(reader =>
            {
                reader.SignInAsGuest();
                File.WriteAllLines(file, [$"{BytesAfter(reader, WarmUpVisits)}", $"{BytesAfter(reader, Visits)}"]);
            })
            .GetAwaiter()
            .GetResult();
        var bytes = Array.ConvertAll(File.ReadAllLines(file), double.Parse);
        Report("Memory after the first rooms", bytes[0] / 1e6, "MB");
        Report(
            $"Growth after entering and leaving a room {Visits} times",
            100 * (bytes[1] / bytes[0] - 1),
            "%",
            under: 10
        );
    }

    static long BytesAfter(Reader reader, int visits)
    {
        for (var visit = 0; visit < visits; visit++)
        {
            reader.OpenEpisode(Samples.Novel, 1, "th", 0).ReadsLine("").Back().Tap("ตกลง");
            reader.Reaches("Home").Until(() => !SceneLoader.IsBusy);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        return Environment.WorkingSet;
    }

    static Sprite Picture(string file) =>
        Sprite.Decode(
            file,
            File.ReadAllBytes(Path.Combine(SampleFolder.Find(), "stories/2/assets/Assets/VaultAsset", file))
        )!;
}
