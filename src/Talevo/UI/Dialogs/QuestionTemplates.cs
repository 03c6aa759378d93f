/*
 * Builds the node trees of the dialogs that ask for an answer, one per method, each under the
 * template path in its attribute. Five of them pass a title and a main button to Question, which
 * adds the cancel button and hands the text controls to a UIConfirm. The language and name dialogs
 * are put together from Kit directly, because they need other contents and another component. Out
 * parameters carry the inner controls to that component, so it has to be created after the calls
 * that build them.
 */
namespace Talevo.UI.Dialogs;

/// <summary>The dialogs that ask the reader something.</summary>
static class QuestionTemplates
{
    const string Folder = ResourceLoader.UIFolder;

    /// <summary>
    /// The message stays empty here; UIConfirm holds the text control, so the words can be set once
    /// the dialog exists.
    /// </summary>
    [Template(Folder + "ConfirmDialog")]
    static Node Confirm() => Question("แจ้งเตือน", Kit.PrimaryButton(Kit.MainButton, "ตกลง"));

    // Its answers are too long to stand side by side.
    [Template(Folder + "ConfirmDialogWithNotShow")]
    static Node ConfirmWithNotShow() =>
        Question("แจ้งเตือน", Kit.PrimaryButton(Kit.MainButton, "ตกลง"), extra: NotShowAgain())
            .Part("Dialog/Container/ButtonZone/ButtonContainer", Stacked);

    [Template(Folder + "UnlockGalleryDialog")]
    static Node UnlockGallery() =>
        Question("ปลดล็อคภาพ", Kit.Button(Kit.MainButton, "ปลดเลย!", ButtonLook.Reward).Add(Kit.Art("diamond", 52, 52)))
            .Illustrated(NoticeTemplates.Emblem(Icons.Unlock, Theme.Reward));

    [Template(Folder + "DeleteCheckpointDialog")]
    static Node DeleteCheckpoint() =>
        Question("แจ้งเตือน", Kit.Button(Kit.MainButton, "ลบจุดเช็กพอยต์", ButtonLook.Danger))
            .Illustrated(NoticeTemplates.Emblem(Icons.Trash, Theme.Danger));

    /// <summary>
    /// The third argument fills the message, and the note after it falls to Question's extra nodes,
    /// so it stands between the message and the buttons.
    /// </summary>
    [Template(Folder + "PrecariousWarningDialog")]
    static Node ContentWarning() =>
        Question(
                "คำเตือน|เนื้อหา",
                Kit.PrimaryButton(Kit.MainButton, "เข้าใจแล้ว"),
                "เรื่องนี้|อาจ|มี|ฉาก|ความรุนแรง ถ้อยคำ|ไม่สุภาพ หรือ|เนื้อหา|ที่|กระทบ|จิตใจ\nโปรด|ใช้|วิจารณญาณ|ใน|การอ่าน",
                Kit.Note("Advice", Icons.Info, "ผู้อ่าน|อายุ|ต่ำกว่า 18 ปี ควร|ได้รับ|คำแนะนำ", Theme.Reward)
            )
            .Illustrated(NoticeTemplates.Emblem(Icons.Warning, Theme.Reward));

    /// <summary>
    /// The single row is hidden and given to UIDialogSelectLanguage as its template, with the group
    /// it sits in. The component is created after Titled has run, which matters because frame.title
    /// is dereferenced there and a null would throw.
    /// </summary>
    [Template(Folder + "SelectLanguageDialog")]
    static Node SelectLanguage() =>
        Kit.Dialog(
                out var frame,
                Kit.Column("Languages", LanguageRow(out var row).Hidden()).Gap(16).As(out SingleSelect group),
                Kit.ButtonRow(
                    Kit.CancelButton().As(out Button cancel),
                    Kit.PrimaryButton(Kit.MainButton, "ตกลง", out var confirm)
                )
            )
            .Titled("โปรดเลือกภาษา")
            .With(
                new UIDialogSelectLanguage
                {
                    headerText = frame.title,
                    confirm = confirm,
                    _languageTemplate = row,
                    _singleSelect = group,
                    _localizeTextList =
                    [
                        Localized(frame.title!.Node, "select_language"),
                        Localized(cancel.Node, "cancel"),
                        Localized(confirm.Node, "confirm"),
                    ],
                }
            );

    /// <summary>
    /// UICreateNameNew exists only once With has run, so the click is wired in a later step,
    /// through body.
    /// </summary>
    [Template(Folder + "CreateName")]
    static Node CreateName() =>
        Kit.Dialog(
                out _,
                Kit.BodyText("Message", "อยาก|ให้|ตัวละคร|ใน|เรื่อง|เรียก|คุณ|ว่า|อะไร").Centered(),
                Kit.Field("InputField", "ชื่อของคุณ", Icons.User).As(out TextField field),
                Kit.Caption("Rule", "ภาษาไทย อังกฤษ หรือ|ตัวเลข ไม่เกิน 8 ตัวอักษร").Centered(),
                Kit.ButtonRow(Kit.PrimaryButton(Kit.MainButton, "ยืนยัน").As(out Button confirm))
            )
            .Illustrated(NoticeTemplates.Emblem(Icons.Smile, Theme.Romance))
            .Titled("ตั้งชื่อ|ตัวละคร")
            .With(new UICreateNameNew { createName = field }, out var body)
            .Set(_ => confirm.Clicked.Wire(body.DoCreateName));

    /// <summary>The tick box, hidden until it is set up.</summary>
    public static Node NotShowAgain() =>
        Kit.Checkbox("NotShowAgain", "ไม่ต้อง|แสดง|ข้อความนี้|อีก")
            .TextSize(Theme.CaptionSize)
            .At(x: Align.Center)
            .Part("Text", out UIText text)
            .As(out Toggle box)
            .With(new UINotShowAgain { checkBox = box, notShowAgainText = text })
            .Hidden();

    /// <summary>
    /// Moves the last button to the front before the row becomes a column: cancel, main turns into
    /// main, cancel. An empty container would throw at the index from the end.
    /// </summary>
    static Node Stacked(Node buttons)
    {
        buttons.Children[^1].Index = 0;
        return buttons.Set<Stack>(it => it.Axis = Axis.Vertical).Aligned(Align.Stretch).Gap(16);
    }

    /// <summary>
    /// Lays out the message, the extra nodes and the button row in that order. The main node needs
    /// a part named Text and a ButtonManager, since UIConfirm gets both; a caller that skips the
    /// message has to name the extra argument.
    /// </summary>
    static Node Question(string title, Node main, string message = "", params Node[] extra) =>
        Kit.Dialog(
                out var frame,
                [
                    Kit.ScaledText("Message", message).Centered().As(out UIRichText content),
                    .. extra,
                    Kit.ButtonRow(
                        Kit.CancelButton().Part("Text", out UIText cancelText),
                        main.Part("Text", out UIText confirmText).As(out ButtonManager confirm)
                    ),
                ]
            )
            .Titled(title)
            .With(
                new UIConfirm
                {
                    title = frame.title,
                    content = content,
                    confirm = confirm,
                    confirmBtnText = confirmText,
                    cancelBtnText = cancelText,
                }
            );

    /// <summary>
    /// The face is added after the two looks, so flag and name are built once and serve both the
    /// Off and the On state.
    /// </summary>
    static Node LanguageRow(out UILanguageButton row)
    {
        var off = Kit.Block("Off", Theme.Surface, Theme.CardRadius).Outlined(Theme.Line);
        var on = Kit.Panel("On", Kit.Icon(Icons.CheckCircleFilled).Colored(Theme.Primary).Pinned(Anchor.Right, 32))
            .Backed(Theme.PrimarySoft, Theme.CardRadius)
            .Outlined(Theme.Primary);
        var face = Kit.Row(
                "Face",
                Kit.Picture("Flag", Theme.Pill, Icons.Globe).Sized(72).As(out UIAssetLoading flag),
                Kit.BodyText("Name").Bold().As(out Node name)
            )
            .Gap(24)
            .Pad(32, 0);
        // Called for its effect alone: it attaches the LocalizeText, and the returned component is
        // not needed.
        Localized(name, "language_th");
        return Kit.TwoLooks("Language", off, on, Theme.CardRadius)
            .Add(face)
            .Tall(136)
            .As(out Toggle toggle)
            .With(new UILanguageButton { _flagImage = flag, _toggle = toggle }, out row);
    }

    /// <summary>
    /// Searches the node for its label, so a whole button can be passed as well as a text node.
    /// </summary>
    static LocalizeText Localized(Node node, string key) =>
        node.Attach(new LocalizeText { localizeKey = key, text = node.GetInChildren<Label>() });
}
