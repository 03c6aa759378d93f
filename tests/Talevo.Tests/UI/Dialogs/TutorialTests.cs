/*
 * Checks the tutorial overlay, which copies parts of the screen above a dimmed page, explains them
 * and closes on a tap. Tests spawn the source nodes first, open a tutorial from its template and
 * pass data and a closing callback to Setup, which looks the sources up by path. The copies are
 * then compared with their sources, or the screen is tapped to see that the reader gets out.
 */
using Talevo.UI.Tutorial;
using static Talevo.Tests.UI.Dialogs.DialogStage;

namespace Talevo.Tests.UI.Dialogs;

public sealed class TutorialTests
{
    static UITutorial Open() => Templates.Instantiate<UITutorial>(ResourceLoader.UIFolder + "UITutorial");

    /// <summary>
    /// Builds the data through its template and takes the component from the result, so the objects
    /// arrive in Setup as they would from a stored template.
    /// </summary>
    static TutorialData Data(params TutorialObject[] objects) =>
        TutorialTemplates.Data(objects).Require<TutorialData>();

    [Fact]
    public void Copies_lie_over_their_sources_and_do_nothing() =>
        Run(
            (reader, _, calls) =>
            {
                Kit.Screen(
                        "Screen-b",
                        Kit.TitleBar("หน้าแรก", Kit.Balance("Balance", "diamond")),
                        Kit.Spacer(),
                        Kit.Footer("Footer", Kit.PrimaryButton("Read", "อ่านต่อ", out var read))
                    )
                    .Spawn();
                read.AddListener(calls.Note("read"));
                var tutorial = Open();
                // A plain path that finds nothing is only logged, and the objects after it are
                // still set up: the copy of Read is checked below.
                reader.ExpectError("Object with path 'Nowhere' not found.");
                tutorial.Setup(
                    Data(
                        TutorialObject.Over(
                            "Screen-<a/b>/Header/Balance",
                            @"เพชร|ของคุณ\nใช้|เลือก|คำตอบ|พิเศษ",
                            Side.Left
                        ),
                        TutorialObject.Over("Nowhere", "ไม่มี"),
                        TutorialObject.Swipe("เลื่อน|เพื่อ|ดู|เรื่อง|อื่น"),
                        TutorialObject.Over(
                            "Screen-b/Footer/Read",
                            "กลับไป|อ่าน|ต่อ",
                            hanging: TutorialDescriptionPosition.Top
                        )
                    ),
                    calls.Note("closed")
                );
                reader.Sees("เพชรของคุณ", "เลื่อนเพื่อดูเรื่องอื่น").Screenshot("dialogs/tutorial");
                // The copy carries its source's name and covers exactly the same rectangle, so a
                // tap at the source's centre lands on the tutorial.
                Assert.Equal(read.Node.ScreenRect, tutorial.Node.Find("Read")!.ScreenRect);
                reader.TapAt(read.Node.ScreenRect.Center).DoesNotSee("เพชรของคุณ");
                // The tap closed the tutorial without reaching the button underneath, or "read"
                // would be noted too.
                Assert.Equal(["closed"], calls);
            }
        );

    [Fact]
    public void A_dialog_dims_the_tutorial_even_when_the_tutorial_came_later() =>
        Run(
            (reader, _, _) =>
            {
                var dialog = Popup("กำลังเชื่อมต่อ");
                var tutorial = Open();
                tutorial.Setup(Data(TutorialObject.Swipe("เลื่อน|เพื่อ|ดู|เรื่อง|อื่น")), null);
                reader.Step();

                var hint = reader.Find("เลื่อนเพื่อดูเรื่องอื่น");
                // The hit is tested at the hint's own centre: the dialog must be on top there
                // although it was spawned first.
                Assert.True(Pointer.HitAt(hint.ScreenRect.Center)?.IsWithin(dialog.Node));
            }
        );

    /// <summary>
    /// The source sits at (100, -40). Add gives 100 + 10 = 110 and -40 + 5 = -35, while Set takes
    /// (10, 5) as it stands.
    /// </summary>
    [Theory]
    [InlineData(SetPositionType.Add, null, 110, -35)]
    [InlineData(SetPositionType.Add, NotchPosition.Top, 110, -35)]
    [InlineData(SetPositionType.Set, NotchPosition.Top, 10, 5)]
    public void A_copy_can_be_placed_by_numbers(SetPositionType type, NotchPosition? notch, float x, float y) =>
        Run(
            (_, _, _) =>
            {
                new Node("Source").Pin(Anchor.Center, new(100, -40)).Sized(50).Spawn();
                var tutorial = Open();
                tutorial.Setup(
                    Data(
                        new TutorialObject("Source", "")
                        {
                            setPositionType = type,
                            position = new(10, 5),
                            notchPosition = notch,
                            width = 80,
                        }
                    ),
                    null
                );
                var copy = tutorial.Node.Find("Source")!;
                // Added numbers count from the notch's edge of the safe area, whatever the window's height.
                var edge = type == SetPositionType.Add && notch == NotchPosition.Top ? Screen.SafeArea.Max.Y : 0;
                // Width 80 replaces the source's 50, while the height, which the data leaves out,
                // stays at 50. The notch edge counts for Add only.
                Assert.Equal((new Vector2(x, y + edge), new Vector2(80, 50)), (copy.Position, copy.Size));
            }
        );

    [Fact]
    public void Faulty_data_does_not_trap_the_reader() =>
        Run(
            (reader, _, calls) =>
            {
                Open().Setup(null, calls.Note("absent"));
                reader.Logs("No tutorial objects found in the data.").TapScreen();
                // With alternatives in the path and no match, Setup throws instead of logging. The
                // closing callback must be in place by then, because the tap below still has to
                // note "lost".
                Assert.Throws<KeyNotFoundException>(() =>
                    Open().Setup(Data(TutorialObject.Over("Screen-<a/b>/Button", "")), calls.Note("lost"))
                );
                reader.Step().TapScreen();
                Assert.Equal(["absent", "lost"], calls);
            }
        );
}
