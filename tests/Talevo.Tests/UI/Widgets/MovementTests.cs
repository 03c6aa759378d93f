/*
 * Checks time-driven movement: tweens, raw motions, animation clips and page fades. Each test runs
 * inside Journey.InProcess, starts a movement, advances the reader by a chosen number of seconds
 * and then compares positions, scales or callback counts. The time steps are picked to land just
 * before or just after an expected end, so changing a duration or delay means reworking them. The
 * nested Listener records what a tween calls by name.
 */
using Talevo.Services.Tweening;
using Talevo.UI.Behaviours.Animations;
using Talevo.UI.Fades;

namespace Talevo.Tests.UI.Widgets;

public sealed class MovementTests
{
    [Fact]
    public void A_tween_moves_in_world_units_and_calls_its_methods_by_name() =>
        Journey.InProcess(
            reader =>
            {
                // Listener has to sit on the node being tweened, because the tween is given only
                // method names and finds them there.
                reader.Show(Kit.Panel("Box").Sized(100).Pinned(Anchor.TopLeft).With(new Listener(), out var box));
                var end = new Tween.OnComplete(
                    nameof(Listener.Arrive),
                    new Dictionary<string, object?> { ["who"] = "ฝน" }
                );
                Tween.MoveTo(
                    box.Node,
                    new(2.2f, 0),
                    0.4f,
                    new("easeInOutSine", delay: 0.2f, onupdate: nameof(Listener.Count)),
                    end
                );

                // Delay 0.2 plus time 0.4 ends the move at 0.6, so 0.5 falls before completion and
                // the next 0.2 passes it.
                reader.Pass(0.5);
                Assert.Null(box.Arrived);
                reader.Pass(0.2);
                // 2.2 world units are 220 pixels at 100 pixels a unit, counted from the middle of
                // the screen: 540 + 220 = 760.
                Assert.Equal(new(760, 960), box.Node.ScreenPosition);
                Assert.Equal("ฝน", box.Arrived);
                // The range fits updates during the 0.4 seconds of movement only, about 24 at 60 a
                // second; counting the delay too would give about 36.
                Assert.InRange(box.Steps, 23, 26);
            },
            JourneyOptions.PhoneWindow
        );

    [Fact]
    public void A_speed_takes_the_place_of_the_time_along_the_whole_path() =>
        Journey.InProcess(reader =>
        {
            var box = new Node("Box").Spawn();
            // The path runs 1 unit down to (-3, 0), then 3 across to the origin. At speed 2 those
            // 4 units take 2 seconds, and the 0.1 is ignored. After 1 second the box has covered 2
            // units and stands at (-2, 0).
            Tween.MoveFrom(box, new(-3, 1), 0.1f, new("linear", path: [new(-3, 0)], speed: 2));
            Assert.Equal(new(-3, 1), Tween.WorldPosition(box));
            reader.Pass(1);
            Assert.Equal(-2, Tween.WorldPosition(box).X, 0.05f);
            Assert.Equal(0, Tween.WorldPosition(box).Y, 0.001f);
        });

    [Fact]
    public void An_overtaken_motion_stops_moving_but_still_finishes() =>
        Journey.InProcess(reader =>
        {
            var (box, finished) = (new Node("Box").Spawn(), false);
            new Motion(MotionKind.Scale, new(5), 1) { Finished = () => finished = true }.Start(box);
            new Motion(MotionKind.Scale, new(2), 0.2f).Start(box);
            // 1.1 seconds outlasts both motions: the scale stays at the later target, 2, yet the
            // first motion's Finished still runs.
            reader.Pass(1.1);
            Assert.Equal((new Vector2(2), true), (box.Scale, finished));
        });

    [Fact]
    public void A_clip_raises_its_event_once_on_the_copy_that_plays_it() =>
        Journey.InProcess(reader =>
        {
            var template = new Node("Stamp")
                .With(new AnimationEnd())
                .Animated(Clips.Stamp.Calling<AnimationEnd>(1, it => it.OnAnimationEnd()));
            var (stamp, ends) = (template.Instantiate(), 0);
            // The handler is added to the copy's component, so the count rises only if the clip
            // calls the copy and not the template.
            stamp.Require<AnimationEnd>().OnEnd.Add(() => ends++);
            reader.Pass(0.2);
            Assert.Equal(0, ends);
            reader.Pass(1);
            Assert.Equal((1, Vector2.One), (ends, stamp.Scale));
        });

    [Theory]
    [InlineData(Direction.RightToLeft, 1080, 0)]
    [InlineData(Direction.LeftToRight, -1080, 0)]
    [InlineData(Direction.TopToBottom, 0, 1920)]
    public void A_page_slides_in_from_one_side_and_out_to_the_other(Direction way, float x, float y) =>
        Journey.InProcess(
            reader =>
            {
                Kit.Panel("Pages", Kit.Page("Page").Sliding().Hidden().As(out UIFadeTransition page)).Spawn();
                // Constructed only for its effect on the fades that follow, so it must come before
                // FadeIn.
                _ = new UIFadeTransitionOverride(way, way, 0, 0);
                var arrivals = 0;

                page.FadeIn(() => arrivals++);
                Assert.Equal(new(x, y), page.Node.LocalPosition);
                reader.Pass(0.3);
                Assert.Equal(
                    (1, Vector2.Zero, false),
                    (arrivals, page.Node.LocalPosition, UIFadeTransitionHelper.GetFadeImge(page)!.Active)
                );

                page.FadeOut();
                reader.Pass(0.05);
                // Catches the fade partway, proving that alpha changes gradually; by 0.15 seconds
                // it must be 0.
                Assert.InRange(page.CanvasGroup.Alpha, 0.3f, 0.9f);
                reader.Pass(0.1);
                // The page leaves on the side opposite its entry: one that came from x = 1080 ends
                // at -1080.
                Assert.Equal(
                    (new Vector2(-x, -y), 0, true),
                    (page.Node.LocalPosition, page.CanvasGroup.Alpha, page.IsFadeComplete())
                );
            },
            JourneyOptions.PhoneWindow
        );

    [Fact]
    public void A_page_that_is_put_away_is_ready_to_come_back() =>
        Journey.InProcess(reader =>
        {
            Kit.Panel("Pages", Kit.Page("Page").Sliding().As(out UIFadeTransition page)).Spawn();
            UIFadeTransitionHelper.FadeOut(page);
            reader.Pass(0.2);
            // Putting the page away deactivates it but leaves alpha at 1 and X at 0, so no trace
            // of the fade-out remains.
            Assert.Equal((false, 1, 0), (page.Node.Active, page.CanvasGroup.Alpha, page.Node.X));

            page.FadeIn(() => Assert.Fail("A stopped slide completed."));
            reader.Step();
            page.StopFade();
            reader.Pass(0.3);
            // One step moves the page off its starting edge, and StopFade holds it there: 0 would
            // mean it had arrived, 1080 that it had never moved.
            Assert.InRange(page.Node.X, 1, 1079);
        });

    sealed class Listener : Component
    {
        /// <summary>
        /// Stays null until Arrive runs, which lets a test tell an unfinished tween from a finished
        /// one.
        /// </summary>
        public object? Arrived { get; private set; }
        public int Steps { get; private set; }

        public void Count() => Steps++;

        public void Arrive(IReadOnlyDictionary<string, object?> table) => Arrived = table["who"];
    }
}
