namespace Talevo.Shop.Rewards;

/// <summary>Shows the rewards given while the reader was away, one pop-up after another.</summary>
public sealed class RewardReceivedBatch(DialogBuilder dialogBuilder, ulong[] rewardIds)
{
    readonly Queue<ulong> rewardQueue = new(rewardIds);

    public void ShowFirstQueue()
    {
        if (rewardQueue.TryDequeue(out var id))
            dialogBuilder.NewRewardReceive(
                (int)id,
                ShowFirstQueue,
                new(showDiamondDetail: id == 0, showTicketDetail: id == 1, addToQueue: true)
            );
    }
}
