/*
 * Launch opens a panel in its loading state, places it as the options ask and fetches the page in
 * the background. Fetch turns the reply into a PageText off the main thread, and Show then swaps
 * the spinner for the text or for the failure notice. The panel and its address are remembered
 * together, so that a new page can replace the old one, the end of the session can close it, and
 * IsShowing can answer for it.
 */
using Talevo.Core.State;
using Talevo.Engine.Web;
using Talevo.Services;
using Talevo.Services.Devices;
using Talevo.Services.Pages;
using Talevo.UI.Styling;
using Talevo.UI.Styling.Chaining;
using static Talevo.Services.Pages.WebView.ButtonPosition;

namespace Talevo.Desktop.Services.Panels;

/// <summary>A web view without a browser engine: a panel that shows a page's text and offers the system's browser for the rest.</summary>
public sealed class PanelWebView : IWebView
{
    /// <summary>
    /// Both are lower bounds that Arrange puts on the options: the button is never smaller than 88,
    /// nor nearer to the edge than 32.
    /// </summary>
    const float MinButtonSize = 88;
    const float ButtonMargin = 32;

    // The page's address may carry the reader's access, as the support chat's does.
    static (Node Panel, string Url)? showing
    {
        get => Held.Of.Showing;
        set => Held.Of.Showing = value;
    }

    /// <summary>Whether the panel shows this page now, so that a page that no browser opens is not opened in it again.</summary>
    public static bool IsShowing(string url) => showing is ({ IsAlive: true }, var shown) && shown == url;

    /// <summary>The page takes the place of one that is still open.</summary>
    public void Launch(string url, Action<string> onClose, WebView.Option option)
    {
        // The replaced page does not report back: onClose is called from Close alone, and neither
        // here nor in Forget.
        showing?.Panel.DestroyNow();
        var shown = Templates.Instantiate("Desktop/WebView");
        // This is set before the fetch starts, so IsShowing already holds while the page loads.
        showing = (shown, url);
        ReaderSession.ForgetOnEnd(Forget);
        shown.Persistent = true;
        Arrange(shown, option);

        shown.Find("CloseButton")!.Require<Button>().Clicked.Add(Close);
        shown.Require<BackKeyCatcher>().Pressed.Add(Close);
        // An address that no browser takes can come back to DesktopServices.ShowUnopened, where
        // IsShowing sends it to a CopyNotice and not into this panel again.
        shown.Find("Page/Footer/BrowserButton")!.Require<Button>().Clicked.Add(() => OpenUrlExtension.OpenUrl(url));
        Background.Await(Task.Run(() => Fetch(url)), page => Show(shown, page));

        void Close()
        {
            // The panel goes first, so that onClose may launch another page. The remembered pair
            // stays behind, which is why IsShowing also asks whether the panel is alive.
            shown.DestroyNow();
            onClose(url);
        }
    }

    // A page of the reader's is closed with the session, so that the next reader never sees it.
    static void Forget()
    {
        showing?.Panel.DestroyNow();
        showing = null;
    }

    /// <summary>
    /// Loading, Failed and Text share the space between header and footer; only Loading starts
    /// visible, and Show picks which of the others follows it. The node names are the paths that
    /// Launch, Arrange and Show look up.
    /// </summary>
    [Template("Desktop/WebView")]
    static Node Template() =>
        Kit.Panel(
                "WebView",
                Kit.Page(
                        "Page",
                        Kit.Row("Header", Kit.Heading("Title").Verbatim().Centered().Lines(1).Flex())
                            .Pad(136, 0)
                            .Tall(Theme.HeaderHeight)
                            .Backed(Theme.Surface),
                        Kit.Divider(),
                        Kit.Layers("Loading", Kit.Spinner()).Flex(),
                        Kit.EmptyState(
                                "Failed",
                                "offline",
                                "เปิดหน้านี้ไม่ได้",
                                "ตรวจสอบ|การเชื่อมต่อ |หรือ|ลองเปิด|ใน|เบราว์เซอร์"
                            )
                            .Flex()
                            .Hidden(),
                        Kit.ScrollColumn("Text").Pad(32).Gap(24).Hidden(),
                        Kit.Footer("Footer", Kit.SecondaryButton("BrowserButton", "เปิดในเบราว์เซอร์", Icons.OpenLink))
                    )
                    .Animated(Clips.FadeIn),
                Kit.Layers("CloseButton", Kit.Icon(Icons.Close, 52)).Backed(Theme.Ground, Theme.Pill).Tappable()
            )
            .Backed(Theme.Scrim)
            .Blocking()
            .With(OverlaySettings.Panel(OverlaySettings.WebViewOrder))
            .With(new BackKeyCatcher());

    static void Arrange(Node shown, WebView.Option option)
    {
        // The paddings are percentages: 10 gives a margin of 0.1, and the page spans 0.1 to 0.9 of
        // the panel. Without padding the page fills the panel and its corners stay square.
        var margin = new Vector2(option.HorizontalPadding, option.VerticalPadding) / 100;
        var corners = margin == Vector2.Zero ? 0 : Theme.DialogRadius;
        shown.Find("Page")!.Anchor(margin, Vector2.One - margin).Backed(Theme.Ground, corners).Clipped(corners);

        // The padding runs from the screen's edge to the button's middle, and never pushes the button off the screen.
        var size = Math.Max(option.ButtonSize, MinButtonSize);
        // Half the size turns the distance to the button's middle into one to its edge: with a
        // size of 88, a padding of 100 gives 56, while 60 would give 16 and is raised to 32.
        var inset = Math.Max(option.ButtonPadding - size / 2, ButtonMargin);
        var anchor = AnchorOf(option.ButtonPosition);
        // TopLeft and its like move one button's size sideways out of the corner, and LeftTop and
        // its like move as far up or down; the corner and centre positions stay put.
        var pastCorner = option.ButtonPosition switch
        {
            TopLeft or TopRight or BottomLeft or BottomRight => new(size, 0),
            LeftTop or LeftBottom or RightTop or RightBottom => new(0, size),
            _ => Vector2.Zero,
        };
        // The factor points inward: an anchor coordinate of 0 gives 1, 1 gives -1, and 0.5 gives
        // 0, which keeps a centred button centred. With a size of 88 and an inset of 56, TopLeft
        // lies 144 in from the side and 56 from the top.
        shown
            .Find("CloseButton")!
            .Sized(size)
            .Pin(anchor, (Vector2.One - 2 * anchor) * (new Vector2(inset) + pastCorner));
    }

    /// <summary>
    /// Positions that are not listed, TopRight and RightTop among them, fall to the top right.
    /// </summary>
    static Vector2 AnchorOf(WebView.ButtonPosition position) =>
        position switch
        {
            TopCenter => Anchor.Top,
            BottomCenter => Anchor.Bottom,
            LeftCenter => Anchor.Left,
            RightCenter => Anchor.Right,
            TopLeft or LeftTop or CornerTopLeft => Anchor.TopLeft,
            BottomLeft or LeftBottom or CornerBottomLeft => Anchor.BottomLeft,
            BottomRight or RightBottom or CornerBottomRight => Anchor.BottomRight,
            _ => Anchor.TopRight,
        };

    /// <summary>
    /// This runs on a pool thread, so it must not touch nodes; null tells Show that the page could
    /// not be fetched.
    /// </summary>
    static async Task<PageText?> Fetch(string url)
    {
        var call = HttpCall.Get(url);
        var reply = await Http.SendAsync(call).ConfigureAwait(false);
        if (reply.IsSuccess)
            return PageText.FromHtml(reply.Text);
        Log.Warning($"WebView : {call} failed: {reply.Error}");
        return null;
    }

    static void Show(Node shown, PageText? page)
    {
        // The panel may have been closed or replaced while the fetch was running.
        if (!shown.IsAlive)
            return;
        shown.Find("Page/Loading")!.Active = false;
        // A failed fetch and an empty title both get the general heading.
        shown.Find("Page/Header/Title")!.Require<Label>().Text = page?.Title is [_, ..] title ? title : "หน้าเว็บ";
        // A page that was fetched but holds no readable block counts as failed too.
        shown.Find(page is { Blocks.Count: > 0 } ? "Page/Text" : "Page/Failed")!.Active = true;

        // Each heading opens a card, which takes the text up to the next.
        var content = shown.Find("Page/Text/Content")!;
        Node? card = null;
        foreach (var block in page?.Blocks ?? [])
        {
            if (block.Role == PageText.Role.Footer)
            {
                // Footer text stands outside the cards and leaves the current one open, so a
                // paragraph after it still joins the card above.
                content.Add(Line(block));
                continue;
            }
            // Text before the first heading needs a card as well: paragraph, heading, item,
            // heading make three cards, with one, two and one lines.
            if (card is null || block.Role == PageText.Role.Heading)
                card = Kit.Card("Section").Pad(40).Gap(8).Spawn(content);
            card.Add(Line(block));
        }
    }

    /// <summary>
    /// Verbatim is applied to whatever the switch returns, so a role added here gets it too.
    /// </summary>
    static Node Line(PageText.Block block) =>
        (
            block.Role switch
            {
                PageText.Role.Heading => Kit.Heading("Heading", block.Text).Colored(Theme.Primary),
                PageText.Role.Item => Kit.Row(
                        "Item",
                        Kit.Icon(Icons.Check, 40).Colored(Theme.Primary),
                        Kit.BodyText("Text", block.Text).Flex()
                    )
                    .Gap(16),
                PageText.Role.Aside => Kit.Caption("Aside", block.Text),
                PageText.Role.Footer => Kit.Caption("Footer", block.Text).Centered(),
                _ => Kit.BodyText("Paragraph", block.Text),
            }
        ).Verbatim();

    /// <summary>
    /// The open page is kept through WorldHeld and not in a plain static field; the showing
    /// property is the way in.
    /// </summary>
    sealed class Held : WorldHeld<Held>
    {
        public (Node Panel, string Url)? Showing;
    }
}
