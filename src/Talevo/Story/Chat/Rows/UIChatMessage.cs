using Talevo.Story.Widgets;

namespace Talevo.Story.Chat.Rows;

/// <summary>
/// Who sent a row: the name, which carries its colour in its tags, the colour that the plate behind it must set off,
/// the picture, and whether it is the reader.
/// </summary>
public readonly record struct ChatSender(string Name, Color NameColor, Sprite? Avatar, bool IsReader = false);

/// <summary>One row of the chat: a bubble, a note, a sticker or a picture, with its sender if it has one.</summary>
public class UIChatMessage : Component
{
    public BoxChatTransition transition = null!;
    public Label? textName;
    public Image? imageAvatar;

    /// <summary>Takes the bubble, the sticker or the picture.</summary>
    public Node messageContainer = null!;

    /// <summary>The widest that a picture may be.</summary>
    public float imageWidth;

    public void PlayTransition() => transition.Do();

    public void ShowMessage(ChatSender sender, string message, ChatFrameParam frameParam, ColorData colorData)
    {
        SetSender(sender);
        SetMessage(frameParam, message, sender.IsReader, colorData);
    }

    public void ShowSystemMessageRich(string message, Node? frame) =>
        SetMessage(new(frame), message, right: false, new(Color.Clear, Theme.OnColor));

    /// <summary>The same in a font and colours of the frame's own.</summary>
    public void ShowSystemMessage(string message, Node? frame, Font font) =>
        SetMessage(new(frame), message, right: false, default)?.rich_Text.Font = font;

    /// <param name="picture">What a sticker shows that is not animated.</param>
    public void ShowSticker(ChatSender sender, Node? sticker, Sprite? picture)
    {
        SetSender(sender);
        var copy = sticker?.Instantiate(messageContainer);
        if (picture is not null)
            copy?.Find("src")?.Get<Image>()?.Sprite = picture;
    }

    public void ShowImage(ChatSender sender, Sprite? image, Action onZoomCallback)
    {
        SetSender(sender);
        ShowImage(image, onZoomCallback);
    }

    public void ShowImage(Sprite? image, Action onZoomCallback)
    {
        if (image is null)
            return;
        var width = Math.Min(imageWidth, image.Width);
        RowTemplates
            .Photo(image)
            .Sized(width, width * image.Height / image.Width)
            .Spawn(messageContainer)
            .Require<ButtonManager>()
            .AddListener(onZoomCallback);
    }

    protected void SetSender(ChatSender sender)
    {
        imageAvatar?.Sprite = sender.Avatar;
        SetName(sender.Name, sender.NameColor);
    }

    /// <summary>Whether the row shows a name; tags alone are none.</summary>
    protected bool HasName => textName is { Characters: not "" };

    void SetName(string name, Color color)
    {
        if (textName is null)
            return;
        // The name's tags colour it; the colour beneath serves a name without them, as the typing row of no one gives.
        (textName.Text, textName.Color) = (name, color);
        textName.Node.Active = HasName;

        // A script may put any background behind the name, so it stands on a plate that contrasts with it.
        var (red, green, blue, _) = color;
        var isLight = 0.3f * red + 0.59f * green + 0.11f * blue > 0.6f;
        textName.Node.Require<Box>().Color = isLight ? Theme.Night.WithAlpha(0.3f) : Theme.Surface.WithAlpha(0.66f);
    }

    TextBalloon? SetMessage(ChatFrameParam frameParam, string message, bool right, ColorData colorData)
    {
        if (frameParam.FrameObj?.Instantiate(messageContainer) is not { } frame)
            return null;
        if (frame.Get<TextBalloon>() is not { } balloon)
        {
            Log.Error("Cannot found Text in frame object.");
            return null;
        }
        if (frameParam.FrameSprite is { } sprite)
            balloon.SetFrameSprite(sprite);
        balloon.Setup(right, colorData, frameParam.Decors);
        balloon.Do(message);
        return balloon;
    }

    /// <summary>A bubble's colours; a clear one leaves the frame's own.</summary>
    public readonly record struct ColorData(Color Frame, Color Text);
}
