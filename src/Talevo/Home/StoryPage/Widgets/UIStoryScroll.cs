using Talevo.Home.Header;

namespace Talevo.Home.StoryPage.Widgets;

/// <summary>Lets the cover drift away and the header turn solid as the story page scrolls.</summary>
public sealed class UIStoryScroll : ScrollView
{
    /// <summary>How solid the header must be for its currencies to take taps.</summary>
    const float TouchableFrom = 0.7f;

    /// <summary>The clear part at the top of the content, through which the cover shows.</summary>
    public Node coverWindow = null!;
    public AlphaGroup banner = null!;

    /// <summary>The cover moves this many times slower than the page.</summary>
    public float devideValue = 6;

    UIHomeHeader? homeHeader;
    bool isScroll;

    public void Setup(UIHomeHeader header)
    {
        homeHeader = header;
        Resume();
        Scrolled.Set(_ => Follow());
    }

    /// <summary>Other pages switch this off, so that the header is theirs.</summary>
    public void IsScroll(bool value) => isScroll = value;

    /// <summary>Puts the header and the cover where the page's position wants them, and keeps them so.</summary>
    public void Resume()
    {
        isScroll = true;
        Show(Content.Y);
    }

    void Follow()
    {
        if (isScroll && IsRunning)
            Show(Content.Y);
    }

    void Show(float scrolled)
    {
        var solid = Math.Clamp(scrolled / (coverWindow.Height - UIHomeHeader.Height), 0, 1);
        (banner.Alpha, banner.Node.Y) = (1 - solid, Math.Max(scrolled / devideValue, 0));
        homeHeader?.SetHeaderAlpha(logoAlpha: 1 - solid, imageAlpha: solid, iconAlpha: 1 - solid, currencyAlpha: solid);
        homeHeader?.SetCurrencyInteractable(solid > TouchableFrom);
    }
}
