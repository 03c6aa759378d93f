/*
 * Builds the node trees of the catalogue page, of its category rows and of shelves that scroll
 * sideways. A builder creates its component first, lets the Kit calls fill the component's fields
 * through out parameters while the tree grows, and attaches it with With at the end. Page keeps
 * the trees from Row, RecommendedRow and ContinueRow in a hidden panel as templates, apart from
 * the scrolling content. The height constants also enter the offsets that Page hands to the
 * category parent, so sizes and offsets have to change together.
 */
using Talevo.Home.Cards;
using Talevo.Home.Lazy;
using Talevo.Home.Menu;
using Talevo.Home.Switcher;
using Talevo.UI.Lists.Recycling;

namespace Talevo.Home.Catalogue;

/// <summary>The look of the catalogue page and of its rows.</summary>
public static class CategoryTemplates
{
    const float BannerHeight = 608;
    const float ShortcutsHeight = UIHomeMiniMenu.Height + 32;
    /// <summary>
    /// Used in the sums in Page but not handed to Kit.TabStrip, so a change to the strip's height
    /// has to be repeated here.
    /// </summary>
    const float TabsHeight = 112;
    /// <summary>
    /// Heading is made this tall, and the card offset in Row and the total height in ContinueRow
    /// count on it.
    /// </summary>
    const float TitleHeight = 128;

    /// <summary>A <see cref="UICategory"/> whose cards scroll sideways; it reaches from edge to edge of the screen.</summary>
    public static Node Shelf(string emptyText = "ยัง|ไม่มี|เรื่อง|ใน|ชั้นนี้", Node? card = null)
    {
        // The page selecter gets the empty notice as its first page and the scrolling cards as its
        // second. The card is a hidden child of the shelf, kept as the template for the cards and
        // not shown itself.
        var row = new UICategory();
        var empty = Kit.Row("Empty", Kit.Art("empty-shelf", 204, 160), Kit.Caption("Text", emptyText).Flex())
            .Gap(24)
            .Pad(Theme.PageMargin, 0);
        var stories = Kit.ScrollRow("Stories")
            .Pad(Theme.PageMargin, 8)
            .Gap(StoryCardTemplates.Gap)
            .Part("Content", out row.parent);
        return Kit.Column(
                "Shelf",
                Heading(out row.title, out row.seeAll),
                Kit.Pages("Pages", empty, stories).As(out row.pageSelecter),
                (card ?? StoryCardTemplates.Card()).Hidden().As(out row.storyTemplate)
            )
            .With(row);
    }

    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Category))]
    static Node Page()
    {
        // Both objects exist before the tree does, since the tree's out parameters write into
        // page, and categoryParent needs the same scroll object that Kit.Scroll receives below.
        // The extra height adds up what stands above the first row's cards, 608 + shortcuts + 112
        // + 128, less the default top padding. The minimum height is what the reference screen
        // leaves after the menu, banners, shortcuts and tabs.
        var page = new UICategoryContent { scroll = new HomeStoryContentScrollRect() };
        page.categoryParent = new()
        {
            homeScrollRect = page.scroll,
            extraHeight =
                BannerHeight + ShortcutsHeight + TabsHeight + TitleHeight - UICategoryParent.DefaultPaddingTop,
            minHeight = Screen.ReferenceSize.Y - UIHomeMenu.Height - BannerHeight - ShortcutsHeight - TabsHeight,
        };
        var content = Kit.Column(
            "Content",
            Kit.Carousel("Banners", BannerHeight).As(out page.swipeMenu),
            Kit.Row("Shortcuts")
                .Gap(16)
                .Pad(Theme.PageMargin, 28, Theme.PageMargin, 4)
                .Tall(ShortcutsHeight)
                .As(out page.shortcuts),
            Kit.Column("Continue").As(out page.contentParent),
            Kit.TabStrip("CategorySelect").Add(Kit.Divider().Docked(Anchor.Bottom)).As(out page.categorySelect),
            Kit.EmptyState("Placeholder", "empty-shelf", "ยังไม่มีเรื่องให้อ่าน", "แวะมา|ดู|ใหม่|อีกครั้ง|นะ")
                .As(out page.placeholderCategory),
            Kit.Panel("CagetoryParent").Blocking().With(page.categoryParent)
        );
        // Hiding the panel is enough to keep the three templates off the page, so the rows inside
        // it are not hidden one by one.
        var templates = Kit.Panel(
            "Templates",
            Row().As(out page.categoryTemplate),
            RecommendedRow().As(out page.recommendCategoryTemplate),
            ContinueRow().As(out page.continueTemplate)
        );
        return Kit.Scroll("Catalogue", page.scroll, content)
            .Backed(Theme.Surface)
            .Add(templates.Stretched().Hidden())
            .With(page);
    }

    static Node Heading(out UIText title, out ButtonManager seeAll) =>
        Kit.SectionHeader("TitleProgress", "", Kit.SeeAllButton().As(out seeAll))
            .Part("Title", out title)
            .Pad(Theme.PageMargin, 8, 16, 0)
            .Tall(TitleHeight);

    static Node Row()
    {
        // The cards' panel is pinned TitleHeight below the top, just under the heading. The
        // Stories panel is built before RecyclingCards is called, so row.parent is already filled
        // when it is passed on.
        var row = new UICategory();
        return Kit.Panel(
                "Category",
                Heading(out row.title, out row.seeAll).Docked(Anchor.Top),
                Kit.Panel("Stories").Pin(Anchor.TopLeft, new(0, -TitleHeight)).As(out row.parent)
            )
            .RecyclingCards(row.parent, out row.recycleManager)
            .As(out row.lazyLoad)
            .With(row);
    }

    static Node RecommendedRow()
    {
        var glow = Kit.Panel("Glow")
            .Shaded(Theme.PrimarySoft.WithAlpha(0.9f), Theme.PrimarySoft.WithAlpha(0))
            .Tall(560)
            .Docked(Anchor.Top);
        var sparkle = Kit.Icon(Icons.Sparkle, 52).Colored(Theme.Reward);
        // Both additions are moved to index 0 of their own parents: the glow ahead of the row's
        // heading and cards, the sparkle ahead of the title.
        return Row().Add(glow).Part("TitleProgress", it => it.Add(sparkle)).Set(_ => glow.Index = sparkle.Index = 0);
    }

    /// <summary>A <see cref="UIContinueCategory"/>, from edge to edge of the screen.</summary>
    public static Node ContinueRow()
    {
        var row = new UIContinueCategory();
        var cards = Kit.ScrollRow("Stories", Kit.Panel("Cards").As(out Node parent))
            .Pad(Theme.PageMargin, 0)
            .Tall(StoryCardTemplates.WideHeight);
        // The manager is made by hand, so it needs the scroll view and the card panel from the
        // lines above, and it must also be attached with With below. Its template joins the column
        // as a hidden child, so it belongs to the row.
        row.recycleManager = new()
        {
            layoutMode = NovelRecycleManager.LayoutMode.Horizontal,
            cellSize = new(StoryCardTemplates.WideWidth, StoryCardTemplates.WideHeight),
            spacing = new(StoryCardTemplates.Gap),
            scrollRect = cards.Require<ScrollView>(),
            contentParent = parent,
            itemTemplate = StoryCardTemplates.WideCard().Hidden(),
        };
        // The fixed height is title, cards and 32 more: 16 for the coloured gap at the bottom and
        // 16 left to the spacer above it.
        return Kit.Column(
                "ContinueCategory",
                Heading(out row.title, out row.seeAll),
                cards,
                Kit.Spacer(),
                Kit.Block("Gap", Theme.Ground).Tall(16),
                row.recycleManager.itemTemplate
            )
            .Tall(TitleHeight + StoryCardTemplates.WideHeight + 32)
            .With(row.recycleManager)
            .With(row);
    }
}
