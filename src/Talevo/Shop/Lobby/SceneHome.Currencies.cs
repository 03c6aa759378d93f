/*
 * Passes balance, limit and timer changes from the wallet, the game state and the server's
 * receiver on to the header, the shop, the reward page and the game state's own listeners.
 * ListenForCurrencies ties the handlers to their sources and holds the matching release. Two
 * server answers also drive dialogs: a change of the free diamonds refreshes whichever diamond
 * dialog is open, and a read refused for want of tickets leads to an offer to buy or to watch a
 * video.
 */
using Talevo.Shop.Ads;
using Talevo.Shop.Dialogs;
using static Talevo.Core.Config.GameType;

namespace Talevo.Home;

// Carries each change of a balance to the screens that show it.
public sealed partial class SceneHome
{
    /// <summary>
    /// The second action must mirror the first line by line, since a handler missing there would go
    /// on being called after the release. Named methods are used because a lambda written out twice
    /// would not match itself on removal. The wallet is fetched once, so both actions work on the
    /// same object.
    /// </summary>
    void ListenForCurrencies()
    {
        var wallet = gameState.GetWallet();
        Listen(
            () =>
            {
                wallet.SubscribeOnDiamondUpdate(OnUpdateDiamond);
                wallet.SubscribeOnTicketUpdate(OnUpdateTicket);
                wallet.SubscribeOnAdsTokenUpdate(OnUpdateAdsToken);
                gameState.SubscribeCurrencyLimit(CurrencyType.Ticket, OnUpdateMaxTicket);
                gameState.SubscribeTicketRegenTimeMax(OnUpdateTicketRegenTimeMax);
                gameState.SubscribeTicketRegenTimer(OnUpdateTicketRegenTimer);
                receiver.OnUpdateDiamondFree += OnRecvUpdateDiamondFree;
                receiver.OnRequestReadWithInsufficientTicket += OnRecvResultReadWithInsufficientTicket;
            },
            () =>
            {
                wallet.UnsubscribeOnDiamondUpdate(OnUpdateDiamond);
                wallet.UnsubscribeOnTicketUpdate(OnUpdateTicket);
                wallet.UnsubscribeOnAdsTokenUpdate(OnUpdateAdsToken);
                gameState.UnsubscribeCurrencyLimit(CurrencyType.Ticket, OnUpdateMaxTicket);
                gameState.UnsubscribeTicketRegenTimeMax(OnUpdateTicketRegenTimeMax);
                gameState.UnsubscribeTicketRegenTimer(OnUpdateTicketRegenTimer);
                receiver.OnUpdateDiamondFree -= OnRecvUpdateDiamondFree;
                receiver.OnRequestReadWithInsufficientTicket -= OnRecvResultReadWithInsufficientTicket;
            }
        );
    }

    /// <summary>
    /// The event's amount is passed over; the header gets the balance that the wallet reports at
    /// this moment.
    /// </summary>
    void OnUpdateDiamond(long amount) => homeHeader.UpdateDiamond(gameState.GetWallet().GetDiamond());

    /// <summary>
    /// The header is set directly, and other views that show tickets hear of the change through the
    /// game state.
    /// </summary>
    void OnUpdateTicket(long amount)
    {
        homeHeader.UpdateTicket(amount);
        gameState.InvokeOnCurrencyUpdate(CurrencyType.Ticket, amount);
    }

    void OnUpdateAdsToken(long amount)
    {
        shop.UpdateAdsToken($"{amount}");
        rewardPage.UpdateAdsToken(amount);
    }

    void OnUpdateMaxTicket(uint limit) => gameState.InvokeOnMaxCurrencyUpdate(CurrencyType.Ticket, limit);

    void OnUpdateTicketRegenTimer(DateTime? time) => gameState.InvokeOnTicketRegenTimer(time);

    void OnUpdateTicketRegenTimeMax(int seconds) => homeHeader.UpdateTicketCooldownConst(seconds);

    /// <summary>
    /// Closes the loading screen that the extend button put up. An open info dialog is filled again
    /// from the wallet; failing that, an open limit dialog gets the packet's extend counts; with
    /// neither open, nothing more happens.
    /// </summary>
    void OnRecvUpdateDiamondFree(uint amount, uint capacity, uint extend, uint max_extend, ulong remain_time)
    {
        UILoading.Close();
        if (Scenes.Find<UIDiamondInfo>() is { } info)
            ShowDiamondInfoDialog(info);
        else
            Scenes.Find<UIFreeDiamondReachLimit>()?.SetupExtendBtn((int)extend, (int)max_extend);
    }

    void OnRecvResultReadWithInsufficientTicket(uint storyId, ulong ticketCost, ulong adsRemain)
    {
        // The refusal may answer a watched video, whose room the screen is waiting for.
        UILoading.Close();
        gameState.WatchAdsReset();
        // Taken now, so that a purchase or video that ends later still asks for the language of
        // the refused read.
        var language = $"{storyLanguage}";
        // The cost saturates: a ulong above 2147483647 becomes 2147483647 instead of wrapping to a
        // negative price. A purchase sends the read request again for the same story.
        InsufficientCurrency(
            CurrencyType.Ticket,
            int.CreateSaturating(ticketCost),
            onPurchased: () => NetworkHelper.SendRequestReadWithLanguage(storyId, language),
            onAds: report => ReadWithVideoInstead(storyId, language, report)
        );
    }

    /// <summary>
    /// Logs the start, then shows the video under a key made of language and story, so story 42
    /// ends in "/42". A finished, skipped or failed video is reported back by name, and completion
    /// is logged only when the video finished.
    /// </summary>
    void ReadWithVideoInstead(uint storyId, string language, Action<string> report)
    {
        GameFirebase.ReadWithAds(storyId, Lobby, complete: false);
        VideoAdsUtility.ShowVideoAds(
            RewardAds.AdsChannel.EnterStory,
            new(
                $"enter_story/{language}/{storyId}",
                onWatchAdsFinish: () =>
                {
                    GameFirebase.ReadWithAds(storyId, Lobby, complete: true);
                    report("finished");
                },
                onSkip: () => report("skipped"),
                onAdsNotReady: () => ReadWithoutVideo("not ready"),
                onAdsNotSupport: () => ReadWithoutVideo("not supported"),
                onAdsFailed: () =>
                {
                    dialogBuilder.NewNoticeDialog(VideoAdsUtility.FailedNotice);
                    report("failed");
                },
                onAdsBlocked: () => dialogBuilder.NewNoticeDialog(VideoAdsUtility.BlockedNotice)
            )
        );

        // When no video can be shown, the ads read is requested from the server anyway, so the
        // reader is not held up by a missing ad.
        void ReadWithoutVideo(string outcome)
        {
            GameFirebase.ReadWithInsufficientAds(storyId, Lobby);
            NetworkHelper.SendRequestAdsReadWithLanguage(storyId, language);
            report(outcome);
        }
    }

    /// <param name="existing">An open dialog to fill again.</param>
    void ShowDiamondInfoDialog(UIDiamondInfo? existing = null)
    {
        var wallet = gameState.GetWallet();
        // A locked wallet shows nothing of its free diamonds, and cannot extend them.
        var free = wallet.GetFreeDiamond() ?? new();
        var param = new UIDiamondInfo.SetupParam(
            wallet.GetNonFreeDiamond(),
            free.Value,
            free.Capacity,
            free.ExtendCount,
            free.MaxExtendCount,
            free.ExtraCapExpireDate,
            wallet.GetAdsDiamond(),
            onPurchaseButtonPressed: () =>
            {
                GameFirebase.OpenShopByCurrency(CurrencyType.Diamond);
                ShortcutToShop(Database.ShopCategory.Diamond);
            },
            onDiamondFreeInfoPressed: () => dialogBuilder.NewMessageBubble(ExtendCapacityButton.Explanation),
            onExtendButtonPressed: () =>
            {
                UILoading.Show();
                VideoAdsUtility.ShowVideoAdExtendDiamondFreeCap(gameState, dialogBuilder);
            },
            onClose: () => GameFirebase.CloseShop(CurrencyType.Diamond)
        );
        // The same parameters serve both ways: a dialog already open is filled in place, so that
        // no second one is stacked on it.
        if (existing is null)
            dialogBuilder.NewDiamondInfoDialog(param);
        else
            existing.Setup(param);
    }
}
