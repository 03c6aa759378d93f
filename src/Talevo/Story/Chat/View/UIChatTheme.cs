/*
 * Applies a theme's colours and pictures to the chat screen and swaps the background while the
 * story runs. Setup sets colours at once, and pictures follow through loader callbacks. SetBG lays
 * a copy of the background over the current one and fades it in, so the background field changes
 * with each call.
 */
using static Talevo.Content.Stories.AssetsConfig;

namespace Talevo.Story.Chat.View;

/// <summary>Paints the chat screen in a story's theme, and cross-fades its background.</summary>
public sealed class UIChatTheme : Component
{
    const string Default = "default";
    const float FadeTime = 0.5f;

    public Box header = null!;
    public Image headerPicture = null!;
    public UIAssetLoading background = null!;

    /// <summary>What is drawn in the header's text colour.</summary>
    public Graphic[] headerText = [];

    public Image backBtn = null!;
    public Image exitBtn = null!;
    public Image playBtn = null!;
    public Image pauseBtn = null!;
    public Image skipBtn = null!;

    /// <summary>A theme's colour; one that does not parse is clear.</summary>
    public static Color ColorOf(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;

    public void Setup(ChatThemeData theme, AssetsLoader assets, ResourceLoader resources)
    {
        // Without a header picture this is the header's colour. With one it is passed on to
        // SetHeader, which tints the picture with it.
        var tint = ColorOf(theme.Header.Color).WithAlpha(theme.Header.Alpha);
        if (theme.Header.ImageName == "")
            header.Color = tint;
        else
            assets.LoadChatHeader(theme.Header.ImageName, picture => SetHeader(picture, tint));

        var (text, back, exit, play, pause, skip) = theme.Header.HeaderButtonComponent;
        foreach (var graphic in headerText)
            graphic.Color = ColorOf(text);
        Paint(playBtn, play);
        Paint(pauseBtn, pause);
        Paint(skipBtn, skip);
        Paint(backBtn, back);
        Paint(exitBtn, exit);
        background.LoadImage(show => LoadBackground(theme.Background, assets, resources, show));

        // An empty name or "default" keeps the icon from the template, and so does a picture that
        // fails to arrive, as null leaves the sprite alone. The colour applies in all these cases.
        void Paint(Image button, ChatThemeData.HeaderButtonData look)
        {
            button.Color = ColorOf(look.Color);
            if (look.Image is not ("" or Default))
                assets.LoadChatHeader(look.Image, picture => button.Sprite = picture ?? button.Sprite);
        }
    }

    public void SetBG(Sprite sprite)
    {
        // The field moves to the copy before the fade starts, so a further call fades from the
        // newest picture. The old node is handed to the fade, which destroys it at the end.
        var old = background;
        background = old.Instantiate(old.Node.Parent);
        background.LoadImage(show => show(sprite));
        StartRoutine(FadeBackground(old, background, FadeTime));
    }

    /// <summary>
    /// The name has two special values: an empty one loads the default from the resources, and
    /// "true" loads the asset "bg". Any other text is itself the name of the background.
    /// </summary>
    static void LoadBackground(string name, AssetsLoader assets, ResourceLoader resources, Action<Sprite?> show)
    {
        if (name == "")
            resources.LoadChatBackground(Default, show);
        else if (name == "true")
            assets.LoadChatBackground("bg", show);
        else
            assets.LoadChatBackgroundV2(name, show);
    }

    // The old picture stays opaque under the new one, so the ground never shines through.
    static IEnumerator<Wait> FadeBackground(UIAssetLoading oldObj, UIAssetLoading newObj, float maxFadeTime) =>
        Utility.FadeUpImage(newObj.GetImage(), maxFadeTime, oldObj.Node.Destroy);

    /// <summary>
    /// A real picture takes the tint, and the box behind it turns clear so that its colour does not
    /// show through. With null or the picture named "default", the box stays and its present colour
    /// is multiplied by the tint, not replaced.
    /// </summary>
    void SetHeader(Sprite? picture, Color tint)
    {
        if (picture is { Name: not Default })
            (headerPicture.Sprite, headerPicture.Color, header.Color) = (picture, tint, Color.Clear);
        else
            header.Color *= tint;
    }
}
