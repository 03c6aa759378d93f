/*
 * Builds the node trees for the upright and the wide story card, and sets up the recycled grid of
 * upright ones. Each look creates a UIStory first, and its parts are written into that object's
 * fields as the tree is built. Framed then puts picture, name, detail line and button together and
 * attaches the UIStory to the root. RecyclingCards uses one hidden upright card as the template
 * for its grid.
 */
using Talevo.UI.Lists.Recycling;

namespace Talevo.Home.Cards;

/// <summary>The looks of a <see cref="UIStory"/>, and the grid that holds many of them.</summary>
public static class StoryCardTemplates
{
    public const float Gap = 24;
    public const float Width = 312;
    public const float WideWidth = 400;
    public const float WideHeight = 336;

    const float CoverHeight = 436;
    /// <summary>
    /// Leaves 108 under the 436 cover for the 12 space, the name and the detail line. The grid uses
    /// it as a fixed cell height, so change it together with CoverHeight.
    /// </summary>
    const float Height = 544;

    /// <summary>An upright cover over the story's name and authors; its other details appear under the pointer.</summary>
    public static Node Card()
    {
        // Has to exist before the tree, because the out arguments below write straight into its
        // fields.
        var card = new UIStory();
        var tags = Kit.Column(
                "Tags",
                UpdateBadge(card),
                StatusTags(card),
                Kit.Tag("StoryPass", "อ่านฟรี", Theme.Success).Hidden().As(out card.storyPassLabel)
            )
            .Aligned(Align.Start)
            .Gap(8);
        // The Flags column starts empty, with a hidden Flag beside it; UIStory receives both, as
        // the parent and the template for the extra languages.
        var marks = Kit.Column(
            "Marks",
            Kit.Layers("LightNovel", Kit.Icon(Icons.BookFilled, 32).Colored(Theme.OnColor))
                .Sized(52)
                .Backed(Theme.Glass, Theme.Pill)
                .As(out card.lightNovelLabel),
            Kit.Column("Flags").Gap(8).As(out card.extraLanguageParent),
            Kit.Picture("Flag", Theme.Pill).Sized(52).Hidden().As(out card.extraLanguageTemplate)
        );
        // Starts hidden and is handed to the card, which has to show it.
        var details = Kit.Column(
                "Details",
                Detail("Category").Bold().As(out card.categoryText),
                Detail("Updated").As(out card.updateText)
            )
            .Colored(Theme.OnColor)
            .Pad(16, 12)
            .Backed(Theme.Night, Theme.CardRadius)
            .Hidden()
            .As(out card.details);
        var cover = Kit.Picture("Thumbnail", placeholder: Icons.Book)
            .Tall(CoverHeight)
            .Add(
                tags.Pinned(Anchor.TopLeft, 12, 12),
                marks.Gap(8).Pinned(Anchor.TopRight, 12, 12),
                details.Docked(Anchor.Bottom)
            );
        return Framed(card, cover, Detail("Author").As(out card.authorText)).Wide(Width);
    }

    /// <summary>A wide picture over the story's name and the episode to go on with.</summary>
    public static Node WideCard()
    {
        // This look fills fewer fields than Card does: it has no tags, marks, details or author,
        // so UIStory must cope with those being unset.
        var card = new UIStory();
        var play = Kit.Layers("Play", Kit.Icon(Icons.PlayFilled, 32).Colored(Theme.Primary))
            .Sized(64)
            .Backed(Theme.Surface.WithAlpha(0.92f), Theme.Pill);
        // The height keeps the picture at 16:9: 400 * 9 / 16 = 225.
        var picture = Kit.Picture("Thumbnail", placeholder: Icons.Book)
            .Tall(WideWidth * 9 / 16)
            .Add(UpdateBadge(card).Pinned(Anchor.TopLeft, 12, 12), play.Pinned(Anchor.BottomRight, 12, 12));
        return Framed(card, picture, Detail("Episode").As(out card.storyEpisodeText)).Wide(WideWidth);
    }

    /// <summary>Makes the node recycle cards in three columns, which it puts in <paramref name="cards"/>.</summary>
    public static Node RecyclingCards(this Node list, Node cards, out NovelRecycleManager manager)
    {
        // Three columns of 312 with two gaps of 24 take 984 across, so the node for the cards
        // needs at least that width.
        manager = new()
        {
            layoutMode = NovelRecycleManager.LayoutMode.Grid,
            columns = 3,
            cellSize = new(Width, Height),
            spacing = new(Gap, 28),
            paddingBottom = Theme.PageMargin,
            contentParent = cards,
            itemTemplate = Card().Hidden(),
        };
        // The template goes under the list and not under the node for the cards, which keeps it
        // apart from the recycled items.
        return list.Add(manager.itemTemplate).With(manager);
    }

    /// <summary>
    /// The part both looks share. It sets no width, so each caller adds its own.
    /// </summary>
    static Node Framed(UIStory card, Node picture, Node detail)
    {
        // Made before the button because it is used twice: it lies on the picture, and its Box is
        // what the button's Tappable is given.
        var shine = Kit.Block("Shine", Theme.OnColor.WithAlpha(0.25f), Theme.CardRadius).Stretched();
        var button = Kit.Panel("Button")
            .Stretched(-8)
            .Tappable(shine.Require<Box>())
            .Set<Button>(it => it.StateShown.Wire(card.OnButtonState))
            .As(out card.button);
        return Kit.Column(
                "Story",
                picture.Add(shine).As(out card.thumbnailImage),
                Kit.Space(12),
                Kit.Caption("Name").Bold().Colored(Theme.Text).Lines(1).As(out card.storyNameText),
                detail,
                button
            )
            .With(card);
    }

    /// <summary>
    /// One line only, like the name, so long text cannot push a card past its fixed height.
    /// </summary>
    static Node Detail(string name) => Kit.Caption(name).TextSize(Theme.TinySize).Lines(1);

    /// <summary>
    /// Part must come before With in the chain, since it fills the text that the new updateStatus
    /// object is given.
    /// </summary>
    static Node UpdateBadge(UIStory card) =>
        Kit.Tag("UpdateStatus", color: Theme.Primary)
            .Part("Text", out UIText text)
            .With(card.updateStatus = new() { notiText = text });

    /// <summary>
    /// The order matters where pages are picked by number, as UIHomeBanner does. Counted from 0
    /// they are None, NewStory, NewEpisode, Hot and Ended, so a page put in between shifts those
    /// after it. The empty first page serves a story without a tag.
    /// </summary>
    static Node StatusTags(UIStory card) =>
        Kit.Pages(
                "Status",
                Kit.Panel("None"),
                Kit.Tag("NewStory", "เรื่องใหม่", Theme.Primary),
                Kit.Tag("NewEpisode", "ตอนใหม่", Theme.Primary),
                Kit.Tag("Hot", "มาแรง"),
                Kit.Tag("Ended", "จบแล้ว", Theme.Glass)
            )
            .As(out card.tagLabelPageSelecter);
}
