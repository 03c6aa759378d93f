/*
 * Fills in one description bubble and fits it to the screen. Setup sizes and shifts the pointer,
 * sets the text and its side, lays the text out, and only then measures it and pushes it back
 * inside the margins. It adds to positions that are already there, so it is meant to run once for
 * each instance.
 */
namespace Talevo.UI.Tutorial;

/// <summary>A tutorial's bubble: a pointer with a text at its far end.</summary>
public sealed class UITutorialDescription : Component
{
    const float ScreenMargin = 24;

    /// <summary>How far the text reaches past the pointer when it stands to one side.</summary>
    const float Overlap = 56;

    public Node? rect;
    public Label descriptionText = null!;

    /// <summary>The pointer's art.</summary>
    public List<Graphic> images = [];

    public void Setup(
        string description,
        Side descriptionSide,
        TutorialDescriptionPosition pointerPosition,
        float length,
        Vector2 pointerOffset,
        bool showIndicator
    )
    {
        if (rect is null)
            throw new InvalidOperationException("rect property not set, please add in inspector.");
        rect.Height = length;
        rect.Position += pointerOffset;

        // A pivot of 1 makes the text grow leftwards from the pointer, 0 rightwards, and 0.5 both
        // ways.
        var (pivot, alignment) = descriptionSide switch
        {
            Side.Left => (1f, TextAlignment.Right),
            Side.Right => (0f, TextAlignment.Left),
            _ => (0.5f, TextAlignment.Center),
        };
        (descriptionText.Text, descriptionText.Alignment) = (
            ThaiScript.Adjust(description.Replace(@"\n", "<br>")),
            alignment
        );
        var text = descriptionText.Node;
        text.Pivot = new(pivot, pointerPosition == TutorialDescriptionPosition.Bottom ? 1 : 0);
        // Moves the text back across the pointer: by +56 for Left, -56 for Right and 0 when
        // centred.
        text.X += (2 * pivot - 1) * Overlap;
        // The rectangle read next depends on the new text and pivot, so the layout can't wait for
        // the next frame.
        text.LayOut();
        var shown = text.ScreenRect;
        // With a left edge at 10 the text moves right by 14; with a right edge 10 short of the
        // screen's width it moves left by 14.
        text.X += Math.Max(0, ScreenMargin - shown.Min.X) - Math.Max(0, shown.Max.X + ScreenMargin - Screen.Width);

        if (!showIndicator)
            images.ForEach(image => image.Enabled = false);
    }
}
