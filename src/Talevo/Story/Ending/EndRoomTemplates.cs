/*
 * Builds the end-of-episode dialog and fills the fields of UIEndRoom with its nodes. The contents
 * and the buttons are two separate page groups that UIEndRoom switches together: the first page of
 * each is for a story that goes on, the second for one that has ended. UIEndRoom picks pages by
 * number only, so reordering the arguments of any page group here changes what the reader gets.
 */
namespace Talevo.Story.Ending;

/// <summary>The dialog at the end of an episode.</summary>
static class EndRoomTemplates
{
    [Template(ResourceLoader.UIFolder + "EndRoomDialog")]
    static Node Dialog()
    {
        // Payments and ReadButtons write into this object while the tree is built, so it has to
        // exist before them.
        var view = new UIEndRoom();
        var content = Kit.Pages(
            "Story",
            Summary("Next", Icons.BookFilled, Theme.Primary, "จบตอนแล้ว", Payments(view)),
            Summary(
                "Ended",
                Icons.HeartFilled,
                Theme.Romance,
                "อ่าน|ครบ|ทุกตอน|แล้ว",
                Text("Thanks", "ขอบคุณ|ที่|อ่าน|มา|ด้วยกัน|จน|ถึง|ตรงนี้\nยัง|มี|เรื่อง|สนุก|รอ|คุณ|อยู่|อีก|เพียบ")
            )
        );
        var buttons = Kit.Pages(
            "Actions",
            ReadButtons(view),
            Kit.Button("Recommend", "ดูเรื่องแนะนำ", ButtonLook.Romance, Icons.Sparkle).As(out view.recommendStoryBtn)
        );
        // The countdown sits on the dialog as a whole, while the text it drives is the "Timer"
        // caption in Payments. Closing by a tap on the background is only the starting state,
        // since UIEndRoom.Setup sets it again from disableEmptyClickClose.
        return Kit.Dialog(
                view,
                content.As(out view.contentSelecter),
                Kit.ButtonColumn(
                    buttons.As(out view.buttonContainerSelecter),
                    Kit.TextButton("Exit", "กลับหน้าเรื่อง").Colored(Theme.SecondaryText).As(out view.exitRoomBtn)
                )
            )
            .ClosedByBackground()
            .As(out view.adsRegenTimer);
    }

    static Node Summary(string name, Icon icon, Color color, string title, Node body) =>
        Kit.Column(name, NoticeTemplates.Emblem(icon, color), Kit.Title("Title", title).Centered(), body).Gap(8);

    /// <summary>
    /// The "Currency" pages follow UIEndRoom's Payment values. At a cost of 3, two ad tokens give
    /// page 1, tickets, and three give page 2, ads; a cost of 0 gives page 0, free. The token row
    /// below belongs to none of these pages.
    /// </summary>
    static Node Payments(UIEndRoom view) =>
        Kit.Column(
                "Payment",
                Kit.Pages(
                        "Currency",
                        Text("Free", "ตอนต่อไป|อ่าน|ได้|ฟรี"),
                        Text("Tickets", "ใช้ตั๋ว|เพื่อ|อ่าน|ตอนต่อไป"),
                        Text("Ads", "ดูโฆษณา|สั้น ๆ แล้ว|อ่าน|ตอนต่อไป|ได้|ฟรี")
                    )
                    .As(out view.currencySelecter),
                Kit.Row(
                        "Tokens",
                        Kit.Art("ads", 72, 72),
                        Kit.Column(
                                "Texts",
                                Kit.Caption("Title", "สิทธิ์อ่านฟรี").Bold().Colored(Theme.Text),
                                Kit.Caption("Timer").TextSize(Theme.TinySize).As(out view.adsRegenTimerText)
                            )
                            .Flex(),
                        Kit.Heading("Remain").Colored(Theme.Primary).As(out view.adsRemainText)
                    )
                    .Gap(24)
                    .Pad(32, 20)
                    .Backed(Theme.Ground, Theme.CardRadius)
            )
            .Gap(24);

    static Node ReadButtons(UIEndRoom view)
    {
        // Page 0 serves every cost above zero, also when ad tokens cover it, and UIEndRoom then
        // hides the ticket icon; page 1 is for free reading. Both buttons and both labels go into
        // arrays because UIEndRoom gives them the same action and caption.
        var looks = Kit.Pages(
            "ReadNext",
            Kit.PrimaryButton("Paid", "")
                .Part("Text", out UIText paidText)
                .Add(Tickets(out view.currencyCostText).Colored(Theme.OnColor).As(out view.currencyIcon))
                .As(out ButtonManager paid),
            Kit.Button("Free", "", ButtonLook.Solid(Theme.Success))
                .As(out ButtonManager free)
                .Part("Text", out UIText freeText)
        );
        (view.readNextButtons, view.readNextBtnText) = ([paid, free], [paidText, freeText]);
        // The ticket button below is active only when ad tokens would pay, as the other choice for
        // a reader who wants to keep them.
        return Kit.Column(
                "Read",
                looks.As(out view.readNextButtonSelecter),
                Kit.SecondaryButton("TicketRead", "อ่านโดยใช้ตั๋ว", out view.ticketReadBtn)
                    .Add(Tickets(out view.ticketCostText).Colored(Theme.Primary))
            )
            .Gap(16);
    }

    /// <summary>
    /// Used for both prices, on the main button and on the ticket button; UIEndRoom writes the same
    /// cost into each.
    /// </summary>
    static Node Tickets(out UIText count) => Kit.Amount("Tickets", "ticket").Part("Text", out count);

    static Node Text(string name, string text) => Kit.BodyText(name, text).Centered().Colored(Theme.SecondaryText);
}
