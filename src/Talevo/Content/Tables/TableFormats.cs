/*
 * Holds a parser for each app-wide table, used by Database as the middle part of its load steps.
 * Most parsers hand a row reader to Rows: a reader that returns null leaves its row out, and one
 * that throws fails the whole table. Named and Text turn raw values into enum members and strings.
 * ToDictionary throws on repeated keys, so a table's key must be unique, counting the fallback
 * rows that are appended here.
 */
using Talevo.Engine.Data;
using static Talevo.Content.Tables.Database;
using static Talevo.Core.Config.GameType;
using RewardAmount = Talevo.Content.Tables.Database.PromotionShopRewardData.RewardAmount;

namespace Talevo.Content.Tables;

/// <summary>Turns the text of each app-wide table into its records. An incomplete row is left out; a broken table throws.</summary>
public static class TableFormats
{
    // The shop is priced per platform, and every build reads this one's column.
    const string ShopPlatform = "android";

    public static List<ServerData> Servers(string text) => Rows(text, Server);

    /// <summary>
    /// The appended None row is the fallback that Database looks up for unknown types. A row of
    /// type None in the file would clash with it and throw.
    /// </summary>
    public static Dictionary<CurrencyType, CurrencyData> Currencies(string text) =>
        Rows(text, Currency).Append(new(0, CurrencyType.None, "", "", "")).ToDictionary(row => row.Type);

    /// <summary>
    /// A tab whose category name isn't known is filed under None. There is room for one such tab,
    /// since a second would repeat the key and throw.
    /// </summary>
    public static Dictionary<ShopCategory, ShopData[]> Shop(string text) =>
        Yaml.ParseList(text)
            .Maps.Where(tab => tab.Has("category", "products"))
            .ToDictionary(
                tab => Named<ShopCategory>(tab.Text("category")) ?? ShopCategory.None,
                tab => Rows(tab.RequiredList("products"), Product).ToArray()
            );

    /// <summary>
    /// "default" goes first because Database falls back on the first avatar, and it keeps the list
    /// from being empty when the file names none.
    /// </summary>
    public static List<string> Avatars(string text) => ["default", .. Texts(Yaml.ParseMap(text), "name")];

    public static List<Database.ReferralShopData> ReferralShop(string text) => Rows(text, ReferralReward);

    /// <summary>
    /// Id 0 is reserved for the appended fallback row; a pass with that id in the file would make
    /// ToDictionary throw.
    /// </summary>
    public static Dictionary<int, Database.StoryPassData> StoryPasses(string text) =>
        Rows(text, StoryPass).Append(new(0, "", CurrencyType.None, 0)).ToDictionary(row => row.Id);

    /// <summary>
    /// Several rows may share a promotion name, so they are grouped, and the products of a
    /// promotion keep their file order.
    /// </summary>
    public static Dictionary<string, List<PromotionShopRewardData>> Promotions(string text) =>
        Rows(text, Promotion).GroupBy(row => row.promotion_name).ToDictionary(rows => rows.Key, rows => rows.ToList());

    public static Dictionary<string, CategoryData> Categories(string text) =>
        Rows(text, Category).ToDictionary(row => row.name);

    public static List<ABTestData> ABTests(string text) => Rows(text, ABTest);

    public static Dictionary<int, StoryThumbnailData> Thumbnails(string text) =>
        Rows(text, Thumbnail).ToDictionary(row => row.story_id);

    public static Dictionary<string, NoticeMessage[]> Notices(string text) =>
        Rows(text, Notice).ToDictionary(row => row.name, row => row.messages);

    public static IAPData StoreProducts(string text)
    {
        var lists = Yaml.ParseMap(text).Only("consumable", "nonconsumable");
        return new(Texts(lists, "consumable"), Texts(lists, "nonconsumable"));
    }

    /// <summary>The pairs before the first fault: a missing translation shows its key, which is no reason to stop.</summary>
    public static Dictionary<string, string> Messages(string text)
    {
        try
        {
            // TakeWhile stops at the first value that isn't text: with a: "x", b: a mapping, c:
            // "y", just a is kept. A text that fails to parse as a whole gives an empty table
            // instead.
            return Yaml.ParseMap(text)
                .TakeWhile(p => p.Value is string)
                .ToDictionary(p => p.Key, p => (string)p.Value!);
        }
        catch (FormatException)
        {
            return [];
        }
    }

    static ServerData Server(YamlMap row)
    {
        var name = row.Text("name") ?? "Unknown Server";
        // A group without a channel list is kept, with no servers and no languages, so it still
        // counts when Database checks the list.
        if (row.List("channel") is not { } channels)
            return new(name, [], []);
        // A channel without a host or port is kept with "" or 0. Language names must match the
        // enum's case: "th" is accepted, while "TH" or an unknown name is dropped.
        return new(
            name,
            Rows(channels, channel => new GameNetwork.EndPoint(channel.Text("host") ?? "", channel.Int("port") ?? 0)),
            [.. Texts(row, "local").Select(language => Named<Language>(language, ignoreCase: false)).OfType<Language>()]
        );
    }

    /// <summary>
    /// The id must be a number and the type a known currency, in any letter case; otherwise the row
    /// is left out.
    /// </summary>
    static CurrencyData? Currency(YamlMap row) =>
        row.Has("name", "unit", "image") && row.Int("id") is { } id && Named<CurrencyType>(row.Text("type")) is { } type
            ? new(id, type, Text(row, "name"), Text(row, "unit"), Text(row, "image"))
            : null;

    static ShopData? Product(YamlMap row)
    {
        if (!row.Has("id", "product_id", "desc", "image", "rewards"))
            return null;
        // Of several rewards the last one with a quantity counts: quantities 10 and 20 give 20.
        // Without one the product is kept, with a quantity of 0.
        var reward = row.RequiredMap("rewards").List(ShopPlatform)?.Maps.LastOrDefault(item => item.Has("quantity"));
        return new(
            Text(row, "id"),
            Text(row, "product_id"),
            Text(row, "image"),
            Text(row, "desc"),
            reward?.Int("quantity") ?? 0,
            row.Map("saving")?.Float(ShopPlatform) ?? 0,
            row.Map("oldPrice")?.Float(ShopPlatform) ?? 0
        );
    }

    /// <summary>
    /// A missing image, id or person leaves the reward out, but obtain is read as a required list,
    /// so its absence breaks the table. Incomplete items within the list are dropped and the reward
    /// stays.
    /// </summary>
    static Database.ReferralShopData? ReferralReward(YamlMap row) =>
        row.Has("image") && row.Int("id") is { } id && row.Int("person") is { } person
            ? new(id, Text(row, "image"), person, [.. Rows(row.RequiredList("obtain"), Obtain)])
            : null;

    static ShopObtainData? Obtain(YamlMap row) =>
        row.Has("type", "name") && row.Int("quantity") is { } quantity
            ? new(Utility.ConvertStringToEnum<ShopObtainType>(Text(row, "type")), Text(row, "name"), quantity)
            : null;

    static Database.StoryPassData? StoryPass(YamlMap row)
    {
        // There are three outcomes: a pass without a name, price or numeric id is left out, a
        // price that lacks one of its keys throws, and a price with an unreadable amount or
        // unknown currency leaves the pass out.
        if (!row.Has("name", "price") || row.Int("id") is not { } id)
            return null;
        var price = row.RequiredMap("price");
        if (!price.Has("amount", "currency"))
            throw new FormatException($"The price of story pass {id} needs an amount and a currency.");
        return price.Int("amount") is { } amount && Named<CurrencyType>(price.Text("currency")) is { } currency
            ? new(id, Text(row, "name"), currency, amount)
            : null;
    }

    static PromotionShopRewardData? Promotion(YamlMap row)
    {
        // Rewards that aren't a mapping leave the row out; once they are one, the required fields
        // are demanded and a gap fails the whole table.
        if (row["rewards"] is not YamlMap rewards)
            return null;
        return new(
            row.RequiredText("promotion_name"),
            row.RequiredText("productId"),
            new(rewards.RequiredText("type"), Amount("android"), Amount("webgl"), Amount("ios")),
            Text(row, "desc")
        );

        // A platform whose entry isn't a mapping gets the default value: id and amount 0, with no
        // saving or old price.
        RewardAmount Amount(string platform) =>
            rewards[platform] is YamlMap map
                ? new(
                    map.RequiredInt("reward_id"),
                    map.RequiredInt("amount"),
                    Optional(map, "saving"),
                    Optional(map, "oldPrice")
                )
                : default;

        // Null says that the figure isn't given, as distinct from a given 0. A key that is there
        // must hold a number.
        static int? Optional(YamlMap map, string key) => map.Has(key) ? map.RequiredInt(key) : null;
    }

    static CategoryData Category(YamlMap row)
    {
        // Called for its check of the row's keys, as the result isn't used.
        row.Only("name", "background_color", "font_color");
        return new(row.RequiredText("name"), Digits("background_color"), Digits("font_color"));

        // "#FF8800" and "FF8800" both give "FF8800", the form without "#" that CategoryData holds.
        string Digits(string key) => row.RequiredText(key).Replace("#", "").Trim();
    }

    /// <summary>
    /// The default value is kept as the parser read it, because its type differs from test to test
    /// and is named in the type key. No key is required, so a row without a name is kept.
    /// </summary>
    static ABTestData ABTest(YamlMap row)
    {
        row.Only("name", "default_value", "type");
        return new(row.Text("name"), row.GetValueOrDefault("default_value"), row.Text("type"));
    }

    static StoryThumbnailData? Thumbnail(YamlMap row)
    {
        if (!row.Has("name", "image") || row.Int("story_id") is not { } id)
            return null;
        // Absence means false, but a key that is there is read as a required boolean, so a
        // mistyped value isn't taken for false.
        var isLightNovel = row.Has("isLightNovel") && row.RequiredBool("isLightNovel");
        return new(
            id,
            Text(row, "name"),
            Text(row, "image"),
            Texts(row, "author"),
            isLightNovel,
            Texts(row, "category")
        );
    }

    /// <summary>
    /// Only hands the row back, so the check of its keys and the reading of the name form one
    /// expression. Both name and messages are required.
    /// </summary>
    static NoticeData Notice(YamlMap row) =>
        new(row.Only("name", "messages").RequiredText("name"), [.. Rows(row.RequiredList("messages"), Message)]);

    static NoticeMessage Message(YamlMap row) => new(Text(row.Only("title", "message"), "title"), Text(row, "message"));

    static List<T> Rows<T>(string text, Func<YamlMap, T?> read) => Rows(Yaml.ParseList(text), read);

    /// <summary>
    /// OfType drops the nulls, which is how a reader leaves a row out: if the second of three rows
    /// gives null, the first and third remain, in file order.
    /// </summary>
    static List<T> Rows<T>(YamlList rows, Func<YamlMap, T?> read) => [.. rows.Maps.Select(read).OfType<T>()];

    static string Text(YamlMap row, string key) => row.Text(key) ?? "";

    /// <summary>
    /// A missing list gives an empty array and not null, so callers can go through it without a
    /// check.
    /// </summary>
    static string[] Texts(YamlMap row, string key) => [.. row.List(key)?.Texts ?? []];

    /// <summary>
    /// Null stands for a missing or unknown name, and the callers choose what follows: Shop files
    /// the tab under None, while the row readers drop the entry.
    /// </summary>
    static T? Named<T>(string? name, bool ignoreCase = true)
        where T : struct, Enum => Enum.TryParse<T>(name, ignoreCase, out var value) ? value : null;
}
