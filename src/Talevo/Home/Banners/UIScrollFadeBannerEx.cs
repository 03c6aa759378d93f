namespace Talevo.Home.Banners;

/// <summary>A banner fade for a page whose header collapses over the banner and then shows the currencies.</summary>
public sealed class UIScrollFadeBannerEx : UIScrollFadeBanner
{
    /// <summary>They fade with the banner.</summary>
    public List<Graphic> images = [];
    public List<AlphaGroup> currencies = [];
    public Node? shadow;
    public Node? header;

    /// <summary>What scrolls; the scroll view's own content when the template names none.</summary>
    public Node? content;

    Node? bannerRect;
    float bannerHeight;
    float headerHeight;
    bool isScroll;

    public override void Setup()
    {
        shadow?.Active = false;
        bannerRect = banner?.Node;
        content ??= scrollRect?.Content;
        base.Setup();
    }

    /// <summary>Until this is set, or the reader drags the page, scrolling changes nothing.</summary>
    public void IsScroll(bool value) => isScroll = value;

    /// <summary>The page has scrolled the banner up under the header.</summary>
    public bool IsCollapse()
    {
        if (content is null || bannerRect is null || header is null)
            return false;
        (bannerHeight, headerHeight) = (bannerRect.Height, header.Height);
        return content.Y >= bannerHeight - headerHeight;
    }

    public override void Fade(float alpha)
    {
        if (banner is not null)
        {
            banner.Alpha = alpha;
            ActiveHeaderBG(IsCollapse());
        }
        images.ForEach(image => image.Alpha = alpha);
        if (shadow is not null)
            ShowCurrencies(shadow.Active);
    }

    public void ResetToDefault()
    {
        shadow?.Active = true;
        images.ForEach(image => image.Alpha = 0);
        ShowCurrencies(true);
        ActiveHeaderBG(true);
    }

    protected override void OnScrolled(Vector2 position)
    {
        isScroll |= scrollRect is { IsDragging: true };
        if (!isScroll)
            return;
        shadow?.Active = IsCollapse();
        base.OnScrolled(position);
    }

    void ShowCurrencies(bool show) =>
        currencies.ForEach(group => (group.Alpha, group.BlocksInput) = (show ? 1 : 0, show));
}
