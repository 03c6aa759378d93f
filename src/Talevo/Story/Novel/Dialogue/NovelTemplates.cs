/*
 * Builds the node trees of the novel's dialogue screen, its options, its tutorial and the framed
 * pictures shown above the box. Screen creates the UINovel first and passes it to Sliding,
 * MessageBox, Buttons and Corner, which write the pieces they make into its fields before it is
 * attached to the root. Node names matter as well as looks, since Tutorial finds its targets by
 * their path through this tree.
 */
using Talevo.Story.Widgets;
using Talevo.Tools.Diagnostics;

namespace Talevo.Story.Novel.Dialogue;

/// <summary>The look of the dialogue box, its options and its controls.</summary>
static class NovelTemplates
{
    /// <summary>
    /// Repeats the nesting of panel names in Screen; renaming or moving one of them there leaves
    /// the tutorial without its targets.
    /// </summary>
    const string ChatPath = "NovelScreen/CURVED/ChatPanel/Strip/Chat/";
    const float Margin = 32;
    /// <summary>
    /// Shared by the button bar's height, the space kept free below the message box and the offset
    /// of the plugin row from the top, so a change moves all three.
    /// </summary>
    const float BarHeight = 152;
    const float NameHeight = 80;
    const float InsetY = 720;
    const float InsetFrame = 16;

    /// <summary>
    /// Limits the picture alone; the frame adds 16 on each side, making at most 912 by 992.
    /// </summary>
    static readonly Vector2 LargestInset = new(880, 960);

    /// <summary>
    /// The absolute value keeps the arrow moving to one side of its resting place, between 0 and
    /// 10. It is at 10 when t is 1/6, back at 0 when t is 1/3, and again at 0 when t is 1, so a
    /// repeat starts without a jump.
    /// </summary>
    static readonly AnimationClip Nudge = new(
        "Nudge",
        1.8f,
        static (node, t) => node.Y = 10 * MathF.Abs(MathF.Sin(3 * MathF.PI * t))
    );

    /// <summary>A framed picture at its own size, unless that is too large for the room above the box.</summary>
    public static Node Inset(Sprite sprite)
    {
        // The tighter side sets one scale for both, which keeps the proportions, and the cap of 1
        // prevents enlarging. A sprite of 1760 by 960 gives 0.5 and 1, so it becomes 880 by 480;
        // one of 400 by 300 stays as it is.
        var fit = LargestInset / sprite.Size;
        var size = sprite.Size * Math.Min(1, Math.Min(fit.X, fit.Y));
        var picture = Kit.Image("Picture", sprite).Set<Image>(it => it.Radius = Theme.SmallRadius);
        return Kit.Layers("image", picture.Sized(size.X, size.Y))
            .Pad(InsetFrame)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Set<Box>(it => it.IsTarget = false)
            .Raised(Theme.FloatingShadow)
            .Pinned(Anchor.Bottom, insetY: InsetY);
    }

    // The story test driver finds Next, Choice and Button by their paths.
    [Template(UINovel.TemplatePath)]
    static Node Screen()
    {
        var view = new UINovel();
        // Children are listed from back to front. The full-size Next area comes first so that the
        // options and buttons after it can take their own presses, and the shade darkens towards
        // the bottom, behind the box.
        var chat = Kit.Panel(
            "Chat",
            Kit.Panel("Next").Blocking().As(out view.nextTapArea),
            Kit.Panel("Image").As(out view.imageContainer),
            Kit.Panel("Shade")
                .Shaded(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.6f))
                .Tall(360)
                .Docked(Anchor.Bottom),
            Sliding(view),
            Buttons(view),
            Corner(view),
            Kit.Row("Plugins").Gap(16).Pinned(Anchor.TopRight, Margin, BarHeight).As(out view.buttonParent)
        );
        // Effects lie at the very back. Blocking comes last so that, once shown, it covers the
        // buttons and holds back input while its notice is up.
        return Kit.Panel(
                "NovelScreen",
                Kit.Panel("Effects").As(out view.effectContainer),
                Kit.Panel("CURVED", Kit.Panel("ChatPanel", Kit.Panel("Strip", chat)).As(out view.mainPanel)),
                Kit.GlassButton("Back", Icons.Back)
                    .Sounding(SoundFxPlayerEx.ButtonSoundType.Back)
                    .Pinned(Anchor.TopLeft, Margin, Margin)
                    .As(out view.buttonBack),
                FileNotFoundLog.Piece(out view.fileNotFoundLog).Pinned(Anchor.Top, insetY: 160),
                Kit.Panel("Blocking", Kit.Toast("Skipping", "กำลังข้าม…").Pinned(Anchor.Top, insetY: Margin))
                    .Blocking()
                    .Hidden()
                    .As(out view.blocking)
            )
            .OnLayer(SortingLayer.NovelForeground, order: 10)
            .With(view);
    }

    /// <summary>
    /// The text takes the width left over by the cost, and the height is only a minimum, so a long
    /// option can grow over several lines.
    /// </summary>
    [Template(UINovel.ChoiceTemplatePath)]
    static Node Choice()
    {
        var option = new UIChoice();
        return Kit.Row(
                "Choice",
                Kit.BodyText("Text").Bold().Centered().Colored(Theme.OnColor).Flex().As(out option.msgWordCut),
                UICurrencyCount
                    .Piece("Cost", out option.cost)
                    .Pad(20, 0, 28, 0)
                    .Tall(76)
                    .Backed(Theme.Surface, Theme.Pill)
            )
            .Gap(16)
            .Pad(24, 20)
            .AtLeast(height: Theme.ButtonHeight)
            .Shaded(Theme.Accent, Theme.PrimaryDark, Theme.ButtonHeight / 2, Axis.Horizontal)
            .Outlined(Theme.OnColor.WithAlpha(0.7f))
            .Tappable()
            .As(out option.button)
            .With(option);
    }

    [Template(TutorialDatabase.DATA_PATH + "VisualNovel")]
    static Node Tutorial()
    {
        // Each path must name a node built below: "Setting" in Corner, the others in Buttons. Auto
        // is reached through its "Off" face, the one on show at first.
        return TutorialTemplates.Data(
            TutorialObject.Over(ChatPath + "Corner/Setting", "ปรับ|ความเร็ว|ข้อความ|และ|เสียง", Side.Left),
            Above("Log", "ดู|บทสนทนา|ย้อนหลัง", Side.Right, 72),
            Above("Auto/Off", "ให้|เรื่อง|เดินหน้า|เอง", Side.Center, 220),
            Above("Skip", "ข้าม|ไป|ถึง|ตัวเลือก|ถัดไป", Side.Left, 72)
        );

        // Completes a button's name to a full path, so "Log" becomes
        // "NovelScreen/CURVED/ChatPanel/Strip/Chat/Button/Log". The description goes on top
        // because the bar sits at the bottom edge.
        static TutorialObject Above(string button, string text, Side side, float length) =>
            TutorialObject.Over($"{ChatPath}Button/{button}", text, side, TutorialDescriptionPosition.Top) with
            {
                length = length,
            };
    }

    /// <summary>What slides in and out: the message, and below it the options.</summary>
    static Node Sliding(UINovel view) =>
        Kit.Column(
                "Choice",
                MessageBox(view),
                Kit.Column("ChatChoice", Kit.Column("Rect", Kit.Column("Content").Gap(16).As(out view.choiceContainer)))
                    .Hidden()
                    .As(out view.choicePanel)
            )
            .Gap(24)
            .Pad(Margin, 0, Margin, BarHeight)
            .Docked(Anchor.Bottom)
            .As(out view.transition);

    /// <summary>
    /// Lays out the scrolling lines, with the nameplate and the arrow pinned over the box's edges.
    /// </summary>
    static Node MessageBox(UINovel view)
    {
        // Must be built before the lines below, because this call fills view.textMessage, whose
        // font they measure.
        var message = Kit.ReadingText("Message").TextAt(TextAlignment.TopLeft).As(out view.textMessage);
        var label = view.textMessage;
        // The height of one line as it is drawn: a font size of 40, a scale of 1 and a line height
        // of 1.5 would give 60.
        var lineHeight = label.FontSize * label.Font.Scale * label.LineHeight;
        // The window is a whole number of lines tall, so a longer message scrolls without a line
        // being cut by the window's size. It does not block input, which leaves presses on the
        // text to the tap area behind.
        var lines = Kit.Scroll("Lines", view.scroll = new() { Ends = ScrollEnds.Clamped }, Kit.Column("Text", message))
            .Tall(UINovel.linesToShow * lineHeight)
            .Set<AlphaGroup>(it => it.BlocksInput = false);
        // The plate grows with the name from 200 up to 720 and keeps it on one line.
        var name = Kit.Row("Nameplate", Kit.BodyText("Name").Bold().Verbatim().Lines(1).As(out view.textName))
            .Colored(Theme.OnColor)
            .Justified(Align.Center)
            .Pad(40, 0)
            .Tall(NameHeight)
            .AtLeast(width: 200)
            .AtMost(width: 720)
            .Backed(Theme.Primary, Theme.Pill)
            .Outlined(Theme.Surface)
            .As(out view.nameplate);
        // The animation moves the icon inside a fixed panel, so the panel's own pinned place is
        // left alone.
        var indicator = Kit.Panel(
                "Indicator",
                Kit.Icon(Icons.ChevronDown, 52).Colored(Theme.Primary).Pinned(Anchor.Bottom).Animated(Nudge)
            )
            .Sized(52)
            .Hidden()
            .As(out view.nextIndicator);
        // Raising the plate by half its height, 40 of 80, sets its middle on the box's top edge.
        // Its lower half is then covered by the top padding of 64, which leaves 24 before the
        // text.
        return Kit.Column(
                "Box",
                lines,
                name.Pinned(Anchor.TopLeft, 40, -NameHeight / 2),
                indicator.Pinned(Anchor.BottomRight, 32, 12)
            )
            .Pad(48, 64, 48, 56)
            .Backed(Theme.Surface.WithAlpha(0.94f), Theme.DialogRadius)
            .Raised(Theme.FloatingShadow)
            .Set<AlphaGroup>(it => it.BlocksInput = false)
            .As(out view.messageBox);
    }

    /// <summary>
    /// Fills the bar along the bottom edge. Exit starts hidden and pops in when the view shows it.
    /// </summary>
    static Node Buttons(UINovel view)
    {
        // The pages are chosen by index, so their order is fixed: 0 is off, shown at first, and 1
        // is on.
        var auto = Kit.Pages(
                "Auto",
                Face("Off", Icons.PlayFilled, "อัตโนมัติ"),
                Face("On", Icons.Pause, "อัตโนมัติ").Backed(Theme.Primary)
            )
            .Showing(0)
            .As(out view.autoSelecter);
        // Auto is tappable as a whole, not face by face, so one listener serves both of its
        // states.
        return Kit.Row(
                "Button",
                Face("Log", Icons.History, "ย้อนอ่าน").Tappable().As(out view.buttonLog),
                auto.Tappable(Theme.Pill).As(out view.buttonAuto),
                Face("Skip", Icons.FastForward, "ข้าม").Tappable().As(out view.buttonSkip),
                Kit.Button("Exit", "จบตอน", ButtonLook.Reward, Icons.Check)
                    .Small()
                    .Hidden()
                    .Animated(Clips.PopIn)
                    .As(out view.buttonExit)
            )
            .Justified(Align.Stretch)
            .Gap(16)
            .Pad(Margin, 0)
            .Tall(BarHeight)
            .Docked(Anchor.Bottom);
    }

    /// <summary>
    /// Holds the balance and the settings button in the top right corner, above the plugin row that
    /// Screen pins further down.
    /// </summary>
    static Node Corner(UINovel view) =>
        Kit.Row(
                "Corner",
                UICurrencyCount
                    .Piece("Diamond", out view.diamond)
                    .Colored(Theme.OnColor)
                    .Pad(24, 0, 32, 0)
                    .Tall(Theme.SmallButtonHeight)
                    .Backed(Theme.Glass, Theme.Pill),
                Kit.GlassButton("Setting", Icons.Settings).As(out view.buttonSetting)
            )
            .Gap(16)
            .Pinned(Anchor.TopRight, Margin, Margin);

    /// <summary>
    /// Gives the bar's buttons their common look but no tap handling, which the callers add. A
    /// caller may also override a part, as the "On" face does with its background.
    /// </summary>
    static Node Face(string name, Icon icon, string text) =>
        Kit.IconText(name, icon, text)
            .Bold()
            .Colored(Theme.OnColor)
            .Justified(Align.Center)
            .Gap(12)
            .Tall(Theme.SmallButtonHeight)
            .Backed(Theme.Glass, Theme.Pill)
            .Outlined(Theme.OnColor.WithAlpha(0.25f), 2);
}
