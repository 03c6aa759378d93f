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
    const float Height = 632;

    /// <summary>An upright cover over the story's name and details.</summary>
    public static Node Card()
    {
        var card = new UIStory();
        var tags = Kit.Column(
                "Tags",
                StatusTags(card),
                Kit.Tag("StoryPass", "อ่านฟรี", Theme.Success).Hidden().As(out card.storyPassLabel)
            )
            .Aligned(Align.Start)
            .Gap(8);
        var marks = Kit.Column(
            "Marks",
            Kit.Layers("LightNovel", Kit.Icon(Icons.BookFilled, 32).Colored(Theme.OnColor))
                .Sized(52)
                .Backed(Theme.Glass, Theme.Pill)
                .As(out card.lightNovelLabel),
            Kit.Column("Flags").Gap(8).As(out card.extraLanguageParent),
            Kit.Picture("Flag", Theme.Pill).Sized(52).Hidden().As(out card.extraLanguageTemplate)
        );
        var cover = Kit.Picture("Thumbnail", placeholder: Icons.Book)
            .Tall(CoverHeight)
            .Add(tags.Pinned(Anchor.TopLeft, 12, 12), marks.Gap(8).Pinned(Anchor.TopRight, 12, 12))
            .As(out card.thumbnailImage);
        return Framed(
                card,
                cover,
                Kit.Space(10),
                Name(card),
                Detail("Author").As(out card.authorText),
                Kit.Row(
                        "Kind",
                        UpdateBadge(card, Detail("UpdateStatus").Bold().Colored(Theme.Reward)),
                        Detail("Category").Colored(Theme.Primary).Flex().As(out card.categoryText)
                    )
                    .Gap(12),
                Detail("Updated").Colored(Theme.Hint).As(out card.updateText)
            )
            .Wide(Width);
    }

    /// <summary>A wide picture over the story's name and the episode to go on with.</summary>
    public static Node WideCard()
    {
        var card = new UIStory();
        var play = Kit.Layers("Play", Kit.Icon(Icons.PlayFilled, 32).Colored(Theme.Primary))
            .Sized(64)
            .Backed(Theme.Surface.WithAlpha(0.92f), Theme.Pill);
        var picture = Kit.Picture("Thumbnail", placeholder: Icons.Book)
            .Tall(WideWidth * 9 / 16)
            .Add(
                UpdateBadge(card, Kit.Tag("UpdateStatus", color: Theme.Reward)).Pinned(Anchor.TopLeft, 12, 12),
                play.Pinned(Anchor.BottomRight, 12, 12)
            )
            .As(out card.thumbnailImage);
        return Framed(card, picture, Kit.Space(10), Name(card), Detail("Episode").As(out card.storyEpisodeText))
            .Wide(WideWidth);
    }

    /// <summary>Makes the node recycle cards in three columns, which it puts in <paramref name="cards"/>.</summary>
    public static Node RecyclingCards(this Node list, Node cards, out NovelRecycleManager manager)
    {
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
        return list.Add(manager.itemTemplate).With(manager);
    }

    static Node Framed(UIStory card, params Node[] parts) =>
        Kit.Column(
                "Story",
                [.. parts, Kit.Panel("Button").Stretched(-8).Tappable(Theme.CardRadius).As(out card.button)]
            )
            .With(card);

    static Node Name(UIStory card) =>
        Kit.Caption("Name").Bold().Colored(Theme.Text).Lines(1).As(out card.storyNameText);

    static Node Detail(string name) => Kit.Caption(name).TextSize(Theme.TinySize).Lines(1);

    static Node UpdateBadge(UIStory card, Node look) =>
        look.With(card.updateStatus = new() { notiText = look.GetInChildren<UIText>()! });

    static Node StatusTags(UIStory card) =>
        Kit.Pages(
                "Status",
                Kit.Panel("None"),
                Kit.Tag("NewStory", "ใหม่"),
                Kit.Tag("NewEpisode", "อัปเดต", Theme.Reward),
                Kit.Tag("Hot", "มาแรง", Theme.Danger),
                Kit.Tag("Ended", "จบแล้ว", Theme.Violet)
            )
            .As(out card.tagLabelPageSelecter);
}
