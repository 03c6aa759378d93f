/*
 * Checks the journey harness against small scenes, logs and requests made by the tests themselves.
 * Scenes built from nodes run under Journey.InProcess, with SpawnList supplying a scrolling list;
 * the tests of the window, logged errors and web requests await Journey.Bare; the restart test
 * gives Journey.Run two steps that share one profile. Failures of the harness are caught as
 * exceptions and their messages read, so the wording of those messages is part of what is held
 * fixed.
 */
using Talevo.Engine.Web;

namespace Talevo.Tests.Harness;

/// <summary>The harness itself: a journey that could not fail would prove nothing.</summary>
public sealed class JourneyTests
{
    [Fact]
    public void A_tap_scrolls_to_its_target_and_prefers_the_whole_text() =>
        Journey.InProcess(reader =>
        {
            var tapped = new List<int>();
            SpawnList(60, tapped.Add);

            // "ตอนที่ 5" is also the beginning of "ตอนที่ 50" to "ตอนที่ 59", so the third tap
            // reaches row 5 only if a whole match wins over a partial one. The last tap goes by
            // node path instead of text.
            reader.Sees("ตอนที่ 59").Tap("ตอนที่ 50").Tap("ตอนที่ 5").Tap("Rows/Row33");

            Assert.Equal([50, 5, 33], tapped);
        });

    [Fact]
    public void A_covered_target_fails_with_an_account_of_the_screen()
    {
        var failure = Assert.Throws<JourneyException>(() =>
            Journey.InProcess(reader =>
            {
                SpawnList(2, _ => Assert.Fail("The press went through."));
                new Node("Blocker").With(new Box()).Spawn();
                Log.Info("last words");
                reader.Tap("ตอนที่ 1");
            })
        );

        // The message has to name what takes the press, list the texts on screen joined by a dot,
        // and repeat the latest log.
        Assert.All(
            ["a press goes to \"Blocker\"", "ตอนที่ 0 · ตอนที่ 1", "last words"],
            part => Assert.Contains(part, failure.Message)
        );
    }

    [Fact]
    public void What_is_hidden_faded_or_off_the_screen_is_not_seen() =>
        Journey.InProcess(reader =>
        {
            Node Text(string text) => new Node("Text").With(new Label { Text = text }).Spawn();
            // Tags and the break mark are stripped before comparison, which is why this reads as
            // "น้ำชา".
            Text("<b>น้ำ|ชา</b>");
            Text("hidden").Active = false;
            Text("faded").Attach(new AlphaGroup { Alpha = 0 });
            Text("away").X = 2000;

            Assert.Equal(["น้ำชา"], reader.Step().Texts);
            Assert.Throws<JourneyException>(() => reader.DoesNotSee("น้ำชา"));
        });

    [Fact]
    public Task A_journey_opens_the_window_it_names_and_can_resize_it() =>
        Journey.Bare(
            reader =>
            {
                Assert.Equal((1920, 1080), (reader.World.PixelSize.Width, reader.World.PixelSize.Height));
                Assert.Equal(new(1080, 1920), reader.World.Size);
                // 540 by 1260 pixels become 1080 by 2520 units: the width stays 1080 and the
                // height follows at a scale of two.
                Assert.Equal(new(1080, 2520), reader.Resize(540, 1260).World.Size);
            },
            new() { Window = new(1920, 1080) }
        );

    [Theory]
    [InlineData(null, "An error was logged: boom")]
    [InlineData("o", null)]
    [InlineData("bang", "An error was logged: boom")]
    public async Task Only_expected_errors_pass(string? expected, string? complaint)
    {
        var failure = await Record.ExceptionAsync(() =>
            Journey.Bare(reader =>
            {
                if (expected is not null)
                    reader.ExpectError(expected);
                Log.Error("boom");
            })
        );

        // Takes the first line and drops what stands before its first ": ". The limit of 2 keeps
        // the later colon in "logged: boom" intact. "o" excuses the error because "boom" contains
        // it.
        Assert.Equal(complaint, failure?.Message.Split('\n')[0].Split(": ", 2)[1]);
    }

    [Fact]
    public Task No_frame_passes_while_a_request_is_under_way() =>
        Journey.Bare(reader =>
        {
            for (var i = 0; i < 50; i++)
            {
                HttpReply? reply = null;
                Http.Send(new(HttpMethod.Get, $"{reader.Sandbox.WebAddress}/missing"), answer => reply = answer);
                // The wait is counted in journey time and is shorter than a real request may take,
                // so it would run out if frames went on passing meanwhile.
                reader.Until(() => reply is not null, within: 0.05);
                Assert.Equal(404, reply!.Status);
            }
        });

    [Fact]
    public Task A_restart_keeps_the_profile_and_the_clock() =>
        Journey.Run([
            reader =>
            {
                Preferences.SetInt("visits", 1);
                reader.ComeBackAfter(TimeSpan.FromDays(2));
            },
            reader =>
            {
                Assert.Equal(1, Preferences.GetInt("visits"));
                // Days cuts off fractions, so the moments spent inside the steps do not disturb
                // the 2.
                Assert.Equal(2, (Time.UtcNow - new JourneyOptions().Start.UtcDateTime).Days);
            },
        ]);

    /// <summary>
    /// Row i is pinned at -i * 150 from the top, so row 50 starts 7500 units down and must be
    /// scrolled to. A press reports its own i through the callback.
    /// </summary>
    static void SpawnList(int count, Action<int> tapped)
    {
        const int RowHeight = 150;
        var rows = new Node("Rows") { Size = new(1080, count * RowHeight) }.Pin(new(0, 1));
        foreach (var i in Enumerable.Range(0, count))
        {
            var row = new Node($"Row{i}", new Node("Text").With(new Label { Text = $"ตอน|ที่ {i}" }))
            {
                Size = new(1080, RowHeight),
            };
            rows.Add(row.Pin(new(0, 1), new(0, -i * RowHeight)));
            row.Attach(new Button()).Clicked.Add(() => tapped(i));
        }
        new Node("List", rows).With(new Clip()).With(new ScrollView { Content = rows }).Spawn();
    }
}
