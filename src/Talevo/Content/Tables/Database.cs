/*
 * Loads the app's tables from the app-wide bundle and answers lookups in them. Table builds a step
 * that fetches a text, parses it with TableFormats and stores the result in a field; LoadData
 * queues such steps, while the server list and the store products have load methods of their own.
 * Until a table's step has run, its getter sees the initial value of the field. Translations are
 * the exception: they live in Held, where static code can reach them.
 */
using static Talevo.Core.Config.GameType;

namespace Talevo.Content.Tables;

/// <summary>The app's configuration tables, read once at start-up from the app-wide bundle.</summary>
public sealed partial class Database(BundleInternal appBundle, LoadFailed onFailed)
{
    public const string Prefix = "configs/";
    public const string ServerDataPath = "configs/server";
    public const string CurrencyDataPath = "configs/currency";
    public const string IAPDataPath = "configs/iap";
    public const string ShopDataPath = "configs/shop";
    public const string AvatarDataPath = "configs/avatar";
    public const string ReferralDataPath = "configs/referral-shop";
    public const string StoryPassDataPath = "configs/story-pass";
    public const string PromotionShopDataPathV2 = "configs/shop-promotionV2";
    public const string CategoryDisplayDataPath = "configs/story-category";
    public const string ABTestDataPath = "configs/ab-test";
    public const string StoryThumbnailPath = "configs/story-thumbnail-2";
    public const string NoticePath = "configs/notice";
    public const string LocalizePrefixPath = "database/localize/";

    /// <summary>
    /// Marks the card of an unknown story. GetStoryThumbnail sets it and GetStoryThumbnails filters
    /// by it, so both must use the same value.
    /// </summary>
    const string UnknownStoryName = "err";

    readonly ConfigReader reader = new(onFailed, appBundle.Refresh);

    /// <summary>
    /// The tables start empty rather than null, so that the plain getters work before loading. A
    /// step replaces the whole table and doesn't add to the old one.
    /// </summary>
    List<ServerData> serverData = [];
    Dictionary<CurrencyType, CurrencyData> currency = [];
    Dictionary<ShopCategory, ShopData[]> shop = [];
    /// <summary>
    /// Must hold at least one entry, because GetAvatar falls back on the first; the parser puts
    /// "default" first as well.
    /// </summary>
    List<string> avatars = ["default"];
    List<ReferralShopData> referralShop = [];
    Dictionary<int, StoryPassData> storyPass = [];
    Dictionary<string, List<PromotionShopRewardData>> promotionShop = [];
    Dictionary<string, CategoryData> categoryDatas = [];
    List<ABTestData> abTest = [];
    Dictionary<int, StoryThumbnailData> storyThumbnailDatas = [];
    Dictionary<string, NoticeMessage[]> noticeMessages = [];

    /// <summary>
    /// Reached through Held and not through a field of this class, so that GetLocalizeMessage can
    /// be static and needs no Database at hand.
    /// </summary>
    static Dictionary<Language, Dictionary<string, string>> LocalizeMessages => Held.Of.Translations;

    /// <summary>Loads every table but the server list and the store products, one after another.</summary>
    public void LoadData(Action callback) =>
        new LoadQueue(
            [
                Table(CurrencyDataPath, TableFormats.Currencies, table => currency = table),
                Table(ShopDataPath, TableFormats.Shop, table => shop = table),
                Table(AvatarDataPath, TableFormats.Avatars, table => avatars = table),
                Table(ReferralDataPath, TableFormats.ReferralShop, table => referralShop = table),
                Table(StoryPassDataPath, TableFormats.StoryPasses, table => storyPass = table),
                Table(PromotionShopDataPathV2, TableFormats.Promotions, table => promotionShop = table),
                Table(CategoryDisplayDataPath, TableFormats.Categories, table => categoryDatas = table),
                Table(ABTestDataPath, TableFormats.ABTests, table => abTest = table),
                Table(StoryThumbnailPath, TableFormats.Thumbnails, table => storyThumbnailDatas = table),
                Table(NoticePath, TableFormats.Notices, table => noticeMessages = table),
                Messages(Language.th),
                Messages(Language.en),
            ],
            callback
        ).StartLoad();

    /// <summary>
    /// Table only builds the step; the second pair of brackets runs it, with callback as what
    /// follows. A list that UsableServers rejects isn't stored.
    /// </summary>
    public void LoadServerList(Action callback) =>
        Table(ServerDataPath, UsableServers, table => serverData = table)(callback);

    /// <summary>
    /// The products go straight to the caller in place of a field, so the step's own continuation
    /// has nothing left to do.
    /// </summary>
    public void LoadIAPData(Action<IAPData> callback) =>
        Table(IAPDataPath, TableFormats.StoreProducts, callback)(() => { });

    public IReadOnlyList<ServerData> GetServerData() => serverData;

    public string GetCurrencyName(CurrencyType type) => GetCurrency(type).Name;

    public string GetCurrencyUnit(CurrencyType type) => GetCurrency(type).Unit;

    public string GetCurrencyImage(CurrencyType type) => GetCurrency(type).Image;

    public IReadOnlyList<string> GetAvatarData() => avatars;

    /// <summary>
    /// An index that is negative or past the end gives the first avatar, "default".
    /// </summary>
    public string GetAvatar(int index) => avatars.ElementAtOrDefault(index) ?? avatars[0];

    /// <summary>The shop's tabs, in file order.</summary>
    public IReadOnlyDictionary<ShopCategory, ShopData[]> GetShopData() => shop;

    public IReadOnlyList<ReferralShopData> GetReferralShopData() => referralShop;

    /// <summary>
    /// Row 0 is the fallback that the parser appends. Before the table is loaded even that row is
    /// missing, and the lookup throws.
    /// </summary>
    public StoryPassData GetStoryPass(int id) => storyPass.RowOrFallback(id, 0, "story pass");

    public IReadOnlyDictionary<int, StoryPassData> GetStoryPassData() => storyPass;

    /// <summary>
    /// Null for a promotion that the table doesn't know, so callers must check.
    /// </summary>
    public IReadOnlyList<PromotionShopRewardData>? GetPromotionShop(string name) =>
        promotionShop.GetValueOrDefault(name);

    /// <summary>
    /// An unknown category gets white text on black under the name that was asked for, with the
    /// colours written without "#" as in the table.
    /// </summary>
    public CategoryData GetCategoryData(string name) =>
        categoryDatas.GetValueOrDefault(name) ?? new(name, "000000", "FFFFFF");

    public IReadOnlyList<ABTestData> GetABTestDatas() => abTest;

    /// <summary>A story's card; for an unknown id, one named "err".</summary>
    public StoryThumbnailData GetStoryThumbnail(int id) =>
        storyThumbnailDatas.GetValueOrDefault(id) ?? new(0, UnknownStoryName, "err", [], false, null);

    /// <summary>The cards of those of the stories that the table knows.</summary>
    public List<StoryThumbnailData> GetStoryThumbnails(IEnumerable<int> ids) =>
        [.. ids.Select(GetStoryThumbnail).Where(story => story.name != UnknownStoryName)];

    public IReadOnlyDictionary<string, NoticeMessage[]> GetNoticeMessages() => noticeMessages;

    /// <summary>The text of a key in a language, or the key itself.</summary>
    public static string GetLocalizeMessage(Language language, string key)
    {
        // Language.none reads the Thai texts. A language whose texts aren't loaded gives null
        // here, and the line below then returns the trimmed key.
        var messages = LocalizeMessages.GetValueOrDefault(language == Language.none ? Language.th : language);
        return messages?.GetValueOrDefault(key.Trim()) ?? key.Trim();
    }

    // Start-up chooses a group by its name, and could only hang on a list that offers no such choice.
    static List<ServerData> UsableServers(string text)
    {
        // Names are compared after parsing, where a group without one is called "Unknown Server",
        // so two nameless groups count as duplicates. The names A, B, A give two distinct names
        // for three groups and throw.
        var groups = TableFormats.Servers(text);
        return groups.Count > 0 && groups.DistinctBy(group => group.Name).Count() == groups.Count
            ? groups
            : throw new FormatException("The server list needs at least one group, and a different name for each.");
    }

    /// <summary>
    /// The None row comes from the parser, so an unknown type gives empty texts and a warning once
    /// the table is loaded, but throws before that.
    /// </summary>
    CurrencyData GetCurrency(CurrencyType type) => currency.RowOrFallback(type, CurrencyType.None, "currency");

    /// <summary>
    /// The enum member's name completes the path, as in "database/localize/th", so renaming a
    /// Language member would change which text is loaded.
    /// </summary>
    Action<Action> Messages(Language language) =>
        Table(LocalizePrefixPath + language, TableFormats.Messages, table => LocalizeMessages[language] = table);

    /// <summary>
    /// Nothing is fetched until the returned action is called. Parsing stands between fetching and
    /// storing, so store receives finished tables and not raw text.
    /// </summary>
    Action<Action> Table<T>(string path, Func<string, T> parse, Action<T> store) =>
        reader.Step(path, deliver => ConfigReader.Fetch(appBundle, path, deliver), parse, store);

    sealed class Held : WorldHeld<Held>
    {
        public readonly Dictionary<Language, Dictionary<string, string>> Translations = [];
    }
}
