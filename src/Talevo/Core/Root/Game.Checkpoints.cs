/*
 * Converts the server's checkpoints into the game state's records, each with a reset cost of 0 and
 * a callback that loads its "_continue" thumbnail only when invoked.
 */
namespace Talevo.Core.Root;

public sealed partial class Game
{
    void OnRecvCheckpointData(CheckpointWithName[] datas, uint slotCount, ulong unlockCost)
    {
        var saved = datas.Select(it => new Checkpoint.CheckpointData(
            (int)it.story_id,
            it.title,
            it.episode_label,
            it.label,
            resetCost: 0,
            show => resourceLoader.LoadContinueStoryThumbnail(it.image + "_continue", show)
        ));
        gameState.UpdateCheckpointData([.. saved], (int)slotCount, (int)unlockCost);
    }
}
