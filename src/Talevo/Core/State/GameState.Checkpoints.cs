/*
 * Keeps one Checkpoint object per reader, built on the server's first data, refreshed by later
 * data and dropped when the session ends.
 */
using Talevo.Story.Checkpoints;

namespace Talevo.Core.State;

public sealed partial class GameState
{
    Checkpoint? checkpoint;

    /// <summary>Null until the server has sent the reader's checkpoints.</summary>
    public Checkpoint? GetCheckpoint() => checkpoint;

    void ForgetCheckpoints() => checkpoint = null;

    public void UpdateCheckpointData(Checkpoint.CheckpointData[] datas, int slotCount, int unlockCost)
    {
        ReaderSession.ForgetOnEnd(ForgetCheckpoints);
        // Later data goes into the same object, so references handed out by GetCheckpoint stay
        // current.
        if (checkpoint is null)
            checkpoint = new(datas, slotCount, unlockCost);
        else
            checkpoint.UpdateData(datas, slotCount, unlockCost);
    }
}
