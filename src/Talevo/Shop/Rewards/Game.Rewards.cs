/*
 * Receives the server's messages about rewards, missions, mail and special pictures.
 * SubscribeRewards attaches the handlers to the receiver; those shown here mostly pass the data on
 * to the game state, which tells its own listeners. Reward batches go straight to a queue of
 * dialogs instead.
 */
using Talevo.Shop.Mail;
using Talevo.Shop.Rewards;

namespace Talevo.Core.Root;

// Missions, mail, special pictures and the rewards given while the reader was away.
public sealed partial class Game
{
    /// <summary>
    /// Handlers are added without removing earlier ones, so a second call on the same receiver
    /// would handle each message twice.
    /// </summary>
    void SubscribeRewards(DelegateReceiver receiver)
    {
        receiver.OnRewardReceiveBatch += OnRecvRewardReceiveBatch;
        receiver.OnMissionDataV3 += OnRecvMissionData;
        receiver.OnUpdateMissionProgress += OnRecvUpdateMission;
        receiver.OnMailboxDataV2 += OnRecvMailData;
        receiver.OnMailDeleteData += OnRecvMailDelete;
        receiver.OnGlobalGalleryData += OnRecvGlobalGalleryData;
        receiver.OnOpenNewbiePromotionPopup += OnRecvOpenNewbiePromotionPopup;
        receiver.OnDailyLoginData += OnRecvDailyLoginData;
        receiver.OnDailyLoginSuccess += OnRecvDailyLoginSuccess;
        receiver.OnDailyLoginDoubleRewardSuccess += OnRecvDailyLoginDoubleRewardSuccess;
    }

    void OnRecvRewardReceiveBatch(ulong[] rewardIds) =>
        new RewardReceivedBatch(dialogBuilder, rewardIds).ShowFirstQueue();

    void OnRecvMissionData(ClientMissionCategoryV3[] missions) => gameState.SetupMissionContainer(missions);

    void OnRecvUpdateMission(UpdateProgressData[] updates)
    {
        // Updates that come before the mission list have nothing to apply to and are dropped.
        // Those for an unknown category are skipped below.
        if (gameState.GetMissionContainer() is not { } missions)
            return;
        foreach (var it in updates)
            missions
                .GetMissionCategory(it.category_name)
                ?.UpdateMission((int)it.mission_id, (int)it.update_amount, it.completed != 0, it.received != 0);
        // Raised once after the whole batch, so listeners see all its updates together.
        gameState.InvokeOnMissionContainerReady();
    }

    // The mail page waits for the first box, and a claim for the box that shows it claimed; any other box is only news.
    void OnRecvMailData(MailClientDataV2[] datas)
    {
        // Read before SetMailData, which fills the mailbox and would make this false every time.
        var first = gameState.mailbox is null;
        gameState.SetMailData(MailUtility.ConvertPacketDataToMailData(datas));
        // SettleClaim stands first because the or-operator skips its right side: with the order
        // turned round, the first box would never settle a claim.
        if (gameState.mailbox!.SettleClaim() || first)
            UILoading.Close();
    }

    void OnRecvMailDelete(uint[] ids) => gameState.RemoveMailDatas(ids);

    void OnRecvGlobalGalleryData(GlobalGalleryPacketItemData[] datas, uint showNotice) =>
        gameState.SetGlobalGalleryData(datas, showNotice != 0);
}
