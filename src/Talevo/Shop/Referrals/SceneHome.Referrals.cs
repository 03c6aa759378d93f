/*
 * Connects the two referral pages of the home scene to the game state and the server. The gift
 * page opens at once from known state, while the shop is requested first and opens in
 * OnReferralShop when its list arrives. Claims go out through NetworkHelper, and a reward is
 * marked as taken only when OnUpdateIsReferralBuy comes back. ListenForReferrals sets up the
 * listening, and OnUpdateReferralGiftTimer filters the gift's end time before the views hear of
 * it.
 */
using Talevo.Home.Menu;
using Talevo.Home.Switcher;
using Talevo.Shop.Referrals;

namespace Talevo.Home;

// The referral gift and the referral shop.
public sealed partial class SceneHome
{
    /// <summary>
    /// Looked up on first use and then kept, so the gift and shop properties refer to the same pair
    /// of pages.
    /// </summary>
    ReferralPages referralPages => field ??= homeScreen.Widget<ReferralPages>(UIHomeScreen.Pages.ReferralGift);
    UIReferralGift referralGift => referralPages.gift;
    UIReferralShop referralShop => referralPages.shop;

    public void OpenReferralGift()
    {
        ShowReferralPage(referralGift);
        referralGift.Setup(
            new(
                gameState.inviteReferralCode,
                gameState.GetReferralGiftTimer(),
                OnGetGift: code =>
                {
                    // The gift page has already trimmed the code, so input of spaces alone arrives
                    // empty and gets a notice instead of a request.
                    if (string.IsNullOrWhiteSpace(code))
                        dialogBuilder.NewNoticeDialog("กรุณากรอกรหัสใหม่", "");
                    else
                        NetworkHelper.SendVerifyReferralCode(code);
                },
                gameState.SubscribeOnReferralGiftTimer,
                gameState.ClearOnReferralGiftTimer
            )
        );
    }

    // The page opens when its list arrives.
    void RequestReferralShop()
    {
        // The loading cover stays up until OnReferralShop closes it at its end.
        UILoading.Show();
        NetworkHelper.SendRequestReferralShop();
    }

    /// <summary>
    /// The last end time received, kept for comparing with the next one.
    /// </summary>
    DateTime? referralGiftEnd;

    /// <summary>
    /// The gift's views hear of a new end time. A reconnect sends the same end again in whole seconds from a later
    /// moment, which moves it by less than a second: that is no change of the gift, and would hide its entry.
    /// </summary>
    void OnUpdateReferralGiftTimer(DateTime? timer)
    {
        // The new time is stored even when it is then ignored, so the comparison is with the
        // latest value received. An end at 12:00:00.2 followed by 12:00:00.9 differs by 0.7
        // seconds and is dropped; a change to or from null is passed on.
        var (before, after) = (referralGiftEnd, timer);
        referralGiftEnd = timer;
        if (before is { } was && after is { } now && Math.Abs((now - was).TotalSeconds) < 1)
            return;
        gameState.InvokeOnReferralGiftTimer(timer);
    }

    /// <summary>
    /// Turns a packet entry into the item the list shows. The pictures are wrapped as callbacks, so
    /// nothing is loaded until a card asks for it.
    /// </summary>
    ReferralShopDataView.ReferralShopData ReferralItemOf(ReferralShopData entry) =>
        new(
            (int)entry.data.id,
            (int)entry.data.person,
            entry.is_buy != 0,
            Array.ConvertAll(
                entry.data.obtain,
                it => new ReferralShopDataView.ObtainData(
                    (GameType.ShopObtainType)it.type,
                    it.name,
                    (int)it.quantity,
                    show => resourceLoader.LoadCurrency(it.name, show)
                )
            ),
            UIReferralShop.InvitedText,
            show => resourceLoader.LoadShop(entry.data.image, show)
        );

    void ListenForReferrals()
    {
        // Set before subscribing, so that a call with this same end time counts as no change.
        referralGiftEnd = gameState.GetReferralGiftTimer();
        Listen(() => receiver.OnReferralShop += OnReferralShop, () => receiver.OnReferralShop -= OnReferralShop);
        Listen(
            () => receiver.OnUpdateIsReferralBuy += OnUpdateIsReferralBuy,
            () => receiver.OnUpdateIsReferralBuy -= OnUpdateIsReferralBuy
        );
        Listen(
            () => gameState.SubscribeReferralGiftTimer(OnUpdateReferralGiftTimer),
            () => gameState.UnsubscribeReferralGiftTimer(OnUpdateReferralGiftTimer)
        );
        // Subscribing has passed the present time on, which the entry takes for a change.
        homeMenu.ActiveReferralGift(gameState.GetReferralGiftTimer() is not null);
    }

    /// <summary>
    /// Readies the links between the pages and brings the wanted one to the front. Replacing the
    /// listeners lets this run at each opening without stacking handlers.
    /// </summary>
    void ShowReferralPage(Component page)
    {
        referralPages.toGift.AddAndReplaceListener(OpenReferralGift);
        referralPages.toGift.Node.Active = gameState.GetReferralGiftTimer() is not null;
        referralPages.toShop.AddAndReplaceListener(RequestReferralShop);
        referralPages.Show(page);
        // Going from gift to shop stays within the same home page, so ShowPage is needed only when
        // coming from elsewhere.
        if (homeScreen.GetCurrentPage() != UIHomeScreen.Pages.ReferralGift)
            homeScreen.ShowPage(UIHomeScreen.Pages.ReferralGift);
        homeMenu.SetPage(UIHomeMenu.Pages.Hide);
    }

    void OnReferralShop(ReferralShopData[] entries)
    {
        var code = ReferralCodeHelper.GetReferralCode();
        ShowReferralPage(referralShop);
        referralShop.Setup(
            new(
                new(
                    "รายการรางวัล",
                    UIReferralShop.InvitedText(gameState.GetInvitedPerson()),
                    [.. entries.Select(ReferralItemOf)]
                ),
                code,
                OnCopyToClipboard: text =>
                {
                    Utility.CopyTextToClipboard(text);
                    dialogBuilder.NewNoticeDialog("คัดลอกรหัสเรียบร้อยแล้ว", "");
                },
                OnInvite: () =>
                    ReferralCodeHelper.DoShareReferralCode(
                        new(PluginInfo.QUILLONGameID, "ทาเลโว", "Talevo", $"Talevo มาเล่นกันเถอะ !!\nรหัส {code}")
                    ),
                TakeReferralItem,
                gameState.SubscribeInvitedPerson,
                gameState.UnsubscribeInvitedPerson
            )
        );
        UILoading.Close();
    }

    void TakeReferralItem(int id)
    {
        // An id that is not in the present list is ignored.
        if (referralShop.GetReferralShopData(id) is not { } item)
            return;
        // A reward for 5 friends is refused at 4 and requested at 5. Nothing on the card changes
        // here.
        if (gameState.GetInvitedPerson() < item.Person)
            dialogBuilder.NewNoticeDialog("คุณมีจำนวน<color=#0FA4CD>ชวนสำเร็จ</color>ไม่เพียงพอ", "");
        else
            NetworkHelper.SendGetReferralItem((uint)id);
    }

    void OnUpdateIsReferralBuy(uint id, uint is_buy) => referralShop.UpdateIsBuy((int)id, is_buy != 0);
}
