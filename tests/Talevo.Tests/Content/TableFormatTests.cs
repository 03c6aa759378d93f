/*
 * Checks how the TableFormats readers turn YAML tables into the app's data, above all what they do
 * with faulty rows. Each test passes a text straight to a reader and compares the rows that come
 * out, so nothing is shared but the Readers lookup. The outcomes fall into three kinds: a row is
 * dropped or filled with defaults, reading stops and keeps what came before, or the whole table
 * throws. A change to a reader that moves a fault from one kind to another shows up here.
 */
using static Talevo.Content.Tables.Database;
using static Talevo.Core.Config.GameType;

namespace Talevo.Tests.Content;

public sealed class TableFormatTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory on failing tables names its reader by a
    /// short key and looks it up here. The readers return different types, which Func&lt;string,
    /// object&gt; accepts as long as they are reference types.
    /// </summary>
    static readonly Dictionary<string, Func<string, object>> Readers = new()
    {
        ["currency"] = TableFormats.Currencies,
        ["shop"] = TableFormats.Shop,
        ["referral"] = TableFormats.ReferralShop,
        ["pass"] = TableFormats.StoryPasses,
        ["promotion"] = TableFormats.Promotions,
        ["category"] = TableFormats.Categories,
        ["ab"] = TableFormats.ABTests,
        ["thumbnail"] = TableFormats.Thumbnails,
        ["notice"] = TableFormats.Notices,
    };

    /// <summary>
    /// A group without a name must not be dropped, or the groups after it would move to a lower
    /// index. In the channel list junk disappears, but { port: abc } stays as an empty host with
    /// port 0.
    /// </summary>
    [Fact]
    public void Server_groups_keep_their_place_whatever_they_lack()
    {
        var groups = TableFormats.Servers(
            """
            - { local: [th] }
            - { name: Live, channel: [{ host: a, port: 7 }, junk, { port: abc }], local: [TH, en] }
            """
        );

        Assert.Equal(["Unknown Server", "Live"], groups.Select(group => group.Name));
        Assert.Empty(groups[0].Languages);
        Assert.Equal([("a", 7), ("", 0)], groups[1].ChannelList.Select(channel => (channel.Host, channel.Port)));
        // Of TH and en only en is kept; the unknown entry is skipped without failing the group.
        Assert.Equal([Language.en], groups[1].Languages);
    }

    /// <summary>
    /// Only the first row of either table survives: the others have an id or amount that is not a
    /// number, an unknown type, or a missing image or price. The type is matched without regard to
    /// case, as diamond and DIAMOND show. The fallback row, with id 0 and type None, comes after
    /// the rows that were read.
    /// </summary>
    [Fact]
    public void Incomplete_rows_are_left_out_and_the_fallback_row_is_added()
    {
        var currencies = TableFormats.Currencies(
            """
            - { id: 1, type: diamond, name: n, unit: u, image: i }
            - { id: x, type: Ticket, name: n, unit: u, image: i }
            - { id: 3, type: Gems, name: n, unit: u, image: i }
            - { id: 4, type: Ads, name: n, unit: u }
            """
        );
        var passes = TableFormats.StoryPasses(
            """
            - { id: 1, name: day, price: { amount: 30, currency: DIAMOND } }
            - { id: 2, name: week, price: { amount: many, currency: Diamond } }
            - { id: 3, name: month }
            """
        );

        Assert.Equal(
            [new(1, CurrencyType.Diamond, "n", "u", "i"), new CurrencyData(0, CurrencyType.None, "", "", "")],
            currencies.Values
        );
        Assert.Equal(
            [new(1, "day", CurrencyType.Diamond, 30), new Database.StoryPassData(0, "", CurrencyType.None, 0)],
            passes.Values
        );
    }

    /// <summary>
    /// The quantity is 20 because the last android entry that has one wins; { other: 1 } does not
    /// reset it. The saving is given for ios only and so reads as 0. Product b, with no image and
    /// empty rewards, is left out.
    /// </summary>
    [Fact]
    public void A_product_takes_the_last_android_quantity_and_no_other_platforms_saving()
    {
        var shop = TableFormats.Shop(
            """
            - category: diamond
              products:
                - { id: a, product_id: p, desc: d, image: i, saving: { ios: 5 }, oldPrice: { android: 1.5 },
                    rewards: { android: [{ quantity: 10 }, { quantity: 20 }, { other: 1 }] } }
                - { id: b, product_id: p, desc: d, rewards: {} }
            - { category: Gems, products: [] }
            """
        );

        // Gems is no known category and is filed under None, even with no products.
        Assert.Equal([ShopCategory.Diamond, ShopCategory.None], shop.Keys);
        Assert.Equal([new ShopData("a", "p", "i", "d", 20, 0, 1.5f)], shop[ShopCategory.Diamond]);
    }

    /// <summary>
    /// Row b is dropped because its rewards are plain text, while c stays because the three
    /// platform keys are present, though empty. The missing third value of a's android reward reads
    /// as null.
    /// </summary>
    [Fact]
    public void Promotions_of_one_name_form_one_list()
    {
        var rows = TableFormats.Promotions(
            """
            - { promotion_name: n, productId: a, rewards: { type: t, android: { amount: 5, reward_id: 1, oldPrice: 9 }, ios: , webgl: } }
            - { promotion_name: n, productId: b, rewards: text }
            - { promotion_name: n, productId: c, rewards: { type: t, android: , ios: , webgl: } }
            """
        )["n"];

        Assert.Equal(["a", "c"], rows.Select(row => row.productId));
        Assert.Equal(new(1, 5, null, 9), rows[0].rewards.android);
    }

    /// <summary>
    /// An empty value ends the reading, so c is lost although it is well formed. Text that cannot
    /// be parsed gives an empty result instead of an exception.
    /// </summary>
    [Fact]
    public void Messages_before_a_fault_are_kept()
    {
        Assert.Equal(["a"], TableFormats.Messages("a: x\nb:\nc: z").Keys);
        Assert.Empty(TableFormats.Messages("a: [x"));
    }

    /// <summary>
    /// Contrast these with the rows that are merely left out. A currency of type None or a pass
    /// with id 0 has the same value as the fallback row, and a repeated story_id also fails. One
    /// unknown category is accepted above, but Gems followed by Coins is not. A price without a
    /// currency fails, while a pass with no price at all is only skipped.
    /// </summary>
    [Theory]
    [InlineData("currency", "[{ id: 1, type: None, name: n, unit: u, image: i }]")]
    [InlineData("currency", "")]
    [InlineData("shop", "[{ category: Gems, products: [] }, { category: Coins, products: [] }]")]
    [InlineData("shop", "[{ category: Ticket, products: [{ id: a, product_id: p, desc: d, image: i, rewards: 3 }] }]")]
    [InlineData("referral", "[{ id: 1, image: i, person: 1 }]")]
    [InlineData("pass", "[{ id: 1, name: n, price: { amount: 1 } }]")]
    [InlineData("pass", "[{ id: 0, name: n, price: { amount: 1, currency: Ticket } }]")]
    [InlineData("promotion", "[{ promotion_name: n, productId: a, rewards: { type: t, android: , ios: } }]")]
    [InlineData("category", "[{ name: n, background_color: a, font_color: b, extra: c }]")]
    [InlineData("ab", "[{ name: n, value: 1 }]")]
    [InlineData("thumbnail", "[{ story_id: 1, name: n, image: i, isLightNovel: maybe }]")]
    [InlineData("thumbnail", "[{ story_id: 1, name: n, image: i }, { story_id: 1, name: m, image: j }]")]
    [InlineData("notice", "[{ name: n }]")]
    public void These_faults_fail_the_whole_table(string table, string text)
    {
        var read = Readers[table];
        // ThrowsAny accepts derived types, so the cases may fail with different exceptions as long
        // as these come from SystemException.
        Assert.ThrowsAny<SystemException>(() => read(text));
    }
}
