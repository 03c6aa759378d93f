using Talevo.Shop.Missions;
using Talevo.Shop.Referrals;

namespace Talevo.Home.Menu;

/// <summary>The bar at the bottom of Home: the hub's tabs, or the actions of the story whose page shows.</summary>
public sealed partial class UIHomeMenu : Component
{
    public PageSelecter pageSelecter = null!;
    public Node hideObj = null!;
    public SingleSelect singleSelectHomeMenu = null!;
    public Node rewardButton = null!;
    public PageSelecter rewardNoticeSelecter = null!;
    public PageSelecter mailNoticeSelecter = null!;
    public PageSelecter profileNoticeSelecter = null!;
    public UIWithNotice shopButton = null!;
    public ButtonManager createStoryBtn = null!;
    public UIHomeMiniMenu newbieMissionMenu = null!;
    public UIHomeMiniMenu noAdsMenu = null!;
    public UIReferralGiftMenu referralGiftMenu = null!;
    public ButtonManager referralGiftBtn = null!;

    HomeMenuParam homeMenuParam = new();
    Pages selectingPage;
    bool ignoreAction;
    int previousPage;
    int currentSelect;

    /// <summary>What the bar shows.</summary>
    public enum Pages
    {
        Home,
        Story,
        Hide,
    }

    /// <summary>The tabs from the left; Novel is the catalogue and Notice the mail.</summary>
    public enum HomeMenuType
    {
        Novel,
        Reward,
        Notice,
        Shop,
        Profile,
    }

    public void SetupHomeMenu(HomeMenuParam param)
    {
        homeMenuParam = param;
        singleSelectHomeMenu.onSelectChange.Set(OnTabSelected);
        createStoryBtn.AddAndReplaceListener(param.OnCreateStory);
        profileNoticeSelecter.SetSelectPage(param.profileNoticePage);
        rewardButton.Active = param.showRewardMenu;
    }

    public Pages GetCurrentPage() => selectingPage;

    /// <summary>Leaves no tab selected, so that selecting any of them afterwards is a change.</summary>
    public void SetPage(Pages page)
    {
        if (selectingPage == Pages.Home)
            singleSelectHomeMenu.SetSelect(-1);
        selectingPage = page;
        hideObj.Active = page != Pages.Hide;
        if (page != Pages.Hide)
            pageSelecter.SetSelectPage((int)page);
    }

    /// <summary>The selected tab, or -1.</summary>
    public HomeMenuType GetCurrentHomeMenu() =>
        (HomeMenuType)(selectingPage == Pages.Home ? singleSelectHomeMenu.GetSelectTab() : -1);

    public void SetSelectHomeMenu(HomeMenuType type, bool ignoreAction)
    {
        if (selectingPage == Pages.Home)
            Select((int)type, ignoreAction);
    }

    public void SelectPreviousPage() => Select(previousPage, quietly: true);

    public void SetShopNotice(bool show)
    {
        if (show)
            shopButton.ShowNotice();
        else
            shopButton.HideNotice();
    }

    public void SetShowRewardNotice(bool show) => rewardNoticeSelecter.SetSelectPage(show ? 1 : 0);

    public void SetShowMailNotice(bool show) => mailNoticeSelecter.SetSelectPage(show ? 1 : 0);

    public void SetupMiniMenu(MiniMenuParam param)
    {
        SetActiveNewbieMissionMenu(active: false, showNotice: false);
        referralGiftMenu.Setup(param.ReferralGiftMenuParam);
        referralGiftBtn.AddAndReplaceListener(param.OnReferralGiftPress);
        noAdsMenu.Setup(param.ShowNoAdsNotice, param.OnNoAdsPress);
        SetActiveNoAdsMiniMenu(param.ShowNoAds);
    }

    public void ActiveReferralGift(bool active) => referralGiftMenu.SetActive(active);

    public void SetActiveNoAdsMiniMenu(bool active) => noAdsMenu.Node.Active = active;

    public void SetActiveNoAdsNotice(bool active) => noAdsMenu.SetActiveNotice(active);

    public void SetActiveNewbieMissionMenu(bool active, bool showNotice)
    {
        newbieMissionMenu.SetActiveNotice(showNotice);
        newbieMissionMenu.Node.Active = active;
    }

    // The bar has no bind-account, inbox or referral item: binding is offered on the profile and the inbox lies behind
    // the profile tab's badge. The scene still says what such items would show, so that one can come back in one place.
    public void ActiveBindAccountMenu(bool active, bool updateDefault) { }

    public void ActiveInboxMenu(bool active, bool updateDefault) { }

    public bool GetBindAccountActive() => false;

    public bool GetInBoxActive() => false;

    public bool GetReferralActive() => false;

    void Select(int tab, bool quietly)
    {
        ignoreAction = quietly;
        singleSelectHomeMenu.SetSelect(tab);

        // Also when the tab was selected already, or the reader's next tap would be the one ignored.
        ignoreAction = false;
    }

    void OnTabSelected(int tab)
    {
        (previousPage, currentSelect) = (currentSelect, tab);
        Action?[] actions =
        [
            homeMenuParam.OnNovel,
            homeMenuParam.OnReward,
            homeMenuParam.OnMail,
            homeMenuParam.OnShop,
            homeMenuParam.OnProfile,
        ];
        if (!ignoreAction)
            actions.ElementAtOrDefault(tab)?.Invoke();
    }

    /// <summary>What the tabs do and which badges they carry.</summary>
    public sealed record HomeMenuParam
    {
        public Action? OnNovel { get; init; }
        public Action? OnProfile { get; init; }
        public Action? OnShop { get; init; }
        public Action? OnReward { get; init; }
        public Action? OnMail { get; init; }
        public Action? OnCreateStory { get; init; }

        /// <summary>0 for no badge, 1 for an unread inbox, 2 for a story to go on with.</summary>
        public int profileNoticePage { get; init; }
        public bool showRewardMenu { get; init; }
    }

    /// <summary>The shortcuts and their state.</summary>
    public sealed record MiniMenuParam
    {
        public required UIReferralGiftMenu.Param ReferralGiftMenuParam { get; init; }
        public Action? OnReferralGiftPress { get; init; }
        public Action? OnNoAdsPress { get; init; }
        public bool ShowNoAds { get; init; }
        public bool ShowNoAdsNotice { get; init; }

        /// <summary>The reader has bound no account; the bar has no item that shows it.</summary>
        public bool ActiveBindAccount { get; init; }

        /// <summary>The inbox holds unread notices; the bar has no item that shows it.</summary>
        public bool ActiveInbox { get; init; }
        public MissionContainer? MissionContainer { get; init; }
    }
}
