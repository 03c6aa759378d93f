/*
 * Names the events of the lobby, banners, search and story suggestions. Category, banner and
 * position are written into the event name itself rather than sent as parameters, so different
 * values make different events. SuggestGenreClick also reports to the game server.
 */
namespace Talevo.Services.Analytics;

public static partial class GameFirebase
{
    public static void SeeAllLobby(string categoryName) => LogMessage($"seeAll_{categoryName}");

    /// <summary>
    /// Writes row and column for rows of three. Index 4 gives ceiling(4 / 3) = 2 and 4 % 3 = 1,
    /// hence "2,1"; index 3 gives "1,0", so the third column is written as 0. The divisor is a
    /// float because integer division would drop the fraction before Ceiling sees it.
    /// </summary>
    public static void StoryAtLobbyPage(string categoryName, int index) =>
        LogMessage($"lobby_{categoryName}_{(int)MathF.Ceiling(index / 3f)},{index % 3}");

    public static void StoryViewFromMore(string categoryName) => LogMessage($"story_view_seeAll_{categoryName}");

    public static void StoryViewProfile(long storyId) => LogMessage($"story_view_profile_{storyId}");

    /// <summary>
    /// SHOP with "7" gives "open_banner_shop_7"; a null or empty param leaves off the last
    /// underscore too.
    /// </summary>
    public static void OpenBanner(BannerType type, string? param) =>
        LogMessage(
            $"open_banner_{type.ToString().ToLowerInvariant()}{(string.IsNullOrEmpty(param) ? "" : $"_{param}")}"
        );

    public static void OpenBanner(string bannerName) => LogMessage($"open_{bannerName}");

    public static void SwipeToBanner(string bannerName) => LogMessage($"show_banner_{bannerName}");

    public static void CloseBanner(string bannerName) => LogMessage($"close_{bannerName}");

    public static void StoryInterest() => LogMessage("story_view_interested");

    public static void SeeAllStoryInterest() => LogMessage("seeAll_story_interested");

    public static void StoryRecommendClick(long storyId) => LogMessage($"click_story_interested_thumbnail_{storyId}");

    public static void StoryPrevious() => LogMessage("story_view_previous_story");

    public static void RecommendStory() => LogMessage("recommend_story");

    public static void PressCreateOneShot() => LogMessage("oneShot_btn");

    public static void EventSlideLeft(int value) => LogMessage($"event_slide_left_{value}%");

    public static void EventSlideRight(int value) => LogMessage($"event_slide_right_{value}%");

    /// <summary>
    /// Invariant formatting keeps the decimal point the same on every device: -1, "new" and 12.5
    /// give "slideDown_new_12.5%". A direction of 0 counts as Down.
    /// </summary>
    public static void LobbySlide(float direction, string category, float value) =>
        LogMessage(FormattableString.Invariant($"slide{(direction > 0 ? "Up" : "Down")}_{category}_{value}%"));

    public static void LobbyCategoryClick(string category) => LogMessage($"lobby_{category}_click");

    public static void LobbyCategorySlide(string category) => LogMessage($"lobby_{category}_slide");

    public static void OpenSearch() => LogMessage("open_search");

    public static void SearchStory(string name) => LogMessage($"search_{name}");

    /// <summary>The game server is told as well.</summary>
    public static void SuggestGenreClick(string genreName)
    {
        var name = $"{genreName}_click";
        LogMessage(name);
        NetworkHelper.SendRecordStoryActivity(name);
    }

    /// <summary>Where a banner leads.</summary>
    public enum BannerType
    {
        /// <summary>
        /// These member names, lowercased, become part of the event name in OpenBanner, so renaming
        /// one renames its event.
        /// </summary>
        STORY,
        URL,
        SHOP,
        STORE,
    }
}
