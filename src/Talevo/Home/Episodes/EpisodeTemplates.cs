/*
 * Builds the episode index in two forms, the card that ends an episode, and the parts they are
 * made of. Both forms share Tabs and Rows, which store their nodes in the UIStoryEpisodeIndex
 * passed in, so that component must exist before they are called. Tabs and rows each begin with a
 * hidden template to be copied. The order of the pages in a tab and in a status mark has to follow
 * the numbers that their components select.
 */
namespace Talevo.Home.Episodes;

/// <summary>The looks of the episode index and of the card that ends a light-novel episode.</summary>
public static class EpisodeTemplates
{
    /// <summary>The index as a card of the story page.</summary>
    public static Node IndexSection()
    {
        // This form has neither a close button nor an offer to unlock everything, so _closeButton
        // and _unlockAllBtn stay unset.
        var view = new UIStoryEpisodeIndex();
        return Kit.Card("EpisodeIndex", Kit.Heading("Title", "สารบัญ"), Tabs(view), Rows(view))
            .Pad(32, 32, 32, 16)
            .As(out view._parentObject)
            .With(view);
    }

    /// <summary>The index as a page of the reader, with a close button and the offer to unlock everything.</summary>
    public static Node IndexPage()
    {
        // Here _parentObject is the whole page, title bar included, while in IndexSection it is
        // only the card.
        var view = new UIStoryEpisodeIndex();
        return Kit.Page(
                "EpisodeIndex",
                Kit.TitleBar("สารบัญ", Kit.IconButton("Close", Icons.Close).As(out view._closeButton)),
                Kit.ScrollColumn(
                        "List",
                        Kit.Button("UnlockAll", "ปลดล็อกทุกตอน", ButtonLook.Reward, Icons.Unlock)
                            .As(out view._unlockAllBtn),
                        Kit.Card("Episodes", Tabs(view), Rows(view)).Pad(32, 32, 32, 16)
                    )
                    .Pad(Theme.PageMargin, 32)
                    .Gap(32)
            )
            .As(out view._parentObject)
            .With(view);
    }

    public static Node ShortStoryDetail()
    {
        var view = new UIShortStoryDetail();
        // NextEpisode and ToBeContinue both flex because only one of them shows at a time and
        // takes the width beside the heart. The texts of Authors and Artists are handed out from
        // inside their rows, so that UIShortStoryDetail can hide a row through its text's parent.
        return Kit.Card(
                "ShortStoryDetail",
                Kit.Row(
                        "Story",
                        Kit.Picture("Picture").Sized(240, 336).As(out view.picture),
                        Kit.Column(
                                "Texts",
                                Kit.Heading("StoryName").Lines(2).As(out view.storyName),
                                Kit.Caption("EpisodeName").Colored(Theme.Primary).Lines(2).As(out view.episodeName),
                                Kit.IconText("Authors", Icons.Edit).Part("Text", out view.authors),
                                Kit.IconText("Artists", Icons.Picture).Part("Text", out view.artists)
                            )
                            .Gap(8)
                            .Flex()
                    )
                    .Gap(32),
                Kit.Row(
                        "Buttons",
                        Kit.TwoLooks("Favorite", Heart("Off", Icons.Heart), Heart("On", Icons.HeartFilled), Theme.Pill)
                            .Sized(Theme.ButtonHeight)
                            .As(out view.favoriteToggle),
                        Kit.PrimaryButton("NextEpisode", "อ่านตอนถัดไป").Flex().As(out view.nextEpisodeButton),
                        Kit.PrimaryButton("ToBeContinue", "ดูเรื่องแนะนำ", Icons.Sparkle)
                            .Flex()
                            .Hidden()
                            .As(out view.toBeContinueButton)
                    )
                    .Gap(24)
            )
            .Gap(32)
            .With(view);
    }

    /// <summary>
    /// Both looks of the favourite toggle come from here, with one colour and one size, so that
    /// only the icon changes.
    /// </summary>
    static Node Heart(string name, Icon icon) => Kit.IconDisc(icon, Theme.Romance, Theme.ButtonHeight).Named(name);

    static Node Tabs(UIStoryEpisodeIndex index)
    {
        var tab = new UIEpisodeRange();
        var off = Kit.Chip("Off", color: Theme.SecondaryText).Tall(80).Part("Text", out UIText offText);
        var on = Kit.Chip("On").Tall(80).Backed(Theme.Primary).Colored(Theme.OnColor).Part("Text", out UIText onText);
        // Each look has a text of its own, and UIEpisodeRange writes the range into both, so the
        // label stays the same when the tab is selected.
        tab.rangeText = [offText, onText];
        // Off has to come first: UIEpisodeRange selects page 0 to deselect a tab and page 1 to
        // select it.
        var template = Kit.Pages("Range", off, on)
            .As(out tab.pageSelecter)
            .Tappable(Theme.Pill)
            .As(out tab.buttonManager)
            .With(tab)
            .Hidden();
        // The template has to stay the first child of Ranges. UIEpisodeIndexRangeParent destroys
        // children from the end until one is left, so with three tabs there are four children and
        // the last three go.
        return Kit.Wrap("Ranges", template).Gap(16).With(index._indexRangeParent = new() { childTemplate = tab });
    }

    /// <summary>
    /// The template row lies inside _indexParent itself, so emptying that column completely would
    /// destroy the template too.
    /// </summary>
    static Node Rows(UIStoryEpisodeIndex index) =>
        Kit.Column("Rows", Row().Hidden().As(out index._episodeIndexDisplayTemplate)).As(out index._indexParent);

    static Node Row()
    {
        var view = new StoryEpisodeDisplay();
        // The three icons follow StoryEpisodeDisplay.Status, whose number selects the page: 0 is
        // the book for NOT_READ, 1 the play sign for CURRENT and 2 the check for READ.
        return Kit.Row(
                "Episode",
                Kit.Pages(
                        "Status",
                        Kit.Icon(Icons.Book, 48).Colored(Theme.Hint),
                        Kit.Icon(Icons.PlayFilled, 48).Colored(Theme.Primary),
                        Kit.Icon(Icons.CheckCircleFilled, 48).Colored(Theme.Success)
                    )
                    .Sized(48)
                    .As(out view._statusMark),
                Kit.BodyText("Title").Lines(2).Flex().As(out view._title),
                Kit.Amount("Cost", "diamond").Part("Text", out view._costText).As(out view._costField),
                Kit.Divider().Docked(Anchor.Bottom).As(out view._underlineObj)
            )
            .Gap(24)
            .Pad(8, 16)
            .AtLeast(height: 120)
            .Tappable(Theme.SmallRadius)
            .As(out view._button)
            .With(view);
    }
}
