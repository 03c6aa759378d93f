/*
 * Passes texts and visibility on to the parts of the exchange section, and keeps no state of its
 * own. The caller fills the container through Setup's callback and drives the countdown text
 * itself.
 */
namespace Talevo.Shop.Cards;

/// <summary>The shop's section for exchanges: the reader's tokens, what they buy, and a slot for the diamond offer.</summary>
public sealed class UIVideoAdsCategory : Component
{
    public Node container = null!;
    public UIText title = null!;
    public UIText adsToken = null!;
    public UIText timer = null!;
    public UIVideoAdsButton adsVideoBanner = null!;
    public Node productViewport = null!;
    public Node diamondToTicketParent = null!;

    public void Setup(string title, Action<Node>? callback)
    {
        this.title.Text = title;
        callback?.Invoke(container);
    }

    public void UpdateAdsToken(string text) => adsToken.Text = text;

    /// <summary>
    /// Writes this section's own timer; the video banner has a separate one, reached through
    /// GetAdsVideoBanner.
    /// </summary>
    public void SetTimerText(string text) => timer.Text = text;

    public UIText GetTimerText() => timer;

    public void SetActiveAdsBanner(bool active) => adsVideoBanner.Node.Active = active;

    public void SetActiveProductViewport(bool active) => productViewport.Active = active;

    public UIVideoAdsButton GetAdsVideoBanner() => adsVideoBanner;
}
