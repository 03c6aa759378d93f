/*
 * Fits the header, the menu and the back key to the page just chosen. ShowPage ends in
 * AfterShowPage and ShowObjPage in AfterShowObjPage, which run at once, even while a page still
 * slides. SettleHeader follows from the SettleScroll routine about a frame later, so for the pages
 * it handles its look is the one that stays. Back entries go through PushBack, which records their
 * handles in backEntries; entering a tab's own page clears them.
 */
using Talevo.Home.Contest;
using Talevo.Home.Header;
using Talevo.Home.Menu;
using Talevo.Home.SeeAll;
using static Talevo.Core.State.GameState;

namespace Talevo.Home.Switcher;

// What the header, the menu and the back key become after a switch.
public sealed partial class UIHomeScreen
{
    /// <summary>The handles of the switcher's entries on the back-key stack, at most one of each kind.</summary>
    readonly Dictionary<BackTo, int> backEntries = [];

    /// <summary>
    /// The kind is the key in backEntries, so two ways back of one kind replace each other even
    /// when their actions differ: More serves both OnBackToMore and OnBackToContest.
    /// </summary>
    enum BackTo
    {
        Home,
        Collection,
        Profile,
        GlobalGallery,
        More,
    }

    UIMore more => Widget<UIMore>(Pages.More);

    void AfterShowPage(Pages page, Param scene)
    {
        homeHeader.SetActiveStoryCategoryList(false);
        var newcomer = scene.gameState.isRecvSceneSuggestStoryNew;
        // Only picked here; the pages that need it run it through MakeHeaderSolid.
        var showCurrency = newcomer ? scene.OnHideCurrency : scene.OnResetHeaderToDefault;
        ChooseBackImage(page, newcomer);
        if (page is Pages.More or Pages.SuggestStoryNew or Pages.StoryMore)
            SetStoryViewState(StoryViewState.Normal);

        switch (page)
        {
            case Pages.More:
                MakeHeaderSolid(scene, showCurrency);
                homeMenu.SetPage(UIHomeMenu.Pages.Hide);
                PushBackToHome(scene);
                break;
            case Pages.SuggestStoryNew:
                AndroidBackButton.RemoveAction();
                break;
            case Pages.Contest:
                // PushBackFromStory reads this state when a story is shown next, to tell whether
                // the way back may lead to the contest.
                SetStoryViewState(StoryViewState.Contest);
                scene.OnDisableScrollFade?.Invoke();
                PushBackToHome(scene);
                homeMenu.SetActiveVoteButton(true);
                homeMenu.SetPage(UIHomeMenu.Pages.Hide);
                break;
            case Pages.Story:
                // The reset gives a solid header with its currency. Fading is turned on only after
                // that, and the currency takes part in it only if the reader is no newcomer.
                scene.OnResetHeaderToDefault?.Invoke();
                homeHeader.SetEnableFade(true);
                homeHeader.SetEnableFadeCurrency(!newcomer);
                PushBackFromStory(scene);
                break;
            case Pages.StoryMore or Pages.Inbox or Pages.ReferralGift:
                PushBackToHome(scene);
                // Newcomers get the currency here too, unlike on the More and Gallery pages.
                MakeHeaderSolid(scene, scene.OnResetHeaderToDefault);
                break;
            case Pages.Gallery:
                PushBack(BackTo.Collection, scene.OnBackToCollection);
                MakeHeaderSolid(scene, showCurrency);
                break;
            case Pages.SuggestStory:
                scene.OnShowLogo?.Invoke();
                break;
            case Pages.Reward:
                EnterHub(scene, backHome: false);
                ShowTab(UIHomeMenu.HomeMenuType.Reward);
                scene.OnOpenReward?.Invoke();
                break;
            case Pages.Mail:
                // The mail page's header look is left to SettleHeader.
                EnterHub(scene, backHome: true);
                break;
            case Pages.Shop:
                EnterShop(scene);
                break;
            case Pages.GlobalGallery:
                scene.OnShowBackButton?.Invoke();
                PushBack(BackTo.Profile, scene.OnBackToProfile);
                homeMenu.SetPage(UIHomeMenu.Pages.Hide);
                MakeHeaderSolid(scene, showCurrency);
                break;
            case Pages.GlobalGalleryMail:
                PushBack(BackTo.GlobalGallery, scene.OnBackToGlobalGallery);
                break;
        }
    }

    /// <summary>
    /// The counterpart for pages shown at once. A page without a case here keeps the back entries
    /// as they are.
    /// </summary>
    void AfterShowObjPage(Pages page, Param scene)
    {
        switch (page)
        {
            case Pages.Category:
                UIQueueShow.SetActive(true);
                EnterHub(scene, backHome: false);
                scene.OnResetHeader?.Invoke();
                break;
            case Pages.Story:
                PushBackFromStory(scene);
                break;
            case Pages.Shop:
                EnterShop(scene);
                break;
            case Pages.Profile:
                // Unlike EnterHub, this leaves the story view state and the flag of the More page
                // alone.
                RemoveBackEntries();
                PushBack(BackTo.Home, scene.OnBackToHome);
                break;
        }
    }

    void ChooseBackImage(Pages page, bool newcomer)
    {
        // On these pages the button keeps whatever image it had.
        if (
            page
            is Pages.Category
                or Pages.Reward
                or Pages.Mail
                or Pages.Profile
                or Pages.GlobalGalleryMail
                or Pages.Empty
        )
            return;
        // For example, More gives a newcomer Close and other readers Back, while Shop gives Back
        // to both.
        var closes = page == Pages.More && newcomer;
        homeHeader.SetBackButtonImage(
            closes ? UIHomeHeader.HeaderButtonType.Close : UIHomeHeader.HeaderButtonType.Back
        );
    }

    /// <summary>
    /// Pages fall into groups here. Mail, Shop and Profile end solid with fading off; Reward gets a
    /// clear header with its logo held; Category and Story only have their fading turned on again,
    /// so that scrolling decides their look; the rest return untouched.
    /// </summary>
    void SettleHeader(Pages page)
    {
        var solid = page is Pages.Mail or Pages.Shop or Pages.Profile;
        if (!solid && page is not (Pages.Category or Pages.Story or Pages.Reward))
            return;

        homeHeader.SetEnableFade(true);
        homeHeader.SetEnableFadeLogo(true);
        homeHeader.SetActiveStoryCategoryList(false);
        if (page == Pages.Reward)
        {
            // The logo stands on the reward page's picture as well as on the solid bar, so its scrolling leaves it be.
            homeHeader.SetHeaderAlpha(logoAlpha: 1, imageAlpha: 0, iconAlpha: 1, currencyAlpha: 0);
            homeHeader.SetEnableFadeLogo(false);
        }
        if (!solid)
            return;

        homeHeader.SetHeaderAlpha(logoAlpha: 1, imageAlpha: 1, iconAlpha: 0, currencyAlpha: 1);
        homeHeader.SetEnableFade(false);
        homeHeader.SetEnableFadeLogo(false);
        homeHeader.SetCurrencyInteractable(true);
    }

    static void MakeHeaderSolid(Param scene, Action? setCurrency)
    {
        // The order matters: turning the scroll fade off also sets the currency's alpha to 1. Run
        // the other way round, OnHideCurrency would be undone and a newcomer would see the
        // currency.
        scene.OnDisableScrollFade?.Invoke();
        setCurrency?.Invoke();
    }

    /// <summary>
    /// On a tab's own page, the way by which the reader came no longer counts. Back on the mail page leads to the
    /// catalogue, as from the profile's tab; on the reward and shop pages, as on the catalogue, it asks whether to quit.
    /// </summary>
    void EnterHub(Param scene, bool backHome)
    {
        scene.OnShowLogo?.Invoke();
        RemoveBackEntries();
        if (backHome)
            PushBack(BackTo.Home, scene.OnBackToHome);
        // With the flag and the state cleared, a story opened next gets a back entry that leads
        // home, not to More or a contest left earlier.
        more.SetIsOpenStoryFromMore(false);
        SetStoryViewState(StoryViewState.Normal);
    }

    /// <summary>For a tab's page that a dialog has opened, perhaps from a page without the tabs.</summary>
    void ShowTab(UIHomeMenu.HomeMenuType tab)
    {
        // The menu may be hidden, as More, Contest and GlobalGallery leave it, so its tabs are
        // brought back before one is selected. The page is already being shown, hence
        // ignoreAction.
        if (homeMenu.GetCurrentPage() != UIHomeMenu.Pages.Home)
            homeMenu.SetPage(UIHomeMenu.Pages.Home);
        homeMenu.SetSelectHomeMenu(tab, ignoreAction: true);
    }

    void EnterShop(Param scene)
    {
        EnterHub(scene, backHome: false);
        scene.OnOpenShop?.Invoke();
        // Comes last, so that the solid header with its currency holds whatever opening the shop
        // did to the header.
        MakeHeaderSolid(scene, scene.OnResetHeaderToDefault);
    }

    void PushBackToHome(Param scene)
    {
        PushBack(BackTo.Home, scene.OnBackToHome);
        scene.OnShowBackButton?.Invoke();
    }

    void PushBackFromStory(Param scene)
    {
        // The More flag wins over the contest. The contest's view is looked up only in the Contest
        // state, as Widget searches the page and throws if the view is missing.
        if (more.isOpenStoryFromMore)
            PushBack(BackTo.More, scene.OnBackToMore);
        else if (storyViewState == StoryViewState.Contest && Widget<UIContestStory>(Pages.Contest).isOpenFromMore)
            PushBack(BackTo.More, scene.OnBackToContest);
        else
            PushBack(BackTo.Home, scene.OnBackToHome);
        scene.OnShowBackButton?.Invoke();
    }

    void PushBack(BackTo kind, Func<int>? push)
    {
        // The earlier entry of this kind is taken off the stack before the new one is pushed, so
        // going from Inbox to StoryMore leaves one Home entry and not two. With a null push the
        // old entry still goes and nothing replaces it.
        if (backEntries.Remove(kind, out var earlier))
            AndroidBackButton.RemoveAction(earlier);
        if (push is not null)
            backEntries[kind] = push();
    }

    void RemoveBackEntries()
    {
        // Also called when the screen is destroyed, so that its recorded entries do not outlive it
        // on the stack.
        foreach (var handle in backEntries.Values)
            AndroidBackButton.RemoveAction(handle);
        backEntries.Clear();
    }
}
