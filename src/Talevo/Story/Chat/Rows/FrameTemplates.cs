/*
 * Builds the bubble frames that messages are put into and gives them their styles. Each template
 * starts from Bare, which wires up a TextBalloon, and Dress then sets its width, margins,
 * background and text for one named style. The novel boxes are dressed bubbles that NovelBox
 * changes afterwards. Descriptors reach the same styles through TextBalloon.Apply, so a change in
 * Dress shows in both.
 */
namespace Talevo.Story.Chat.Rows;

/// <summary>The looks of the chat frames, as bundles and the story preview ask for them.</summary>
public static class FrameTemplates
{
    /// <summary>
    /// The reader's variant has the same path with "-me" added; ChatPresenter builds that name
    /// itself, so the two must stay in step.
    /// </summary>
    public const string VNChatFramePath = RowTemplates.Folder + "VN_ChatFrame";

    const float DecorSize = 56;
    const float NoteTextSize = 48;
    const float BubbleTextSize = 60;

    /// <summary>
    /// The order is top left, top right, bottom right, bottom left. The sharper corner is at the
    /// top left, on the avatar's side; TextBalloon.Setup mirrors it for the reader.
    /// </summary>
    static readonly Corners Speech = new(
        Theme.SmallRadius / 2,
        Theme.DialogRadius,
        Theme.DialogRadius,
        Theme.DialogRadius
    );

    /// <summary>Gives a bare frame one of the named styles.</summary>
    /// <exception cref="FormatException">There is no such style.</exception>
    public static void Dress(TextBalloon balloon, string style)
    {
        // This switch runs before anything is assigned, so an unknown style throws and leaves the
        // balloon as it was.
        var (back, label) = (balloon.frame.Node, balloon.rich_Text);
        (balloon.wrapWidth, label.Margin) = style switch
        {
            "other" or "me" => (680, new Edges(36, 20)),
            "system" => (800, new Edges(36, 12)),
            "conclusion" => (780, new Edges(56, 40)),
            _ => throw new FormatException($"Unknown chat frame style \"{style}\"."),
        };
        // Only "other" and "me" can reach the last arm, since the switch above has refused unknown
        // names.
        _ = style switch
        {
            "system" => back.Backed(Theme.Night.WithAlpha(0.5f), Theme.DialogRadius),
            "conclusion" => back.Shaded(Theme.Romance, Theme.Violet, Theme.DialogRadius, Axis.Horizontal).Raised(),
            _ => back.Backed(style == "me" ? Theme.PrimarySoft : Theme.Surface, Speech).Raised(Theme.BubbleShadow),
        };
        if (style is "system" or "conclusion")
            label.Node.Centered().Colored(Theme.OnColor).TextSize(style == "system" ? NoteTextSize : BubbleTextSize);
    }

    /// <summary>Hangs a picture over a corner of a bubble. Most bubbles have none, so it is made when asked for.</summary>
    public static void Decorate(Node back, string corner, Sprite picture)
    {
        // The name gives the anchor: one that starts with T and ends in Right gives (1, 1). The
        // offset is then (1, 1) * 56 / 3, about 19 each way, so the picture sticks out past the
        // corner; anchor (0, 0) gives about -19.
        var anchor = new Vector2(
            corner.EndsWith("Right", StringComparison.Ordinal) ? 1 : 0,
            corner.StartsWith('T') ? 1 : 0
        );
        back.Add(
            Kit.Image(corner + "Decor", picture)
                .Sized(DecorSize)
                .Pin(anchor, (anchor * 2 - Vector2.One) * DecorSize / 3)
        );
    }

    [Template(ObjectDescriptor.BuilderFolder + "chat_frame")]
    static Node Bare()
    {
        var balloon = new TextBalloon();
        var picture = Kit.Image("Picture").As(out balloon.picture).Hidden();
        // Sliced keeps the borders of a frame picture unstretched, for which SetFrameSprite
        // supplies a border if there is none. The picture stays hidden until then.
        balloon.picture.Fit = ImageFit.Sliced;
        return Kit.Layers(
                "Frame",
                Kit.Layers(
                    "Root",
                    Kit.Panel("BG", picture).As(out balloon.frame),
                    Kit.ReadingText("Text", BubbleTextSize).As(out balloon.rich_Text)
                )
            )
            .With(balloon);
    }

    [Template(RowTemplates.Folder + "default")]
    static Node Other() => Styled("other");

    [Template(RowTemplates.Folder + "default-me")]
    static Node Me() => Styled("me");

    [Template(RowTemplates.Folder + "system")]
    static Node System() => Styled("system");

    [Template(RowTemplates.Folder + "conclusion")]
    static Node Conclusion() => Styled("conclusion");

    [Template(VNChatFramePath)]
    static Node NovelOther() => NovelBox(Other());

    [Template(VNChatFramePath + "-me")]
    static Node NovelMe() => NovelBox(Me());

    static Node Styled(string style) => Bare().Set<TextBalloon>(balloon => Dress(balloon, style));

    /// <summary>
    /// Must come after Dress, whose values it replaces. Width 0 makes TextBalloon.Do pass the text
    /// on without breaking its lines, as the box is stretched over its row.
    /// </summary>
    static Node NovelBox(Node bubble) =>
        bubble
            .At(Align.Stretch)
            .Set<TextBalloon>(balloon =>
                (balloon.wrapWidth, balloon.frame.Radius, balloon.rich_Text.Margin) = (0, Theme.CardRadius, new(36, 28))
            );
}
