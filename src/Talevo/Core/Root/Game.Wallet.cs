/*
 * Writes the balances, limits and timers that the server sends into the wallet and the game state.
 * SubscribeWallet ties each message to a handler, or straight to a gameState method where nothing
 * else is to be done. Handlers that bring a ticket, diamond or ads token balance close the
 * blocking dialog first; those for story currencies, regeneration times and the wallet lock leave
 * it alone.
 */
namespace Talevo.Core.Root;

// A screen that waits for a purchase or a trade shows the blocking dialog; the new balance is what ends the wait.
public sealed partial class Game
{
    /// <summary>
    /// Asked for anew at each use, so no handler holds on to an old wallet.
    /// </summary>
    Wallet Wallet => gameState.GetWallet();

    void SubscribeWallet(DelegateReceiver receiver)
    {
        receiver.OnUpdateTicket += OnRecvUpdateTicket;
        receiver.OnUpdateTicketMax += OnRecvUpdateTicketMax;
        receiver.OnUpdateTicketRegenTime += gameState.SetTicketRegenTimer;
        receiver.OnUpdateTicketTimeMax += OnRecvTicketRegenTimeMax;
        receiver.OnUpdateDiamondV3 += OnRecvUpdateDiamond;
        receiver.OnUpdateDiamondFree += OnRecvUpdateDiamondFree;
        receiver.OnUpdateStoryCurrencies += OnRecvUpdateStoryCurrencies;
        receiver.OnUpdateAdsToken += OnRecvUpdateAdsToken;
        receiver.OnUpdateAdsReadToken += OnRecvAdsReadStoryToken;
        receiver.OnUpdateAdsReadTokenMax += OnRecvAdsReadStoryTokenMax;
        receiver.OnUpdateAdsReadTokenTimeMax += OnRecvUpdateAdsReadTokenRegenTimeMax;
        receiver.OnUpdateWalletStatus += OnRecvUpdateWalletStatus;
        receiver.OnUpdateVideoAdsCooldownTime += gameState.SetVideoAdsCooldownTimer;
        receiver.OnUserNoAdsTimer += gameState.SetNoAdsTimer;
        receiver.OnRewardBulk += RecvRewardBulk;
    }

    void OnRecvUpdateTicket(uint ticket)
    {
        UIBlockingDialog.Close();
        Wallet.SetTicket(ticket);
    }

    /// <summary>
    /// The free count is not stored here: OnRecvUpdateDiamondFree writes it, together with its
    /// capacity and expiry.
    /// </summary>
    void OnRecvUpdateDiamond(uint free, uint ads, uint paid)
    {
        UIBlockingDialog.Close();
        Wallet.SetDiamondAds(ads);
        Wallet.SetDiamond(paid);
    }

    void OnRecvUpdateDiamondFree(
        uint value,
        uint capacity,
        uint extendCount,
        uint maxExtendCount,
        ulong remainExtendTime
    )
    {
        UIBlockingDialog.Close();
        // Seconds beyond the int range are held at int.MaxValue: 5000000000 becomes 2147483647 and
        // does not wrap round.
        var expiry = Utility.ConvertSecondToDateTime(int.CreateSaturating(remainExtendTime));
        Wallet.UpdateDiamondFree(value, capacity, extendCount, maxExtendCount, expiry);
    }

    void OnRecvUpdateStoryCurrencies(ulong storyId, StoryCurrencies currencies)
    {
        Wallet.SetDiamondStory(storyId, currencies.diamond);
        Wallet.SetTicketStory(storyId, currencies.ticket);
    }

    void OnRecvUpdateAdsToken(uint tokens)
    {
        UIBlockingDialog.Close();
        Wallet.SetAdsToken(tokens);
        // The ads token count is kept in two places, the wallet and the currency table, and both
        // must change together.
        gameState.SetCurrency(GameType.CurrencyType.AdsToken, tokens);
    }

    void OnRecvAdsReadStoryToken(uint remain, ulong regen)
    {
        UIBlockingDialog.Close();
        // Must come before SetupTimer, which reads this timer back from the state and would
        // otherwise get the previous one. The maximum passed there is the one that
        // OnRecvAdsReadStoryTokenMax last put in the wallet.
        gameState.SetAdsReadTokenRegenTimer(regen);
        Wallet.SetAdsReadStoryToken(remain);
        TextGameServer.Instance.SetupTimer(
            int.CreateSaturating(remain),
            int.CreateSaturating(Wallet.GetAdsReadStoryTokenMax()),
            gameState.GetAdsReadTokenRegenTimer()
        );
        UpdateStoryReadTokenNotification();
    }

    void OnRecvAdsReadStoryTokenMax(uint max)
    {
        UIBlockingDialog.Close();
        Wallet.SetAdsReadStoryTokenMax(max);
    }

    void RecvRewardBulk(uint dialogType, RewardData[][] rewards)
    {
        // Flattens the bundles into one line per reward: bundles of two rewards and one reward
        // give three lines. The reward id is used directly as a currency type to look up name and
        // unit. Without rewards only the heading remains.
        var lines =
            from reward in rewards.SelectMany(bundle => bundle)
            let currency = (GameType.CurrencyType)reward.reward_id
            select $"ได้รับ{database.GetCurrencyName(currency)} {reward.quantity} {database.GetCurrencyUnit(currency)}\n";
        var text = "คุณทำรายการเติมเงินสำเร็จแล้ว\n" + string.Concat(lines);
        resourceLoader.LoadAndNewUI("BatchDialog", dialog => dialog.Require<UIBatchDialog>().Setup(text));
    }

    void OnRecvUpdateTicketMax(uint max) => gameState.SetCurrencyLimit(GameType.CurrencyType.Ticket, max);

    void OnRecvTicketRegenTimeMax(uint seconds) => gameState.SetTicketRegenTimeMax((int)seconds);

    void OnRecvUpdateAdsReadTokenRegenTimeMax(uint seconds) => gameState.SetAdsRegenTimeMaxSec((int)seconds);

    /// <summary>
    /// The number serves as a flag: 0 unlocks the wallet, anything else locks it.
    /// </summary>
    void OnRecvUpdateWalletStatus(ulong locked) => Wallet.SetLockWallet(locked != 0);
}
