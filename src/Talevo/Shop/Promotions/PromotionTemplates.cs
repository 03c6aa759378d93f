/*
 * Builds the node trees of the promotion pop-ups and hands their live parts to the view
 * components. Newbie and Holiday create the view first, because its fields are filled through out
 * parameters while the tree grows. Both make NewbiePromotionUI.PackSlots packs through Pack, which
 * leaves them hidden, and pass them to Frame, which puts them under a head with a close button.
 * The real amounts and prices come later, from the Setup methods of the components attached here.
 */
using Talevo.Shop.Cards;

namespace Talevo.Shop.Promotions;

/// <summary>The promotion pop-ups: a coloured head over a column of packs.</summary>
static class PromotionTemplates
{
    [Template(ResourceLoader.UIFolder + "NewbieDiamondPromotion")]
    static Node Diamonds() => Newbie("แพ็กเพชรน้องใหม่", "diamond", "เพชร", Theme.Accent, Theme.Violet);

    [Template(ResourceLoader.UIFolder + "NewbieTicketPromotion")]
    static Node Tickets() => Newbie("แพ็กตั๋วน้องใหม่", "ticket", "ตั๋ว", Theme.Romance, Theme.Reward);

    [Template(ResourceLoader.UIFolder + "SchoolHolidayPromotion")]
    static Node Holiday()
    {
        var view = new UILimitedTimePromotionPopup();
        var time = Kit.IconText("TimeLeft", Icons.Clock).Part("Text", out view._timeLeftText);
        // The array matters because the packs are used twice, for the buttons and for the frame. A
        // lazy query would run HolidayPack again and leave the view holding buttons of nodes that
        // are not in the tree.
        var packs = Enumerable.Range(0, NewbiePromotionUI.PackSlots).Select(_ => HolidayPack()).ToArray();
        // Slot order is kept, since the view's Setup pairs the first button with the first offer,
        // and so on.
        view._buttons = [.. packs.Select(pack => pack.Require<UIPopupButton>())];
        return Frame(view, Head("โปรปิดเทอม", time, "gift", Theme.Success, Theme.Accent), packs)
            .Part("Dialog/Container/Close", out view.buttonClose);
    }

    /// <summary>
    /// The currency is an art name that serves twice: "ticket" is the picture on each pack, and
    /// "reward-ticket" the one in the head. The currencyName is only the word shown before the
    /// amount.
    /// </summary>
    static Node Newbie(string title, string currency, string currencyName, Color from, Color to)
    {
        var view = new NewbiePromotionUI();
        var packs = Enumerable
            .Range(0, NewbiePromotionUI.PackSlots)
            .Select(i => NewbiePack(i, currency, currencyName))
            .ToArray();
        // Taken from the finished array, so banner 0 is the pack named Pack0 and the order matches
        // the column on screen.
        view._promotionBanners = Array.ConvertAll(packs, pack => pack.Require<UINewbiePromotionBanner>());
        view._notShowAgain = new();
        var notice = Kit.Caption("Notice", "ราคา|พิเศษ|เฉพาะ|ผู้อ่าน|ใหม่ ซื้อ|ได้|แพ็ก|ละ 1 ครั้ง")
            .As(out view._noticeText);
        var never = Kit.Checkbox("NotShowAgain", "ไม่ต้องแสดงอีก")
            .TextSize(Theme.CaptionSize)
            .At(Align.Center)
            .Set(box => view._notShowAgain.checkBox = box.Require<Toggle>())
            .With(view._notShowAgain);
        // Here a plain UIDialogBase is the frame and the view is attached to the finished node,
        // whereas Holiday passes its view as the frame itself.
        return Frame(new UIDialogBase(), Head(title, notice, $"reward-{currency}", from, to), [.. packs, never])
            .Part("Dialog/Container/Close", out view._closeButton)
            .Part("Background", out Button _)
            .Part("Background", out view._blocking)
            .With(view);
    }

    /// <summary>
    /// Both callers look up "Dialog/Container/Close" in the result, so the names "Container" and
    /// "Close" must change together with those paths.
    /// </summary>
    static Node Frame(UICloseable frame, Node head, Node[] body) =>
        Kit.Popup(
            frame,
            Kit.Column(
                    "Container",
                    head,
                    Kit.Column("Packs", body).Gap(16).Pad(40),
                    Kit.GlassButton("Close", Icons.Close)
                        .Sounding(SoundFxPlayerEx.ButtonSoundType.Close)
                        .Pinned(Anchor.TopRight, 24, 24)
                )
                .Backed(Theme.Surface, Theme.DialogRadius)
                .Animated(Clips.PopIn)
        );

    /// <summary>
    /// The line under the title is the clock for Holiday and the notice for Newbie. Two corners
    /// take the dialog's radius to follow the rounded panel behind; the other two stay square where
    /// the packs go on below.
    /// </summary>
    static Node Head(string title, Node line, string art, Color from, Color to) =>
        Kit.Column("Head", Kit.Art(art, 320, 320), Kit.Display("Title", title), line.At(Align.Center))
            .Colored(Theme.OnColor)
            .Centered()
            .Pad(56, 32, 56, 40)
            .Shaded(from, to, new Corners(Theme.DialogRadius, Theme.DialogRadius, 0, 0));

    static Node NewbiePack(int slot, string currency, string currencyName)
    {
        var view = new UINewbiePromotionBanner();
        // The doubled braces leave a literal placeholder: with the diamond's name the text becomes
        // "เพชร {amount}", in which UINewbiePromotionBanner.Setup replaces "{amount}". Changing
        // the placeholder here alone would leave it on screen.
        var amount = Kit.Heading("Amount", $"{currencyName} {{amount}}").As(out view.diamonAmountText);
        return Pack($"Pack{slot}", currency, amount, out view.priceText).With(view);
    }

    static Node HolidayPack()
    {
        var view = new UIPopupButton();
        var texts = Kit.Column(
            "Texts",
            Kit.Heading("Amount").As(out view._amountText),
            Kit.Caption("Description").As(out view._descriptionText)
        );
        var pack = Pack("Pack", "diamond", texts, out var price);
        // The newbie banner takes its clicks through ButtonManager; this pack drops it before
        // UIPopupButton is attached.
        pack.Require<ButtonManager>().Remove();
        view._priceText = price;
        return pack.With(view);
    }

    // Hidden until there is a price to show.
    static Node Pack(string name, string currency, Node texts, out UIText price) =>
        Kit.Row(
                name,
                Kit.Art(currency, 96, 96),
                texts.Flex(),
                Kit.Layers(
                        "Price",
                        Kit.BodyText("Text", "{price}").Bold().Centered().Lines(1).Colored(Theme.OnColor).As(out price)
                    )
                    .Sized(240, Theme.SmallButtonHeight)
                    .Shaded(Theme.RewardLight, Theme.Reward, Theme.Pill)
            )
            .Gap(24)
            .Pad(24)
            .Backed(Theme.Ground, Theme.CardRadius)
            .Tappable()
            .Hidden();
}
