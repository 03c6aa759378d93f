/*
 * Stacks a background, three characters and the dialogue box in one window, then plays ten lines
 * of typing over them. At the start of a line the focus moves to another slot in both the
 * background and the characters, and each frame shows the next step of the text.
 */
using Talevo.Sandbox;
using Talevo.Story.Novel.Dialogue;
using Talevo.Story.Novel.Stage;
using Talevo.UI.Text;

namespace Talevo.Benchmarks;

/// <summary>What the visual novel's fullest frame costs.</summary>
sealed class NovelBenchmark : WindowBenchmark
{
    const int FramesPerSpeaker = 90;

    public override void Run()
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
        var steps = TextHelper.SplitRichText(
            "จดหมาย|ของ|ครอบครัว|ต้อง|ให้|คนใน|ครอบครัว|นำ|ส่ง คืนนี้|คุณ|เป็น|พนักงาน|ของ|เรา|แล้ว"
        );

        var frame = 0;
        // The warm-up covers three lines, so the focus has been on all three slots before frames
        // count.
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
                // Once the steps run out, the full text stays up for the rest of the 90 frames.
                box.textMessage.Text = steps[Math.Min(typed, steps.Count - 1)];
                window.Frame();
            },
            warmUp: 3 * FramesPerSpeaker
        );
        ReportFrames("Three characters, blur and typing", frames, under: 16);
    }

    static Sprite Picture(string file) =>
        Sprite.Decode(
            file,
            File.ReadAllBytes(Path.Combine(SampleFolder.Find(), "stories/2/assets/Assets/VaultAsset", file))
        )!;
}
