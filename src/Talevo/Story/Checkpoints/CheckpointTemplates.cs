/*
 * Builds the node trees of the checkpoint shelf and dialogs and ties their nodes to the components
 * that drive them. Each builder creates its component first, and the out arguments then fill its
 * fields while the tree is put together. Shelf is called directly and hands back its category; the
 * methods marked Template are opened by DialogBuilder through their path. Shelf and AllSlots share
 * the tiles from SlotTemplates, while StoryCheckpoints and ChooseCheckpoint share the wide entry
 * from Row.
 */
namespace Talevo.Story.Checkpoints;

/// <summary>The checkpoint slots and the dialogs that show them or lead back to one.</summary>
public static class CheckpointTemplates
{
    /// <summary>
    /// DialogBuilder names the same dialogs by the part after UIFolder, such as
    /// "Checkpoint/UIStoryCheckpoint", so a change here needs the same change there.
    /// </summary>
    const string Folder = ResourceLoader.UIFolder + "Checkpoint/";
    const float SlotWidth = 392;
    const float SlotHeight = 364;
    /// <summary>
    /// Of a tile's height of 364 this leaves 144 for the two lines of text and their padding.
    /// </summary>
    const float PictureHeight = 220;

    /// <summary>A titled row of slots that scrolls sideways from edge to edge of a page.</summary>
    public static Node Shelf(out CheckpointCategory category)
    {
        // The category must exist before the tree is built, because the out arguments below write
        // straight into its fields.
        category = new();
        return Kit.Column(
                "CheckpointCategory",
                Kit.Row(
                        "Header",
                        Kit.Heading("Title", "จุดเช็กพอยต์"),
                        Kit.IconButton("Info", Icons.Info)
                            .Sized(80)
                            .Part("Icon", icon => icon.Sized(48))
                            .Colored(Theme.Hint)
                            .As(out category.infoBtn),
                        Kit.Spacer(),
                        Kit.SeeAllButton().As(out category.seeAllBtn)
                    )
                    .Pad(Theme.PageMargin, 0, 24, 0),
                Kit.ScrollRow("Slots").Pad(Theme.PageMargin, 16).Gap(24).Part("Content", out category.parent),
                SlotTemplates(category)
            )
            .With(category);
    }

    [Template(Folder + "UICheckpointCategoryFull")]
    static Node AllSlots()
    {
        var view = new UICheckpointCategoryFull { category = new() };
        // This grid becomes the node that CheckpointCategory empties and refills, so nothing
        // permanent may be placed in it.
        var slots = Kit.Grid("Slots", 2).Gap(24).Pad(0, 16, 0, 0).As(out view.category.parent);
        return Kit.Dialog(view, Kit.Column("Category", slots, SlotTemplates(view.category)).With(view.category))
            .Titled("จุดเช็กพอยต์|ของคุณ")
            .Closable();
    }

    [Template(Folder + "UIStoryCheckpoint")]
    static Node StoryCheckpoints()
    {
        // Only the title, label and thumbnail of this slot are filled, which CheckpointSavedSlot
        // needs in every case. Its button, delete button, mode selector, index and saved tag stay
        // null, and its Setup skips them.
        var view = new UIStoryCheckpoint { checkpointTemplate = new() };
        var slot = view.checkpointTemplate;
        var row = Row(
            Kit.Caption("Title").As(out slot.titleText).With(new CollapseWhenEmpty()),
            Kit.BodyText("Label", out slot.labelText).Bold().Lines(2)
        );
        // The hidden row is the template and sits in the same parent as its copies. That works
        // because UIStoryCheckpoint only adds rows; emptying checkpointParent would destroy the
        // template too.
        return Kit.Dialog(
                view,
                Kit.Caption("Hint", "อ่าน|จบ|ตอน|เหล่านี้|แล้ว|บันทึก|ไว้ จะ|ย้อน|กลับ|มา|เลือก|ทาง|ใหม่|ได้")
                    .Centered(),
                Kit.Column("Checkpoints", row.Part("Picture", out slot.thumbnail).With(slot).Hidden())
                    .Gap(16)
                    .As(out view.checkpointParent),
                Kit.EmptyState("Empty", "empty-shelf", "เรื่องนี้|ไม่มี|จุดเช็กพอยต์").Pad(0).As(out view.empty)
            )
            .Titled("จุดเช็กพอยต์|ของเรื่อง")
            .Closable()
            .ClosedByBackground();
    }

    /// <summary>
    /// The component type in the view must be the one that NewResetCheckpointDialog opens under
    /// this path.
    /// </summary>
    [Template(Folder + "ChooseResetCheckpointDialog")]
    static Node ChooseCheckpoint()
    {
        var view = new UIResetCheckpointDialog { resetCheckpointTemplate = new() };
        var entry = view.resetCheckpointTemplate;
        // The whole row is the button, so a tap on the picture, the title or the price picks the
        // checkpoint.
        var row = Row(
                Kit.BodyText("Title", out entry.titleText).Bold().Lines(2),
                Kit.Amount("Cost", "ticket").Part("Text", out entry.costText)
            )
            .Add(Kit.Icon(Icons.ChevronRight, 44).Colored(Theme.Hint))
            .Part("Picture", out entry.image)
            .Tappable()
            .As(out entry.button);
        // As in StoryCheckpoints, the template row shares its parent with the copies, so
        // contentParent must not be cleared between uses.
        return Kit.Dialog(view, Kit.Column("Checkpoints", row.With(entry).Hidden()).Gap(16).As(out view.contentParent))
            .Titled("เลือก|จุดเช็กพอยต์")
            .Closable();
    }

    /// <summary>
    /// This path lies directly in the UI folder, not in Folder, to match the name that
    /// NewSpendResourceDialog opens.
    /// </summary>
    [Template(ResourceLoader.UIFolder + "SpendResourceDialog")]
    static Node ResetStory()
    {
        var view = new UIResetStory();
        // The tree holds both the checkpoint button and the cancel button, but UIResetStory.Setup
        // leaves just one of them active, depending on whether there are checkpoints.
        return Kit.Dialog(
                view,
                Kit.BodyText("Message", out view.content).Centered(),
                Kit.ButtonColumn(
                    Kit.PrimaryButton("ResetStory", "เริ่มอ่านใหม่", Icons.Restart).As(out view.resetStoryButton),
                    Kit.SecondaryButton("ResetToCheckpoint", "ย้อนไปจุดเช็กพอยต์", Icons.Flag)
                        .As(out view.resetToCheckpointButton),
                    Kit.CancelButton().As(out view.cancelBtn)
                )
            )
            .Illustrated(NoticeTemplates.Emblem(Icons.Restart, Theme.Primary))
            .Closable();
    }

    /// <summary>
    /// The name "Picture" is part of the contract: both callers look the thumbnail up by it to fill
    /// their component's field.
    /// </summary>
    static Node Row(params ReadOnlySpan<Node> texts) =>
        Kit.Row(
                "Checkpoint",
                Kit.Picture("Picture", Theme.SmallRadius).Sized(256, 144),
                Kit.Column("Texts", texts).Flex()
            )
            .Gap(24)
            .Pad(16)
            .Backed(Theme.Ground, Theme.CardRadius);

    // Kept outside the slots' parent, which is emptied on every update.
    static Node SlotTemplates(CheckpointCategory category) =>
        Kit.Panel(
                "Templates",
                SavedSlot(category.savedSlotTemplate = new()),
                OpenSlot("EmptySlot", Icons.Flag, "ช่องว่าง", Theme.Hint)
                    .With(category.emptySlotTemplate = new())
                    .As(out category.emptySlotTemplate.button),
                AddSlot(category.addSlotTemplate = new())
            )
            .Hidden();

    /// <summary>
    /// The "Mode" pages stand in the order of SavedSlotMode: the delete button, the replace tag,
    /// and an empty panel for View. The text of the "Index" tag must keep "{index}", which
    /// CheckpointSavedSlot.Setup replaces with the slot's number. The button field takes the whole
    /// tile, apart from the delete button that lies on its cover.
    /// </summary>
    static Node SavedSlot(CheckpointSavedSlot slot) =>
        Slot(
                "SavedSlot",
                Kit.Panel(
                        "Cover",
                        Kit.Picture("Picture", new Corners(Theme.CardRadius, Theme.CardRadius, 0, 0))
                            .As(out slot.thumbnail),
                        Kit.Tag("Index", "ช่อง {index}", Theme.Glass)
                            .Part("Text", out slot.slotIndexText)
                            .Pinned(Anchor.TopLeft, 16, 16),
                        Kit.Tag("Saved", "บันทึกแล้ว", Theme.Success)
                            .Pinned(Anchor.BottomLeft, 16, 16)
                            .As(out slot.savedTextLabel),
                        Kit.Pages(
                                "Mode",
                                Kit.GlassButton("Delete", Icons.Trash).As(out slot.deleteButton),
                                Kit.Tag("Replace", "แทนที่", Theme.Reward),
                                Kit.Panel("View")
                            )
                            .Pinned(Anchor.TopRight, 16, 16)
                            .As(out slot.modeSelecter)
                    )
                    .Tall(PictureHeight),
                Kit.Column(
                        "Texts",
                        Kit.Caption("Title").Bold().Colored(Theme.Text).Lines(1).As(out slot.titleText),
                        Kit.Caption("Label").Lines(1).As(out slot.labelText)
                    )
                    .Pad(24)
            )
            .As(out slot.button)
            .With(slot);

    /// <summary>
    /// The "Currency" pages are picked by the currency's number less one, and never below 0, so
    /// diamond and ticket must keep this order.
    /// </summary>
    static Node AddSlot(CheckpointAddSlot slot) =>
        OpenSlot("AddSlot", Icons.Plus, "เพิ่มช่องบันทึก", Theme.Primary)
            .Backed(Theme.PrimarySoft)
            .Outlined(Theme.Primary.WithAlpha(0.3f))
            .Add(
                Kit.Row(
                        "Price",
                        Kit.Pages("Currency", Kit.Art("diamond", 52, 52), Kit.Art("ticket", 52, 52))
                            .As(out slot.currencySelecter),
                        Kit.BodyText("Text").Bold().As(out slot.priceText)
                    )
                    .Gap(12)
                    .Justified(Align.Center)
            )
            .As(out slot.button)
            .With(slot);

    /// <summary>
    /// Gives the empty slot and the add slot one shape, so that they differ only in icon, text and
    /// color, and in what AddSlot puts on top.
    /// </summary>
    static Node OpenSlot(string name, Icon icon, string text, Color color) =>
        Slot(name, Kit.IconDisc(icon, color, 112), Kit.Caption("Text", text).Bold().Centered().Colored(color))
            .Gap(16)
            .Justified(Align.Center);

    /// <summary>
    /// Each tile is tappable because its component takes it as its button. That button is switched
    /// off in some modes, such as Delete, while the tile still has a checkpoint to show, so it must
    /// not look disabled.
    /// </summary>
    static Node Slot(string name, params ReadOnlySpan<Node> children) =>
        Kit.Column(name, children)
            .Sized(SlotWidth, SlotHeight)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Outlined(Theme.Line)
            .Tappable()
            .NeverDimmed();
}
