/*
 * Builds the node trees of the two chat screens and the data of their tutorial. ChatScreen creates
 * the UIChat and UIChatTheme components, and the methods for the header, messages, choice box and
 * bar fill in their fields while building the nodes. The two screens differ in the bar alone:
 * without it UIChat's chatFooter stays null, which UIChat allows for. The order of children
 * matters in several places, because it decides stacking, the position in the list and page
 * numbers.
 */
using Talevo.Story.Widgets;
using Talevo.Tools.Diagnostics;

namespace Talevo.Story.Chat.View;

/// <summary>The chat screens, with and without the bar under the messages, and their tutorial.</summary>
public static class ChatTemplates
{
    /// <summary>Followed by "-" and a theme's screen type.</summary>
    public const string UIChatPath = "NewUI/ChatScreen";

    /// <summary>
    /// The segments after the first repeat node names from ChatScreen and Header, and Tip adds a
    /// button's name, as in "Pages/Pause". A node renamed there must be renamed here and in
    /// Tutorial too.
    /// </summary>
    const string Top = "ChatScreen-<default/noBox>/Content/Header/Top/";

    [Template(UIChatPath + "-default")]
    static Node WithBar() => ChatScreen(withBar: true);

    [Template(UIChatPath + "-noBox")]
    static Node WithoutBar() => ChatScreen(withBar: false);

    [Template(TutorialDatabase.DATA_PATH + "Chat")]
    static Node Tutorial() =>
        TutorialTemplates.Data(
            Tip("Back", "ออกจากตอน|ได้ทุกเมื่อ", Side.Right, 48),
            Tip("Pages/Pause", "หยุด|หรือ|เล่นต่อ|อัตโนมัติ|\\nแตะหน้าจอ|เพื่ออ่าน|ทีละข้อความ", Side.Left, 520),
            Tip("Skip", "ข้ามไป|ถึงตัวเลือก|ถัดไป", Side.Left, 360),
            Tip("Setting", "ปรับเสียง|และ|ความเร็ว|ของข้อความ", Side.Left, 200)
        );

    static TutorialObject Tip(string button, string text, Side side, float length) =>
        TutorialObject.Over(Top + button, text, side) with
        {
            length = length,
            backing = Theme.Primary,
        };

    static Node ChatScreen(bool withBar)
    {
        // The header component is created up front because two methods write to it: Header sets
        // its buttons and title, and Messages later sets buttonTop and fileNotFound, which lie
        // over the list.
        var view = new UIChat { chatHeader = new() };
        var theme = new UIChatTheme();
        var background = Kit.Picture("Background", radius: 0).As(out theme.background);
        // Empties the "Loading" node but keeps the node itself. It has to exist in the picture
        // that Kit builds, or this line throws.
        background.Find("Loading")!.DestroyChildren();
        // Root has a height of 0, so the choice box docked in it takes no room in the column. It
        // lies over the messages and, as Root comes before the bar, above the bar. The list gets
        // its matching gap from ChoiceSpace instead.
        var footer = Kit.Column("Footer", Kit.Panel("Root", ChoiceBox(view)).Tall(0));
        return Kit.Panel(
                "ChatScreen",
                Kit.Panel("Backgrounds", background),
                Kit.Column(
                    "Content",
                    Header(view.chatHeader, theme),
                    Messages(view),
                    withBar ? footer.Add(Bar(view)) : footer
                )
            )
            .OnLayer(SortingLayer.Default)
            .With(view)
            .With(theme);
    }

    static Node Header(UIChatHeader header, UIChatTheme theme)
    {
        var top = Kit.Row(
            "Top",
            Kit.BackButton("Back").As(out header.buttonBack).Part("Icon", out theme.backBtn),
            Kit.Heading("Title")
                .Lines(1)
                .Flex()
                .Set<Label>(label => label.Margin = new(16, 0))
                .As(out header.textRoomName)
                .As(out Label title),
            Kit.IconButton("Setting", Icons.Settings).As(out header.buttonSetting).Part("Icon", out Image setting),
            Kit.IconButton("Skip", Icons.FastForward).As(out header.buttonSkip).Part("Icon", out theme.skipBtn),
            Kit.Layers(
                "Pages",
                Kit.IconButton("Play", Icons.PlayFilled).As(out header.buttonPlay).Part("Icon", out theme.playBtn),
                Kit.IconButton("Pause", Icons.Pause).As(out header.buttonPause).Part("Icon", out theme.pauseBtn),
                Kit.IconButton("End", Icons.Exit).As(out header.buttonEnd).Part("Icon", out theme.exitBtn)
            )
        );
        // The settings icon has no look of its own in a theme, unlike the back, exit, play, pause
        // and skip icons, so it is painted in the title's colour.
        theme.headerText = [title, setting];
        // The diamond counter joins the row last. UIChat switches it on and off, and hides the
        // settings button while it is on.
        top.Colored(Theme.OnColor)
            .Gap(8)
            .Pad(16, 0, 24, 0)
            .Add(
                UICurrencyCount
                    .Piece("Diamond", out header.diamond)
                    .Pad(20, 10, 28, 10)
                    .Backed(Theme.Surface, Theme.Pill)
            );
        var picture = Kit.Image("Picture").As(out theme.headerPicture);
        theme.headerPicture.Fit = ImageFit.Cover;
        // The picture comes before the buttons so that they are drawn over it. The primary colour
        // behind both is what shows until UIChatTheme changes the header.
        return Kit.Layers("Header", picture, top)
            .Tall(Theme.HeaderHeight)
            .Backed(Theme.Primary)
            .As(out theme.header)
            .With(header);
    }

    static Node Messages(UIChat view)
    {
        var content = view.chatContent = new() { chatContentScrollRect = new() };
        // The order keeps typing indicators below the last message, however many rows are added,
        // and the space for an open choice box below both.
        var rows = Kit.Column(
            "Content",
            Kit.Column("Messages").As(out content.chatMessageContainer),
            Kit.Column("Typing").As(out content.chatTypingMessageContainer),
            Kit.Column("ChoiceSpace").As(out content.choiceEmptyObjContainer)
        );

        // The list itself is the next button, so that a picture in it can take a tap of its own.
        var list = Kit.Scroll("List", content.chatContentScrollRect, rows.Pad(0, 24))
            .With(new Button())
            .As(out content.nextButton);
        // The button exists only once the list is built, so the link is made afterwards. The
        // scroll view uses it to switch the button off during a drag.
        content.chatContentScrollRect.nextButton = content.nextButton;
        // The arrow and the log of missing files come after the list so that they float over it.
        // The arrow starts hidden, and UIChat shows it depending on the scroll position.
        return Kit.Panel(
                "Chat",
                list,
                Kit.IconButton("ToTop", Icons.ArrowUp)
                    .Colored(Theme.Primary)
                    .Backed(Theme.Surface, Theme.Pill)
                    .Raised(Theme.FloatingShadow)
                    .Pinned(Anchor.TopRight, 32, 24)
                    .As(out view.chatHeader.buttonTop)
                    .Hidden(),
                FileNotFoundLog.Piece(out view.chatHeader.fileNotFound).Pinned(Anchor.TopLeft, 24, 24)
            )
            .Flex()
            .With(content);
    }

    /// <summary>
    /// The options scroll once they are taller than 1080, so a long list cannot push the box off
    /// the screen. The container, the scroll window and the box go to the view separately, because
    /// it fills, rewinds and opens them in turn.
    /// </summary>
    static Node ChoiceBox(UIChat view) =>
        Kit.Column(
                "ChatChoice",
                Kit.IconText("Title", Icons.ChatFilled, "คุณจะตอบว่าอย่างไร").Bold().Gap(12).Pad(12, 0).Tall(56),
                Kit.Scroll("Rect", new ScrollView(), Kit.Column("Content").Gap(16).As(out view.choiceContainer))
                    .AtMost(height: 1080)
                    .As(out view.choiceRect)
            )
            .Gap(16)
            .Pad(28, 24, 28, 28)
            .Backed(Theme.Surface, Theme.DialogRadius)
            .Raised(Theme.FloatingShadow)
            .Docked(Anchor.Bottom, 32, 24)
            .OnLayer(SortingLayer.Default, order: 1)
            .As(out view.choiceTransition);

    /// <summary>
    /// ChatFooter.Show picks these pages by position: 0 is Next, 1 is Choosing and 2 is Finish.
    /// Reordering them means changing the numbers there as well.
    /// </summary>
    static Node Bar(UIChat view)
    {
        var footer = view.chatFooter = new();
        // Next and Choosing look alike, but only Next can be tapped; while a choice is open the
        // field is just a hint.
        var next = Field("Next", "แตะ|เพื่ออ่าน|ทีละข้อความ", Icons.Send, Theme.Primary).Tappable();
        return Kit.Pages(
                "Bar",
                next.As(out footer.buttonNext),
                Field("Choosing", "เลือก|คำตอบ|เพื่อไปต่อ", Icons.Send, Theme.Hint),
                Kit.PrimaryButton("Finish", "จบตอน", Icons.Check).Tall(96).As(out footer.buttonEnd)
            )
            .As(out footer.faces)
            .Pad(32, 24)
            .Backed(Theme.Surface)
            .With(footer);

        // The height of 96 equals that of the Finish button, so the bar keeps its size when the
        // page changes.
        static Node Field(string name, string hint, Icon icon, Color color) =>
            Kit.Row(
                    name,
                    Kit.BodyText("Text", hint).Colored(Theme.Hint).Lines(1).Flex(),
                    Kit.Icon(icon, 56).Colored(color)
                )
                .Pad(40, 0, 32, 0)
                .Tall(96)
                .Backed(Theme.Ground, Theme.Pill);
    }
}
