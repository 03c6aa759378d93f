/*
 * Builds the node trees for a story's picture sets and their gallery. Each view is created before
 * its tree, so that the out arguments can write the finished nodes into its fields, and With
 * attaches it at the end. Section carries a hidden Button and Gallery a hidden Picture, which
 * serve as templates for the cards and cells. StoryGallery wraps Gallery as the home screen's own
 * page.
 */
using Talevo.Home.Switcher;

namespace Talevo.Home.Collections;

/// <summary>The looks of a story's picture sets and of the gallery page.</summary>
public static class CollectionTemplates
{
    /// <summary>The story page's section, which scrolls sideways from edge to edge.</summary>
    public static Node Section()
    {
        // The template stands beside the list and not in its Content, because
        // UICollection.PreSetup destroys the children of collectionParent before it clones the
        // template into it. The side padding sits on the header and the list, not on the column,
        // so the cards can slide up to the edges.
        var view = new UICollection();
        return Kit.Column(
                "Collection",
                Kit.SectionHeader("Header", "อัลบั้มภาพ").Pad(Theme.PageMargin, 0),
                Kit.ScrollRow("List")
                    .Pad(Theme.PageMargin, 8, Theme.PageMargin, 24)
                    .Gap(24)
                    .Part("Content", out view.collectionParent),
                Button().Wide(480).Hidden().As(out view.collectionTemplate)
            )
            .As(out view.collectionGroup)
            .With(view);
    }

    /// <summary>A <see cref="UICollectionButton"/> as wide as it is told.</summary>
    public static Node Button()
    {
        var view = new UICollectionButton();
        // Both unlockLabel and countTimeUI are bound to this one badge, so showing or hiding it
        // through either acts on the same row. It starts hidden, since an offer is known only when
        // UICollection.AssignData passes on the unlock data.
        var offer = Kit.Row(
                "Unlock",
                Kit.Icon(Icons.Unlock, 32),
                Kit.Caption("Time").TextSize(Theme.TinySize).Bold().Lines(1).As(out view.remainTimeText)
            )
            .Colored(Theme.OnColor)
            .Gap(8)
            .Pad(16, 4)
            .Backed(Theme.Reward, Theme.Pill)
            .Pinned(Anchor.TopLeft, 16, 16)
            .Hidden()
            .As(out view.unlockLabel)
            .As(out view.countTimeUI);
        // Padding and gap are zero so that the picture meets the card's edges, which is why it
        // rounds two corners itself and leaves the other two square. The offer is pinned, so it
        // lies over the picture and takes no room in the column.
        return Kit.Card(
                "CollectionButton",
                Kit.Picture("Picture", new Corners(Theme.CardRadius, Theme.CardRadius, 0, 0))
                    .Aspect(16, 10)
                    .As(out view.collectionImage),
                Kit.Row(
                        "Texts",
                        Kit.Caption("Name").Colored(Theme.Text).Bold().Lines(1).Flex().As(out view.collectionName),
                        Kit.Caption("Count").Lines(1).As(out view.collectionCount)
                    )
                    .Gap(16)
                    .Pad(24, 0)
                    .Tall(96),
                offer
            )
            .Pad(0)
            .Gap(0)
            .Tappable()
            .As(out view.button)
            .With(view);
    }

    /// <summary>A gallery page around this view, which may be a subclass.</summary>
    public static Node Gallery(string name, UIGallery2 view) =>
        Kit.Page(
                name,
                Kit.Row(
                        "Title",
                        Kit.Title("Name").Lines(1).Flex().As(out view.collectionNameText),
                        Kit.Chip("Count").Bold().Part("Text", out view.collectionCountText)
                    )
                    .Gap(24)
                    .Pad(Theme.PageMargin, 32, Theme.PageMargin, 8),
                Kit.Scroll(
                        "Pictures",
                        view.scroll = new(),
                        Kit.Grid("Content", 3).Gap(24).Pad(Theme.PageMargin, 24).As(out view.galleryParent)
                    )
                    .Flex(),
                Kit.EmptyState("Empty", "empty-gallery", "ยังไม่มีภาพในอัลบั้มนี้")
                    .Stretched()
                    .Hidden()
                    .As(out view.emptyState),
                Picture().Hidden().As(out view.galleryTemplate)
            )
            .With(view);

    /// <summary>
    /// The path contains the page's name in code, so renaming Pages.Gallery changes it too. Gallery
    /// does not bind lazyLoad; this page takes it from its root, and another page built with
    /// Gallery has to bind its own.
    /// </summary>
    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Gallery))]
    static Node StoryGallery()
    {
        var view = new UIGallery2();
        return Gallery("Gallery", view).As(out view.lazyLoad);
    }

    static Node Picture()
    {
        var view = new UIGalleryImage();
        // Frame and sparkle are made ahead of the tree because each is needed twice: as a child of
        // the cell and in winkEffect, through which the view reaches them together.
        var frame = Kit.Block("Frame", Color.Clear, Theme.CardRadius).Outlined(Theme.RewardLight, 6).Hidden();
        var sparkle = Kit.Layers("Sparkle", Kit.Icon(Icons.Sparkle, 40).Colored(Theme.OnColor))
            .Sized(64)
            .Backed(Theme.Reward, Theme.Pill)
            .Pinned(Anchor.TopRight, 16, 16)
            .Hidden()
            .Animated(Clips.Stamp);
        view.winkEffect = [frame, sparkle];
        // The lock pages are told apart by position: 0 locked, 1 gold, 2 unlocked. The last is an
        // empty panel, which leaves the thumbnail in sight. The two tap areas cover the same cell
        // and both start hidden, so a cell reacts to nothing until one is turned on.
        return Kit.Panel(
                "GalleryImage",
                Kit.Picture("Thumbnail").As(out view.thumbnail),
                Kit.Pages(
                        "Lock",
                        Lock("Locked", Theme.Line, Theme.Track, Theme.Hint),
                        Lock("Gold", Theme.RewardSoft, Theme.RewardLight, Theme.Reward),
                        Kit.Panel("Unlocked")
                    )
                    .As(out view.pageSelecter),
                frame,
                sparkle,
                Kit.Tag("UnlockLabel", "ปลดล็อก", Theme.Primary)
                    .Backed(Theme.Primary, Theme.Pill)
                    .Pad(32, 0)
                    .Tall(64)
                    .Pinned(Anchor.Bottom, 0, 32)
                    .Hidden()
                    .As(out view.unlockableLabel),
                Kit.Panel("Button").Tappable(Theme.CardRadius).Hidden().As(out view.button),
                Kit.Panel("UnlockButton").Tappable(Theme.CardRadius).Hidden().As(out view.unlockButton)
            )
            .Aspect(3, 4)
            .With(view);
    }

    /// <summary>
    /// The plain and the gold lock both come from here and differ only in name and colours, so a
    /// change of shape reaches both.
    /// </summary>
    static Node Lock(string name, Color top, Color bottom, Color ink) =>
        Kit.Layers(name, Kit.IconDisc(Icons.LockFilled, ink, 120).Backed(Theme.Surface))
            .Shaded(top, bottom, Theme.CardRadius);
}
