/*
 * Ties the home menu to the scene: it turns game state into the bar's parameters and badges, and
 * answers the presses on its tabs and mini menus. SetupHomeMenu computes the badges afresh on each
 * call, and the inbox code calls it again when an unread count arrives. Some tabs show their page
 * at once, while the profile tab only sends a request and leaves the page to the answer.
 */
using System.Globalization;
using Talevo.Home.Switcher;
using Talevo.Shop.Ads;

namespace Talevo.Home;

public sealed partial class SceneHome
{
    /// <summary>
    /// The user's id is part of the key, so accounts on one device each keep their own time for the
    /// notice.
    /// </summary>
    string NoAdsNoticeKey => Const.NO_ADS_SHOW_NOTI_KEY + gameState.GetUserId();

    /// <summary>
    /// The result is a page index of the profile tab's badge: 0 shows nothing, 1 the dot, 2 the
    /// continue-reading mark. Continuing wins, so unread notices show only when there is nothing to
    /// continue or that notice has expired.
    /// </summary>
    int ProfileNoticePage()
    {
        var expiry = Preferences.GetString(Const.CONTINUE_NOTICE_EXPIRE_KEY);
        // A missing or unreadable expiry fails to parse and counts as not expired. An expiry equal
        // to the present time counts as expired.
        var expired = DateTime.TryParse(expiry, CultureInfo.InvariantCulture, out var time) && Time.LocalNow >= time;
        if (gameState.continueReadCount > 0 && !expired)
            return 2;
        return gameState.GetInboxUnread() > 0 ? 1 : 0;
    }

    void OfferWriting() =>
        dialogBuilder.NewConfirmDialog(
            "แต่งเรื่องกับทาเลโว",
            "ยินดีต้อนรับ|สู่|การ|แต่งเรื่อง|กับ|ทาเลโว\nคุณ|พร้อม|จะ|แต่งเรื่อง|กับ|ทาเลโว|หรือ|ไม่",
            () =>
            {
                GameFirebase.PressCreateOneShot();
                OpenUrlExtension.OpenUrl($"{Platform.Settings.Hosts.Web}/creator");
            },
            null,
            "ลองเลย",
            "ยกเลิก"
        );

    void SetupHomeMenu()
    {
        homeMenu.SetupHomeMenu(
            new()
            {
                OnNovel = OnNovelTab,
                OnProfile = OnProfileTab,
                OnShop = ShowShopPage,
                OnReward = OnRewardTab,
                OnMail = OnMailTab,
                OnCreateStory = OfferWriting,
                profileNoticePage = ProfileNoticePage(),
                showRewardMenu = true,
            }
        );
        homeMenu.SetShopNotice(gameState.GetShopNotification().HasBadge);
        // Without a mailbox the comparison is between null and true, which gives false, so no
        // notice is shown.
        homeMenu.SetShowMailNotice(gameState.mailbox?.WantsAttention == true);
        UpdateRewardNotice();
    }

    /// <summary>
    /// The no-ads notice stays on until OnNoAdsPress has stored a time of the current day under the
    /// same key.
    /// </summary>
    void SetupMiniMenu() =>
        homeMenu.SetupMiniMenu(
            new()
            {
                ReferralGiftMenuParam = new(
                    gameState.GetReferralGiftTimer(),
                    gameState.SubscribeOnReferralGiftTimer,
                    gameState.UnsubscribeOnReferralGiftTimer
                ),
                OnReferralGiftPress = OpenReferralGift,
                OnNoAdsPress = OnNoAdsPress,
                ShowNoAds = !gameState.HasNoAdsTime && gameState.isCompleteAtLeast1Chapter,
                ShowNoAdsNotice = !TimeHelper.IsCurrentDay(NoAdsNoticeKey),
                ActiveBindAccount = !gameState.BoundAccount(),
                ActiveInbox = gameState.GetInboxUnread() != 0,
                MissionContainer = gameState.GetMissionContainer(),
            }
        );

    /// <summary>Keeps the bar's markers of binding and of the inbox told, though the bar shows neither.</summary>
    void ListenForMenuMarkers()
    {
        Listen(
            () => receiver.OnBindAccountDataV2 += OnRecvBindAccountData,
            () => receiver.OnBindAccountDataV2 -= OnRecvBindAccountData
        );
        Listen(
            () => gameState.SubscribeInboxUnread(OnInboxUnread),
            () => gameState.UnsubscribeInboxUnread(OnInboxUnread)
        );
    }

    /// <summary>
    /// All is true for an empty array, so an answer without flags counts as unbound, just as 0, 0
    /// does; 0, 1 counts as bound.
    /// </summary>
    void OnRecvBindAccountData(uint[] flags) => homeMenu.ActiveBindAccountMenu(flags.All(it => it == 0), true);

    void OnInboxUnread(int count) => homeMenu.ActiveInboxMenu(count != 0, false);

    void OnNovelTab()
    {
        ResetHomeHeader();
        if (recvHomeData)
            homeScreen.ShowObjPage(UIHomeScreen.Pages.Category);
        else
            RequestHome(UIHomeScreen.Pages.Category);
    }

    // The page opens when the inbox arrives.
    void OnProfileTab()
    {
        homeHeader.SetActiveStoryCategoryList(false);
        // This also clears requestInboxMore, so the answer fills the profile page and not the
        // inbox's own page.
        RequestInbox();
        GameFirebase.OpenProfile();
    }

    void OnRewardTab()
    {
        GameFirebase.RewardPageClick();
        if (!gameState.isCompleteAtLeast1Chapter || gameState.dailyLogin is null)
        {
            // The reward page is not opened here, so the bar's selection goes back to match the
            // page still on screen.
            homeMenu.SelectPreviousPage();
            dialogBuilder.NewNoticeDialog("อ่านโดยใช้ตั๋วหรือดูโฆษณา 1 ครั้ง เพื่อปลดล็อกฟีเจอร์นี้", "");
            return;
        }
        VideoAdsUtility.PreloadAds(RewardAds.AdsChannel.DoubleReward);
        VideoAdsUtility.PreloadAds(RewardAds.AdsChannel.AdsToken);
        homeScreen.ShowPage(UIHomeScreen.Pages.Reward);
    }

    void OnMailTab()
    {
        homeScreen.ShowPage(UIHomeScreen.Pages.Mail);
        SetupMailPage();
    }

    void OnNoAdsPress()
    {
        GameFirebase.LogMessage("no_ads_menu_pressed");
        ShortcutToShop(Database.ShopCategory.NoAds);
        // The stored time affects the next SetupMiniMenu; the marker already on screen has to be
        // switched off separately.
        TimeHelper.SaveCurrentTime(NoAdsNoticeKey);
        homeMenu.SetActiveNoAdsNotice(false);
    }
}
