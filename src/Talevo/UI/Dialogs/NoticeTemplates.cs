/*
 * Builds the node trees of the message dialogs, each registered under a template path. A method
 * lays out the frame and its contents, catches the parts it needs in out variables, and then binds
 * them to a body component on the root. DialogBuilder looks that body up by its type once the
 * template has loaded and calls its Setup, so a root without the expected body would open
 * unfilled. The private methods at the end build the pieces that several templates share.
 */
namespace Talevo.UI.Dialogs;

/// <summary>The dialogs that tell the reader something.</summary>
static class NoticeTemplates
{
    /// <summary>
    /// What follows this prefix is the name that DialogBuilder passes to Open, such as
    /// "NoticeDialog"; change both together.
    /// </summary>
    const string Folder = ResourceLoader.UIFolder;

    [Template(Folder + "NoticeDialog")]
    static Node Notice() => NoticeWith();

    /// <summary>
    /// Has a name of its own because OpenUnlessPutOff searches this tree for a UINotShowAgain,
    /// which the plain notice does without.
    /// </summary>
    [Template(Folder + "NoticeDialogWithNotShow")]
    static Node NoticeWithNotShow() => NoticeWith(QuestionTemplates.NotShowAgain());

    /// <summary>
    /// The column starts with a single empty, hidden row. The body gets that row's component and
    /// the column itself, as the number of notices is known only when Setup receives the list.
    /// </summary>
    [Template(Folder + "NoticeBulletDialog")]
    static Node NoticeBullet() =>
        Kit.Dialog(
                out _,
                Kit.Column(
                        "Points",
                        Point("")
                            .Part("Text", out UIRichText text)
                            .With(new UINoticeBulletContent { noticeText = text }, out var row)
                            .Hidden()
                    )
                    .Gap(16)
                    .As(out Node points),
                OkButton(out var confirm)
            )
            .Titled("แจ้งเตือน")
            .Closable()
            .With(
                new UINoticeBullet
                {
                    bulletContent = row,
                    contentParent = points,
                    confirmBtn = confirm,
                }
            );

    /// <summary>
    /// The close node is found by its path, so renaming a node along it breaks the lookup. The body
    /// holds it because one template serves messages with and without a close control, and Setup is
    /// told which is wanted.
    /// </summary>
    [Template(Folder + "TextCustomDialog")]
    static Node TextCustom() =>
        Kit.Dialog(out var frame, Kit.BodyText("Message").Centered().As(out WordCut content), OkButton(out var confirm))
            .Titled("แจ้งเตือน")
            .Closable()
            .Part("Dialog/Container/Close", out Node close)
            .With(
                new UITextCustom
                {
                    title = frame.title,
                    content = content,
                    confirm = confirm,
                    confirmText = confirm.Node.GetInChildren<Label>(),
                    close = close,
                }
            );

    /// <summary>
    /// With the back action disabled and no call to Closable, the button is left as the way out.
    /// The layer is fixed here, whereas TextCustomDialog is moved to it only for a server message.
    /// </summary>
    [Template(Folder + "FetalErrorDialog")]
    static Node FatalError() =>
        Kit.Dialog(
                new UIDialogBase { disableBackAction = true },
                Kit.BodyText("Message").Centered().As(out UIText content),
                OkButton(out var confirm)
            )
            .Illustrated(Kit.Art("offline", 381, 299))
            .Titled("เกิดข้อผิดพลาด")
            .OnLayer(SortingLayer.ServerMessage)
            .With(new UIFetalError { content = content, confirm = confirm });

    /// <summary>
    /// Title and picture are fixed here; the body receives just the message and the button.
    /// </summary>
    [Template(Folder + "BatchDialog")]
    static Node Batch() =>
        Kit.Dialog(out _, Kit.BodyText("Message").Centered().As(out UIText content), OkButton(out var confirm))
            .Illustrated(Kit.Art("gift", 381, 299))
            .Titled("ได้รับของแล้ว")
            .With(new UIBatchDialog { content = content, buttonManager = confirm });

    /// <summary>
    /// The text is complete in the layout, so only the button is bound. NewDailyLoginInfo
    /// accordingly passes empty content and an empty header to Setup.
    /// </summary>
    [Template(Folder + "DailyLogin/UIDailyLoginInfo")]
    static Node DailyLoginInfo() =>
        Kit.Dialog(
                out _,
                Points(
                    "เข้า|แอป|แล้ว|กด|เช็กอิน|เพื่อ|รับ|รางวัล|ได้|วันละ 1 ครั้ง",
                    "รางวัล|ของ|แต่ละ|วัน|เป็นไป|ตาม|ที่|แสดง|ใน|ปฏิทิน",
                    "เช็กอิน|ครั้ง|ถัดไป|ได้|เมื่อ|ขึ้น|วัน|ใหม่"
                ),
                OkButton(out var confirm, "เข้าใจแล้ว")
            )
            .Illustrated(Kit.Art("daily-login", 381, 299))
            .Titled("วิธี|รับ|รางวัล|รายวัน")
            .With(new UINotice { confirm = confirm });

    /// <summary>
    /// The first string is the title and the other three become points. NewNoAdsNoticeDialog opens
    /// this without a setup step, so nothing can be filled in later.
    /// </summary>
    [Template(Folder + "NoAdsNoticeDialog")]
    static Node NoAds() =>
        Explanation(
                "อ่าน|แบบ|ไม่มี|โฆษณา",
                "ไม่มี|โฆษณา|คั่น|ระหว่าง|อ่าน ตลอด|ระยะเวลา|ของ|แพ็กเกจ",
                "เริ่ม|นับ|เวลา|ทันที|ที่|ซื้อ|สำเร็จ",
                "ยัง|เลือก|ดู|โฆษณา|เพื่อ|รับ|รางวัล|ได้|ตามปกติ"
            )
            .Illustrated(Emblem(Icons.NoAds, Theme.Violet));

    [Template(Folder + "AllowNotiAndroidDialog")]
    static Node AllowNotificationsOnAndroid() => AllowNotifications("เลือก <b>แอป</b> แล้ว|แตะ <b>Talevo</b>");

    [Template(Folder + "AllowNotiIOSDialog")]
    static Node AllowNotificationsOnIOS() => AllowNotifications("เลื่อน|ลง|แล้ว|แตะ <b>Talevo</b>");

    /// <summary>
    /// The toast is pinned to the centre but has its pivot at the bottom, so it sits above the
    /// middle of the screen. The panel before it carries a button of its own, which the body
    /// receives as interactBlocking.
    /// </summary>
    [Template(Folder + "UIFloatingTextBubble")]
    static Node FloatingBubble() =>
        Kit.Panel(
                "Bubble",
                Kit.Panel("Blocking").With(new Button()).As(out ButtonManager blocking),
                Kit.Toast("Bubble")
                    .TextSize(Theme.CaptionSize)
                    .Part("Text", out UIText text)
                    .Pinned(Anchor.Center)
                    .Set(it => it.Pivot = Anchor.Bottom)
                    .Animated(Clips.FadeIn)
                    .As(out Node bubble)
            )
            .OnLayer(SortingLayer.Dialog)
            .As(out Canvas canvas)
            .With(
                new UIFloatingTextBubble
                {
                    canvas = canvas,
                    text = text,
                    bubble = bubble,
                    interactBlocking = blocking,
                }
            );

    /// <summary>
    /// This tree has no dialog frame whose background could fade, so the body names its own.
    /// CloseUIEvent lowers that alpha in proportion to the time left: after 0.1 of the 0.2 seconds,
    /// half remains. UIAssetLoading must be added first, because UIZoomImage takes it as its image.
    /// </summary>
    [Template(Folder + "ZoomImage")]
    static Node ZoomImage() =>
        Kit.Panel(
                "ZoomImage",
                Kit.Block("Background", Theme.Night).As(out Box background),
                Kit.Image("Image").With(new AspectFit { Mode = AspectMode.InsideParent }).As(out Image picture),
                Kit.Spinner().Colored(Theme.OnColor).Pinned(Anchor.Center).As(out Node spinner),
                // Low enough to stay clear of the console's button, which lies in a top corner where it is shown.
                Kit.GlassButton("Close", Icons.Close).Pinned(Anchor.TopRight, 32, 72)
            )
            .OnLayer(SortingLayer.Dialog)
            .With(
                new UIAssetLoading
                {
                    image = picture,
                    UI = picture.Node,
                    loading = spinner,
                },
                out var slot
            )
            .With(
                new UIZoomImage
                {
                    image = slot,
                    _background = background,
                    _fadeOutTime = 0.2f,
                }
            );

    /// <summary>A large icon for the top of a dialog.</summary>
    public static Node Emblem(Icon icon, Color color) =>
        Kit.Column("Emblem", Kit.IconDisc(icon, color, 176)).Pad(0, 0, 0, 24);

    /// <summary>
    /// Extra nodes go between the message and the button, in the order given. The title set here is
    /// only a start, as the body holds its label and Setup receives a header. The frame gets a
    /// cross in any case; NewNoticeDialog switches it off when the button shows.
    /// </summary>
    static Node NoticeWith(params Node[] extra) =>
        Kit.Dialog(
                out var frame,
                [Kit.BodyText("Notice", out var notice).Centered(), .. extra, OkButton(out var confirm)]
            )
            .Titled("แจ้งเตือน")
            .Closable()
            .With(
                new UINotice
                {
                    notice = notice,
                    headerText = frame.title,
                    confirm = confirm,
                }
            );

    /// <summary>
    /// Hands the button out so that each caller can bind it to its own body or, as Explanation
    /// does, let it dismiss the frame.
    /// </summary>
    static Node OkButton(out ButtonManager button, string text = "ตกลง") =>
        Kit.ButtonRow(Kit.PrimaryButton(Kit.MainButton, text, out button));

    /// <summary>
    /// The platforms differ in the second step alone: findTheApp comes after opening the settings
    /// and before tapping the notifications entry.
    /// </summary>
    static Node AllowNotifications(string findTheApp) =>
        Explanation(
                "เปิด|การแจ้งเตือน|ไว้ ไม่พลาด|ตอนใหม่",
                "เปิด <b>การตั้งค่า</b> ของ|เครื่อง",
                findTheApp,
                "แตะ <b>การแจ้งเตือน</b> แล้ว|เลือก|อนุญาต"
            )
            .Illustrated(Kit.Art("notification", 381, 299));

    /// <summary>A dialog without a body: its button only dismisses it.</summary>
    static Node Explanation(string title, params string[] points) =>
        Kit.Dialog(out _, Points(points), OkButton(out var ok, "เข้าใจแล้ว")).Titled(title).DismissedBy(ok.Button);

    /// <summary>
    /// Keeps the order of the strings, with the same gap of 16 as the list in NoticeBullet.
    /// </summary>
    static Node Points(params string[] points) => Kit.Column("Points", [.. points.Select(Point)]).Gap(16);

    /// <summary>
    /// Aligning at the start keeps the dot beside the first line when the text wraps; the bullet's
    /// height follows the body size, so it scales with the text. NoticeBullet finds the label by
    /// the name "Text", so keep that name.
    /// </summary>
    static Node Point(string text) =>
        Kit.Row(
                "Point",
                Kit.Layers("Bullet", Kit.Block("Dot", Theme.Primary, Theme.Pill).Sized(14))
                    .Sized(24, Theme.BodySize * 1.5f),
                Kit.BodyText("Text", text).Flex()
            )
            .Aligned(Align.Start)
            .Gap(16);
}
