/*
 * Builds the story page's cards for progress, synopsis, pass, unlocking and currency. Each public
 * method creates the card's view, fills its fields while the nodes are built, and attaches it to
 * the outermost node with With, from where StoryPageTemplates picks it up. The texts and pictures
 * that vary start out as placeholders or hidden nodes, and the views fill or show them later. The
 * private methods build pieces that are used within these cards.
 */
using Talevo.Home.StoryPage.Widgets;

namespace Talevo.Home.StoryPage;

/// <summary>The cards of the story page.</summary>
static class StorySectionTemplates
{
    /// <summary>
    /// A synopsis that wraps to five lines shows three and counts as truncated, which makes
    /// StretchableText offer the button for the rest. One of two lines fits and gets no button.
    /// </summary>
    const int FoldedLines = 3;

    /// <summary>
    /// Builds the card with the reader's state, the reset button and the gauges. Gauges starts
    /// empty, and the hidden Gauge after it is the template for its rows, kept outside so that the
    /// column can be emptied without losing it.
    /// </summary>
    public static Node Progress()
    {
        var view = new UIStoryProgression();
        // Pages are selected by index, so the order of the states counts: 0 is reading, 1 is
        // waiting for an episode, 2 is an ending. Only the ending has texts that vary, hence its
        // title and subtitle are the ones kept in fields.
        return Kit.Card(
                "Progression",
                Kit.Row(
                        "Header",
                        Kit.Pages(
                                "Pages",
                                State("InProgress", Icons.BookFilled, Theme.Primary, Kit.Heading("Title", "กำลังอ่าน")),
                                State("ToBeContinue", Icons.Clock, Theme.Violet, Kit.Heading("Title", "รอตอนใหม่")),
                                State(
                                    "Ending",
                                    Icons.CrownFilled,
                                    Theme.Reward,
                                    Kit.Heading("Title").As(out view.endingTitle),
                                    Kit.Caption("SubTitle").With(new CollapseWhenEmpty()).As(out view.endingSubTitle)
                                )
                            )
                            .Flex()
                            .As(out view.pageSelecter),
                        Kit.SecondaryButton("Reset", "รีเซ็ต", Icons.Restart).Small().As(out view.reset)
                    )
                    .Gap(16),
                Kit.BodyText("Completed").As(out view.completed),
                Kit.Column("Gauges").Gap(16).As(out view.progressParent),
                Gauge().Hidden().As(out view.progressTemplate)
            )
            .With(view);
    }

    /// <summary>
    /// Lays the folded and the full text over each other, with StretchableText showing one at a
    /// time. Both receive the same string, but only the short one has a line limit, and its
    /// truncation decides whether the blur and the button appear.
    /// </summary>
    public static Node Synopsis()
    {
        var view = new StretchableText();
        // Everything but the short text starts hidden, which matches the folded state that SetText
        // sets. The blur runs from clear to 85% of the card's colour along the bottom edge, so it
        // hints at more text and has to lie last, on top of both.
        return Kit.Column(
                "Text",
                Kit.Layers(
                    "Texts",
                    Kit.BodyText("Short").Lines(FoldedLines).As(out view._shortText),
                    Kit.BodyText("Full").Hidden().As(out view._fullText),
                    Kit.Panel("Blur")
                        .Shaded(Theme.Surface.WithAlpha(0), Theme.Surface.WithAlpha(0.85f))
                        .Tall(64)
                        .Docked(Anchor.Bottom)
                        .Hidden()
                        .As(out view._blur)
                ),
                Kit.TextButton("ShowFull", "อ่านเพิ่มเติม", Icons.ChevronDown)
                    .Small()
                    .Hidden()
                    .As(out view._showFullButton),
                Kit.TextButton("ShowShort", "ย่อ", Icons.ChevronUp).Small().Hidden().As(out view._showShortButton)
            )
            .With(view);
    }

    /// <summary>
    /// Builds the offer with its two buttons and, below it, the countdown. The card itself is
    /// storyPassObj and also carries the countdown component, so switching the card off takes the
    /// offer and the timer away together.
    /// </summary>
    public static Node Pass()
    {
        var view = new UIStoryPass();
        var onColor = new ButtonLook(Theme.Surface, Theme.Surface, Theme.Violet);
        // The timer is kept twice: its text for the countdown to write, and the pill around it as
        // storyPasstimerObj. The pill starts hidden, and UIStoryPass shows it only while more than
        // zero seconds are left.
        return Kit.Card(
                "StoryPass",
                Kit.Row(
                        "Offer",
                        Pitch(Kit.Heading("Title", "Story Pass"), "อ่าน|เรื่องนี้|ฟรี|ทุกตอน"),
                        Kit.Button("OneDay", Utility.WithUnit(1, "วัน"), onColor).Small().As(out view.oneDay),
                        Kit.Button("Week", Utility.WithUnit(7, "วัน"), onColor).Small().As(out view.week)
                    )
                    .Gap(16),
                Kit.IconText("Timer", Icons.Clock)
                    .Colored(Theme.OnColor)
                    .Pad(24, 12)
                    .Backed(Theme.Night.WithAlpha(0.22f), Theme.Pill)
                    .Part("Text", out view.timer)
                    .Hidden()
                    .As(out view.storyPasstimerObj)
            )
            .Shaded(Theme.Violet, Theme.Romance, axis: Axis.Horizontal)
            .As(out view.storyPassObj)
            .As(out view.cooldownTimer)
            .With(view);
    }

    /// <summary>
    /// Builds the offer to unlock the whole story. UIStoryContent.SetupUnlockAll decides whether
    /// the card is shown.
    /// </summary>
    public static Node UnlockAll()
    {
        var view = new UIStoryViewUnlockAllEpisode();
        // The wording and the tag around it go into separate fields, so the tag can be switched
        // without touching its text.
        var discount = Kit.Tag("Discount", color: Theme.Danger).Part("Text", out view._discountText);
        var title = Kit.Row("Title", Kit.Heading("Text", "ปลดล็อกทุกตอน"), discount.As(out view._discountLabel));
        var onColor = new ButtonLook(Theme.Surface, Theme.Surface, Theme.Reward);
        return Kit.Card(
                "UnlockAll",
                Kit.Row(
                        "Offer",
                        Pitch(title.Gap(16), "ซื้อ|ครั้งเดียว|อ่าน|ได้|จนจบ"),
                        Kit.Button("Unlock", "ปลดล็อก", onColor, Icons.Unlock).Small().As(out view._unlockBtn)
                    )
                    .Gap(16)
            )
            .Shaded(Theme.Reward, Theme.RewardLight, axis: Axis.Horizontal)
            .With(view);
    }

    /// <summary>
    /// Puts the two balances side by side. Each half is one button, so switching off _ticketInfo's
    /// node removes the tickets' picture, amount and unit at once and leaves the diamonds in the
    /// row.
    /// </summary>
    public static Node Currency()
    {
        var view = new UIStoryCurrency();
        return Kit.Row(
                "StoryCurrency",
                Purse("diamond", out view._diamondImage, out view._diamondAmountText, out view._diamondUnitText)
                    .As(out view._diamondInfo),
                Purse("ticket", out view._ticketImage, out view._ticketAmountText, out view._ticketUnitText)
                    .As(out view._ticketInfo)
            )
            .Justified(Align.Stretch)
            .Gap(24)
            .With(view);
    }

    /// <summary>
    /// Takes one text or several and stacks them beside the icon: the ending passes a title and a
    /// subtitle, the other states a title only.
    /// </summary>
    static Node State(string name, Icon icon, Color color, params ReadOnlySpan<Node> texts) =>
        Kit.Row(name, Kit.IconDisc(icon, color), Kit.Column("Texts", texts).Flex()).Gap(24);

    /// <summary>
    /// Builds the template for one gauge. The slider's maximum is 100, so a value in percent goes
    /// in unchanged: 40 fills two fifths of the bar. With another maximum the bar would no longer
    /// agree with the percent text.
    /// </summary>
    static Node Gauge()
    {
        var view = new UIProgression();
        return Kit.Column(
                "Gauge",
                Kit.Row(
                    "Texts",
                    Kit.Caption("Name").Lines(1).Flex().As(out view.progressionName),
                    Kit.Caption("Value").Bold().Colored(Theme.Romance).As(out view.progressionValue)
                ),
                Kit.ProgressBar("Bar", Theme.Romance).Set<Slider>(it => it.Max = 100).As(out view.progressionSlider)
            )
            .Gap(8)
            .With(view);
    }

    /// <summary>
    /// Flex lets the texts take the width that the buttons beside them leave over.
    /// </summary>
    static Node Pitch(Node title, string promise) =>
        Kit.Column("Texts", title, Kit.Caption("Promise", promise)).Colored(Theme.OnColor).Flex();

    /// <summary>
    /// The currency's name serves as the node's name and as the name of the art shown until
    /// UIStoryCurrency sets a sprite. It matches the "diamond" and "ticket" that the view uses when
    /// it loads pictures. The info icon is only a mark in the corner; the tap belongs to the whole
    /// card.
    /// </summary>
    static Node Purse(string currency, out Image picture, out UIText amount, out UIText unit) =>
        Kit.Row(
                currency,
                Kit.Art(currency, 80, 80).As(out picture),
                Kit.Column(
                        "Texts",
                        Kit.Heading("Amount").As(out amount),
                        Kit.Caption("Unit").TextSize(Theme.TinySize).Lines(1).As(out unit)
                    )
                    .Flex(),
                Kit.Icon(Icons.Info, 40).Colored(Theme.Hint).Pinned(Anchor.TopRight, 20, 20)
            )
            .Gap(24)
            .Pad(32, 16, 16, 20)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Raised()
            .Tappable();
}
