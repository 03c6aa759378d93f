/*
 * Builds the node trees of the shop's cards, rows and offers, and ties each to the view component
 * that drives it. A method creates the view, fills its fields through out arguments while the tree
 * is being put together, and attaches it with With at the end. Card is the common base of both
 * product cards, and Offer that of the promotions; CardRow serves the store and exchange rows.
 * Texts and pictures left empty here are reached later through the view's fields.
 */
namespace Talevo.Shop.Cards;

/// <summary>The looks of the shop's cards and of the frames that hold them.</summary>
static class ProductTemplates
{
    // Fixed, so that the page keeps its length while the store's prices come in.
    const float CardHeight = 456;
    /// <summary>
    /// With 20 of padding on either side, 256 remains for the card's content.
    /// </summary>
    const float CardWidth = 296;
    /// <summary>
    /// The card's top padding, and also part of the sold-out tag's position: 48 + 160 / 2 - 24 =
    /// 104, which is 24 above the picture's middle at 128. Changing it moves both together.
    /// </summary>
    const float PictureTop = 48;
    const float PictureSize = 160;

    public static Node StoreCard() => Card(new UIProduct(), ButtonLook.Primary, "ซื้อแล้ว");

    /// <summary>
    /// The view is made here rather than in Card, because the currency icons must go into a field
    /// that a plain UIProduct card does not fill. They stand before the price text.
    /// </summary>
    public static Node CurrencyCard()
    {
        var view = new UIInGameCurrencyProduct();
        var look = ButtonLook.Outline;
        return Card(view, look, "แลกครบแล้ว", Kit.CurrencyIcons("Currency", 44).As(out view.priceCurrency));
    }

    /// <summary>
    /// Only the header is padded here, as CardRow brings its own page margin; padding the whole
    /// column would apply it twice.
    /// </summary>
    public static Node StoreRow()
    {
        var view = new UIProductCategory();
        return Kit.Column(
                "StoreCategory",
                Kit.SectionHeader("Header", "").Pad(Theme.PageMargin, 0).Part("Title", out view.title),
                CardRow().As(out view.scroll).Part("Content", out view.container)
            )
            .With(view);
    }

    public static Node Exchange()
    {
        // Holds the fields for both the token balance in the header and the cards below, so one
        // component serves the whole section.
        var view = new UIVideoAdsCategory();
        var tokens = Kit.Amount("Tokens", "token")
            .Pad(16, 0, 28, 0)
            .Tall(72)
            .Backed(Theme.Surface, Theme.Pill)
            .Outlined(Theme.Line)
            .Part("Text", out view.adsToken);
        // The page margin is put on the Top column alone, since the card row has its own.
        // DiamondToTicket starts empty and is handed to the view as a parent for later content.
        return Kit.Column(
                "ExchangeCategory",
                Kit.Column(
                        "Top",
                        Kit.SectionHeader("Header", "", tokens).Part("Title", out view.title),
                        Kit.Caption("Timer", "ใช้|โทเคน|จาก|การดูโฆษณา|แลก|ตั๋ว|และ|เพชร").As(out view.timer),
                        Kit.Space(16),
                        BonusBanner().As(out view.adsVideoBanner)
                    )
                    .Pad(Theme.PageMargin, 0),
                CardRow().As(out view.productViewport).Part("Content", out view.container),
                Kit.Column("DiamondToTicket").Pad(0, 16).As(out view.diamondToTicketParent)
            )
            .Gap(8)
            .With(view);
    }

    /// <summary>
    /// Both offers start hidden and share one card as their product template. The column itself is
    /// the view's contentParent as well as the node that carries the view.
    /// </summary>
    public static Node PromotionPair(UIProduct card)
    {
        var view = new UIShopPromotion();
        return Kit.Column(
                "Promotions",
                Offer("DiamondPromotion", "แพ็กเพชร\nต้อนรับนักอ่านใหม่", card)
                    .Hidden()
                    .As(out view.diamondPromotionCategoryTemplate),
                Offer("TicketPromotion", "แพ็กตั๋ว\nต้อนรับนักอ่านใหม่", card)
                    .Hidden()
                    .As(out view.ticketPromotionCategoryTemplate)
            )
            .Gap(32)
            .As(out view.contentParent)
            .With(view);
    }

    /// <summary>
    /// Adds an info button to a finished offer. The path "Card/Banner" depends on the node names
    /// given in Offer, so a renaming there must be repeated here. Offer keeps its view to itself,
    /// hence the lookup of the component to fill infoButton.
    /// </summary>
    public static Node NoAdsOffer(UIProduct card) =>
        Offer("NoAdsPromotion", "อ่านยาว ๆ\nไม่มีโฆษณาคั่น", card)
            .Set(offer =>
                offer
                    .Find("Card/Banner")!
                    .Add(
                        Kit.GlassButton("Info", Icons.Info)
                            .Pinned(Anchor.TopRight, 16, 16)
                            .As(out offer.Require<UIPromotionCategory>().infoButton)
                    )
            );

    /// <summary>
    /// The given card is only stored as the view's template and is not placed in the tree; the
    /// product row starts empty, with its content node in productParent.
    /// </summary>
    public static Node Offer(string name, string headline, UIProduct card)
    {
        var view = new UIPromotionCategory { productTemplate = card };
        var clock = Kit.Row("Clock", Kit.Icon(Icons.Clock, 40), Kit.Caption("Label", "เหลือเวลา")).Gap(8);
        // Icon and label share one node, so a single entry covers both when there is no time to
        // show. The time text lies outside it.
        view.hiddenObjectsOnEmptyTime.Add(clock);
        var timeLeft = Kit.Row("TimeLeft", clock, Kit.Caption("Text").Bold().Lines(1).As(out view.timeLeftText))
            .Gap(8)
            .Pad(24, 0)
            .Tall(64)
            .Colored(Theme.OnColor)
            .Backed(Theme.Glass, Theme.Pill)
            .At(x: Align.Start);
        // Two corners stay square because the banner fills the upper part of the card and the
        // products follow directly below.
        var corners = new Corners(Theme.CardRadius, Theme.CardRadius, 0, 0);
        // The picture is stretched behind the heading and the time, so it comes first among the
        // children.
        var banner = Kit.Column(
                "Banner",
                Kit.Picture("Picture", corners).Stretched().As(out view.bannerImage),
                Kit.Heading("Introduce", headline).Colored(Theme.OnColor).As(out view.introduceText),
                timeLeft
            )
            .Gap(16)
            .Pad(40, 0)
            .Justified(Align.Center)
            .Tall(344);
        // The extra 48 is the padding of 24 above and below the cards: 456 + 48 = 504. A change to
        // the padding needs the same change here.
        var products = Kit.ScrollRow("Products").Gap(24).Pad(24).Tall(CardHeight + 48);
        // Padding and gap are zero so that the banner reaches the card's edges and meets the
        // product row.
        return Kit.Column(
                name,
                Kit.Card("Card", banner, products.Part("Content", out view.productParent)).Pad(0).Gap(0)
            )
            .Pad(Theme.PageMargin, 0)
            .With(view);
    }

    /// <summary>
    /// Callers take the "Content" part themselves, as each view keeps it in a field of its own.
    /// </summary>
    static Node CardRow() => Kit.ScrollRow("Products").Pad(Theme.PageMargin, 16).Gap(24);

    /// <summary>
    /// The timer starts hidden. The view gets its text and its whole node separately, so the text
    /// can be set and the icon shown or hidden with it.
    /// </summary>
    static Node BonusBanner()
    {
        var view = new UIVideoAdsButton();
        return Kit.Note("BonusBanner", Icons.Video, "โบนัส|โฆษณา|ที่รับไป|วันนี้", Theme.Violet)
            .Add(
                Kit.IconText("Timer", Icons.Clock).Part("Text", out view.timer).Hidden().As(out view.timerParent),
                Kit.BodyText("Count").Bold().Colored(Theme.Violet).As(out view.bonusRemainText)
            )
            .WithNotice(insetX: -4, insetY: -4)
            .As(out view.notice)
            .With(view);
    }

    /// <summary>
    /// The caller supplies the view, so that a subclass can have fields of its own filled before
    /// the shared ones are set here.
    /// </summary>
    static Node Card(UIProduct view, ButtonLook look, string soldOut, params Node[] currency)
    {
        // This only looks like a button, in the colours of the given look; the tap is taken by the
        // whole card.
        var price = Kit.Row("Price", [.. currency, Kit.Caption("Text").Bold().Colored(look.Ink).As(out view.price)])
            .Gap(8)
            .Justified(Align.Center)
            .Tall(72)
            .Shaded(look.Top, look.Bottom, Theme.Pill)
            .Outlined(look.Border);
        // Pinned to a corner, so its presence does not shift the texts. The view gets the amount
        // and the whole tag in separate fields.
        var saving = Kit.Tag("Saving", "ลด")
            .Gap(8)
            .Add(Small("Value").Bold().Colored(Theme.OnColor).As(out view.savingValueText))
            .Pinned(Anchor.TopLeft, 12, 12)
            .As(out view.savingNoticeObj);
        // The tag lies on the picture, so that it hides none of the texts.
        var blocker = Kit.Column("Blocker", Kit.Tag("SoldOut", soldOut, Theme.SecondaryText).At(x: Align.Center))
            .Pad(0, PictureTop + PictureSize / 2 - 24, 0, 0)
            .Backed(Theme.Surface.WithAlpha(0.72f), Theme.CardRadius)
            .Stretched()
            .Hidden();
        // The view reaches the cover through this list; it stays hidden until something shows it.
        view.blockers.Add(blocker);
        // Order matters: the background comes first to lie behind the rest, and the cover last to
        // lie over it. The spacer takes up the height that the texts leave, which keeps the price
        // at the bottom of every card, even when the old price is empty and collapses.
        return Kit.Column(
                "Product",
                Bare(Kit.Picture("Background")).Stretched().As(out view.background),
                Bare(Kit.Picture("Picture")).Sized(PictureSize).As(out view.product),
                Kit.BodyText("Quantity").Bold().Centered().Lines(1).As(out view.quantity),
                Small("Desc").Centered().As(out view.desc),
                Small("OldPrice")
                    .Centered()
                    .Colored(Theme.Hint)
                    .With(new CollapseWhenEmpty())
                    .As(out view.oldPriceText),
                Kit.Spacer(),
                price,
                saving,
                blocker
            )
            .Pad(20, PictureTop, 20, 20)
            .Sized(CardWidth, CardHeight)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Outlined(Theme.Line)
            .Tappable()
            .NeverDimmed()
            .As(out view.button)
            .With(view);

        // Held to one line, so that a long text cannot push the price out of the fixed card
        // height.
        static Node Small(string name) => Kit.Caption(name).TextSize(Theme.TinySize).Lines(1);

        // These pictures have see-through parts or may be absent, so nothing stands in for them.
        static Node Bare(Node picture) => picture.Part("Loading", it => it.Faded(0));
    }
}
