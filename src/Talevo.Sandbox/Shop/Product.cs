/*
 * Holds the fixed list of what is sold for money, with ways to search and describe it. The list is
 * built once and shared, and each entry is an immutable record. An Id is more than a label:
 * PromotionPacks stores it with a purchase and looks for it again to tell what was bought.
 */
namespace Talevo.Sandbox.Shop;

/// <summary>What the store sells for money.</summary>
public enum Goods
{
    Diamonds,
    Tickets,
    NoAdsDays,
}

/// <summary>A line of the store's price list; the app's tables in the samples show the same amounts.</summary>
/// <param name="Promotion">The promotion in each round of which it is sold once.</param>
public sealed record Product(string Id, Goods Goods, uint Amount, uint Baht, string? Promotion = null)
{
    /// <summary>
    /// Order matters among packs of one promotion: PromotionPacks sends their Y and N flags in this
    /// order, so with only talevo.newbie_2 bought, "newbie" goes out as N, Y, N.
    /// </summary>
    public static IReadOnlyList<Product> All { get; } =
    [
        new("talevo.ticket_1", Goods.Tickets, 5, 35),
        new("talevo.ticket_2", Goods.Tickets, 11, 69),
        new("talevo.ticket_3", Goods.Tickets, 26, 149),
        new("talevo.ticket_4", Goods.Tickets, 56, 299),
        new("talevo.ticket_5", Goods.Tickets, 120, 599),
        new("talevo.diamond_1", Goods.Diamonds, 50, 35),
        new("talevo.diamond_2", Goods.Diamonds, 110, 69),
        new("talevo.diamond_3", Goods.Diamonds, 260, 149),
        new("talevo.diamond_4", Goods.Diamonds, 560, 299),
        new("talevo.diamond_5", Goods.Diamonds, 1200, 599),
        new("talevo.diamond_6", Goods.Diamonds, 2200, 999),
        new("talevo.newbie_1", Goods.Diamonds, 100, 35, "newbie"),
        new("talevo.newbie_2", Goods.Diamonds, 300, 99, "newbie"),
        new("talevo.newbie_3", Goods.Diamonds, 700, 199, "newbie"),
        new("talevo.newbie_ticket_1", Goods.Tickets, 10, 35, "newbie_ticket"),
        new("talevo.newbie_ticket_2", Goods.Tickets, 30, 99, "newbie_ticket"),
        new("talevo.newbie_ticket_3", Goods.Tickets, 70, 199, "newbie_ticket"),
        new("talevo.noads_1", Goods.NoAdsDays, 1, 19),
        new("talevo.noads_7", Goods.NoAdsDays, 7, 79),
        new("talevo.noads_30", Goods.NoAdsDays, 30, 199),
    ];

    public static IEnumerable<Product> NoAds => All.Where(product => product.Goods == Goods.NoAdsDays);

    /// <summary>
    /// Goods without a case of their own fall to the last text and would read as days without ads.
    /// </summary>
    public string Description =>
        Goods switch
        {
            Goods.Diamonds => $"เพชร {Amount} เม็ด",
            Goods.Tickets => $"ตั๋ว {Amount} ใบ",
            _ => $"อ่านแบบไม่มีโฆษณา {Amount} วัน",
        };

    /// <summary>
    /// The match is exact, case included; an unknown id gives null.
    /// </summary>
    public static Product? Find(string id) => All.FirstOrDefault(product => product.Id == id);
}
