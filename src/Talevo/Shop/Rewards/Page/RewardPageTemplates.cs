/*
 * Builds the reward page's node tree in code and hands its parts to the components that drive it.
 * Page makes a bare UIRewardPage first, and the helpers write nodes and components into its fields
 * through out arguments while they assemble the hero, the videos card and the mission area; With
 * then attaches the filled view to the root. Category and Row do the same for a mission block and
 * its rows, which are built hidden as patterns to be instantiated at setup. Names given to nodes
 * matter where Part looks a child up by its path.
 */
using Talevo.Home.Header;
using Talevo.Home.Switcher;
using Talevo.Shop.CheckIn;
using Talevo.Shop.Referrals;

namespace Talevo.Shop.Rewards.Page;

/// <summary>The reward page, its blocks and its mission rows.</summary>
static class RewardPageTemplates
{
    /// <summary>How far the first card reaches up into the coloured top of the page.</summary>
    const float Overlap = 96;

    /// <summary>
    /// The path is tied by nameof to the Reward member, so renaming that member changes the path
    /// under which this template is registered.
    /// </summary>
    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Reward))]
    static Node Page()
    {
        var view = new UIRewardPage();
        // Missions starts empty and gets its blocks from CreateMissionCategory. The videos card is
        // captured as a node too, because a mission's button can scroll the page to it.
        var blocks = Kit.Column(
            "Blocks",
            CheckInTemplates.Card().As(out view._dailyLoginUI),
            Videos(view).As(out view._adsBlock),
            Kit.Column("Missions").Gap(32).As(out view._missionCategoryParent),
            Kit.EmptyState("NoMissions", "empty-shelf", "ยังไม่มีภารกิจ", "แวะ|มา|ดู|ใหม่|พรุ่งนี้|นะ")
                .Hidden()
                .As(out view._missionEmptyPlaceholder),
            ReferralTemplates.InviteBanner().As(out view._inviteButton)
        );
        // The category pattern hangs beside the scroll column and not inside Missions, since
        // ClearContent destroys all children of that column. Set follows As because its callback
        // reads view._scroll, which As has to fill first. The blocks have no top padding, so the
        // first card begins right at the hero's lower edge, over the strip of sky that hangs below
        // it.
        return Kit.Page(
                "Reward",
                Kit.ScrollColumn(
                        "Scroll",
                        Hero(view),
                        blocks.Gap(32).Pad(Theme.PageMargin, 0, Theme.PageMargin, Theme.PageMargin)
                    )
                    .As(out view._scroll)
                    .Set(_ => view._scroll.Ends = ScrollEnds.Clamped),
                Category().Hidden().As(out view._missionCategoryTemplate)
            )
            .With(view);
    }

    /// <summary>
    /// The row itself carries the daily reset timer, which also writes the reset text in the videos
    /// card.
    /// </summary>
    static Node Hero(UIRewardPage view)
    {
        // The negative last inset lets the sky run 96 past the hero's bottom, behind the first
        // card. It is the first child of the row, so the texts and the gift are drawn over it.
        var sky = Kit.Panel(
                "Sky",
                Bubble(420).Pinned(Anchor.TopRight, -100, -120),
                Bubble(240).Pinned(Anchor.BottomLeft, -80, 0),
                Sparkle(56).Pinned(Anchor.Top, 20, 120),
                Sparkle(36).Pinned(Anchor.Top, 90, 210),
                Sparkle(44).Pinned(Anchor.TopRight, 56, 170)
            )
            .Shaded(Theme.Romance, Theme.RewardLight)
            .Clipped()
            .Stretched(new(0, 0, 0, -Overlap));
        // Only the pill's inner Text child is captured, so that the countdown replaces the words
        // and leaves the clock icon alone.
        var texts = Kit.Column(
            "Texts",
            Kit.Display("Title", "รางวัลประจำวัน"),
            Kit.BodyText("Hint", "แวะมาทุกวัน รับของฟรีทุกวัน"),
            Kit.Space(16),
            Kit.IconText("Reset", Icons.Clock)
                .TextSize(Theme.TinySize)
                .Pad(20, 8)
                .Backed(Theme.Night.WithAlpha(0.22f), Theme.Pill)
                .At(Align.Start)
                .Part("Text", out view._dailyLoginTimerText)
        );
        // The top padding equals the home header's height, which keeps the texts and the gift
        // clear of the header, while the stretched sky still fills the space behind it.
        return Kit.Row("Hero", sky, texts.Colored(Theme.OnColor).Flex(), Kit.Art("gift", 300, 300))
            .Pad(Theme.PageMargin, UIHomeHeader.Height, 24, 24)
            .As(out view._dailyResetTimer);

        static Node Bubble(float size) => Kit.Block("Bubble", Theme.OnColor.WithAlpha(0.12f), Theme.Pill).Sized(size);

        static Node Sparkle(float size) => Kit.Icon(Icons.StarFilled, size).Colored(Theme.OnColor.WithAlpha(0.55f));
    }

    /// <summary>
    /// The card carries the cooldown timer, and the time it counts is written into the cover that
    /// lies on the watch button.
    /// </summary>
    static Node Videos(UIRewardPage view)
    {
        // Stretched over the watch button, it hides the button's own label while the cooldown
        // runs. It starts hidden and is switched by UpdateWatchAdsBlocker.
        var wait = Kit.Row(
                "Cooldown",
                Kit.Icon(Icons.Clock, 48),
                Kit.BodyText("Time").Bold().As(out view._adsCooldownText)
            )
            .Colored(Theme.SecondaryText)
            .Gap(8)
            .Justified(Align.Center)
            .Backed(Theme.Line, Theme.Pill)
            .Stretched()
            .Hidden();
        // The same node is added to the button below, so the page toggles the cover by this
        // reference and needs no lookup.
        view._adsButtonBlocker = [wait];
        return Kit.Card(
                "Videos",
                Heading(
                    Kit.Heading("Title", "ดูโฆษณา รับโทเคน"),
                    Kit.Caption("Reset").As(out view._adsResetTimerText),
                    RewardPieces.InfoButton().As(out view._adsInfoButton)
                ),
                Kit.Row(
                        "Figures",
                        Figure("Tokens", "token", "โทเคนของฉัน").Part("Texts/Value", out view._adsTokenText),
                        Figure("Bonus", "ads", "โบนัสวันนี้").Part("Texts/Value", out view._adsBonusText)
                    )
                    .Justified(Align.Stretch)
                    .Gap(24),
                Kit.Row(
                        "Buttons",
                        Kit.Button(
                                "Exchange",
                                "แลกโทเคน",
                                new(Theme.VioletSoft, Theme.VioletSoft, Theme.Violet),
                                Icons.Exchange
                            )
                            .As(out view._toExchangeAdsTokenBtn),
                        Kit.Button("Watch", "ดูโฆษณา", ButtonLook.Solid(Theme.Violet), Icons.Video)
                            .Add(wait)
                            .As(out view._adsButton)
                    )
                    .Justified(Align.Stretch)
                    .Gap(24)
            )
            .Gap(24)
            .As(out view._adsCooldownTimer);

        // Callers fetch the number by the path Texts/Value, so these two names must change
        // together with the calls above. The 0 shows until Setup writes the real figure.
        static Node Figure(string name, string picture, string label) =>
            Kit.Row(
                    name,
                    Kit.Art(picture, 96, 96),
                    Kit.Column("Texts", Kit.Caption("Label", label), Kit.Title("Value", "0"))
                )
                .Gap(24)
                .Pad(24, 16)
                .Backed(Theme.Ground, Theme.CardRadius);
    }

    /// <summary>
    /// The flexible text column takes the width that is left, which pushes the info button to the
    /// far edge. Lines(1) keeps the title and the time from wrapping.
    /// </summary>
    static Node Heading(Node title, Node time, Node info) =>
        Kit.Row("Header", Kit.Column("Texts", title, time.TextSize(Theme.TinySize)).Lines(1).Flex(), info);

    /// <summary>
    /// The row pattern sits inside Rows, the same node that receives the real rows, so Rows has a
    /// hidden child before the first mission is added.
    /// </summary>
    static Node Category()
    {
        var view = new UIRewardPageMissionCategory();
        return Kit.Card(
                "Category",
                Heading(
                    Kit.Heading("Title").As(out view.titleText),
                    Kit.Caption("Remain").As(out view.remainTimeText),
                    RewardPieces.InfoButton().As(out view.infoBtn)
                ),
                Kit.Column("Rows", Row().Hidden().As(out view.missionTemplate)).As(out view.missionParent)
            )
            .Pad(32, 32, 32, 8)
            .As(out view.timer)
            .With(view);
    }

    /// <summary>
    /// The mission's countdown timer and its detail view both sit on the row's root, while the
    /// parts they write to are captured further in.
    /// </summary>
    static Node Row()
    {
        // The order counts: ShowAmounts takes index 0 for text on a coloured badge, when there are
        // several rewards, and index 1 for a lone reward without a badge.
        var view = new UIRewardPageMissionDetail { rewardAmountTextColors = [Theme.OnColor, Theme.Reward] };
        // Disabled scrolling keeps a finger's drag for the page. Marquee still moves the line by
        // setting its position.
        var line = new ScrollView
        {
            Horizontal = true,
            Vertical = false,
            Enabled = false,
        };
        // One unwrapped line can grow wider than the viewport, and that is the condition on which
        // Marquee starts to slide it.
        var description = Kit.Row("Content", Kit.BodyText("Text").Bold().Lines(1).As(out view.descText));
        // The blocker comes before the button, so it veils the prize and the texts while the
        // button is drawn above it. Its top inset of 2 leaves the divider unveiled.
        return Kit.Row(
                "Mission",
                Kit.Divider().Docked(Anchor.Top),
                Prize(view),
                Kit.Column(
                        "Texts",
                        Kit.Scroll("Description", line, description).With(view.descScrollRect = new() { view = line }),
                        Kit.Row(
                                "Progress",
                                Kit.ProgressBar("Bar", Theme.Reward).Flex().As(out view.progressBar),
                                Kit.Caption("Count").Lines(1).As(out view.progressText)
                            )
                            .Gap(16)
                    )
                    .Gap(4)
                    .Flex(),
                Kit.Block("Blocker", Theme.Surface.WithAlpha(0.5f))
                    .Stretched(new(0, 2, 0, 0))
                    .Hidden()
                    .As(out view.blocker),
                RowButton(view)
            )
            .Gap(24)
            .Pad(0, 24)
            .As(out view.timer)
            .With(view);
    }

    /// <summary>
    /// Two amount badges are made up front, and ShowAmounts hides those that a mission doesn't
    /// need.
    /// </summary>
    static Node Prize(UIRewardPageMissionDetail view)
    {
        Node[] amounts = [Amount(Theme.Primary), Amount(Theme.Reward)];
        // Both arrays come from the same nodes in the same order, so index i means one badge in
        // each; ShowAmounts relies on that. The text component is put on the tag's first child.
        view.rewardAmountObjs = Array.ConvertAll(amounts, it => it.Require<Box>());
        view.rewardAmountTexts = Array.ConvertAll(amounts, it => it.Children[0].Ensure<UIRichText>());
        return Kit.Column(
                "Prize",
                RewardPieces.RewardPictures(84).As(out view.reward),
                Kit.Row("Amounts", amounts).Gap(2).Justified(Align.Center)
            )
            .Justified(Align.Center)
            .Sized(152, 144)
            .Backed(Theme.RewardSoft, Theme.CardRadius);

        static Node Amount(Color color) => Kit.Tag("Amount", "", color).Pad(8, 0).Tall(40);
    }

    /// <summary>
    /// The layers run from back to front: the plain look, the highlight for a claimable reward,
    /// then the caption, which therefore stays readable over both.
    /// </summary>
    static Node RowButton(UIRewardPageMissionDetail view)
    {
        var ready = Kit.Panel("Notice", Kit.Dot("Dot").Pinned(Anchor.TopRight, 0, -4))
            .Shaded(Theme.RewardLight, Theme.Reward, Theme.Pill);
        // Active must stay page 0 and Received page 1, since SetupButton selects them by number.
        // NeverDimmed is there because a claimed button is made non-interactable and already has
        // its own look for that.
        return Kit.Layers(
                "Button",
                Kit.Pages(
                        "Look",
                        Kit.Block("Active", Theme.PrimarySoft, Theme.Pill),
                        Kit.Block("Received", Theme.Line, Theme.Pill)
                    )
                    .As(out view.buttonPageSelecter),
                ready.Hidden().As(out view.notice),
                Kit.Caption("Text").Bold().Centered().Lines(1).As(out view.buttonText)
            )
            .Sized(192, Theme.SmallButtonHeight)
            .Tappable(Theme.Pill)
            .NeverDimmed()
            .As(out view.button);
    }
}
