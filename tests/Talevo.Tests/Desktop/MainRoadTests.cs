using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Talevo.Desktop.Services;
using Talevo.Home.Cards;
using Talevo.Home.Episodes;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Catalogue;
using Talevo.Story.LightNovel;
using Talevo.Testing.Desktop;

namespace Talevo.Tests.Desktop;

/// <summary>
/// The way of a new reader through the real window, with nothing but the mouse. From outside a window has only pixels, so a
/// journey rehearses the way first, and notes where it clicks and what that spot looks like.
/// </summary>
public sealed class MainRoadTests
{
    const int NotchesToEpisodes = 6;

    static readonly TimeSpan ScrollRetry = TimeSpan.FromSeconds(5);

    // Long after the connecting dialog of a reconnect has closed.
    static readonly TimeSpan TapRetry = TimeSpan.FromSeconds(5);

    // Longer than a scene's cover takes to fade away: the cover takes every touch until it has gone, and in its last
    // moments a spot under it already looks as it will.
    static readonly TimeSpan Steady = TimeSpan.FromSeconds(0.6);

    /// <param name="lineDrops">Whether the game connection drops as the reader taps the tutorial away.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_new_reader_signs_in_reads_an_episode_and_sees_the_progress(bool lineDrops)
    {
        using var folder = new TempFolder();
        var notes = folder.Path;
        // In the window that the real one opens in, so that the spots are where the rehearsal found them.
        await Journey.Run(reader => Rehearse(reader, notes), JourneyOptions.PhoneWindow);

        using var sandbox = new TestSandbox();

        // A name would have to be typed.
        sandbox.Server.With<Onboarding>(onboarding => onboarding.IsOn = false);
        File.WriteAllText(folder["settings.json"], SandboxSettings.For(sandbox.Server).ToJson());
        using var window = new RealWindow(["--settings", folder["settings.json"]]);
        var hand = new Hand(window, lineDrops ? "road-dropped" : "road");

        foreach (var name in (string[])["terms", "other-ways", "guest", "start", "tutorial", "cover"])
        {
            var spot = Spot.Load(notes, name);
            if (lineDrops && name == "tutorial")
            {
                hand.Await(spot);
                sandbox.Server.DropConnection();
            }
            hand.Tap(spot);
        }
        ScrollTo("episode");
        hand.Tap(Spot.Load(notes, "episode"));
        window.Logs("loaded scene LightNovel");
        window.WaitUntil(
            () =>
            {
                window.WheelDown();
                return sandbox.Server.Received<EndRoom>().Count > 0;
            },
            "the episode's end"
        );
        hand.Tap(Spot.Load(notes, "exit"));
        ScrollTo("progress");
        Assert.Equal(0, window.Quit());

        // A page that is still fading in takes no notches, so the scrolling may have to start over.
        void ScrollTo(string name)
        {
            hand.Await(Spot.Load(notes, "story"));
            window.MoveTo(540, 960);
            var sinceTurned = Stopwatch.StartNew();
            Turn(window.WheelDown);
            hand.Await(
                Spot.Load(notes, name),
                meanwhile: () =>
                {
                    if (sinceTurned.Elapsed < ScrollRetry)
                        return;
                    Turn(window.WheelUp);
                    Turn(window.WheelDown);
                    sinceTurned.Restart();
                }
            );
        }

        static void Turn(Action wheel)
        {
            for (var notch = 0; notch < NotchesToEpisodes; notch++)
                wheel();
        }
    }

    static void Rehearse(Reader reader, string notes)
    {
        reader.WithoutOnboarding();
        Click("terms", reader.Find("ยอมรับ"));
        Click("other-ways", reader.Find("OtherWayLoginButton"));
        Click("guest", reader.Find("CreateGuestLoginButton"));
        Click("start", reader.Find("StartGame"));
        Click("tutorial", reader.Find("แตะที่ใดก็ได้เพื่อปิด"));
        Click("cover", reader.Find<UIStory>(it => it.GetStoryId() == Samples.LightNovel).thumbnailImage.Node);
        Spot.Note(reader, notes, "story", reader.Find("เรื่องย่อ"));
        reader.Scroll(NotchesToEpisodes);
        Click("episode", MarkOfFirstEpisode().Node);
        reader.Reaches("LightNovel").Pass(1).Scroll(40);
        Click("exit", reader.Find<UILightNovel>().buttonExit.Node);
        reader.Reaches("Home").Pass(2).Scroll(NotchesToEpisodes);
        Assert.Same(Icons.CheckCircleFilled.Sprite, MarkOfFirstEpisode().Sprite);
        Spot.Note(reader, notes, "progress", MarkOfFirstEpisode().Node);

        Image MarkOfFirstEpisode() => reader.Find<StoryEpisodeDisplay>().Node.GetInChildren<Image>()!;

        void Click(string name, Node target) => reader.TapAt(Spot.Note(reader, notes, name, target));
    }

    /// <summary>
    /// Taps spots as a reader would. The connecting dialog of a reconnect takes every touch, so a tap that lands on it
    /// is lost; while the tapped spot still shows after the line was lost, the reader taps it again.
    /// </summary>
    sealed class Hand(RealWindow window, string screens)
    {
        const string LineLost = "[Reconnect] try reconnect";

        Spot? tapped;
        int lossesBefore;
        readonly Stopwatch sinceTap = new();

        // A loss that comes while the spot is awaited may still have its dialog up when the tap lands.
        public void Tap(Spot spot)
        {
            var losses = Losses();
            Await(spot, steady: true);
            (tapped, lossesBefore) = (spot, losses);
            Press(spot);
        }

        /// <param name="steady">Whether the spot must have looked so for a while, as a spot to be tapped must.</param>
        public void Await(Spot spot, Action? meanwhile = null, bool steady = false)
        {
            var shown = new Stopwatch();
            window.Shows(
                $"{screens}-{spot.Name}",
                picture =>
                {
                    if (spot.IsIn(picture))
                    {
                        shown.Start();
                        return !steady || shown.Elapsed >= Steady;
                    }
                    shown.Reset();
                    if (
                        tapped is { } missed
                        && sinceTap.Elapsed > TapRetry
                        && Losses() > lossesBefore
                        && missed.IsIn(picture)
                    )
                        Press(missed);
                    else
                        meanwhile?.Invoke();
                    return false;
                }
            );
        }

        void Press(Spot spot)
        {
            window.Click(spot.Area.MidX, spot.Area.MidY);
            sinceTap.Restart();
        }

        int Losses() => window.Log.Split(LineLost).Length - 1;
    }

    /// <summary>A part of the screen, in canvas units from the top left, and the mean colours of a few stripes of it.</summary>
    sealed record Spot(string Name, SKRect Area, SKColor[] Colours)
    {
        const int Cells = 3;
        const int Tolerance = 30;

        public static Vector2 Note(Reader reader, string notes, string name, Node target)
        {
            var area = reader.Pass(1.5).IsInSight(target)
                ? target.ScreenRect
                : throw new JourneyException($"{target} is out of sight.");
            File.WriteAllBytes(Path.Combine(notes, $"{name}.png"), reader.World.CapturePng());
            File.WriteAllText(
                Path.Combine(notes, name),
                FormattableString.Invariant($"{area.Min.X} {Screen.Height - area.Max.Y} {area.Width} {area.Height}")
            );
            return area.Center;
        }

        public static Spot Load(string notes, string name)
        {
            var sides = File.ReadAllText(Path.Combine(notes, name))
                .Split(' ')
                .Select(it => float.Parse(it, CultureInfo.InvariantCulture))
                .ToArray();
            var area = SKRect.Create(sides[0], sides[1], sides[2], sides[3]);
            using var picture = SKBitmap.Decode(Path.Combine(notes, $"{name}.png"));
            return new(name, area, Sample(picture, area));
        }

        public bool IsIn(SKBitmap picture) =>
            Sample(picture, Area).Zip(Colours).All(it => Distance(it.First, it.Second) < Tolerance);

        static int Distance(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

        static SKColor[] Sample(SKBitmap picture, SKRect area)
        {
            var scale = picture.Width / Screen.ReferenceSize.X;
            return [.. Enumerable.Range(0, Cells).Select(cell => Mean(area.Left + area.Width * cell / Cells))];

            SKColor Mean(float left)
            {
                var pixels = (
                    from x in Enumerable.Range((int)(left * scale), Math.Max(1, (int)(area.Width / Cells * scale)))
                    from y in Enumerable.Range((int)(area.Top * scale), (int)(area.Height * scale))
                    select picture.GetPixel(x, y)
                ).ToList();
                return new(
                    (byte)pixels.Average(it => it.Red),
                    (byte)pixels.Average(it => it.Green),
                    (byte)pixels.Average(it => it.Blue)
                );
            }
        }
    }
}
