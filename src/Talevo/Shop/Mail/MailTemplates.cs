/*
 * Builds the node trees of the mail page, of a mail's card and of the paragraphs and pictures
 * inside it. Each builder creates its view first, lets the tree write its parts into the view's
 * fields through out arguments, and attaches the view last. Page contains a hidden Card, and Card
 * contains a hidden Paragraph and Picture, which are bound to the views' template fields. Page
 * positions carry meaning throughout, so the order of children in a Kit.Pages must match the index
 * that the views select.
 */
using Talevo.Home.Switcher;
using Talevo.Shop.Dialogs;
using Talevo.Shop.Rewards;

namespace Talevo.Shop.Mail;

/// <summary>The mail page and its cards.</summary>
static class MailTemplates
{
    /// <summary>One icon for each <see cref="MailData.MailType"/>.</summary>
    public static Node TypeIcons() =>
        Kit.Pages(
                "Type",
                Kit.IconDisc(Icons.Megaphone, Theme.Primary, 96),
                Kit.IconDisc(Icons.GiftFilled, Theme.Reward, 96),
                Kit.IconDisc(Icons.HeartFilled, Theme.Romance, 96)
            )
            .Sized(96)
            .Showing(0);

    /// <summary>
    /// The list starts without cards: they belong in the scroll column's Content part, bound as
    /// contentParent. The empty state and the card template start hidden, so neither is seen before
    /// the view decides what to show.
    /// </summary>
    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Mail))]
    static Node Page()
    {
        // These two colours repeat those of the bin's two pages below; change them together, or
        // the label and its icon will disagree.
        var view = new UIMailPage
        {
            deleteAllBtnTextActiveColor = Theme.Danger,
            deleteAllBtnTextDeactiveColor = Theme.Hint,
        };
        // Page 0 is the bin in the danger colour for when there is something to delete, page 1 the
        // pale one for when there is not.
        var bins = Kit.Pages("Bin", Bin(Theme.Danger), Bin(Theme.Hint)).Sized(44).As(out view.deleteAllPageSelecter);
        // The claim-all node is bound twice, as the button and as its page selecter. Both of its
        // states bear the same words, so switching the page changes the look but not the text.
        return Kit.Page(
                "Mail",
                Kit.Row(
                        "Actions",
                        Kit.Title("Title", "จดหมาย").Lines(1).Flex(),
                        Kit.Row(
                                "DeleteAll",
                                bins,
                                Kit.Caption("Text", "ลบที่อ่านแล้ว").Bold().As(out view.deleteAllBtnText)
                            )
                            .Gap(8)
                            .Pad(24, 0)
                            .Tall(Theme.SmallButtonHeight)
                            .Tappable(Theme.Pill)
                            .NeverDimmed()
                            .As(out view.deleteAllBtn),
                        RewardPieces
                            .ClaimButton("ClaimAll", "รับทั้งหมด", "รับทั้งหมด")
                            .As(out view.claimAllBtn)
                            .As(out view.claimAllPageSelecter)
                    )
                    .Gap(16)
                    .Pad(Theme.PageMargin, 24),
                Kit.ScrollColumn("List")
                    .Pad(Theme.PageMargin, 8, Theme.PageMargin, Theme.PageMargin)
                    .Gap(24)
                    .As(out view.scroll)
                    .Part("Content", out view.contentParent),
                Kit.EmptyState("Empty", "empty-mail", "ยังไม่มีจดหมาย", "ข่าวสาร|และ|ของรางวัล|จะ|ส่งมา|ที่นี่")
                    .Stretched()
                    .Hidden()
                    .As(out view.contentPlaceHolder),
                Card().Hidden().As(out view.contentTemplate)
            )
            .With(view);

        static Node Bin(Color color) => Kit.Icon(Icons.Trash, 44).Colored(color);
    }

    /// <summary>
    /// The entries are clipped at a folded height of lines times text size times 1.5, so 10 lines
    /// at size 40 would give 600. The same node is bound as the parent of the entries and as the
    /// layout element, which lets the view lift that limit when the card unfolds.
    /// </summary>
    static Node Card()
    {
        var view = new UIMailContent();
        // The expand selecter has three pages: 0 is empty, for a card with nothing to unfold, 1
        // offers to read on and 2 to fold up again. The Button sits on the card itself, so a tap
        // on its body and not only on that label reaches expandButton; the timer is bound to the
        // card as well.
        return Kit.Card(
                "Card",
                Header(view),
                Kit.Column("Entries")
                    .Gap(24)
                    .AtMost(height: UIMailContent.FoldedLines * Theme.BodySize * 1.5f)
                    .Clipped()
                    .As(out view.contentParent)
                    .As(out view.contentLayoutElement),
                Kit.Row(
                        "Footer",
                        Kit.Caption("Sender").Lines(1).As(out view.senderText),
                        Kit.Spacer(),
                        Kit.Pages(
                                "Expand",
                                Kit.Panel("None"),
                                Fold("อ่านต่อ", Icons.ChevronDown),
                                Fold("ย่อ", Icons.ChevronUp)
                            )
                            .As(out view.expandTextSelecter)
                    )
                    .Gap(16),
                Rewards(view),
                Kit.IconText("Countdown", Icons.Clock)
                    .TextSize(Theme.TinySize)
                    .Part("Text", out view.countdownTimeText)
                    .As(out view.countdownField),
                Paragraph().Hidden().As(out view.contentTextTemplate),
                Picture().Hidden().As(out view.contentImageTemplate)
            )
            .With(new Button())
            .As(out view.expandButton)
            .As(out view.timer)
            .With(view);

        // Colouring the row tints its text and chevron alike, so the two labels differ only in
        // words and direction.
        static Node Fold(string text, Icon icon) =>
            Kit.Row("Fold", Kit.Caption("Text", text).Bold(), Kit.Icon(icon, 40)).Gap(4).Colored(Theme.Primary);
    }

    /// <summary>
    /// The icon pages follow the order of MailType, so a Reward, value 1, shows the gift. The heart
    /// is both button and selecter, with the outline at page 0 and the filled one at page 1. The
    /// title column flexes, which keeps the heart at the right edge however short the title is.
    /// </summary>
    static Node Header(UIMailContent view) =>
        Kit.Row(
                "Header",
                TypeIcons()
                    .As(out view.iconSelecter)
                    .Add(Kit.Dot("Notice").Pinned(Anchor.TopRight).As(out view.notice)),
                Kit.Column(
                        "Texts",
                        Kit.BodyText("Title").Bold().As(out view.headerText),
                        Kit.Caption("Date").TextSize(Theme.TinySize).As(out view.createdTimeText)
                    )
                    .Flex(),
                Kit.Pages(
                        "Favorite",
                        Kit.Icon(Icons.Heart, 52).Colored(Theme.Hint),
                        Kit.Icon(Icons.HeartFilled, 52).Colored(Theme.Romance)
                    )
                    .Sized(88)
                    .Tappable(Theme.Pill)
                    .As(out view.favoriteButton)
                    .As(out view.favoriteIconSelecter)
            )
            .Gap(24);

    /// <summary>
    /// The hidden piece is the pattern for one reward and lies inside the same wrap that is bound
    /// as rewardParent, so code that clears that parent must spare it. The whole strip is bound as
    /// rewardField, so a mail without rewards can hide the items and the claim button in one go.
    /// </summary>
    static Node Rewards(UIMailContent view) =>
        Kit.Row(
                "Rewards",
                Kit.Wrap("Items", UICurrencyWithAmount.Piece("Reward").Hidden().As(out view.rewardTemplate))
                    .Gap(24, 8)
                    .Flex()
                    .As(out view.rewardParent),
                RewardPieces
                    .ClaimButton("Claim", "รับรางวัล", "รับแล้ว")
                    .As(out view.claimRewardBtn)
                    .As(out view.claimRewardPageSelecter)
            )
            .Gap(16)
            .Pad(24, 16, 16, 16)
            .Backed(Theme.RewardSoft, Theme.CardRadius)
            .As(out view.rewardField);

    /// <summary>
    /// Makes the view for one text entry of a mail; its only part is the rich text that takes the
    /// message.
    /// </summary>
    static Node Paragraph()
    {
        var view = new UIMailMessageContent();
        return Kit.BodyText("Paragraph", out view.richText).With(view);
    }

    /// <summary>
    /// Makes the view for one picture entry. Image, fitter and button are all bound to the same
    /// node, so the whole picture can be tapped, and the tap area takes the same corner radius as
    /// the image.
    /// </summary>
    static Node Picture()
    {
        var view = new UIMailImageContent();
        return Kit.Image("Picture")
            .Set<Image>(image => image.Radius = Theme.CardRadius)
            .Wide(0)
            .As(out view.image)
            .As(out view.fitter)
            .Tappable(Theme.CardRadius)
            .As(out view.button)
            .With(view);
    }
}
