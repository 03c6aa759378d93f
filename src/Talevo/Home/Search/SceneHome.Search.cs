/*
 * Opens the search over Home, feeds it the server's results and puts the page back afterwards.
 * SetupSearch first stores the look of the page in a restore action, then hands that action to the
 * dialog as its onClose. Queries go out through NetworkHelper, and the answers come back
 * separately through the receiver to whichever view searchView holds.
 */
using Talevo.Home.Search;
using Talevo.Home.Switcher;

namespace Talevo.Home;

// The search pop-up; the server does the searching.
public sealed partial class SceneHome
{
    UISearch? searchView;

    void ListenForSearch() =>
        Listen(
            () => receiver.OnStorySearchResult += OnRecvStorySearchResult,
            () => receiver.OnStorySearchResult -= OnRecvStorySearchResult
        );

    void SetupSearch()
    {
        // The page is put away before the dialog is built, because the dialog needs the returned
        // action as its onClose.
        var restore = MakeRoomForSearch();
        var cache = gameState.GetStorySearchCache();
        dialogBuilder.NewSearchDialog(
            view => searchView = view,
            cache.GetHistory(),
            gameState.GetRecommendSearchData(),
            NetworkHelper.SendStorySearchQuery,
            onClose: restore,
            onClearHistory: () => searchView?.ClearHistory(),
            cache
        );
    }

    /// <summary>Puts the page away, and returns the action that brings it back as it was.</summary>
    Action MakeRoomForSearch()
    {
        // Pages and alphas are read before anything below changes them; read later, they would
        // give the emptied state and the restore would bring back a blank page.
        var (page, headerPage, menuPage) = (
            homeScreen.GetCurrentPage(),
            homeHeader.GetCurrentPage(),
            homeMenu.GetCurrentPage()
        );
        var (logo, image) = (homeHeader.GetHeaderLogoAlpha(), homeHeader.GetHeaderImageAlpha());
        var (icon, currency) = (homeHeader.GetHeaderIconAlpha(), homeHeader.GetHeaderCurrencyAlpha());
        categoryContent.scroll.StopMovement();
        homeScreen.ShowPage(UIHomeScreen.Pages.Empty);
        homeHeader.SetActiveSearchBtn(false);
        // The image alpha is passed back unchanged, so only the logo, icon and currency fade out
        // behind the search.
        homeHeader.SetHeaderAlpha(logoAlpha: 0, image, iconAlpha: 0, currencyAlpha: 0);
        return () =>
        {
            homeHeader.SetActiveSearchBtn(true);

            // The server may have opened another page behind the search, as it does after a reconnect.
            if (homeScreen.GetCurrentPage() != UIHomeScreen.Pages.Empty)
                return;
            homeScreen.ShowPage(page);
            homeHeader.SetHeaderAlpha(logo, image, icon, currency);
            homeHeader.SetPage(headerPage);

            // Setting the page anew would clear the selected tab.
            if (homeMenu.GetCurrentPage() != menuPage)
                homeMenu.SetPage(menuPage);
        };
    }

    void CloseSearch()
    {
        searchView?.DoClose();
        homeHeader.SetActiveSearchBtn(true);
    }

    /// <summary>
    /// An answer can arrive after the reader has left the search, so it is dropped when there is no
    /// view or the view is closing.
    /// </summary>
    void OnRecvStorySearchResult(string query, StoryPreview2[] result)
    {
        if (searchView is { IsClosing: false })
            searchView.SetSearchResultData(UISearch.ResultType.Result, Array.ConvertAll(result, SearchEntryOf));
    }

    /// <summary>
    /// The entry leaves canDelete false, so a result row has no delete button. A tap requests the
    /// story and puts it at the front of the history, which stores the plain image name;
    /// "_continue" is added only when a picture is loaded.
    /// </summary>
    UISearchResult.Data SearchEntryOf(StoryPreview2 found) =>
        new(
            (int)found.story_id,
            found.name,
            show => resourceLoader.LoadContinueStoryThumbnail(found.image + "_continue", show),
            () =>
            {
                GameFirebase.SearchStory(found.name);
                NetworkHelper.SendRequestStory(found.story_id);
                UILoading.Show();
                gameState
                    .GetStorySearchCache()
                    .SaveHistory(found.name, (int)found.story_id, found.image, resourceLoader);
            }
        );
}
