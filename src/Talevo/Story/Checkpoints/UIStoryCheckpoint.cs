namespace Talevo.Story.Checkpoints;

/// <summary>The dialog that lists the places at which a story offers a checkpoint.</summary>
public sealed class UIStoryCheckpoint : UIDialogBase
{
    public CheckpointSavedSlot checkpointTemplate = null!;
    public Node checkpointParent = null!;
    public Node empty = null!;

    /// <param name="loadImage">Takes a callback and the name of a picture.</param>
    public void Setup(CheckpointData[] checkpoint, Action<Action<Sprite?>, string> loadImage)
    {
        empty.Active = checkpoint.Length == 0;
        foreach (var entry in checkpoint)
            checkpointTemplate
                .Instantiate(checkpointParent)
                .Setup(null, "", entry.title, 0, SavedSlotMode.View, show => loadImage(show, entry.image), false);
    }
}
