/*
 * Puts a CheckpointCategory into a dialog; Setup ties in the close handler and fills the slots,
 * and later updates go straight through to the category.
 */
namespace Talevo.Story.Checkpoints;

/// <summary>The dialog with all of the reader's checkpoint slots.</summary>
public sealed class UICheckpointCategoryFull : UIDialogBase
{
    public CheckpointCategory category = null!;

    public void Setup(CheckpointCategory.SetupParam setupParam, Action? onClose)
    {
        AddCloseEvent(onClose);
        category.Setup(setupParam);
    }

    public void UpdateCheckpointCategory(CheckpointCategory.UpdateParam updateParam) =>
        category.UpdateData(updateParam);
}
