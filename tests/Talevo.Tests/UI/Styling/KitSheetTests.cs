/*
 * Builds sample pages out of kit pieces, photographs each one and fails when a label on it reports
 * that its text was cut. The theory hands a sheet name to Sheet, which wraps an array of pieces in
 * Page and, for the dialog cases, lays a dialog over a page that it gets by calling itself. The
 * builders below it only return nodes; nothing is live until the test spawns the root inside
 * Journey.InProcess. The name also becomes the file name of the picture, so a new sheet needs both
 * an InlineData and an arm in the switch.
 */
using Talevo.UI.Dialogs;
using Talevo.UI.Pictures;

namespace Talevo.Tests.UI.Styling;

/// <summary>Draws every piece of the kit to artifacts/screens/kit, to be looked at, and checks that no text is cut.</summary>
public sealed class KitSheetTests
{
    [Theory]
    [InlineData("buttons")]
    [InlineData("inputs")]
    [InlineData("surfaces")]
    [InlineData("pictures")]
    [InlineData("dialog")]
    [InlineData("long-dialog")]
    [InlineData("sheet")]
    public void Every_piece_has_room_for_its_text(string sheet) =>
        Journey.InProcess(reader =>
        {
            var root = Sheet(sheet).Spawn();
            // Opened before the shot, so the picture shows the list and not just the closed box.
            // On a page without a drop-down the lookup gives null and the call is skipped.
            root.GetInChildren<Dropdown>()?.Open();
            // Half a second goes by first, so the shot and the check below see a page that has
            // been running and not its first frame.
            reader.Pass(0.5).Screenshot($"kit/{sheet}");
            // The node path is the failure message, which tells which label of the page was cut.
            // Assert.All goes through all labels before it fails, so one run reports them
            // together.
            Assert.All(root.AllInChildren<Label>(), label => Assert.False(label.IsTruncated, label.Node.Path));
        });

    /// <summary>
    /// Both dialog cases call back into this method for the surfaces page, so a change to that page
    /// shows in three pictures. The last arm takes any name without an arm of its own, "sheet"
    /// included, and gives the pictures page with the language choice over it.
    /// </summary>
    static Node Sheet(string name) =>
        name switch
        {
            "buttons" => Page(Kit.HeaderBar("ปุ่มและข้อความ", Kit.IconButton("Share", Icons.Share)), Buttons()),
            "inputs" => Page(Kit.HeaderBar("ตั้งค่า"), Inputs()),
            "surfaces" => Page(
                    Kit.TitleBar("โปรไฟล์", Kit.Balance("Diamonds", "diamond"), Kit.Balance("Tickets", "ticket")),
                    Surfaces()
                )
                .Add(Navigation()),
            "pictures" => Page(Kit.Tabs("Tabs", "ทั้งหมด", "กำลังอ่าน", "อ่านจบแล้ว"), Pictures()),
            "dialog" => Sheet("surfaces").Add(Confirm().Stretched()),
            "long-dialog" => Sheet("surfaces").Add(Terms().Stretched()),
            _ => Sheet("pictures")
                .Add(
                    Kit.Sheet(new UIDialogBase(), Choices(), Kit.ButtonColumn(Kit.PrimaryButton("Save", "บันทึก")))
                        .Titled("เลือกภาษา")
                        .Closable()
                        .Stretched()
                ),
        };

    /// <summary>
    /// The header goes to the screen beside the scroll column and not into it, so only the body
    /// pieces scroll.
    /// </summary>
    static Node Page(Node header, Node[] body) =>
        Kit.Screen("Sheet", header, Kit.ScrollColumn("Body", body).Pad(Theme.PageMargin).Gap(28));

    static Node Pair(params Node[] pieces) => Kit.Row("Pair", pieces).Gap(24).Justified(Align.Stretch);

    /// <summary>
    /// Sets no justification, unlike Pair. Callers put in a Spacer or a Flex piece where the row
    /// should be filled.
    /// </summary>
    static Node Line(params Node[] pieces) => Kit.Row("Line", pieces).Gap(20);

    /// <summary>
    /// The bars inside the Thai strings mark where a line may break and are not drawn. One button
    /// is switched off through Set, so the disabled look is drawn next to an enabled one.
    /// </summary>
    static Node[] Buttons() =>
        [
            Kit.Column(
                "Texts",
                Kit.Display("A", "น้ำที่ป่าญี่ปุ่น 68"),
                Kit.Title("B", "ผู้ใหญ่กตัญญู 52"),
                Kit.Heading("C", "ฟ้าฝั่งนี้ Abc 44"),
                Kit.BodyText("D", "เรื่องราว|ที่คุณ|เลือกเอง|ได้ทุกตอน 38 💖"),
                Kit.Caption("E", "อัปเดตเมื่อ 2 ชั่วโมงที่แล้ว 32")
            ),
            Kit.PrimaryButton("Read", "เริ่มอ่าน", Icons.BookFilled),
            Pair(Kit.SecondaryButton("Later", "ไว้ทีหลัง"), Kit.Button("Claim", "รับรางวัล", ButtonLook.Reward)),
            Pair(
                Kit.Button("Guest", "บัญชีผู้เยี่ยมชม", ButtonLook.Outline, Icons.User),
                Kit.Button("Delete", "ลบบัญชี", ButtonLook.Danger)
            ),
            Pair(
                Kit.PrimaryButton("Off", "รับแล้ว").Set<Button>(it => it.Interactable = false),
                Kit.Button("Gift", "ส่งกำลังใจ", ButtonLook.Romance, Icons.HeartFilled)
            ),
            Line(
                Kit.PrimaryButton("Go", "ไปเลย").Small(),
                Kit.SecondaryButton("Copy", "คัดลอก", Icons.Copy).Small(),
                Kit.TextButton("All", "ดูทั้งหมด"),
                Kit.IconButton("Like", Icons.Heart),
                Kit.GlassButton("Back", Icons.Back)
            ),
            Line(
                Kit.Chip("A", "โรแมนติก", Theme.Romance),
                Kit.Chip("B", "แฟนตาซี"),
                Kit.Tag("C", "ใหม่"),
                Kit.Tag("D", "ลด 30%", Theme.Reward),
                Kit.Badge("E", "3"),
                Kit.Badge("F", "99+"),
                Kit.Dot("G")
            ),
            Line(
                Kit.Amount("A", "diamond", "1,250"),
                Kit.Amount("B", "ticket", "8"),
                Kit.IconText("C", Icons.Eye, "12.4K"),
                Kit.Spacer(),
                Kit.Spinner()
            ),
            Kit.Note("Note", Icons.Info, "ผูกบัญชี|เพื่อเก็บ|เพชร|และ|ตอนที่อ่าน|ไว้อย่าง|ปลอดภัย"),
            Kit.Toast("Toast", "คัดลอกรหัสแล้ว").At(Align.Center),
        ];

    /// <summary>
    /// States are set on the components and not reached by input, so one picture holds an empty and
    /// a filled field, a checkbox and a switch both on and off, and a slider part of the way. The
    /// progress bar is filled through Slider as well, which is why its value is set with
    /// Set&lt;Slider&gt;.
    /// </summary>
    static Node[] Inputs() =>
        [
            Kit.Card(
                    "Fields",
                    Kit.Field("Search", "ค้นหาเรื่องที่ชอบ", Icons.Search),
                    Kit.Field("Name", "")
                        .Set<TextField>(it => it.Text = "น้ำฝน")
                        .Add(Kit.IconButton("Show", Icons.Eye))
                        .Pad(32, 0, 8, 0),
                    Kit.TextArea("About", "แนะนำตัว|สั้น ๆ", lines: 2),
                    Kit.Segments("Size", "เล็ก", "กลาง", "ใหญ่"),
                    Line(
                        Kit.Checkbox("A", "ไม่ต้องแสดงอีก").Set<ToggleEx>(it => it.IsOn = true),
                        Kit.Spacer(),
                        Kit.Checkbox("B", "จำฉันไว้")
                    ),
                    Choices(),
                    Line(
                        Kit.Switch("On").Set<ToggleEx>(it => it.IsOn = true),
                        Kit.Switch("Off"),
                        Kit.Slider("Music").Set<Slider>(it => it.Value = 0.6f).Flex()
                    ),
                    Kit.ProgressBar("Progress", Theme.Reward).Set<Slider>(it => it.Value = 0.35f)
                )
                .Gap(24),
            Kit.Dropdown("Room", "ตอนที่ 1", "ตอนที่ 2", "ตอนที่ 3"),
        ];

    /// <summary>
    /// Used on the inputs page and in the language sheet. Each call builds new nodes, so the two
    /// uses share no state.
    /// </summary>
    static Node Choices() =>
        Kit.Column("Languages", Kit.Radio("Thai", "ภาษาไทย"), Kit.Radio("English", "English")).OneOf();

    /// <summary>
    /// Only the scrolling body of the page. Sheet adds the navigation to the screen itself, and
    /// both dialogs are drawn over the result.
    /// </summary>
    static Node[] Surfaces() =>
        [
            Kit.Card(
                "Me",
                Line(
                    Kit.Avatar("Avatar", 160),
                    Kit.Column("Names", Kit.Heading("Name", "น้ำฝน"), Kit.Caption("Id", "รหัสผู้อ่าน 100245")).Flex(),
                    Kit.SecondaryButton("Edit", "แก้ไข").Small()
                )
            ),
            Kit.SectionHeader("Section", "บัญชีของฉัน", Kit.TextButton("All", "ดูทั้งหมด").Small()),
            Kit.ListCard(
                "Menu",
                Kit.LinkRow("Mail", Icons.Mail, "กล่องจดหมาย", Kit.Badge("Unread", "2")),
                Kit.LinkRow("Gallery", Icons.Gallery, "แกลเลอรี"),
                Kit.ListRow(
                    "Sound",
                    Icons.Sound,
                    "เสียงประกอบ",
                    Kit.Switch("Switch").Set<ToggleEx>(it => it.IsOn = true)
                ),
                Kit.LinkRow("Language", Icons.Globe, "ภาษา", Kit.Caption("Value", "ไทย"))
            ),
        ];

    /// <summary>
    /// Each item takes a pair of icons, plain and filled. The footer is added to the screen after
    /// Page has built it, so it stays outside the scroll column.
    /// </summary>
    static Node Navigation() =>
        Kit.Footer(
                "Navigation",
                Kit.NavItem("Home", Icons.Home, Icons.HomeFilled, "หน้าแรก"),
                Kit.NavItem("Shop", Icons.Shop, Icons.ShopFilled, "ร้านค้า"),
                Kit.NavItem("Gift", Icons.Gift, Icons.GiftFilled, "รางวัล"),
                Kit.NavItem("Me", Icons.User, Icons.UserFilled, "โปรไฟล์")
            )
            .Pad(24, 12)
            .OneOf();

    /// <summary>
    /// Shows three covers of the same shape: one that is given an image, one left without any, and
    /// one with a placeholder icon of its own.
    /// </summary>
    static Node[] Pictures()
    {
        // The slot is taken out in the middle of the chain because LoadImage is called on the
        // component, while the grid below needs the node.
        var loaded = Kit.Picture("Loaded")
            .Aspect(5, 7)
            .As(out UIAssetLoading slot)
            .Add(Kit.Tag("New", "ใหม่").Pinned(Anchor.TopLeft, 16, 16));
        // The loader hands over a built-in sprite as soon as it is run, so the picture does not
        // depend on a download. The last argument asks that the image leave the ratio alone, which
        // Aspect has set to 5 by 7.
        slot.LoadImage(show => show(BuiltIn.Load<Sprite>("logo")), adjustImageRatio: false);
        return
        [
            Kit.Grid(
                    "Covers",
                    3,
                    loaded,
                    Kit.Picture("A").Aspect(5, 7),
                    Kit.Picture("B", placeholder: Icons.Book).Aspect(5, 7)
                )
                .Gap(24),
            Kit.EmptyState(
                "Empty",
                "empty-shelf",
                "ชั้นหนังสือยังว่างอยู่",
                "กดหัวใจ|ให้เรื่องที่ชอบ |แล้วกลับมา|อ่านต่อ|ได้ที่นี่"
            ),
        ];
    }

    /// <summary>
    /// The out value is discarded because the dialog is only drawn here; nothing waits for an
    /// answer or presses its buttons.
    /// </summary>
    static Node Confirm() =>
        Kit.Dialog(
                out _,
                Kit.BodyText("Notice", "ใช้ 10 เพชร|เพื่อปลดล็อก|ตอนนี้|และ|อ่านต่อ|ได้ทันที|ใช่ไหม").Centered(),
                Kit.ButtonRow(Kit.CancelButton(), Kit.PrimaryButton(Kit.MainButton, "ตกลง"))
            )
            .Titled("ปลดล็อกตอนถัดไป")
            .Illustrated(Kit.Art("reward-diamond", 280, 280));

    /// <summary>
    /// Repeats one sentence forty times, with a space at its end to keep the copies apart, so the
    /// dialog has far more text than Confirm. The label check then fails if the surplus is cut off.
    /// </summary>
    static Node Terms() =>
        Kit.Dialog(
                out _,
                Kit.BodyText(
                    "Terms",
                    string.Concat(Enumerable.Repeat("โปรดอ่าน|ข้อตกลง|การใช้งาน|ก่อนเริ่ม|ใช้บริการ ", 40))
                ),
                Kit.ButtonRow(Kit.PrimaryButton(Kit.MainButton, "ยอมรับ"))
            )
            .Titled("ข้อตกลงการใช้งาน")
            .Closable();
}
