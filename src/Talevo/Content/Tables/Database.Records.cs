namespace Talevo.Content.Tables;

public sealed partial class Database
{
    /// <summary>A reading language; the names are those of the tables and the wire.</summary>
    public enum Language
    {
        none = -1,
        th,
        en,
    }

    /// <summary>A tab of the shop.</summary>
    public enum ShopCategory
    {
        None = -1,
        Promotion,
        NoAds,
        VideoAds,
        Ticket,
        Diamond,
        ReferralCode,
    }

    /// <summary>A server group, with its login servers in channel order.</summary>
    public sealed record ServerData(
        string Name,
        IReadOnlyList<GameNetwork.EndPoint> ChannelList,
        IReadOnlyList<Language> Languages
    );

    /// <summary>How a currency is named, counted and pictured.</summary>
    public sealed record CurrencyData(int Id, GameType.CurrencyType Type, string Name, string Unit, string Image);

    /// <summary>A product of a shop tab.</summary>
    public sealed record ShopData(
        string Id,
        string ProductId,
        string Image,
        string Desc,
        int Quantity,
        float Saving,
        float OldPrice
    );

    /// <summary>A referral reward, and the number of invited persons that it takes.</summary>
    public sealed record ReferralShopData(int Id, string Image, int Person, ShopObtainData[] ObtainData);

    /// <summary>One item of a referral reward.</summary>
    public sealed record ShopObtainData(GameType.ShopObtainType Type, string Name, int Quantity);

    /// <summary>A story pass on offer, with its price.</summary>
    public sealed record StoryPassData(int Id, string Name, GameType.CurrencyType Currency, int PriceAmount);

    /// <summary>One product of a promotion.</summary>
    public sealed record PromotionShopRewardData(
        string promotion_name,
        string productId,
        PromotionShopRewardData.RewardData rewards,
        string desc
    )
    {
        /// <summary>What the product gives, by platform.</summary>
        public sealed record RewardData(string type, RewardAmount android, RewardAmount webgl, RewardAmount ios);

        /// <summary>The amount on one platform, and the figures that advertise it.</summary>
        public readonly record struct RewardAmount(int reward_id, int amount, int? saving, int? oldPrice);
    }

    /// <summary>A category's chip colours, as hexadecimal digits without "#".</summary>
    public sealed record CategoryData(string name, string background_color, string font_color);

    /// <summary>A parameter of an A/B test, with the name of its value's type.</summary>
    public sealed record ABTestData(string? name, object? default_value, string? type);

    /// <summary>What a card shows of a story that is known only by its id.</summary>
    public sealed record StoryThumbnailData(
        int story_id,
        string name,
        string image,
        string[] author,
        bool isLightNovel,
        string[]? category
    );

    /// <summary>The wordings of one reminder.</summary>
    public sealed record NoticeData(string name, NoticeMessage[] messages);

    /// <summary>One wording of a reminder.</summary>
    public sealed record NoticeMessage(string title, string message);

    /// <summary>The store's product ids.</summary>
    public sealed record IAPData(string[] consumable, string[] nonconsumable);
}
