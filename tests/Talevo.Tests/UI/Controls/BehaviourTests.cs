/*
 * Attaches small UI behaviours to nodes built on the spot and checks the text, size, clip or
 * stored preference that results. Apart from the deep search, which needs only bare nodes, each
 * test runs inside Journey.InProcess, where the reader shows the tree and moves time on. Objects
 * are wired before they are shown, and the asserts read the same objects afterwards, so the order
 * of building, showing and passing time matters.
 */
using Talevo.Services.Devices;
using Talevo.Tests.UI.Widgets;
using Talevo.UI;
using Talevo.UI.Behaviours;
using Talevo.UI.Behaviours.Animations;
using Talevo.UI.Behaviours.Sizing;

namespace Talevo.Tests.UI.Controls;

public sealed class BehaviourTests
{
    [Theory]
    [InlineData(TextProgressbar.Mode.Percentage, "25.00%")]
    [InlineData(TextProgressbar.Mode.Current, "500")]
    [InlineData(TextProgressbar.Mode.CurrentMax, "500/2,000")]
    public void A_progress_text_follows_its_bar(TextProgressbar.Mode mode, string expected) =>
        Journey.InProcess(reader =>
        {
            // The behaviour exists before the tree because the two controls are written into its
            // fields while the tree is built. With 500 of 2,000 the share is 25.00%.
            var progress = new TextProgressbar { TextMode = mode };
            reader.Show(
                Kit.ProgressBar("Bar").As(out progress.slider),
                Kit.Caption("Text").As(out progress.text).With(progress)
            );
            (progress.slider.Max, progress.slider.Value) = (2000, 500);
            Assert.Equal(expected, progress.text.Text);
        });

    /// <summary>
    /// Rows first, three cells and two gaps fill 300: (300 - 20) / 3 = 93.33, and the 90:120 shape
    /// gives 124.44 in height. Columns first, only two cells of 120 fit, so (300 - 10) / 2 = 145
    /// high and 108.75 wide.
    /// </summary>
    [Theory]
    [InlineData(false, 93.33f, 124.44f)]
    [InlineData(true, 108.75f, 145)]
    public void Grid_cells_grow_to_fill_a_line(bool columnsFirst, float width, float height) =>
        Journey.InProcess(reader =>
        {
            Node[] cells = [new("A"), new("B"), new("C"), new("D")];
            var grid = new Grid
            {
                CellSize = new(90, 120),
                Spacing = new(10),
                ColumnsFirst = columnsFirst,
            };
            reader.Show(new Node("Grid", cells).Sized(300).With(grid).With(new AutoAdjustGridLayoutGroup()));
            Assert.Equal(width, cells[0].Width, 0.01f);
            Assert.Equal(height, cells[0].Height, 0.01f);
            // A and B share an x only when columns fill first. D shares A's x only when rows fill
            // first, as three cells fit a row and D wraps under A.
            Assert.Equal(columnsFirst, cells[0].X == cells[1].X);
            Assert.Equal(columnsFirst, cells[0].X != cells[3].X);
        });

    /// <summary>
    /// 1536 / 2048 is exactly 3:4, so the target size of 300 applies; 540 / 960 is 9:16 and the
    /// node keeps its 100.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 100)]
    [InlineData(1536, 2048, 300)]
    public void Only_a_screen_of_the_set_shape_resizes(int width, int height, float expected) =>
        Journey.InProcess(reader =>
        {
            reader.World.Resize(new(width, height));
            reader.Show(
                Kit.Panel("Logo")
                    .Sized(100)
                    .With(new Screen43Scaler { _targetWidth = 300, _targetHeight = 300 }, out var scaler)
            );
            Assert.Equal(expected, scaler.Node.Width);
        });

    [Fact]
    public void A_resized_text_comes_back_to_its_size() =>
        Journey.InProcess(reader =>
        {
            reader.Show(
                Kit.BodyText("Text", "ใหม่").As(out UIText text).With(new ResizeTextAnimation { targetSize = 60 })
            );
            // Waiting for 60 first proves that the text did grow; without it the last assert would
            // also pass if nothing had happened.
            reader.Until(() => text.FontSize == 60).Pass(0.6);
            Assert.Equal(Theme.BodySize, text.FontSize);
        });

    [Fact]
    public void A_button_swaps_its_resting_clip_in_a_cycle() =>
        Journey.InProcess(reader =>
        {
            var animator = new Animator { Clips = { Clips.Pulse, Clips.PopIn with { Name = "Normal" } } };
            reader.Show(
                Kit.PrimaryButton("Gift", "รับ")
                    .With(animator)
                    .With(new ButtonAnimationTriggerer { switchTo = "Pulse", delayBeforeFirstSwitch = 5 })
            );
            // Four seconds are still inside the delay of five, so no clip plays. The loop then
            // samples at 6, 8 and 10 seconds and must find a different clip each time.
            reader.Pass(4);
            Assert.Null(animator.Current);
            foreach (var expected in new[] { "Pulse", "Normal", "Pulse" })
            {
                reader.Pass(2);
                Assert.Equal(expected, animator.Current?.Name);
            }
        });

    [Fact]
    public void The_vibration_switch_is_kept_as_a_key_that_exists_or_not() =>
        Journey.InProcess(reader =>
        {
            VibrateManager.DoEnabledVibrate(false);
            // Off is stored as 1 under the key, while on removes the key, so a check for "on" must
            // not expect a stored value.
            Assert.Equal((false, 1), (VibrateManager.is_vibrate_on, Preferences.GetInt("VibrateOff")));
            VibrateManager.DoEnabledVibrate(true);
            Assert.Equal((true, false), (VibrateManager.is_vibrate_on, Preferences.Has("VibrateOff")));
        });

    [Fact]
    public void A_deep_search_finds_the_nearest_level_first()
    {
        // A depth-first walk would meet the Text under First before this one, so returning this
        // node shows that shallower levels are searched first.
        var near = new Node("Text");
        Assert.Same(near, new Node("Root", new Node("First", new Node("Text")), near).FindDeepChild("Text"));
    }
}
