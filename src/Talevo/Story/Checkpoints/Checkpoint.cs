namespace Talevo.Story.Checkpoints;

/// <summary>The reader's saved places over all stories, and the slots that hold them.</summary>
public sealed class Checkpoint(Checkpoint.CheckpointData[] data, int slotCount, int unlockCost)
{
    public CheckpointData[] Data { get; private set; } = data;
    public int SlotCount { get; private set; } = slotCount;

    /// <summary>The diamonds that one more slot costs.</summary>
    public int UnlockCost { get; private set; } = unlockCost;

    public void UpdateData(CheckpointData[] data, int slotCount, int unlockCost) =>
        (Data, SlotCount, UnlockCost) = (data, slotCount, unlockCost);

    /// <param name="label">Names the place in requests; the reader sees <paramref name="episode_label"/>.</param>
    /// <param name="resetCost">The tickets that going back to it costs.</param>
    public readonly record struct CheckpointData(
        int storyId,
        string title,
        string episode_label,
        string label,
        int resetCost,
        Action<Action<Sprite?>> loadImage,
        int index = 0
    );
}
