namespace Talevo.Home.Banners;

/// <summary>One picture of a carousel, and what a tap on it does.</summary>
public sealed class UISlideShowImage : Component
{
    public UIAssetLoading? image;
    public ButtonManager? button;

    public void Setup(Action<Action<Sprite?>>? loadImage, Action? callback)
    {
        image?.LoadImage(loadImage, adjustImageRatio: true);
        button?.AddListener(callback);
    }
}
