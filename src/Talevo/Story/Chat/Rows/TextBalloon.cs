namespace Talevo.Story.Chat.Rows;

/// <summary>A chat frame: the bubble round one text, as wide as the text's longest line.</summary>
public sealed class TextBalloon : Component, IDescribed
{
    public Box frame = null!;

    /// <summary>Takes the place of <see cref="frame"/> when the frame is a picture.</summary>
    public Image picture = null!;

    public Label rich_Text = null!;

    /// <summary>Where lines are broken; 0 leaves that to a bubble that fills its row.</summary>
    public float wrapWidth;

    /// <summary>Reads <c>style</c> (other, me, system or conclusion) and the picture <c>frame</c>.</summary>
    public void Apply(ObjectDescriptor descriptor)
    {
        FrameTemplates.Dress(this, descriptor.Values.Text("style") ?? "other");
        if (descriptor.Pictures.TryGetValue("frame", out var sprite))
            SetFrameSprite(sprite);
    }

    public void SetFrameSprite(Sprite sprite)
    {
        if (sprite.Border == default)
            sprite.Border = new(sprite.Width / 3, sprite.Height / 3);
        picture.Sprite = sprite;
        (picture.Node.Active, frame.Enabled) = (true, false);
    }

    /// <summary>Colours and decorates the bubble, and mirrors it for the reader's side.</summary>
    public void Setup(bool right, UIChatMessage.ColorData colorData, ChatBubbleDecors? decors)
    {
        if (right)
        {
            var (topLeft, topRight, bottomRight, bottomLeft) = frame.Radius;
            frame.Radius = new(topRight, topLeft, bottomLeft, bottomRight);
            picture.Node.Scale = new(-1, 1);
        }
        if (colorData.Frame != Color.Clear)
            (frame.Color, frame.GradientTo, picture.Color) = (colorData.Frame, null, colorData.Frame);
        if (colorData.Text != Color.Clear)
            rich_Text.Color = colorData.Text;
        foreach (var (corner, sprite) in decors?.Corners ?? [])
            FrameTemplates.Decorate(frame.Node, corner, sprite);
    }

    public void Do(string msg) =>
        rich_Text.Text = wrapWidth > 0 ? TextHelper.GetArrangeTextRich(msg, wrapWidth, rich_Text.Measure) : msg;
}
