namespace Talevo.Home.Banners;

/// <summary>Fades the banner at the top of a page as the page scrolls, and shows a solid header once it is gone.</summary>
public class UIScrollFadeBanner : Component
{
    public ScrollView? scrollRect;
    public AlphaGroup? banner;
    public Node? headerBG;

    /// <summary>The power to which the scroll position is raised.</summary>
    public float speed = 30;

    /// <summary>Takes the scroll view over from whoever listened to it.</summary>
    public virtual void Setup()
    {
        Fade(1);
        scrollRect?.Scrolled.Set(OnScrolled);
    }

    public virtual void Fade(float alpha)
    {
        if (banner is null)
            return;
        banner.Alpha = alpha;
        ActiveHeaderBG(alpha < 0.001f);
    }

    public void ActiveHeaderBG(bool active) => headerBG?.Active = active;

    protected virtual void OnScrolled(Vector2 position) => Fade(MathF.Pow(Math.Clamp(position.Y, 0, 1), speed));
}
