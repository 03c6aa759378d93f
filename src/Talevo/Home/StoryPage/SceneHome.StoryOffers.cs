/*
 * Sells story passes, all episodes at once and donations, and handles the case where the wallet
 * falls short. Each sale opens a dialog first and sends its request only from the confirming
 * callback. A shortage goes to InsufficientCurrency, which can carry a callback for after the
 * purchase, so that the interrupted offer can be taken up again. Buying all episodes takes two
 * trips: SetupUnlockAll's button asks for the cost, and OnRecvBuyStoryAllEpisodeCost makes the
 * offer.
 */
using Talevo.Home.Catalogue;
using static Talevo.Core.Config.GameType;

namespace Talevo.Home;

// What a story's page sells. Every check of the wallet here only spares a request; the server checks again.
public sealed partial class SceneHome
{
    const int OneDayPass = 1;
    const int WeekPass = 2;
    const string StoryView = "story_view";

    /// <summary>Says that a currency is short, and offers a pack of it and the way to the shop.</summary>
    public void InsufficientCurrency(
        CurrencyType currency,
        int cost,
        Action? onPurchased = null,
        Action<Action<string>>? onAds = null
    ) =>
        Utility.InsufficientCurrency(
            new(
                currency,
                cost,
                gameState,
                database,
                iap,
                dialogBuilder,
                () => OpenShopFor(currency),
                onPurchased,
                onAds
            )
        );

    /// <summary>
    /// Both kinds of diamond lead to the same shop category; a currency other than these and
    /// tickets opens nothing.
    /// </summary>
    void OpenShopFor(CurrencyType currency)
    {
        if (currency is CurrencyType.Diamond or CurrencyType.NonFreeDiamond)
            OpenShop(Database.ShopCategory.Diamond);
        else if (currency == CurrencyType.Ticket)
            OpenShop(Database.ShopCategory.Ticket);
    }

    void SetupStoryPass()
    {
        // The id is taken once, so the buttons keep buying for the story they were set up for.
        var storyId = story.ChapterData.StoryId;
        storyContent.storyPass.Setup(
            new(
                storyId,
                IsActive: gameState.GetStoryPassData(storyId) is { Status: true },
                gameState.GetStoryPassCooldownTimer(storyId),
                OnBuyOneDay: () => BuyStoryPass(storyId, days: 1),
                OnBuyWeek: () => BuyStoryPass(storyId, days: 7)
            )
        );
    }

    void BuyStoryPass(int storyId, int days)
    {
        // Only 7 days selects the week pass; any other length falls to the one-day pass. An Id of
        // 0 is treated as no such pass, and no dialog opens.
        var pass = database.GetStoryPass(days == 7 ? WeekPass : OneDayPass);
        if (pass.Id == 0)
            return;
        dialogBuilder.NewConfirmDialog(
            "ยืนยันการซื้อ",
            $"ต้องการซื้อ Story Pass ของ \n{story.ChapterData.StoryName}\nระยะเวลา {days} วัน ในราคา <color=#0FA4CD>{pass.PriceAmount} เพชร</color>\n<size=50><color=red>*การรีเซ็ตเนื้อเรื่อง และพรีเมียมชอยส์จะไม่รวมกับสินค้า Story Pass</color></size>",
            Buy,
            confirmBtnText: "ซื้อเลย",
            cancelBtnText: "ยกเลิก"
        );

        // Runs on confirmation, so the balance compared is the one at that moment and not the one
        // from when the dialog opened.
        void Buy()
        {
            if (gameState.GetWallet().GetCurrency(pass.Currency) < pass.PriceAmount)
            {
                InsufficientCurrency(pass.Currency, pass.PriceAmount);
                return;
            }
            NetworkHelper.SendBuyStoryPassWithCurrency((uint)storyId, (uint)pass.Id);
            GameFirebase.BuyStoryPass(days, storyId);
        }
    }

    void SetupUnlockAll(bool ended, StoryCategoryType storyType, int discount) =>
        storyContent.SetupUnlockAll(
            ended,
            storyType,
            discount,
            storyEpIndex.IsAllEpisodeUnlocked(),
            () =>
            {
                Preferences.SetString(Const.OPEN_UNLOCK_ALL_TYPE_KEY, StoryView);
                GameFirebase.NovelBuyAll(StoryView);
                NetworkHelper.SendRequestUnlockAllEpisodeCost(story.StoryId);
            }
        );

    void OnRecvBuyStoryAllEpisodeCost(ulong storyId, ulong cost)
    {
        // A cost above int.MaxValue becomes 2147483647. A wrapping cast could turn it negative,
        // and then any balance would pass the check in Buy.
        var price = int.CreateSaturating(cost);
        dialogBuilder.NewBuyStoryDialog(price, Buy);

        void Buy()
        {
            if (gameState.GetWallet().GetNonFreeDiamondIncludesStoryCurr() < price)
            {
                // OfferAgain is passed as onPurchased, so topping up brings back the same offer at
                // the cost already received, without asking the server for it again.
                InsufficientCurrency(CurrencyType.NonFreeDiamond, price, OfferAgain);
                return;
            }
            NetworkHelper.SendBuyStoryAllEpisode((uint)storyId);
            GameFirebase.NovelBuyAllComplete();
        }

        // The dialog opens only for a screen that has noted itself, and the first one has used that note up.
        void OfferAgain()
        {
            Preferences.SetString(Const.OPEN_UNLOCK_ALL_TYPE_KEY, StoryView);
            OnRecvBuyStoryAllEpisodeCost(storyId, cost);
        }
    }

    void OpenDonateDialog()
    {
        // Both are captured now because the dialog may open a second time after a purchase, when
        // another story's page could be showing; the donation still goes to this story.
        var (storyId, wallet) = (story.StoryId, gameState.GetWallet());
        // The first amount that is too high leads to an offer of diamonds. The second dialog,
        // opened after crediting, answers it only with a notice, so the offer does not repeat.
        AskAmount(onTooMuch: amount => InsufficientCurrency(CurrencyType.NonFreeDiamond, amount, AskAgainOnceCredited));

        void AskAmount(Action<int> onTooMuch) =>
            dialogBuilder.NewDonateDialog(
                int.CreateSaturating(wallet.GetNonFreeDiamond()),
                onTooMuch,
                amount => ConfirmDonation(storyId, amount)
            );

        // Waits for the wallet to report its diamonds before asking again, so that the dialog's
        // limit is read from the updated balance. The subscription is used once, and the home may
        // be gone by then, hence the IsAlive check.
        void AskAgainOnceCredited() =>
            wallet.SubscribeOnDiamondUpdate(
                _ =>
                {
                    if (IsAlive)
                        AskAmount(_ => dialogBuilder.NewNoticeDialog("พบข้อผิดพลาด กรุณาลองใหม่อีกครั้ง", "แจ้งเตือน"));
                },
                singleUse: true
            );
    }

    /// <summary>
    /// The donation is sent only when this second dialog is confirmed; the amount dialog by itself
    /// sends nothing.
    /// </summary>
    void ConfirmDonation(uint storyId, int amount)
    {
        GameFirebase.DonateComplete();
        dialogBuilder.NewConfirmDialog(
            "แจ้งเตือน",
            $"ท่านต้องการจะสนับสนุน\n<color=#0FA4CD>{amount} เพชร</color>\nหรือไม่",
            () => NetworkHelper.SendDonate(storyId, (uint)amount),
            confirmBtnText: "ตกลง",
            cancelBtnText: "ยกเลิก"
        );
    }
}
