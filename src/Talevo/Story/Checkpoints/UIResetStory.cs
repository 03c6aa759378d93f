/*
 * Starts the way back into a story. Reading from the start is left to the caller's OnResetStory,
 * while the way to a checkpoint runs through two more dialogs: ListCheckpoints shows the choices,
 * and Confirm asks for the tickets and then sends the request. Those two steps are static and use
 * only the builder and the checkpoints handed to them, not the state of this dialog.
 */
namespace Talevo.Story.Checkpoints;

/// <summary>Offers to read a story again from its start or, when the reader has saved any, from a checkpoint.</summary>
public sealed class UIResetStory : UIDialogBase
{
    public UIRichText content = null!;
    public Node cancelBtn = null!;
    public ButtonManager resetStoryButton = null!;
    public ButtonManager resetToCheckpointButton = null!;

    public void Setup(Param param)
    {
        // Null counts as no checkpoints, which leaves the reader with restart and cancel.
        var checkpoints = param.CheckpointDatas ?? [];
        SetTitle(param.Title);
        content.SetMessage(param.Content);
        resetStoryButton.AddListener(() => CloseAfter(param.OnResetStory));
        cancelBtn.Active = checkpoints.Length == 0;
        resetToCheckpointButton.Node.Active = checkpoints.Length > 0;
        resetToCheckpointButton.AddAndReplaceListener(() =>
            CloseAfter(() => ListCheckpoints(param.DialogBuilder, checkpoints))
        );
    }

    static void ListCheckpoints(DialogBuilder dialogs, Checkpoint.CheckpointData[] checkpoints)
    {
        // Each row's action captures its own checkpoint, so Confirm gets the one that was tapped.
        var rows = checkpoints.Select(it => new UIResetCheckpoint.SetupParam(
            it.loadImage,
            it.resetCost,
            it.episode_label,
            () => Confirm(dialogs, it)
        ));
        dialogs.NewResetCheckpointDialog(new([.. rows]));
    }

    static void Confirm(DialogBuilder dialogs, Checkpoint.CheckpointData checkpoint) =>
        dialogs.NewConfirmPurchaseWithCurrencyDialog(
            "แจ้งเตือน",
            $"ต้องการเข้าจุดเช็กพอยต์\n{checkpoint.episode_label}\nหรือไม่",
            () =>
            {
                // Neither call passes the price: resetCost only feeds the list and the confirm
                // button, so changing it alters what the reader sees, not what is requested.
                GameFirebase.ResetToCheckpoint(checkpoint.storyId, checkpoint.label);
                NetworkHelper.SendResetStoryToCheckpoint((uint)checkpoint.storyId, checkpoint.label);
            },
            null,
            $"เข้าเลย {checkpoint.resetCost}",
            GameType.CurrencyType.Ticket
        );

    /// <param name="OnResetToCheckpointStory">Not called: the dialog sends that request itself.</param>
    public sealed record Param(
        string Title,
        string Content,
        Action? OnResetStory,
        DialogBuilder DialogBuilder,
        Action<int, string>? OnResetToCheckpointStory,
        Checkpoint.CheckpointData[]? CheckpointDatas
    );
}
