/*
 * Fills the profile's story area with up to four rows and keeps the checkpoint views current.
 * SetupCategory rebuilds the rows from scratch, while UpdateCheckpointCategory changes the slots
 * in place, both in the row and in the see-all dialog. Slots holds the settings that these two
 * views share. SetupProfile has to run before a button here is pressed, because it supplies
 * _dialogBuilder.
 */
using Talevo.Home.Catalogue;
using Talevo.Story.Checkpoints;

namespace Talevo.Account.Profile;

// The reader's stories: those being read, the checkpoints, the favourites and the finished ones.
public sealed partial class UIProfile
{
    const string CheckpointNotice =
        "จุด|บันทึก|ความ|คืบหน้า|ของ|เนื้อเรื่อง\r\nสามารถ|เข้า|เล่น|ตอน|ที่|เช็กพอยต์|ได้|โดย|การ|กด|รีเซ็ต\r\nเนื้อเรื่อง|และ|ความ|คืบหน้า|จะ|ถูก|รีเซ็ต|กลับ|มา|ถึง|จุด|ที่|เลือก";

    public Node categoryParent = null!;
    public UIContinueCategory continueCategoryTemplate = null!;
    public CheckpointCategory checkpointCategoryTemplate = null!;
    public UICategory favoriteCategoryTemplate = null!;
    public UICategory endedStoryCategoryTemplate = null!;

    /// <summary>
    /// Destroying the row or closing the dialog does not reset these two fields, so test them with
    /// Exists before use.
    /// </summary>
    CheckpointCategory? checkpointCategory;
    UICheckpointCategoryFull? checkpointCategoryDialog;

    /// <summary>
    /// Rows appear in the order they are created here: continue, checkpoints, favourites, finished.
    /// </summary>
    public void SetupCategory(CategoryParam param)
    {
        // Without this a second call would add its rows below the old ones.
        categoryParent.DestroyChildren();
        // With no story being read the row is left out altogether, not shown empty.
        if (param.ContinueParam.StoryData.Length > 0)
            continueCategoryTemplate.Instantiate(categoryParent).Setup(param.ContinueParam);
        // The pattern also fails on a null Checkpoint, so neither missing data nor a count of 0
        // makes a row.
        if (param.CheckpointParam is { Checkpoint.SlotCount: > 0 } slots)
            AddCheckpointRow(slots.Checkpoint, slots.onAddClick);
        param.OnCreateFavoriteCategory(categoryParent, favoriteCategoryTemplate);
        param.OnCreateEndedCategory(categoryParent, endedStoryCategoryTemplate);
    }

    /// <summary>
    /// The row and the dialog are tested separately, as either can be on screen without the other
    /// having been made.
    /// </summary>
    public void UpdateCheckpointCategory(CheckpointCategory.UpdateParam update)
    {
        if (checkpointCategory.Exists())
            checkpointCategory.UpdateData(update);
        if (checkpointCategoryDialog.Exists())
            checkpointCategoryDialog.UpdateCheckpointCategory(update);
    }

    /// <summary>
    /// The row opens saved slots in View mode and adds the info and see-all buttons to the shared
    /// settings.
    /// </summary>
    void AddCheckpointRow(Checkpoint checkpoint, Action onAddClick)
    {
        checkpointCategory = checkpointCategoryTemplate.Instantiate(categoryParent);
        checkpointCategory.Setup(
            Slots(checkpoint, onAddClick) with
            {
                showInfoBtn = true,
                onInfoPressed = () => _dialogBuilder.NewNoticeDialog(CheckpointNotice, "", showBtn: false),
                onSeeAll = () => ShowAllCheckpoints(checkpoint, onAddClick),
                savedSlotClickMode = SavedSlotMode.View,
            }
        );
    }

    void ShowAllCheckpoints(Checkpoint checkpoint, Action onAddClick)
    {
        GameFirebase.ProfileCheckpointSeeAll();
        // The callback hands over the dialog so that UpdateCheckpointCategory can reach it while
        // it is open, for example after a slot is bought.
        _dialogBuilder.NewCheckpointFullDialog(
            Slots(checkpoint, onAddClick) with
            {
                showSavedLabel = true,
            },
            onClose: null,
            dialog => checkpointCategoryDialog = dialog
        );
    }

    /// <summary>
    /// Each caller adjusts its own copy through "with", so a change here reaches both the row and
    /// the dialog.
    /// </summary>
    CheckpointCategory.SetupParam Slots(Checkpoint checkpoint, Action onAddClick) =>
        new(
            checkpoint.Data,
            checkpoint.SlotCount,
            checkpoint.UnlockCost,
            showEmptySlot: true,
            showAddSlot: true,
            onAddClick: onAddClick,
            onSavedSlotClick: AskToDeleteCheckpoint
        );

    /// <summary>
    /// Nothing is deleted yet: the request is sent from the dialog's callback, with the same story
    /// id and label that were tapped.
    /// </summary>
    void AskToDeleteCheckpoint(int storyId, string label)
    {
        GameFirebase.ProfileDeleteCheckpoint(storyId, label);
        _dialogBuilder.NewDeleteCheckpointDialog(() => NetworkHelper.SendDeleteCheckpoint((uint)storyId, label));
    }

    /// <summary>The rows' stories. The scene makes the two shelves itself, from the parent and template it is handed.</summary>
    public sealed record CategoryParam(
        UICategoryContent.CategoryParam ContinueParam,
        CheckpointCategoryParam CheckpointParam,
        Action<Node, UICategory> OnCreateFavoriteCategory,
        Action<Node, UICategory> OnCreateEndedCategory
    );

    /// <summary>The reader's slots, and what buying one more does.</summary>
    /// <param name="Checkpoint">Null until the server has sent the reader's slots.</param>
    public sealed record CheckpointCategoryParam(Checkpoint? Checkpoint, Action onAddClick);
}
