/*
 * Builds the node trees of the newcomer's pop-up, the ranking row, the one-story page and the
 * genre page, along with the category chips. Components whose parts are needed later are created
 * before their nodes, and the As calls write those parts into their fields while the tree is
 * built. The trees hold only fixed words; a story's texts, pictures and tap actions arrive later
 * through each component's Setup. Covers come in three sizes with one shape, 5 to 7: 140 by 196,
 * 220 by 308 and 570 by 798.
 */
using Talevo.Home.Switcher;

namespace Talevo.Home.Recommending;

/// <summary>The looks of the pop-up and the pages that suggest stories.</summary>
public static class RecommendTemplates
{
    /// <summary>A <see cref="UIStoryCategoryGroup"/>; its font sizes are on the stories' scale.</summary>
    public static Node CategoryChips(int maxRow = -1, float height = 68)
    {
        var chip = new UICategoryButton();
        var template = Kit.Chip("Chip")
            .Tall(height)
            .Pad(24, 0)
            .Part("Text", out chip.buttonText)
            .As(out chip.buttonBackground)
            .With(chip)
            .Hidden();
        // Has to follow the chain above, because Part is what fills buttonText.
        chip.buttonText.Font = Theme.InterfaceFont;
        // The hidden chip must stay the first child: the group's Setup removes every child after
        // the first before it adds new chips, so a node placed ahead of it would cost the group
        // its template. With maxRow 1, chips that wrapped below the first row are removed after
        // layout; 0 or -1 keeps them all.
        return Kit.Wrap("Categories", template)
            .Gap(12)
            .With(new UIStoryCategoryGroup { chipTemplate = chip, maxRow = maxRow });
    }

    /// <summary>
    /// UIStoryRecommend.Setup copies the hidden card into Stories once for each story. The template
    /// therefore stands beside that column and not in it, and the column starts empty. The path
    /// must end in the name that DialogBuilder.NewRecommendStory opens.
    /// </summary>
    [Template(ResourceLoader.UIFolder + "StoryRecommend")]
    static Node NewcomerPopup()
    {
        var view = new UIStoryRecommend();
        return Kit.Dialog(
                view,
                Kit.Caption("Hint", "เลือก|สักเรื่อง|แล้ว|เริ่มอ่าน|ได้เลย").Centered(),
                Kit.Column("Stories").Gap(24).As(out view.cardParent),
                Card().Hidden().As(out view.cardTemplate),
                Kit.ButtonRow(Kit.SecondaryButton("Close", "ไว้ทีหลัง", out view.closeButton))
            )
            .Titled("เรื่องแนะนำสำหรับคุณ");
    }

    [Template("Home/RankedStory")]
    static Node RankedStory()
    {
        var view = new UIStoryThumbnail();
        // The order of the two discs is a contract with UIStoryThumbnail.Setup, which selects page
        // 1 for the first place and page 0 for the others. Swapped, they would give the reward
        // colour to every place but the first.
        var order = Kit.Layers(
            "Order",
            Kit.Pages("Disc", Kit.Block("Other", Theme.Line, Theme.Pill), Kit.Block("First", Theme.Reward, Theme.Pill))
                .As(out view.orderBackground),
            Kit.BodyText("Text").Bold().Centered().As(out view.orderText)
        );
        return Kit.Row(
                "RankedStory",
                order.Sized(72),
                Kit.Picture("Picture", Theme.SmallRadius).Sized(140, 196).As(out view.picture),
                Kit.Column(
                        "Texts",
                        Kit.BodyText("Name").Bold().Lines(2).As(out view.nameText),
                        Kit.Caption("Categories").Lines(1).As(out view.subCategoryText)
                    )
                    .Flex()
            )
            .Gap(24)
            .Pad(Theme.PageMargin, 16)
            .Tappable()
            .As(out view.button)
            .With(view);
    }

    /// <summary>
    /// The path takes its last part from the enum member, so renaming Pages.SuggestStory renames
    /// the template too. SceneHome reaches the component through the same member.
    /// </summary>
    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.SuggestStory))]
    static Node SuggestedStory()
    {
        var view = new UISuggestStoryContent();
        var content = Kit.Column(
            "Content",
            Kit.Title("Title", "เริ่มจากเรื่องนี้กันเลย").Centered(),
            Kit.Picture("Picture", Theme.DialogRadius).Sized(570, 798).As(out view.picture),
            Kit.BodyText("Category").Bold().Colored(Theme.Primary).Centered().Lines(1).As(out view.category),
            Kit.BodyText("Synopsis").Centered().Lines(6).As(out view.synopsis),
            Kit.Column(
                    "Buttons",
                    Kit.PrimaryButton("Play", "เริ่มอ่าน", Icons.PlayFilled).As(out view.play),
                    Kit.TextButton("Skip", "ข้ามไปหน้าแรก").As(out view.skip)
                )
                .Gap(16)
        );
        return Kit.Page(
                "SuggestStoryContent",
                Kit.Layers("Content", content.Gap(32).Justified(Align.Center).Pad(96, 48)).Flex()
            )
            .Shaded(Theme.PrimarySoft, Theme.Surface)
            .With(view);
    }

    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.SuggestStoryNew))]
    static Node GenrePicker()
    {
        // The order must match the Genres array in UISuggestStoryNew, since a tap is reported by
        // index: the third card, index 2, is sent as "boylove". Moving a card here without moving
        // its entry there would report the wrong genre.
        Node[] genres =
        [
            Genre("Romantic", "โรแมนติก", Icons.HeartFilled, Theme.Romance),
            Genre("Suspense", "ลึกลับ ระทึกขวัญ", Icons.Eye, Theme.Violet),
            Genre("BoyLove", "บอยเลิฟ", Icons.Users, Theme.Primary),
            Genre("Casual", "อ่านสบาย", Icons.Smile, Theme.Success),
        ];
        return Kit.Page(
                "SuggestStoryNew",
                Kit.Title("Title", "ชอบเรื่องแนวไหน").Centered(),
                Kit.Grid("Genres", 2, genres).Gap(32)
            )
            .Justified(Align.Center)
            .Gap(48)
            .Pad(Theme.PageMargin)
            .With(new UISuggestStoryNew { genreButtons = [.. genres.Select(it => it.Require<ButtonManager>())] });
    }

    /// <summary>
    /// GenrePicker requires a ButtonManager of each card, so the card has to stay tappable.
    /// </summary>
    static Node Genre(string name, string text, Icon icon, Color color) =>
        Kit.Card(name, Kit.IconDisc(icon, color, 200), Kit.Heading("Text", text).Centered()).Pad(32, 64).Tappable();

    /// <summary>
    /// One row of chips, one line of title and three of synopsis bound the height of a card,
    /// however long the story's texts are.
    /// </summary>
    static Node Card()
    {
        var view = new UIRecommendStoryThumbnail();
        return Kit.Row(
                "Story",
                Kit.Picture("Cover", Theme.SmallRadius).Sized(220, 308).As(out view.cover),
                Kit.Column(
                        "Texts",
                        Kit.BodyText("Title").Bold().Lines(1).As(out view.title),
                        CategoryChips(maxRow: 1, height: 56).As(out view.categories),
                        Kit.Caption("Synopsis").Lines(3).As(out view.synopsis)
                    )
                    .Gap(12)
                    .Flex()
            )
            .Gap(24)
            .Pad(20)
            .Backed(Theme.Ground, Theme.CardRadius)
            .Tappable()
            .As(out view.button)
            .With(view);
    }
}
