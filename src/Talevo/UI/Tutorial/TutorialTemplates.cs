/*
 * Builds the nodes that tutorials are made of. Data makes one screen's template: a panel with two
 * descriptions, one above and one below, and a TutorialData that holds them with the objects to
 * point at. Overlay makes the dimmed screen with its closing button, swipe hint and UITutorial.
 * The helpers hand their components out through out parameters, so the children must be built
 * before the component that refers to them.
 */
namespace Talevo.UI.Tutorial;

/// <summary>The look of the tutorials.</summary>
public static class TutorialTemplates
{
    /// <summary>
    /// X is 140 at t = 0, -140 at 0.5 and 140 again at 1, so a full turn ends where it began and
    /// can loop without a jump.
    /// </summary>
    static readonly AnimationClip Swiping = new(
        "Swipe",
        1.6f,
        static (node, t) => node.X = 140 * MathF.Cos(MathF.Tau * t),
        Loop: true
    );

    /// <summary>The body of a screen's tutorial template, whose path starts with <see cref="TutorialDatabase.DATA_PATH"/>.</summary>
    public static Node Data(params TutorialObject[] objects) =>
        Kit.Panel(
                "Tutorial",
                Description(Anchor.Top, Anchor.Bottom, out var top),
                Description(Anchor.Bottom, Anchor.Top, out var bottom)
            )
            .With(
                new TutorialData
                {
                    topDescriptionTemplate = top,
                    bottomDescriptionTemplate = bottom,
                    tutorialObjects = objects,
                }
            );

    /// <summary>
    /// The hint does not block input, so it does not catch a tap meant for the full background
    /// button behind it. The swipe hint starts hidden and is given to UITutorial as a template.
    /// </summary>
    [Template(ResourceLoader.UIFolder + "UITutorial")]
    static Node Overlay() =>
        Kit.Panel(
                "UITutorial",
                Kit.Block("Background", Theme.Night.WithAlpha(0.86f)).With(new Button()).As(out ButtonManager close),
                SwipeHint().Hidden().As(out Node swipe),
                Kit.IconText("Hint", Icons.Tap, "แตะที่ใดก็ได้เพื่อปิด")
                    .Colored(Theme.OnColor)
                    .Pad(32, 12)
                    .Backed(Theme.Night, Theme.Pill)
                    .With(new AlphaGroup { BlocksInput = false })
                    .Pinned(Anchor.Bottom, insetY: 520)
            )
            .OnLayer(SortingLayer.Guide)
            .With(new UITutorial { swipeTemplate = swipe, closeBtn = close });

    /// <summary>
    /// Only the tap icon moves; the chevrons stay at the ends and mark the direction. Its swing of
    /// 140 to either side has to fit between them, so change the panel's width and the clip
    /// together.
    /// </summary>
    static Node SwipeHint() =>
        Kit.Panel(
                "Swipe",
                Kit.Panel("Description"),
                Kit.Icon(Icons.ChevronLeft, 80).Pinned(Anchor.Left),
                Kit.Icon(Icons.ChevronRight, 80).Pinned(Anchor.Right),
                Kit.Icon(Icons.Tap, 144).Pinned(Anchor.Center).Animated(Swiping)
            )
            .Colored(Theme.OnColor)
            .Pin(Anchor.Center)
            .Sized(600, 200);

    /// <summary>A pointer that starts at the <paramref name="outward"/> edge of its parent and leads away from it.</summary>
    static Node Description(Vector2 outward, Vector2 inward, out UITutorialDescription description)
    {
        // Anchored to both ends of the pointer, so the line stretches with the pointer's height.
        var line = Kit.Block("Line", Theme.OnColor)
            .Wide(Theme.LineWidth)
            .Anchor(Anchor.Bottom, Anchor.Top)
            .As(out Box stem);
        var dot = Kit.Block("Dot", Theme.Reward, Theme.Pill)
            .Outlined(Theme.OnColor)
            .Sized(24)
            .Pinned(inward)
            .As(out Box tip);
        var text = Kit.Block("Text", Theme.Surface, Theme.CardRadius)
            .With(
                new Label
                {
                    FontSize = Theme.CaptionSize,
                    Color = Theme.Text,
                    Margin = new(32, 20),
                },
                out var label
            )
            .AtMost(width: 640)
            .Pinned(outward);
        // The pivot lies at the inward end, where the dot is, so a longer pointer grows away from
        // its parent while the dot keeps its place. The height of 72 equals the default length of
        // a TutorialObject.
        var pointer = Kit.Panel("Description", line, dot, text)
            .Sized(24, 72)
            .Pinned(outward, insetY: -4)
            .Set(it => it.Pivot = inward);
        // The line and dot go in as images, while the text's plate is left out.
        return pointer.With(
            new UITutorialDescription
            {
                rect = pointer,
                descriptionText = label,
                images = [stem, tip],
            },
            out description
        );
    }
}
