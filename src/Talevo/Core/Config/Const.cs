/*
 * Keeps the keys, names and lookup tables that must read the same wherever they are used, and
 * builds a few texts from them. The constants are fixed, whereas the service addresses and story
 * links are put together from the platform settings on each call. The recommendation URL getters
 * pick from a pair of addresses by server channel, so they rely on the order in which
 * RecommendationAddresses returns them.
 */
using System.Collections.Frozen;

namespace Talevo.Core.Config;

/// <summary>Preference keys, names and tables that several features share.</summary>
public static class Const
{
    public const string CONTEST_CATEGORY_NAME = "ผลงานประกวดแฟนฟิกชั่น";
    public const int CONTEST_VOTE_COST = 1;
    /// <summary>
    /// This id is a text, unlike the integer story ids that the methods below take.
    /// </summary>
    public const string RECOMMENDED_STORY_ID = "แนะนำ";

    // Preference keys.
    public const string NO_ADS_SHOW_NOTI_KEY = "noti_noads";
    /// <summary>
    /// Preferences are found by their exact text, so changing a key leaves the value stored under
    /// the old one unread.
    /// </summary>
    public const string ALLOW_NOTIFICATION_KEY = "allow_noti";
    public const string ALLOW_NOTIFICATION_CANCEL_KEY = "allow_noti_cancel";
    public const string HOME_TUTORIAL_KEY = "home_tutorial";
    public const string VN_TUTORIAL_KEY = "vn_tutorial";
    public const string CHAT_TUTORIAL_KEY = "chat_tutorial";
    public const string CONTINUE_NOTICE_EXPIRE_KEY = "continue_expired";
    public const string GENDER_POLL_KEY = "gender_poll";
    public const string NEWBIE_POPUP_CLOSE_KEY = "newbie_promotion_close";
    public const string OPEN_UNLOCK_ALL_TYPE_KEY = "open_unlock_all";

    // Entries of the server's shop badge data.
    public const string SHOP_VIDEO_ADS_NOTI_KEY = "shop_video_ads_notice";
    public const string SHOP_DAILY_LOGIN_NOTI_KEY = "shop_daily_login_notice";

    // Local reminders.
    public const string PUSH_NOTI_LOGIN_1_DAY = "login_1";
    public const string PUSH_NOTI_LOGIN_3_DAY = "login_3";
    public const string PUSH_NOTI_MAX_ENERGY = "max_energy";

    public const string SCHOOL_HOLIDAY_PROMOTION_NAME = "school_holiday";
    public const string NEWBIE_DIAMOND_PROMOTION_NAME = "newbie";
    public const string NEWBIE_TICKET_PROMOTION_NAME = "newbie_ticket";

    /// <summary>The scenes in which the server may move the reader.</summary>
    public static readonly IReadOnlyList<string> GAMEPLAY_SCENE_NAME = ["Home", "Novel", "Chat2", "LightNovel"];

    public static readonly IReadOnlyList<string> SCENE_NOT_SHOW_OPEN_ADS = ["FirstOpen", "Login", "PreConsent", "Logo"];

    /// <summary>
    /// The lookup is case-sensitive: GetChatFontSize turns "large" into "95" but hands "Large" back
    /// unchanged.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> CHAT_FONT_SIZE = new Dictionary<string, int>
    {
        ["small"] = 42,
        ["medium"] = 65,
        ["large"] = 95,
    }.ToFrozenDictionary();

    public static readonly IReadOnlyDictionary<string, string> CHAT_FONT_STYLE = new Dictionary<string, string>
    {
        ["italic"] = "i",
        ["bold"] = "b",
        ["underline"] = "u",
        ["color"] = "color",
        ["size"] = "size",
    }.ToFrozenDictionary();

    /// <summary>The development address, then the production one.</summary>
    public static string[] REQUEST_RECOMMEND_API => RecommendationAddresses("/recommend");

    /// <summary>
    /// Same order as the addresses above, development first, and likewise a new array on every
    /// read.
    /// </summary>
    public static string[] RECOMMEND_CLICK_API => RecommendationAddresses("/clicked");

    /// <summary>
    /// Each story has its own key, such as "story_language_12" for story 12.
    /// </summary>
    public static string GetStorySelectLanguageKey(int storyId) => $"story_language_{storyId}";

    /// <summary>The size of a size name; anything else, such as a number, as it is.</summary>
    public static string GetChatFontSize(string name) =>
        CHAT_FONT_SIZE.TryGetValue(name, out var size) ? $"{size}" : name;

    /// <summary>
    /// An unknown style name gives an empty text, whereas an unknown size name is passed through.
    /// </summary>
    public static string GetChatFontStyle(string name) => CHAT_FONT_STYLE.GetValueOrDefault(name, "");

    public static string GetDeepLinksToStory(int storyId) => $"{Platform.Settings.Hosts.Web}/read/{storyId}";

    /// <summary>
    /// Channels up to 1 take index 0, the development address, and those from 2 up take index 1,
    /// production. The comparison keeps the index inside the pair for any channel, even a negative
    /// one.
    /// </summary>
    public static string GetRecommendAPIUrl(int serverChannel) => REQUEST_RECOMMEND_API[serverChannel > 1 ? 1 : 0];

    public static string GetRecommendClickAPIUrl(int serverChannel) => RECOMMEND_CLICK_API[serverChannel > 1 ? 1 : 0];

    /// <summary>
    /// The path is joined on as it stands, so it has to bring its own leading slash.
    /// </summary>
    static string[] RecommendationAddresses(string path) =>
        [Platform.Settings.Hosts.RecommendationDevelopment + path, Platform.Settings.Hosts.Recommendation + path];
}
