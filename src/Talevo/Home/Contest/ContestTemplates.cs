/*
 * Builds the node trees of the contest's page, banner and vote dialog. Each method makes a
 * component, hands it the nodes it drives through the out arguments of As, and attaches it to the
 * root with With. Ribbon is shared by the page's header and both sizes of the banner, and Card
 * makes the entry that the page copies. The components rely on the structure made here, such as
 * which node is whose parent and the order in a list.
 */
using Talevo.Home.Switcher;

namespace Talevo.Home.Contest;

/// <summary>The looks of the contest's page, banner and vote dialog.</summary>
static class ContestTemplates
{
    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Contest))]
    static Node Page()
    {
        // The hidden card stands beside the Stories column, not in it, because UIContestStory
        // destroys the children of that column on each Setup and would lose its template.
        var view = new UIContestStory();
        return Kit.Page(
                "Contest",
                Kit.ScrollColumn(
                        "List",
                        Ribbon(
                            "Header",
                            Kit.Heading("Name").As(out view.categoryName),
                            Kit.Caption("Count").As(out view.storyCount)
                        ),
                        Kit.Column("Stories").Gap(24).As(out view.cardParent),
                        Kit.EmptyState("Empty", "empty-shelf", "ยังไม่มีผลงานเข้าประกวด")
                            .Hidden()
                            .As(out view.emptyState),
                        Card().Hidden().As(out view.cardTemplate)
                    )
                    .Pad(Theme.PageMargin, 32)
                    .Gap(32)
                    .As(out view.scroll)
            )
            .With(view);
    }

    [Template("Home/ContestBanner")]
    static Node Banner()
    {
        // Small starts hidden so that one picture shows before the first update; from then on
        // UIVoteStoryContestBanner picks between the two.
        var view = new UIVoteStoryContestBanner();
        return Kit.Layers(
                "ContestBanner",
                Ribbon("Large", Kit.Heading("Title", "ประกวดแฟนฟิกชั่น"), Kit.Caption("Hint", "โหวต|ให้|เรื่อง|ที่ชอบ"))
                    .As(out view.largePicture),
                Ribbon("Small", Kit.BodyText("Title", "ประกวด").Bold()).Hidden().As(out view.smallPicture)
            )
            .Tall(240)
            .Tappable(Theme.CardRadius)
            .As(out view.button)
            .With(view);
    }

    [Template(ResourceLoader.UIFolder + "VoteStoryDialog")]
    static Node VoteDialog()
    {
        var view = new UIVoteStoryDialog();
        var free = Kit.BodyText("Free", "โหวตฟรี").Bold().Colored(Theme.OnColor);
        // The price comes from the same constant that UIVoteStoryDialog checks the wallet against,
        // so the amount shown and the amount asked for stay equal.
        var paid = Kit.Row(
                "Paid",
                Kit.BodyText("Text", "โหวต").Bold(),
                Kit.Amount("Cost", "diamond", $"{Const.CONTEST_VOTE_COST}")
            )
            .Gap(16)
            .Colored(Theme.OnColor)
            .Hidden();
        // The order counts: the dialog shows index 0 for a first vote and index 1 for a later one.
        view.voteBtnTexts = [free, paid];
        // The button's own text is empty and hidden, since the two looks are added as its children
        // and stand in for it.
        var confirm = Kit.Button(Kit.MainButton, "", ButtonLook.Romance)
            .Part("Text", it => it.Hidden())
            .Add(free, paid);
        return Kit.Dialog(
                out _,
                Kit.Picture("Picture").Sized(300, 420).As(out view.picture),
                Kit.BodyText("StoryName").Bold().Centered().As(out view.storyName),
                Kit.Caption("Rule", "โหวต|ครั้งแรก|ฟรี ครั้งต่อไป|ใช้|เพชร|ที่ซื้อ").Centered(),
                Kit.ButtonRow(Kit.CancelButton(), confirm.As(out view.confirm))
            )
            .Titled("โหวตให้เรื่องนี้")
            .With(view);
    }

    static Node Ribbon(string name, params ReadOnlySpan<Node> texts) =>
        Kit.Row(name, Kit.Column("Texts", texts).Colored(Theme.OnColor).Flex(), Kit.Art("contest", 224, 192))
            .Gap(16)
            .Pad(40, 24, 24, 24)
            .Shaded(Theme.Violet, Theme.Romance, Theme.CardRadius, Axis.Horizontal);

    /// <summary>
    /// The marks {author} and {category} are filled in by UIStoryWithVote.Setup and have to be
    /// spelled the same there. With the authors A and B, "โดย {author}" becomes "โดย A, B".
    /// </summary>
    static Node Card()
    {
        var view = new UIStoryWithVote();
        // Name lies directly in the Texts column along with the buttons. The component hides the
        // name's parent when an entry has no name, so moving Name into another node would change
        // what disappears.
        return Kit.Row(
                "Story",
                Kit.Picture("Picture", Theme.SmallRadius).Sized(240, 336).As(out view.picture),
                Kit.Column(
                        "Texts",
                        Kit.BodyText("Name").Bold().Lines(2).As(out view.storyName),
                        Kit.Caption("Author", "โดย {author}").Lines(1).As(out view.author),
                        Kit.Caption("Category", "หมวด {category}").Lines(1).As(out view.category),
                        Kit.Spacer(),
                        Kit.Row(
                                "Buttons",
                                Kit.SecondaryButton("Read", "อ่าน", Icons.Book).Small().As(out view.button),
                                Kit.Button("Vote", "โหวต", ButtonLook.Romance, Icons.HeartFilled)
                                    .Small()
                                    .As(out view.voteButton)
                            )
                            .Justified(Align.Stretch)
                            .Gap(16)
                    )
                    .Flex()
                    .At(y: Align.Stretch)
            )
            .Gap(32)
            .Pad(24)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Raised()
            .With(view);
    }
}
