using static Talevo.Sandbox.Rewards.Gift;

namespace Talevo.Sandbox.Rewards;

/// <summary>What a reader can do towards a mission.</summary>
enum Deed
{
    FinishEpisode,
    FinishStory,
    MakeChoice,
    Favourite,
    OpenShop,
    CheckIn,
    WatchTokenAd,

    /// <summary>Counts only for the mission whose button showed the ad.</summary>
    WatchAdHere,

    /// <summary>Counts the milliseconds since the reader joined.</summary>
    Wait,
}

/// <summary>A mission that every reader is set.</summary>
sealed record MissionPlan(uint Id, string Category, string Description, Deed Deed, uint Goal, params Gift[] Gifts)
{
    public const string Newbie = "newbie";
    public const string Weekly = "weekly";
    public const string Monthly = "monthly";

    public static MissionPlan[] All { get; } =
    [
        new(1, Newbie, "อ่านตอนแรกให้จบ", Deed.FinishEpisode, 1, Diamonds(10), Tickets(1)),
        new(2, Newbie, "เพิ่มเรื่องโปรด 1 เรื่อง", Deed.Favourite, 1, Tickets(1)),
        new(3, Newbie, "อยู่ด้วยกันครบ 15 นาที", Deed.Wait, 15 * 60_000, Diamonds(5)),
        new(11, "daily", "อ่านให้จบ 2 ตอน", Deed.FinishEpisode, 2, Diamonds(5)),
        new(12, "daily", "แวะชมร้านค้า", Deed.OpenShop, 1, Tokens(10)),
        new(13, "daily", "ดูโฆษณารับโทเคน 3 ครั้ง", Deed.WatchTokenAd, 3, Tickets(1)),
        new(21, Weekly, "เช็กอินให้ครบ 5 วัน", Deed.CheckIn, 5, Tickets(3)),
        new(22, Weekly, "เลือกทางเดินเรื่อง 20 ครั้ง", Deed.MakeChoice, 20, Diamonds(15)),
        new(31, Monthly, "อ่านให้ถึงตอนจบ 2 เรื่อง", Deed.FinishStory, 2, Diamonds(40), Tickets(5)),
        new(41, "ads_special", "ดูโฆษณาพิเศษ 1 ครั้ง", Deed.WatchAdHere, 1, Diamonds(3)),
        new(42, "ads_special", "ดูโฆษณาพิเศษ 3 ครั้ง", Deed.WatchAdHere, 3, Tickets(1)),
    ];

    /// <summary>Where the app's go button leads.</summary>
    public string Action =>
        Deed switch
        {
            Deed.OpenShop => "shop",
            Deed.WatchTokenAd => "ads",
            Deed.WatchAdHere => "ads_here",
            Deed.CheckIn or Deed.Wait => "none",
            _ => "story",
        };

    /// <summary>Diamonds with tickets are announced by the id 2 on the first entry.</summary>
    public RewardData[] Rewards =>
        [
            .. Gifts.Select(
                (gift, i) =>
                    new RewardData
                    {
                        reward_id = i == 0 && Gifts.Length > 1 ? 2 : gift.RewardId(),
                        quantity = gift.Amount,
                    }
            ),
        ];
}
