namespace Talevo.Home.Banners;

/// <summary>Draws the banner that was touched over the others of its row, at its own end of the row.</summary>
public sealed class HomeScreenBannerController : Component
{
    /// <summary>The place in the row where a banner belongs.</summary>
    public enum Side
    {
        Left,
        Right,
        Center,
    }

    public void OnBannerClicked(Node bannerTransform, Side bannerBaseSide)
    {
        if (Node.Get<Stack>() is not { } row)
            return;
        bannerTransform.BringToFront();
        row.Reverse = bannerBaseSide != Side.Right;
    }
}
