/*
 * Supplies the home screen with the scene's side of a page switch, as callbacks that it runs once
 * a switch is under way. They set the header's look, open what a page needs, or push a back-key
 * entry and return its handle, by which the home screen removes the entry later. Until
 * SetupHomeScreen has run, a switch changes the page but pushes no back entry.
 */
using Talevo.Home.Switcher;
using static Talevo.Home.Header.UIHomeHeader;

namespace Talevo.Home;

// What the page switcher may ask of the scene.
public sealed partial class SceneHome
{
    void SetupHomeScreen()
    {
        homeScreen.Setup(
            new()
            {
                gameState = gameState,
                OnShowLogo = () => homeHeader.SetPage(Pages.Logo),
                OnShowBackButton = () => homeHeader.SetPage(Pages.Back),
                OnOpenShop = OpenShop,
                OnOpenReferralShop = RequestReferralShop,
                OnOpenReward = OpenReward,
                OnBackToGlobalGallery = () => PushBack(BackActionType.BackToGlobalGallery, BackToGlobalGallery),
                OnDisableScrollFade = DisableScrollFade,
                OnResetHeaderToDefault = () => ShowSolidHeader(withCurrency: true),
                OnHideCurrency = () => ShowSolidHeader(withCurrency: false),
                OnResetHeader = ResetHomeHeader,
                OnBackToHome = () => PushBack(BackActionType.BackToHome, BackToHome),
                OnBackToCollection = () => PushBack(BackActionType.BackToCollection, BackToCollection),
                OnBackToContest = () => PushBack(BackActionType.Back, BackToContest),
                OnBackToProfile = () => PushBack(BackActionType.BackToProfile, BackToProfile),
                OnBackToMore = () => PushBack(BackActionType.Back, BackToMore),
            }
        );
        ShowSolidHeader(withCurrency: true);
    }

    // Owned by the pages, so that a pop-up or window over them keeps the back key even when a page changes below it.
    int PushBack(BackActionType headerAction, Action backKeyAction)
    {
        // The header's button is set along with the back key, so that a page's way back is changed
        // for both in one step.
        homeHeader.SetBackAction(headerAction);
        return AndroidBackButton.AddAction(new(backKeyAction, Owner: homeScreen.Node));
    }

    void ShowSolidHeader(bool withCurrency)
    {
        homeHeader.SetHeaderAlpha(logoAlpha: 0, imageAlpha: 1, iconAlpha: 0, currencyAlpha: withCurrency ? 1 : 0);
        homeHeader.SetCurrencyInteractable(withCurrency);
    }

    void DisableScrollFade()
    {
        storyContent.IsScrollFade(false);
        // This leaves the currency visible, so a caller that wants it hidden must hide it
        // afterwards.
        homeHeader.SetHeaderAlpha(logoAlpha: 0, imageAlpha: 1, iconAlpha: 0, currencyAlpha: 1);
        homeHeader.SetEnableFade(false);
    }

    void BackToHome()
    {
        // The pattern needs at least one story: for null or an empty list the reader goes on to
        // the catalogue.
        if (gameState.GetRecommendStories() is [_, ..])
        {
            ShowNewbieRecommendStory(null);
            return;
        }
        closePrecariousWarning();
        RequestHome(UIHomeScreen.Pages.Category);
    }

    void BackToMore()
    {
        closePrecariousWarning();
        homeScreen.ShowPage(UIHomeScreen.Pages.More);
        // PushBackFromStory reads this flag: while it is set, a story's back entry leads to this
        // page again.
        more.SetIsOpenStoryFromMore(false);
    }
}
