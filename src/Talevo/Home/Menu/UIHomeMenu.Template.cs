/*
 * Builds the menu's nodes in code and fills, through As, Part and out arguments, the fields that
 * the rest of the class works with. Build has to run before any setup method, since those fields
 * are empty until then. It spreads one view over two places: the mini menus go into the node it is
 * given, and the tabs and the story bar become two pages of the bar it returns. Pages, badges and
 * looks are later selected by index, so the order of children here is part of the contract.
 */
using Talevo.Shop.Referrals;

namespace Talevo.Home.Menu;

public sealed partial class UIHomeMenu
{
    public const float Height = 168;

    /// <param name="shortcuts">Takes the mini menus, which stand in the catalogue so that they cover nothing.</param>
    internal static Node Build(Node shortcuts)
    {
        // Made first because the methods that build the parts write into its fields; it is
        // attached to a node only at the end.
        var view = new UIHomeMenu();
        shortcuts.Add(view.MiniMenus());
        // The page is picked by number, so the order of Tabs and StoryBar has to agree with the
        // values of Pages. The same bar node supplies both pageSelecter and hideObj.
        var bar = Kit.Pages("Pages", view.Tabs(), view.StoryBar())
            .Showing((int)Pages.Home)
            .Tall(Height)
            .Backed(Theme.Surface)
            .Raised(Theme.CardShadow with { Drop = -4 })
            .As(out view.pageSelecter)
            .As(out view.hideObj);
        return Kit.Column("Menu", bar).With(view);
    }

    /// <summary>
    /// Badge page 0 is empty and 1 is the dot, so whatever is passed in moreBadges starts at 2. The
    /// selector goes out to the caller, which keeps it for later notices.
    /// </summary>
    static Node Tab(
        HomeMenuType tab,
        Icon icon,
        Icon filled,
        string label,
        out PageSelecter badges,
        params Node[] moreBadges
    ) =>
        Kit.NavItem($"{tab}", icon, filled, label)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Add(
                Kit.Pages("Notice", [Kit.Panel("None"), Kit.Dot("Dot"), .. moreBadges])
                    .Showing(0)
                    .Pinned(Anchor.Top, insetX: 36, insetY: 4)
                    .As(out badges)
            );

    /// <summary>
    /// The fixed size and single caption line keep the story actions equal in width, whatever their
    /// labels.
    /// </summary>
    static Node Action(string name, Node icon, string label) =>
        Kit.Column(name, icon, Kit.Caption("Text", label).TextSize(Theme.TinySize).Centered().Lines(1))
            .Justified(Align.Center)
            .Sized(136, 128)
            .Tappable(Theme.CardRadius);

    /// <summary>
    /// Hands out the amount's label, which stays without a price until SetupStoryMenu writes one.
    /// </summary>
    static Node Price(string name, string currency, out UIText amount) =>
        Kit.Amount(name, currency)
            .Part("Text", out amount)
            .Pad(16, 0, 24, 0)
            .Tall(72)
            .Backed(Theme.Surface, Theme.Pill);

    Node Tabs()
    {
        // Passed as the only extra badge of the profile tab, it lands on page 2, the number that
        // ProfileNoticePage returns for a story to continue.
        var reading = Kit.Layers("Continue", Kit.Icon(Icons.PlayFilled, 22).Colored(Theme.OnColor))
            .Sized(40)
            .Backed(Theme.Reward, Theme.Pill)
            .Outlined(Theme.Surface);
        // The novel tab is made without Tab and so has no badge. The shop's badge selector is kept
        // inside shopButton, unlike the others, which have fields of their own.
        return Kit.Row(
                "Home",
                Kit.NavItem(nameof(HomeMenuType.Novel), Icons.Home, Icons.HomeFilled, "หน้าแรก"),
                Tab(HomeMenuType.Reward, Icons.Gift, Icons.GiftFilled, "รางวัล", out rewardNoticeSelecter)
                    .As(out rewardButton),
                Tab(HomeMenuType.Notice, Icons.Mail, Icons.MailFilled, "จดหมาย", out mailNoticeSelecter),
                Tab(HomeMenuType.Shop, Icons.Shop, Icons.ShopFilled, "ร้านค้า", out var shopBadges)
                    .With(shopButton = new() { _noticeSelecter = shopBadges }),
                Tab(HomeMenuType.Profile, Icons.User, Icons.UserFilled, "โปรไฟล์", out profileNoticeSelecter, reading)
            )
            .Justified(Align.Stretch)
            .Pad(16, 0)
            .OneOf()
            .Set<SingleSelect>(it => it.useStartSelect = false)
            .As(out singleSelectHomeMenu);
    }

    /// <summary>
    /// The gift menu's node fills two fields, one for its content and one for its press. The
    /// array's order is the order in which Build adds the entries to the shortcuts.
    /// </summary>
    Node[] MiniMenus() =>
        [
            ReferralTemplates.GiftMenu().As(out referralGiftMenu).As(out referralGiftBtn),
            UIHomeMiniMenu.Build("NewbieMission", Icons.Mission, "ภารกิจมือใหม่").As(out newbieMissionMenu),
            UIHomeMiniMenu.Build("NoAds", Icons.NoAds, "ปิดโฆษณา").As(out noAdsMenu),
            UIHomeMiniMenu.Tile("CreateStory", Icons.Edit, "แต่งเรื่อง").As(out createStoryBtn),
        ];

    Node StoryBar()
    {
        // Page 0 is the outline and page 1 the filled heart, as UpdateFavoriteStatus selects them.
        var heart = Kit.Pages("Heart", Kit.Icon(Icons.Heart), Kit.Icon(Icons.HeartFilled))
            .Colored(Theme.Romance)
            .As(out favoriteSelector);
        // Vote, Recommended and RequireStory start hidden and appear only through the methods that
        // switch them on. The inner row flexes, so the play button and its neighbours share the
        // width that the three actions leave.
        return Kit.Row(
                "Story",
                Action("Favorite", heart, "เรื่องโปรด").As(out favoriteButton),
                Action("Donate", Kit.Icon(Icons.Gift).Colored(Theme.Primary), "สนับสนุน").As(out _donateButton),
                Action("Vote", Kit.Icon(Icons.Trophy).Colored(Theme.Reward), "โหวต").Hidden().As(out _voteStoryButton),
                Kit.Row(
                        "Buttons",
                        Kit.SecondaryButton("Recommended", "เรื่องที่น่าสนใจ", out recommendedStory).Hidden(),
                        Kit.Button("RequireStory", "อ่านเรื่องก่อนหน้า", ButtonLook.Reward)
                            .Hidden()
                            .As(out requireStory),
                        PlayButton()
                    )
                    .Justified(Align.Stretch)
                    .Gap(16)
                    .Pad(16, 0, 0, 0)
                    .Flex()
            )
            .Gap(8)
            .Pad(24, 0, Theme.PageMargin, 0);
    }

    Node PlayButton()
    {
        // Listed in the order of StoryCost, whose value is the page index; a new look needs its
        // place in both.
        var looks = Kit.Pages(
            "Cost",
            Kit.Icon(Icons.PlayFilled, 44).Colored(Theme.OnColor),
            Price("Ticket", "ticket", out ticketCost),
            Price("Diamond", "diamond", out diamondCost),
            Kit.Icon(Icons.Video, 56).Colored(Theme.OnColor)
        );
        // The caption starts empty and is wrapped in playBtnText, through which SetupStoryMenu
        // sets its key. The looks sit inside the one button, so changing the look leaves the
        // pressed node the same.
        return Kit.PrimaryButton("Play", "", out playStory)
            .Part("Text", out UIText caption)
            .Add(looks.As(out playerStorySelector))
            .With(playBtnText = new() { text = caption });
    }
}
