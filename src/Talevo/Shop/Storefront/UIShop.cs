/*
 * Builds the shop page from hidden templates and scrolls it to the section asked for. Setup clears
 * what an earlier visit left, adds the sections from top to bottom through AddSection and then
 * calls GotoCategory, which works from the recorded list of sections. OnUpdate repeats the scroll
 * once if the height of the view changes after that. Purchases from the cards of the store rows
 * and promotion packs go out through BuyProduct to the handler in Param.
 */
using Talevo.Home.Switcher;
using Talevo.Shop.Cards;
using Talevo.Shop.Purchases;
using Talevo.UI.Lists.Models;
using static Talevo.Content.Tables.Database;

namespace Talevo.Shop.Storefront;

/// <summary>The shop page: promotions, time without ads, exchanges and the store's packs, built anew at every visit.</summary>
public sealed partial class UIShop : Component
{
    /// <summary>
    /// This and the other templates are filled by Template and stay hidden; AddSection puts copies
    /// of the section templates on the page.
    /// </summary>
    public UIProductCategory productCategoryTemplate = null!;
    public UIVideoAdsCategory videoAdsCategoryTemplate = null!;
    public UIPromotionCategory ingameCurrencyShopCategoryTemplate = null!;
    public UIShopPromotion shopPromotionCategory = null!;
    public UIPromotionCategory noAdsPromotionTemplate = null!;
    public UIProduct productTemplate = null!;
    public UIProduct videoAdsProductTemplate = null!;
    public ScrollView scroll = null!;

    /// <summary>
    /// In the order of building, which is the order on the page and need not be that of the enum.
    /// GotoCategory measures from the first entry and falls back on the last.
    /// </summary>
    readonly List<(ShopCategory Category, Node Section)> sections = [];
    /// <summary>
    /// Null until the first Setup, which is why OnDestroy tests it.
    /// </summary>
    Param param = null!;
    /// <summary>
    /// The height of the view at the end of Setup, against which OnUpdate notices a change.
    /// </summary>
    float originalScrollHeight;
    bool checkUpdateScreen;

    Node content => scroll.Content;

    public void Setup(Param param)
    {
        this.param = param;
        // The nodes and the lists that refer to them are cleared together. Entries left behind
        // would have GotoCategory measure sections that are gone.
        content.DestroyChildren();
        sections.Clear();
        promotions.Clear();
        (videoAdsCategory, noAdsPromotionCategory) = (null, null);
        // A reader who has not yet completed a chapter gets neither the packs nor the time without
        // ads.
        if (param.GameState.isCompleteAtLeast1Chapter)
        {
            AddPromotions();
            AddNoAds();
        }
        // One of the three flags is enough for the section; AddExchange then decides which parts
        // of it show.
        if (param.VideoAdsActive || param.TicketExchangeActive || param.DiamondExchangeActive)
            AddExchange();
        foreach (var (category, shop) in param.ShopData)
            AddStoreRow(category, shop);
        // Comes after the last section, since the position depends on the height of the whole
        // content.
        GotoCategory(param.ShopCategory);
        (originalScrollHeight, checkUpdateScreen) = (scroll.Viewport.Height, true);
    }

    /// <summary>Brings a section to the top of the view; for one that is missing, the next that there is.</summary>
    public void GotoCategory(ShopCategory shopCategory)
    {
        // The new sections have no reliable positions until they are laid out, and a scroll still
        // in motion would carry the view away from the place set below.
        Node.LayOut();
        scroll.StopMovement();
        if (shopCategory == ShopCategory.None || sections.Count == 0)
        {
            // A position of 1 is the top of the page and 0 the bottom.
            scroll.VerticalPosition = 1;
            return;
        }

        // Takes the section asked for or, if it is missing, the one with the next higher enum
        // value. When no higher one exists, the section added last is used.
        var later = sections.Where(it => it.Category >= shopCategory).OrderBy(it => it.Category);
        var section = later.FirstOrDefault(sections[^1]).Section;
        var above = Math.Abs(TopOf(sections[0].Section) - TopOf(section));
        // With content of 3000, a view of 1000 and a section 500 down, the position is 1 - 500 /
        // 2000 = 0.75. A section 2600 down would pass the end, so the share is cut to 1 and the
        // page stops at the bottom. The lower bound of 1 avoids a division by zero when the
        // content fits the view.
        scroll.VerticalPosition = 1 - Math.Min(above / Math.Max(content.Height - scroll.Viewport.Height, 1), 1);

        // The upper edge within the parent, wherever the pivot of the node lies.
        static float TopOf(Node node) => node.LocalPosition.Y + node.Rect.Max.Y;
    }

    /// <summary>
    /// The last argument is what to do after a success: packs use it to redraw their cards, store
    /// rows pass null.
    /// </summary>
    public void BuyProduct(string id, string productId, Action? onSuccess) =>
        param.OnBuyProduct(id, productId, onSuccess);

    // The page may get its final height only after it was built.
    protected override void OnUpdate()
    {
        // Differences below 0.01 count as rounding. The flag makes this happen once per Setup, so
        // a later change of height does not pull the reader back to the section.
        if (!checkUpdateScreen || Math.Abs(scroll.Viewport.Height - originalScrollHeight) < 0.01f)
            return;
        checkUpdateScreen = false;
        GotoCategory(param.ShopCategory);
    }

    protected override void OnDisable() => scroll.VerticalPosition = 1;

    /// <summary>
    /// Lets go of the trade subscription made in AddExchange, so that a later update does not reach
    /// a destroyed page.
    /// </summary>
    protected override void OnDestroy() => param?.GameState.ClearOnVideoAdsShopUpdate();

    /// <summary>
    /// The copy joins the end of the content and is recorded at once, so the calling order sets the
    /// order on the page. Filling it is left to the caller.
    /// </summary>
    T AddSection<T>(ShopCategory category, T template)
        where T : Component
    {
        var section = template.Instantiate(content);
        section.Node.Name = $"{category}";
        sections.Add((category, section.Node));
        return section;
    }

    /// <summary>
    /// The title serves both as the heading and as the category passed to Setup.
    /// </summary>
    void AddStoreRow(ShopCategory category, ShopData shop) =>
        AddSection(category, productCategoryTemplate)
            .Setup(
                shop.CategoryTitle,
                container =>
                    container
                        .Ensure<ShopDataView>()
                        .Setup(
                            new CommonDataModel<ShopDataView.ShopData>(shop.ShopDataView),
                            productTemplate,
                            param.Iap,
                            (id, productId) => BuyProduct(id, productId, null)
                        ),
                category: shop.CategoryTitle
            );

    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Shop))]
    static Node Template()
    {
        var view = new UIShop();
        // The cards come first because the categories below take them as arguments; in the other
        // order they would be handed null.
        var cards = Kit.Column(
            "Cards",
            ProductTemplates.StoreCard().As(out view.productTemplate),
            ProductTemplates.CurrencyCard().As(out view.videoAdsProductTemplate)
        );
        var categories = Kit.Column(
            "Categories",
            ProductTemplates.PromotionPair(view.productTemplate).As(out view.shopPromotionCategory),
            ProductTemplates.NoAdsOffer(view.productTemplate).As(out view.noAdsPromotionTemplate),
            ProductTemplates.Exchange().As(out view.videoAdsCategoryTemplate),
            ProductTemplates
                .Offer("DiamondExchange", "", view.videoAdsProductTemplate)
                .As(out view.ingameCurrencyShopCategoryTemplate),
            ProductTemplates.StoreRow().As(out view.productCategoryTemplate)
        );
        // Only the holders of the templates are hidden. The copies go into the scroll content and
        // so are seen.
        return Kit.Page(
                "Shop",
                Kit.ScrollColumn("Sections").Pad(0, 32).Gap(32).As(out view.scroll),
                cards.Hidden(),
                categories.Hidden()
            )
            .With(view);
    }

    /// <summary>A titled row of store products.</summary>
    public sealed record ShopData(string CategoryTitle, IReadOnlyList<ShopDataView.ShopData> ShopDataView);

    /// <summary>The title and the trades of the exchange section.</summary>
    public sealed record VideoAdsShopData(
        string CategoryTitle,
        IReadOnlyList<VideoAdsShopDataView.VideoAdsShopData> VideoAdsShopDataView
    );

    /// <summary>What the shop offers, the services it needs, and who makes the purchases.</summary>
    public sealed record Param
    {
        public required string AdsToken { get; init; }
        public required RemoteIAP Iap { get; init; }
        public required GameState GameState { get; init; }
        public required Database Database { get; init; }
        public required DialogBuilder DialogBuilder { get; init; }
        public required ResourceLoader ResourceLoader { get; init; }
        public required IReadOnlyDictionary<ShopCategory, ShopData> ShopData { get; init; }
        /// <summary>
        /// Read only by AddExchange, and filtered there by the two exchange flags.
        /// </summary>
        public required VideoAdsShopData VideoAdsShopData { get; init; }

        /// <summary>The section to show first.</summary>
        public ShopCategory ShopCategory { get; init; } = ShopCategory.None;

        /// <summary>Gets the shop's id, the store's id, and what follows a success.</summary>
        public required Action<string, string, Action?> OnBuyProduct { get; init; }
        public required Action<int> OnTradeProduct { get; init; }
        /// <summary>
        /// Off unless set. The diamond and ticket flags also decide, in IsOpen, which trades are
        /// listed.
        /// </summary>
        public bool VideoAdsActive { get; init; }
        public bool DiamondExchangeActive { get; init; }
        public bool TicketExchangeActive { get; init; }
    }
}
