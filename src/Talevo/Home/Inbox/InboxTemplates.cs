/*
 * Builds the node trees for the notices of what was received: a short preview with a link to see
 * all, and a full page. Both take their rows from Message, which returns a hidden row with its
 * UIMessage attached. The preview keeps one row as a template, while the page makes a fixed number
 * in advance and hands them to UIInboxMore.
 */
using Talevo.Home.Switcher;

namespace Talevo.Home.Inbox;

/// <summary>The looks of the inbox page and of its preview.</summary>
public static class InboxTemplates
{
    const string Title = "ประวัติการได้รับ";
    /// <summary>
    /// The number of rows the page is built with, and so the number of entries in the view's
    /// messages.
    /// </summary>
    const int Slots = 20;

    /// <summary>A <see cref="UIInbox"/>, hidden until it has notices.</summary>
    public static Node Preview()
    {
        var view = new UIInbox();
        return Kit.Column(
                "Inbox",
                Kit.SectionHeader("Header", Title, Kit.SeeAllButton().Pad(24, 0, 0, 0).As(out view.seeAll)),
                Kit.Column("Messages").Gap(16).As(out view.parent),
                Message().As(out view.messageTemplate)
            )
            .Gap(8)
            .Hidden()
            .With(view);
    }

    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Inbox))]
    static Node Page()
    {
        // ToArray matters because slots is read twice, for the view's list and for the tree. A
        // lazy sequence would run Message again on the second pass, and the view would hold rows
        // that are not on the page.
        var slots = Enumerable.Range(0, Slots).Select(_ => Message()).ToArray();
        var view = new UIInboxMore { messages = [.. slots.Select(slot => slot.Require<UIMessage>())] };
        return Kit.Page(
                "Inbox",
                Kit.ScrollColumn("List", [Kit.Title("Title", Title), .. slots])
                    .Pad(Theme.PageMargin, 32)
                    .Gap(16)
                    .As(out view.scroll),
                Kit.EmptyState("Empty", "empty-mail", "ยังไม่มีรายการ").Stretched().Hidden().As(out view.emptyState)
            )
            .With(view);
    }

    static Node Message()
    {
        var view = new UIMessage();
        // The order must follow the numbers of UIMessage.Type, since the page shown below is
        // chosen by casting that enum to an index. typeImgs keeps the same order.
        Node[] marks = [Kit.Icon(Icons.ShopFilled), Kit.Icon(Icons.GiftFilled), Kit.Icon(Icons.StarFilled)];
        view.typeImgs = [.. marks.Select(mark => mark.Require<Image>())];
        // Starts out hidden with the gift mark selected, so an unfilled row does not show.
        return Kit.Row(
                "Message",
                Kit.Pages("Type", marks).Showing((int)UIMessage.Type.Gift).Sized(72).As(out view.type),
                Kit.Column(
                        "Texts",
                        Kit.BodyText("Message").As(out view.message),
                        Kit.Caption("Date").TextSize(Theme.TinySize).As(out view.date)
                    )
                    .Flex()
            )
            .Gap(24)
            .Pad(32, 24)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Raised()
            .As(out view.background)
            .With(view)
            .Hidden();
    }
}
