/*
 * Drives the real window with both renderers and checks it by its pixels, log and clipboard.
 * RealWindow.Showing is given a static method that spawns a scene: SpawnProbe for input and
 * resizing, SpawnIcons for comparing the renderers. The probe scene answers each input with a log
 * line or a change of colour, and the test waits for that answer before it sends the next input.
 * Clicks are in canvas units and pixel checks in window pixels, two units to a pixel at the
 * starting size.
 */
using SkiaSharp;
using Talevo.Desktop.Windowing;
using Talevo.Testing.Desktop;
using Talevo.UI.Styling;

namespace Talevo.Tests.Desktop;

public sealed class WindowTests
{
    // The keys that bear A and C; the shortcuts must work while they type Thai letters.
    const string SelectAll = "ctrl+38";
    const string Copy = "ctrl+54";

    /// <summary>
    /// Thai with stacked marks, Latin, digits and an emoji in one line, drawn in the regular and
    /// the bold font.
    /// </summary>
    const string Sample = "น้ำที่ป่าญี่ปุ่น ผู้ใหญ่ กตัญญู ฟ้าฝั่งนี้ Abc 12? 💖";

    [Theory]
    [InlineData(RendererChoice.OpenGl, "OpenGL")]
    [InlineData(RendererChoice.Raster, "raster")]
    public void The_window_draws_resizes_and_takes_pointer_keys_and_Thai(string choice, string renderer)
    {
        using var window = RealWindow.Showing(SpawnProbe, choice);
        window.Logs($"first frame, 540 x 960, {renderer}");
        // The red strip spans canvas heights 1520 to 1920, which are pixel rows 760 to 960, so row
        // 860 lies in its middle.
        window.Shows($"{renderer}-start", picture => picture.GetPixel(270, 860) == SKColors.Red);

        // Canvas point (540, 1720) is pixel (270, 860), the one whose colour is checked before and
        // after.
        window.Click(540, 1720);
        window.Shows($"{renderer}-clicked", picture => picture.GetPixel(270, 860) == SKColors.Blue);
        window.WheelDown();
        window.Logs("wheel -1");
        window.Press("Escape");
        window.Logs("back");

        // Falls in the text field's strip, which runs from 625 to 775. Focus must be logged before
        // typing, or the first keys could be lost.
        window.Click(540, 700);
        window.Logs("editing");
        window.Type("น้ำ ญี่ปุ่น");
        window.Logs("typed น้ำ ญี่ปุ่น");
        window.Press(SelectAll);
        window.Press(Copy);
        // The copy is carried out by the other process at its own pace, so the clipboard is
        // polled.
        window.WaitUntil(() => window.Clipboard == "น้ำ ญี่ปุ่น", "the copied text");

        // The height stays, and so does the scale of 0.5. The 1080-unit strip is 540 pixels wide
        // and centred on 600, so its right edge is at 870: pixel 860 is inside it and 880 is not.
        window.Resize(1200, 960);
        window.Shows(
            $"{renderer}-wide",
            picture =>
                picture.Width == 1200
                && picture.GetPixel(860, 860) == SKColors.Blue
                && picture.GetPixel(880, 860) != SKColors.Blue
        );

        Assert.Equal(0, window.Quit());
        // Written by the probe while the app shuts down, so it can be looked for only after Quit
        // has returned.
        Assert.Contains("quitting", window.Log);
    }

    [Fact]
    public void Icons_drawn_through_OpenGL_look_as_the_processor_draws_them()
    {
        using var raster = Capture(RendererChoice.Raster);
        using var openGl = Capture(RendererChoice.OpenGl);

        // Where strokes meet, a pixel may round differently; an outline filled in another way differs all along its edge.
        const int Rounding = 24;
        const int FewPixels = 8;
        var differing = 0;
        for (var y = 0; y < raster.Height; y++)
        for (var x = 0; x < raster.Width; x++)
        {
            if (Difference(raster.GetPixel(x, y), openGl.GetPixel(x, y)) > Rounding)
                differing++;
        }
        Assert.True(differing <= FewPixels, $"{differing} pixels of the icons differ between the two renderers.");

        // The widest gap of the three colour channels, alpha left out: (10, 20, 30) against (40,
        // 20, 30) gives 30, which is above Rounding.
        static int Difference(SKColor a, SKColor b) =>
            Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

        static SKBitmap Capture(string choice)
        {
            using var window = RealWindow.Showing(SpawnIcons, choice);
            SKBitmap? seen = null;
            // Waits for the white of the sheet in the corner. The copy is made inside the
            // predicate, after the colour check, so the picture kept is the very one that passed.
            window.Shows(
                $"icons-{choice}",
                picture => picture.GetPixel(2, 2) == SKColors.White && (seen = picture.Copy()) is not null
            );
            return seen!;
        }
    }

    /// <summary>Rows of the app's icons at several sizes, each a little further off the pixel grid, and some cut short.</summary>
    static void SpawnIcons()
    {
        // Collects the icons by reflection and keeps each ninth, so new icons join the sample
        // without a change here. OfType also drops fields of other types and null values.
        var icons = typeof(Icons)
            .GetFields()
            .Select(field => field.GetValue(null))
            .OfType<Icon>()
            .Where((_, i) => i % 9 == 0)
            .ToList();
        var sheet = new Node("Icons").With(new Box { Color = Color.White });
        float[] sizes = [37, 48, 61, 84, 130];
        var top = 40f;
        foreach (var size in sizes)
        {
            // Stops a row before its steps add up to 1080 units. At size 130 a step is 142, so
            // seven icons (994) are drawn and an eighth (1136) is not.
            for (var i = 0; i < icons.Count && (i + 1) * (size + 12) < 1080; i++)
                sheet.Add(
                    new Node("Icon") { Size = new(size) }
                        .Pin(Vector2.UnitY, new(20 + i * (size + 12) + i * 0.29f, -top - i * 0.37f))
                        .With(new Image { Sprite = icons[i].Sprite, Color = Color.Rgb(0x202124) })
                );
            top += size + 40;
        }

        // A radial fill cuts the shape with a wedge: a clip to a path.
        float[] amounts = [0.15f, 0.4f, 0.65f, 0.9f];
        // The step of 240.3 units puts each wedge at a different fraction of a pixel.
        for (var i = 0; i < amounts.Length; i++)
            sheet.Add(
                new Node("Wedge") { Size = new(200) }
                    .Pin(Vector2.UnitY, new(20 + i * 240.3f, -top))
                    .With(
                        new Image
                        {
                            Sprite = Icons.Star.Sprite,
                            Color = Color.Rgb(0x0194BC),
                            Fill = ImageFill.Radial,
                            FillAmount = amounts[i],
                        }
                    )
            );
        sheet.Spawn();
    }

    static void SpawnProbe()
    {
        // Takes a distance down from the top edge; it is negated because the canvas's y axis
        // points up.
        Node Strip(float fromTop, float height) =>
            new Node("Strip") { Size = new(1080, height) }.Pin(Vector2.UnitY, new(0, -fromTop));

        new Node(
            "Probe",
            Strip(100, 150).With(new Label { Text = Sample, FontSize = 52 }),
            Strip(250, 150)
                .With(
                    new Label
                    {
                        Text = Sample,
                        FontSize = 52,
                        Font = Font.SansBold,
                    }
                ),
            Strip(625, 150)
                .Add(new Node("Text").With(new Label { FontSize = 52 }, out var typed))
                .With(new TextField { Label = typed }, out var field),
            Strip(1520, 400).With(new Box { Color = Color.Rgb(0xFF0000) }).With(new Probe())
        ).With(new Box()).Spawn();
        // The test cannot see into the other process, so these handlers turn focus and text
        // changes into log lines that it can wait for.
        field.FocusChanged.Add(_ => Log.Info("editing"));
        field.Changed.Add(text => Log.Info($"typed {text}"));
    }

    sealed class Probe : Component, IPressHandler, IWheelHandler
    {
        /// <summary>
        /// Needs a Box on its own node, which SpawnProbe adds to the strip before this component.
        /// </summary>
        public void OnClick(PointerEvent e) => Node.Require<Box>().Color = Color.Rgb(0x0000FF);

        public bool OnWheel(Vector2 notches)
        {
            Log.Info($"wheel {notches.Y}");
            return true;
        }

        protected override void OnUpdate()
        {
            // The key is polled on each update instead of arriving as an event.
            if (Keyboard.WasPressed(Key.Escape))
                Log.Info("back");
        }

        protected override void OnAppQuit() => Log.Info("quitting");
    }
}
