namespace Talevo.Home.Catalogue;

/// <summary>The banners at the top of the catalogue.</summary>
public static class HomeContent
{
    /// <summary>A banner's picture and what a tap on it does.</summary>
    public sealed record BannerData(string Image, BannerAction? Action);

    /// <summary>Where a banner leads: the first of an address, a story and the app store that is set, or else the shop.</summary>
    public sealed record BannerAction(string? url = null, int story = 0, bool shop = false, bool store = false);
}
