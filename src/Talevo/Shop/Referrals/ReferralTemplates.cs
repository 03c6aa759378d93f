/*
 * Builds the node trees of the gift page, the referral shop and the entries that lead to them, and
 * hands the nodes to the view components through out arguments. Pages makes one ReferralPages and
 * passes it down, so that Gift and Code can store the buttons that lead across to the other page.
 * Texts and handlers that depend on the reader are left empty here; the views' Setup methods fill
 * them. A view field that no builder assigns stays null.
 */
using Talevo.Home.Menu;
using Talevo.Home.Switcher;

namespace Talevo.Shop.Referrals;

/// <summary>The two referral pages and the entries that lead to them.</summary>
static class ReferralTemplates
{
    /// <summary>
    /// Number of currency places on a reward card. UIReferralProduct.Setup loops over these places,
    /// so a third obtained currency would not be shown.
    /// </summary>
    const int CurrencySlots = 2;

    /// <summary>The home menu's floating entry; it is a button.</summary>
    public static Node GiftMenu()
    {
        // The view sits on the tile itself, so UIReferralGiftMenu.SetActive hides the whole entry
        // and not just its words.
        var view = new UIReferralGiftMenu();
        var words = Kit.Column(
                "Words",
                Kit.Row("Title", UIHomeMiniMenu.Label("ของขวัญต้อนรับ")).Pad(8, 0),
                Kit.Caption("Time").TextSize(Theme.TinySize).Lines(1).As(out view.timerText)
            )
            .Wide(328);
        return UIHomeMiniMenu
            .Tile("ReferralGift", Kit.Art("gift", 72, 72), words)
            .Wide(440)
            .Flex(0)
            .Backed(Theme.RomanceSoft, Theme.CardRadius)
            .With(view);
    }

    /// <summary>A card that is a button to the referral shop.</summary>
    public static Node InviteBanner() =>
        Kit.Row(
                "InviteFriends",
                Kit.Art("referral", 224, 176),
                Kit.Column(
                        "Texts",
                        Kit.Heading("Title", "ชวนเพื่อน รับรางวัล"),
                        Kit.Caption("Hint", "ยิ่ง|ชวน|มาก ยิ่ง|ได้|เพชร|และ|ตั๋ว|มาก")
                    )
                    .Flex(),
                Kit.Icon(Icons.ChevronRight, 44).Colored(Theme.Hint)
            )
            .Gap(24)
            .Pad(24, 16, 32, 16)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Raised()
            .Tappable();

    /// <summary>
    /// Both pages are children of one home screen page and fill it alike. The gift starts visible
    /// and the shop hidden; ReferralPages.Show swaps them afterwards.
    /// </summary>
    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.ReferralGift))]
    static Node Pages()
    {
        // Created before the children, since Gift writes toShop into it and Shop, by way of Code,
        // writes toGift.
        var view = new ReferralPages();
        return Kit.Page("Referrals", Gift(view).Flex().As(out view.gift), Shop(view).Flex().Hidden().As(out view.shop))
            .With(view);
    }

    static Node Intro(Node art, string title, string hint) =>
        Kit.Column("Intro", art, Kit.Title("Title", title), Kit.Caption("Hint", hint)).Centered().Gap(8);

    static Node Gift(ReferralPages pages)
    {
        var view = new UIReferralGift();
        // Laid over the claim button and hidden at first. UIReferralGift.OnActiveGetGift shows it
        // when no time is left, and disables the button beneath it at the same moment.
        var closed = Kit.Layers(
                "Closed",
                Kit.BodyText("Text", "ไม่มีของขวัญให้รับแล้ว").Bold().Centered().Colored(Theme.SecondaryText)
            )
            .Backed(Theme.Line, Theme.Pill);
        // The invite banner at the end doubles as the toShop button, so it needs the Tappable call
        // made in InviteBanner.
        return Kit.ScrollColumn(
                "Gift",
                Intro(
                    Kit.Art("gift", 360, 360),
                    "ของขวัญจากเพื่อน",
                    "กรอก|รหัส|ของ|เพื่อน|ที่|ชวน|คุณ|มา แล้ว|รับ|ของขวัญ|ต้อนรับ|ได้|เลย"
                ),
                Kit.Card(
                        "Form",
                        Kit.Row(
                                "Code",
                                Kit.Field("CodeField", "รหัสชวนเพื่อน", Icons.Key)
                                    .Set<TextField>(field => field.CharacterLimit = 32)
                                    .Flex()
                                    .As(out view.inputField),
                                Kit.IconButton("Edit", Icons.Edit).Colored(Theme.Primary).As(out view.edit)
                            )
                            .Gap(8),
                        Kit.Button("GetGift", "รับของขวัญ", ButtonLook.Reward, Icons.Gift)
                            .Add(closed.Stretched().Hidden().As(out view.getGiftBlocking))
                            .As(out view.getGift),
                        Kit.Caption("Time").Centered().With(new CollapseWhenEmpty()).As(out view.timerText)
                    )
                    .Gap(24),
                InviteBanner().As(out pages.toShop)
            )
            .Gap(32)
            .Pad(Theme.PageMargin)
            .With(view);
    }

    static Node Shop(ReferralPages pages)
    {
        // The category and the product card in this tree are patterns that stay hidden.
        // UIReferralShop.Setup copies the category into the content node, and ReferralShopDataView
        // copies the card into that category's container.
        var view = new UIReferralShop();
        return Kit.ScrollColumn(
                "Shop",
                Intro(
                    Kit.Art("referral", 392, 308),
                    "ชวนเพื่อนมาอ่านด้วยกัน",
                    "เมื่อ|เพื่อน|ใหม่|กรอก|รหัส|ของ|คุณ จะ|นับ|ว่า|ชวน|สำเร็จ 1 คน"
                ),
                Code(pages).As(out view.shareReferralCode),
                Category().Hidden().As(out view.categoryTemplate),
                Product().Hidden().As(out view.productTemplate)
            )
            .Gap(32)
            .Pad(Theme.PageMargin)
            .As(out view.scroll)
            .Part("Content", out view.content)
            .With(view);
    }

    static Node Code(ReferralPages pages)
    {
        // The code text has no content yet; UIShareReferralCode.Setup writes it and wires the copy
        // and invite buttons. The link to the gift page belongs to ReferralPages instead, and
        // SceneHome hides it when there is no gift time.
        var view = new UIShareReferralCode();
        return Kit.Card(
                "Share",
                Kit.Column(
                        "Code",
                        Kit.Caption("Label", "รหัสของฉัน"),
                        Kit.Display("Text").Colored(Theme.Primary).As(out view.referralCode)
                    )
                    .Centered(),
                Kit.Row(
                        "Buttons",
                        Kit.SecondaryButton("Copy", "คัดลอกรหัส", Icons.Copy).As(out view.copyToClipboard),
                        Kit.PrimaryButton("Invite", "ชวนเพื่อน", Icons.Share).As(out view.inviteButton)
                    )
                    .Justified(Align.Stretch)
                    .Gap(24),
                Kit.TextButton("EnterCode", "มีรหัสจากเพื่อน? กรอกที่นี่")
                    .TextSize(Theme.CaptionSize)
                    .As(out pages.toGift)
            )
            .With(view);
    }

    static Node Category()
    {
        // The title and the count are picked out of ready-made header and chip nodes by part name,
        // so those names have to match what Kit builds. The container stays empty until the shop
        // is set up.
        var view = new UIReferralCategory();
        return Kit.Column(
                "Category",
                Kit.SectionHeader("Header", "", Kit.Chip("Invited").Bold().Part("Text", out view.invitedPersonCount))
                    .Part("Title", out view.title),
                Kit.Column("Container").Gap(24).As(out view.container)
            )
            .Gap(16)
            .With(view);
    }

    static Node Product()
    {
        // The arrays need their full length before the rows are built, because each row stores its
        // icon and text straight into slot i.
        var view = new UIReferralProduct
        {
            currencies = new UIAssetLoading[CurrencySlots],
            quantities = new UIText[CurrencySlots],
        };
        // The query is lazy: the rows are built, and the slots filled, only when it is spread into
        // the Obtained row below. Enumerating it a second time would build new nodes and leave the
        // slots pointing at those.
        var obtained = Enumerable
            .Range(0, CurrencySlots)
            .Select(i =>
                Kit.Row(
                        "Obtain",
                        Kit.Picture("Icon", Theme.Pill).Part("Image", Whole).Sized(56).As(out view.currencies[i]),
                        Kit.Heading("Quantity").As(out view.quantities[i])
                    )
                    .Gap(8)
            );
        // Covers the claim button once the reward has been taken; UIReferralProduct.Setup switches
        // it through blocking.
        var taken = Kit.Layers("Taken", Kit.Caption("Text", "รับแล้ว").Bold().Centered())
            .Backed(Theme.Line, Theme.Pill);
        return Kit.Row(
                "Product",
                Kit.Picture("Picture").Part("Image", Whole).Sized(152).As(out view.product),
                Kit.Column(
                        "Texts",
                        Kit.Row("Obtained", [.. obtained]).Gap(24),
                        Kit.Caption("Person").As(out view.person)
                    )
                    .Flex(),
                Kit.Button("Take", "รับรางวัล", ButtonLook.Reward)
                    .Small()
                    .Add(taken.Stretched().Hidden().As(out view.blocking))
                    .As(out view.button)
            )
            .Gap(24)
            .Pad(24, 16, 32, 16)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Raised()
            .With(view);

        // Fits the picture inside its frame without cropping and resets the corner radius, for the
        // currency icons and the product picture alike.
        static Node Whole(Node picture) => picture.Set<Image>(it => (it.Fit, it.Radius) = (ImageFit.Contain, default));
    }
}
