/*
 * Builds the node tree of the profile page and ties it to a UIProfile. Profile creates the view
 * first; the private builders then lay out the header, banner, folding panels, links, social row
 * and ending, and store the parts the view needs in its fields through out arguments. The view is
 * attached last, once those fields are filled. Neither reader data nor tap handlers are set here;
 * they come later through UIProfile.ProfileParam.
 */
using Talevo.Account.Binding;
using Talevo.Account.Settings;
using Talevo.Home.Cards;
using Talevo.Home.Catalogue;
using Talevo.Home.Inbox;
using Talevo.Story.Checkpoints;

namespace Talevo.Account.Profile;

/// <summary>The look of the profile.</summary>
public static class ProfileTemplates
{
    /// <summary>A page with a <see cref="UIProfile"/>, whose first child is its scroll view.</summary>
    public static Node Profile()
    {
        // Made before any node, because the out arguments below write straight into its fields. A
        // part dropped from the tree leaves its field unset, so the view's use of it has to go
        // too.
        var view = new UIProfile();
        // Row templates are kept in a panel of their own, apart from the Categories column, which
        // starts empty. The bars in the two Thai texts stand between words, which the script
        // itself does not separate; keep that form when changing the wording.
        var templates = Kit.Panel(
            "Templates",
            CategoryTemplates.ContinueRow().As(out view.continueCategoryTemplate),
            CheckpointTemplates.Shelf(out view.checkpointCategoryTemplate).Pad(0, 16, 0, 0),
            CategoryTemplates
                .Shelf("แตะ|หัวใจ|ใน|หน้าเรื่อง|เพื่อ|เก็บ|ไว้|ที่นี่")
                .As(out view.favoriteCategoryTemplate),
            CategoryTemplates
                .Shelf("เรื่อง|ที่|อ่านจบแล้ว|จะ|มา|อยู่|ที่นี่", StoryCardTemplates.WideCard())
                .As(out view.endedStoryCategoryTemplate)
        );
        // Categories stands outside any Section, so its rows get no page margin here and have to
        // bring their own, unlike the blocks above and below it.
        var scroll = Kit.ScrollColumn(
            "Scroll",
            Section("Reader", Header(view), InboxTemplates.Preview().As(out view.inbox))
                .Pad(Theme.PageMargin, 32, Theme.PageMargin, 8),
            Kit.Column("Categories").As(out view.categoryParent),
            Section("Menu", GalleryBanner(view), Panels(view), Links(view), Social(view), Ending(view))
        );
        // The scroll view goes in before the templates to keep its place as first child. The
        // templates are hidden so that they never show as rows of the page themselves.
        return Kit.Page("Overview", scroll, templates.Stretched().Hidden()).With(view);
    }

    /// <summary>
    /// Gives a block the page margin at the sides and 40 above and below. The Reader section sets
    /// its own padding on the result, with 32 above and only 8 below.
    /// </summary>
    static Node Section(string name, params Node[] children) =>
        Kit.Column(name, children).Pad(Theme.PageMargin, 40).Gap(32);

    static Node Header(UIProfile view)
    {
        // The order matters because a page is picked by its index: 0 is the copy icon, 1 the
        // confirmation that the UID was copied.
        var mark = Kit.Pages("Mark", Kit.Icon(Icons.Copy, 36), Kit.IconText("Copied", Icons.Check, "คัดลอกแล้ว"));
        var copy = Kit.Row("CopyUID", Kit.Caption("UID").Lines(1).As(out view.userID), mark.As(out view.copyMark))
            .Gap(12)
            .Pad(20, 0)
            .Tall(60)
            .Backed(Theme.Surface.WithAlpha(0.2f), Theme.Pill)
            .Tappable()
            .As(out view.copyUIDbtn);
        // The frame of 204 around an avatar of 188 leaves 16 for the border, 8 on each side when
        // centred. The name column flexes, so it takes the width left between the frame and the
        // edit button, both of fixed size.
        var who = Kit.Row(
            "Who",
            Kit.Layers("Frame", Kit.Avatar("Avatar", 188).As(out view.avatar))
                .Sized(204)
                .Backed(Theme.Surface, Theme.Pill),
            Kit.Column("Name", Kit.Title("Username").Lines(2).Verbatim().As(out view.username), copy.At(x: Align.Start))
                .Gap(8)
                .Flex(),
            Kit.Layers("EditButton", Kit.Icon(Icons.Edit, 48))
                .Sized(88)
                .Backed(Theme.Surface.WithAlpha(0.2f), Theme.Pill)
                .Tappable()
                .As(out view.edit)
        );
        // The introduction, like the username, is the reader's own text and so is marked Verbatim,
        // unlike the fixed labels. The editor refuses an empty one, but the profile data can still
        // hold it, which is what CollapseWhenEmpty is there for.
        var top = Kit.Column(
                "Top",
                who.Gap(32),
                Kit.BodyText("Introduce").Lines(6).Verbatim().With(new CollapseWhenEmpty()).As(out view.introduce)
            )
            .Colored(Theme.OnColor)
            .Gap(24)
            .Pad(40)
            .Shaded(Theme.Accent, Theme.Violet, axis: Axis.Horizontal);
        var counts = Kit.Row(
            "Counts",
            Count("Favorite", Icons.HeartFilled, Theme.Romance, "เรื่องโปรด", out view.favoriteCount),
            Count("Complete", Icons.BookFilled, Theme.Primary, "เรื่องที่อ่านจบ", out view.completeCount)
        );
        // Without padding or gap the shaded top reaches the card's edges. It has no corner radius
        // of its own, so the clipping is what rounds it.
        return Kit.Card("Header", top, counts.Justified(Align.Stretch).Pad(0, 24))
            .Pad(0)
            .Gap(0)
            .Clipped(Theme.CardRadius);
    }

    /// <summary>
    /// Returns the whole row but hands out only the number inside it, which is the part that
    /// changes; the icon and label are fixed once built.
    /// </summary>
    static Node Count(string name, Icon icon, Color color, string label, out UIText count) =>
        Kit.Row(name, Kit.IconDisc(icon, color, 72), Kit.Heading("Count").As(out count), Kit.Caption("Label", label))
            .Justified(Align.Center)
            .Gap(16);

    /// <summary>
    /// The notice dot is pinned to the top right corner instead of standing in the row, so showing
    /// or hiding it does not move the chevron or the texts.
    /// </summary>
    static Node GalleryBanner(UIProfile view) =>
        Kit.Row(
                "GalleryBanner",
                Kit.Icon(Icons.Gallery, 104),
                Kit.Column(
                        "Texts",
                        Kit.Title("Title", "Special Moment"),
                        Kit.Caption("Hint", "ภาพ|และ|จดหมาย|พิเศษ|ที่คุณ|สะสมไว้")
                    )
                    .Flex(),
                Kit.Icon(Icons.ChevronRight, 52)
            )
            .Colored(Theme.OnColor)
            .Gap(32)
            .Pad(40)
            .Shaded(Theme.Romance, Theme.RewardLight, Theme.CardRadius, Axis.Horizontal)
            .Raised()
            .Tappable()
            .As(out view.specialMomentGalleryBanner)
            .Add(Kit.Dot("Notice").Pinned(Anchor.TopRight, 16, 16).As(out view.specialMomentBannerNotice));

    /// <summary>
    /// Both panels fold the same way, but only the binding one carries a notice dot. The inner
    /// panels are handed to the view as well, so it can reach their contents apart from the
    /// folding.
    /// </summary>
    static Node Panels(UIProfile view) =>
        Kit.ListCard(
            "Panels",
            Folding(
                "Binding",
                Icons.Link,
                "ผูกบัญชี",
                BindTemplates.Panel().As(out view.bindAccountUI),
                out view.bindAccountBtn,
                out view.bindAccountDropdownSelecter,
                out view.bindAccountExpandContent,
                Kit.Dot("Notice").As(out view.bindAccountNotice)
            ),
            Folding(
                "Preferences",
                Icons.Settings,
                "ตั้งค่า",
                SettingTemplates.Panel().As(out view.settingUI),
                out view.settingBtn,
                out view.settingDropdownSelecter,
                out view.settingExpandContent
            )
        );

    /// <summary>
    /// Hands out the three parts that folding needs: the button to tap, the arrow to turn and the
    /// body to show. No handler is attached here, so the row does nothing until the caller's view
    /// connects them.
    /// </summary>
    static Node Folding(
        string name,
        Icon icon,
        string title,
        Node content,
        out ButtonManager button,
        out PageSelecter arrow,
        out Node body,
        params Node[] marks
    )
    {
        // Starts hidden to agree with the arrow, whose first page, the chevron pointing down,
        // means folded in. FoldOut uses the same numbering, so swapping the two icons would make
        // the arrow show the wrong state.
        body = content.Pad(32, 16, 32, 32).Hidden();
        var arrows = Kit.Pages("Arrow", Kit.Icon(Icons.ChevronDown, 44), Kit.Icon(Icons.ChevronUp, 44))
            .Colored(Theme.Hint)
            .As(out arrow);
        // Marks come before the arrow, which therefore stays last in the row: Binding ends with
        // its dot and then the arrow, Preferences, which passes no marks, with the arrow alone.
        return Kit.Column(
            name,
            Kit.ListRow("FoldButton", icon, title, [.. marks, arrows]).Tappable().As(out button),
            body
        );
    }

    /// <summary>
    /// The contact row hands out two things: the row for the tap, and its dot, which SceneHome
    /// switches while the page is up.
    /// </summary>
    static Node Links(UIProfile view) =>
        Kit.ListCard(
            "Links",
            Kit.LinkRow("News", Icons.Megaphone, "ข่าวสารและกิจกรรม").As(out view.news),
            Kit.LinkRow("Contact", Icons.Support, "ติดต่อทีมงาน", Kit.Dot("Notice").As(out view.contactNotice))
                .As(out view.contact),
            Kit.LinkRow("Terms", Icons.Document, "ข้อกำหนดการใช้บริการ").As(out view.term),
            Kit.LinkRow("Policy", Icons.Shield, "นโยบายความเป็นส่วนตัว").As(out view.policy)
        );

    static Node Social(UIProfile view) =>
        Kit.Card(
            "Social",
            Kit.BodyText("Title", "ติดตามเรา").Bold(),
            Kit.Row(
                    "Pages",
                    Page("Facebook", Icons.Flag, Theme.Primary).As(out view.facebookButton),
                    Page("กลุ่มนักอ่าน", Icons.Users, Theme.Violet)
                        .Named("FacebookGroup")
                        .As(out view.facebookGroupButton),
                    Page("YouTube", Icons.Video, Theme.Danger).As(out view.youtubeButton),
                    Page("TikTok", Icons.Music, Theme.Romance).As(out view.tiktokButton),
                    Page("X", Icons.Chat, Theme.Text).As(out view.xButton)
                )
                .Justified(Align.Stretch)
        );

    /// <summary>
    /// The name serves as both node name and visible caption. That is why the reader group, whose
    /// caption is Thai, is renamed to FacebookGroup afterwards.
    /// </summary>
    static Node Page(string name, Icon icon, Color color) =>
        Kit.Column(
                name,
                Kit.IconDisc(icon, color, 104),
                Kit.Caption("Text", name).TextSize(Theme.TinySize).Centered().Lines(1)
            )
            .Gap(8)
            .Pad(0, 12)
            .Tappable(Theme.CardRadius);

    /// <summary>
    /// The UID appears here a second time, in a field separate from the header's, so both texts
    /// must be filled. The with expression makes a copy of the outline look, leaving other outline
    /// buttons in their own colour.
    /// </summary>
    static Node Ending(UIProfile view) =>
        Kit.Column(
                "Ending",
                Kit.Button("Logout", "ออกจากระบบ", ButtonLook.Outline with { Ink = Theme.Danger }, Icons.Exit)
                    .As(out view.logout),
                Kit.Row(
                        "About",
                        Kit.Caption("UID").As(out view.userIDText),
                        Kit.Caption("Version").As(out view.gameVersion)
                    )
                    .TextSize(Theme.TinySize)
                    .Justified(Align.Center)
                    .Gap(40)
            )
            .Gap(24);
}
