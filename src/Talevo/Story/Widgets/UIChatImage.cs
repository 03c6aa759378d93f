namespace Talevo.Story.Widgets;

/// <summary>The full-screen picture viewer; a tap anywhere or the back key closes it.</summary>
public sealed class UIChatImage : Component
{
    const string UIChatZoomImagePath = "NewUI/ChatZoomImage";

    public ButtonManager[] buttonClose = [];
    public Image image = null!;

    float fadeTime;
    int backQueueIndex = AndroidBackButton.None;
    bool closing;

    public static UIChatImage New() => Templates.Instantiate<UIChatImage>(UIChatZoomImagePath);

    public void Setup(Sprite? sprite, Action? onCloseCallback = null, Action? onFadeComplete = null) =>
        Setup(sprite, 0, onCloseCallback, onFadeComplete);

    public void Setup(Sprite? sprite, float fadeTime, Action? onCloseCallback, Action? onFadeComplete)
    {
        this.fadeTime = fadeTime;
        foreach (var button in buttonClose)
            button.AddListener(() => Close(onCloseCallback));
        backQueueIndex = AndroidBackButton.AddAction(new(() => Close(onCloseCallback)));
        image.Sprite = sprite;
        if (sprite is not null && fadeTime > 0)
            StartRoutine(Utility.FadeUpImage(image, fadeTime, onFadeComplete));
    }

    public void Close(Action? onCloseCallback = null)
    {
        // A second tap during the fade must not skip the next picture.
        if (closing)
            return;
        closing = true;
        AndroidBackButton.RemoveAction(backQueueIndex);
        StopRoutines();
        var finish = onCloseCallback + Node.Destroy;
        if (fadeTime > 0)
            StartRoutine(Utility.FadeDownImage(image, fadeTime, finish));
        else
            finish();
    }

    protected override void OnDestroy() => AndroidBackButton.RemoveAction(backQueueIndex);

    [Template(UIChatZoomImagePath)]
    static Node Viewer() =>
        Kit.Panel(
                "ChatZoomImage",
                Kit.Image("Image").As(out Image image).Blocking().With(new Button()).As(out ButtonManager picture),
                // Low enough to stay clear of the console's button, which lies in a top corner where it is shown.
                Kit.GlassButton("Close", Icons.Close).Pinned(Anchor.TopRight, 40, 72).As(out ButtonManager close)
            )
            .Backed(Theme.Night)
            .OnLayer(SortingLayer.EndingImage, 1)
            .With(new UIChatImage { image = image, buttonClose = [picture, close] });
}
