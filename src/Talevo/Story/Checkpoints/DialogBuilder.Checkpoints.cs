/*
 * Opens the four checkpoint dialogs, each by a template path and a callback that sets the new
 * dialog up. The path and the component type must both agree with the matching Template method in
 * CheckpointTemplates.
 */
using Talevo.Story.Checkpoints;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    /// <summary>
    /// Adds this builder to the caller's texts and actions, because UIResetStory uses it to open
    /// the checkpoint list and the purchase confirmation.
    /// </summary>
    public void NewSpendResourceDialog(ResetStoryParam param) =>
        Open<UIResetStory>(
            "SpendResourceDialog",
            it =>
                it.Setup(
                    new(
                        param.Title,
                        param.Content,
                        param.OnConfirm,
                        this,
                        param.OnResetToCheckpoint,
                        param.checkpointDatas
                    )
                )
        );

    public void NewCheckpointFullDialog(
        CheckpointCategory.SetupParam param,
        Action? onClose,
        Action<UICheckpointCategoryFull>? callback
    ) =>
        Open<UICheckpointCategoryFull>(
            "Checkpoint/UICheckpointCategoryFull",
            it =>
            {
                // Setup comes before the callback, so the caller receives a filled dialog that is
                // ready for UpdateCheckpointCategory.
                it.Setup(param, onClose);
                callback?.Invoke(it);
            }
        );

    public void NewResetCheckpointDialog(UIResetCheckpointDialog.SetupParam setupParam) =>
        Open<UIResetCheckpointDialog>("Checkpoint/ChooseResetCheckpointDialog", it => it.Setup(setupParam));

    /// <summary>
    /// The entries are not Checkpoint.CheckpointData: they carry the name of a picture, which
    /// loadImage turns into a sprite.
    /// </summary>
    public void NewStoryCheckpointDialog(CheckpointData[] storyCheckpoint, Action<Action<Sprite?>, string> loadImage) =>
        Open<UIStoryCheckpoint>("Checkpoint/UIStoryCheckpoint", it => it.Setup(storyCheckpoint, loadImage));

    /// <summary>The texts and outcomes of the offer to read a story again.</summary>
    public sealed record ResetStoryParam(
        GameType.CurrencyType CurrencyType,
        string Title,
        string Content,
        Action? OnConfirm,
        Action<int, string>? OnResetToCheckpoint = null,
        Checkpoint.CheckpointData[]? checkpointDatas = null
    );
}
