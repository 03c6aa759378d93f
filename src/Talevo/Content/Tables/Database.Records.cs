namespace Talevo.Content.Tables;

public sealed partial class Database
{
    public enum Language
    {
        none = -1,
        th,
        en,
    }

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

    public sealed record CurrencyData(int Id, GameType.CurrencyType Type, string Name, string Unit, string Image);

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

    public sealed record ShopObtainData(GameType.ShopObtainType Type, string Name, int Quantity);

    public sealed record StoryPassData(int Id, string Name, GameType.CurrencyType Currency, int PriceAmount);

    public sealed record PromotionShopRewardData(
        string promotion_name,
        string productId,
        PromotionShopRewardData.RewardData rewards,
        string desc
    )
    {
        public sealed record RewardData(string type, RewardAmount android, RewardAmount webgl, RewardAmount ios);

        public readonly record struct RewardAmount(int reward_id, int amount, int? saving, int? oldPrice);
    }

    /// <summary>A category's chip colours, as hexadecimal digits without "#".</summary>
    public sealed record CategoryData(string name, string background_color, string font_color);

    public sealed record ABTestData(string? name, object? default_value, string? type);

    public sealed record StoryThumbnailData(
        int story_id,
        string name,
        string image,
        string[] author,
        bool isLightNovel,
        string[]? category
    );

    public sealed record NoticeData(string name, NoticeMessage[] messages);

    public sealed record NoticeMessage(string title, string message);

    /// <summary>The store's product ids.</summary>
    public sealed record IAPData(string[] consumable, string[] nonconsumable);
}
