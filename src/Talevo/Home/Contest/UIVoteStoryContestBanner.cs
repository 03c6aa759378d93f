/*
 * Leads to the contest on a tap, or hides itself when there is no contest story. While it shows,
 * each update chooses the large or the small picture by whether another banner is active.
 */
using Talevo.Home.Banners;

namespace Talevo.Home.Contest;

/// <summary>The banner that leads to the contest; it makes room when another banner stands beside it.</summary>
public sealed class UIVoteStoryContestBanner : Component
{
    public HomeScreenBannerController? _bannerController;
    public HomeScreenBannerController.Side _bannerBaseSide;
    public ButtonManager button = null!;
    public Node largePicture = null!;
    public Node smallPicture = null!;
    public Node? otherBanner;

    public void Setup(Param param)
    {
        if (!param.isHaveContestStory)
        {
            SetActiveBanner(false);
            return;
        }
        button.AddAndReplaceListener(param.onClick);
        // Pressing down is reported apart from the tap, and only if there is a controller to hear
        // it.
        button.SetOnPointerDownAction(() => _bannerController?.OnBannerClicked(Node, _bannerBaseSide));
    }

    public void SetActiveBanner(bool active) => Node.Active = active;

    protected override void OnUpdate()
    {
        // A neighbour that is null, destroyed or inactive leaves the large picture showing.
        smallPicture.Active = otherBanner is { IsAlive: true, Active: true };
        largePicture.Active = !smallPicture.Active;
    }

    public sealed record Param(Action onClick, bool isHaveContestStory);
}
