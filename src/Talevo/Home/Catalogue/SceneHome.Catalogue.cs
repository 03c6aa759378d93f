/*
 * Fills the catalogue page from the home state and answers scrolling, tabs, banners and taps on
 * stories. SetupHome clears the page, builds the continue row, the category rows and their tabs,
 * and then connects the scroll callbacks. The tabs exist twice, on the page and in the header, and
 * SelectTabs keeps the two in step. Scrolling comes back through OnScroll, which fades the header,
 * shows or hides its tabs and reports depth, while a change of row comes back through
 * OnCategoryIndexChanged. Tabs and rows refer to one another by index, so both must be made from
 * the same list.
 */
using System.Globalization;
using Talevo.Home.Catalogue;
using Talevo.Home.Menu;
using Talevo.Home.Switcher;

namespace Talevo.Home;

public sealed partial class SceneHome
{
    const float HeaderFadeDistance = 405 - UICategoryParent.DefaultPaddingTop;
    /// <summary>
    /// Further scrolling, after the header's fade is complete, that is counted before the header's
    /// own tabs may appear.
    /// </summary>
    const float HeaderTabsDelay = 65;

    /// <summary>
    /// One counter serves the whole page, whichever row is named in a report.
    /// </summary>
    readonly ScrollDepth scrollDepth = new();

    /// <summary>
    /// Looked up at first use and then kept, so homeScreen must be ready before anything here
    /// touches it.
    /// </summary>
    UICategoryContent categoryContent => field ??= homeScreen.GetCategoryContent();
    UICategorySelect categorySelect => categoryContent.categorySelect;

    /// <summary>
    /// The flag is kept in gameState and not in the scene, so setting up the page again does not
    /// send the request twice.
    /// </summary>
    void ActivateReferralGiftOnce()
    {
        if (!gameState.sendActiveReferralGift)
            NetworkHelper.SendActiveReferralGift();
        gameState.sendActiveReferralGift = true;
    }

    void SetupHome(SceneHomeState state)
    {
        // AddTab adds to the strips that are already there, so the old tabs and rows have to go
        // before new ones are made.
        ClearAllCategory();
        PassTutorialGate();
        SetupContinueContent(state.novelData.continueStoryData?.StoryData ?? []);
        SetupCategoryContent(state.novelData.categoryData.Values, StoryCategoryType.novel);
        UILoading.Close();
        homeMenu.SetPage(UIHomeMenu.Pages.Home);
        if (selectPage == UIHomeScreen.Pages.Category)
            homeMenu.SetSelectHomeMenu(UIHomeMenu.HomeMenuType.Novel, ignoreAction: false);
        ActivateReferralGiftOnce();
        gameState.SetIsRequestStory(false);
        // An empty id means that no request is waiting. Otherwise the list asked for earlier is
        // requested now, after the request flag has been cleared.
        if (gameState.GetWaitRequestStoryMoreId() is not "" and var waiting)
            RequestStoryMore(waiting, StoryCategoryType.all);
        SetupCategoryContentCallback();
        storyContent.ResetScrollPosition();
        // Read after the rows are rebuilt, so the two strips mark the row that the parent has
        // selected. The header's copy is then hidden because the page is back at its top; OnScroll
        // brings it back.
        SelectTabs(categoryContent.categoryParent.SelectingIndex);
        homeHeader.SetActiveStoryCategoryList(false);
        SetupSwipMenu(state.novelData.banners);
    }

    void ClearAllCategory()
    {
        categoryContent.ClearAllCategory();
        homeHeader.ClearCategorySelectContent();
    }

    void SetupContinueContent(CategoryContent.StoryData[] stories)
    {
        // The cards are the usual ones with the thumbnail loader replaced, since these stories
        // carry the picture name for the continue row.
        var cards = Array.ConvertAll(
            stories,
            story =>
                CardOf(story, () => NetworkHelper.SendRequestStory((uint)story.Id)) with
                {
                    LoadThumbnail = show => resourceLoader.LoadContinueStoryThumbnail(story.Thumbnail, show),
                }
        );
        categoryContent.SetupContinueCategoryContent(new(CategoryContent.ContinueName, cards, SeeAll));
        if (stories.Length == 0)
            categoryContent.HideContinueCategory();

        void SeeAll()
        {
            moreType = MoreType.StoryMore;
            GameFirebase.ProfileStorySeeAll(CategoryContent.ContinueName);
            NetworkHelper.SendRequestStoryRecentReadMore();
        }
    }

    void SetupCategoryContent(IEnumerable<CategoryContent.CategoryData> categories, StoryCategoryType storyType)
    {
        // The server pages a row by its name, so two rows cannot share one.
        var rows = categories.DistinctBy(it => it.Name).ToArray();
        // Tabs and rows come from the same filtered array, so tab n belongs to row n. Names A, B,
        // A leave A at 0 and B at 1; numbering the unfiltered list would shift later tabs away
        // from their rows.
        foreach (var (index, row) in rows.Index())
            AddTab(index, row.Name);
        categoryContent.SetupCategoryContent([.. rows.Select(row => RowOf(row, storyType))]);
    }

    UICategoryContent.CategoryParam RowOf(CategoryContent.CategoryData category, StoryCategoryType storyType)
    {
        // Light novels get a prefix, so id "12" is reported as "novel_12", and for other types the
        // id goes out as it is. The server request in SeeAll uses the plain id in both cases.
        var analyticsKey = storyType == StoryCategoryType.light_novel ? "novel_" + category.Id : category.Id;
        return new(
            category.Name,
            SetStoryData(category.StoryData, Open),
            SeeAll,
            IsRecommend: category.Id == Const.RECOMMENDED_STORY_ID
        );

        void Open(int index, int storyId, string name)
        {
            GameFirebase.StoryAtLobbyPage(analyticsKey, index);
            RequestStory((uint)storyId);
        }

        void SeeAll()
        {
            UILoading.Show();
            GameFirebase.SeeAllLobby(analyticsKey);
            RequestStoryMore(category.Id, storyType);
        }
    }

    /// <summary>
    /// Adds the same tab with the same handlers to both strips, so a tap works alike in either. A
    /// tap moves to the row and is reported; selection, which SelectTabs also causes, asks for the
    /// row's stories to be loaded.
    /// </summary>
    void AddTab(int index, string name)
    {
        categorySelect.AddContent(name, OnClick, OnSelect);
        homeHeader.AddCategorySelectContent(name, OnClick, OnSelect);

        void OnClick()
        {
            categoryContent.SelectCategoryByIndex(index);
            GameFirebase.LobbyCategoryClick(name);
        }

        void OnSelect() => categoryContent.LoadStoryToMin(index);
    }

    void SelectTabs(int index)
    {
        homeHeader.GetCategorySelect().SelectContent(index);
        categorySelect.SelectContent(index);
    }

    void SetupCategoryContentCallback()
    {
        // The top inset shortens the fade. The floor of 1 keeps the divisor in OnScroll positive
        // when the inset is as large as the distance: 300 with an inset of 60 gives 240, with 300
        // it gives 1.
        var scrollToMaxAlpha = Math.Max(HeaderFadeDistance - TopInset, 1);
        categoryContent.Setup(new(y => OnScroll(y, scrollToMaxAlpha), OnCategoryIndexChanged, TopInset));
    }

    void OnScroll(float y, float scrollToMaxAlpha)
    {
        // The header of a page that slides in over the catalogue is that page's to set.
        if (homeScreen.GetCurrentPage() != UIHomeScreen.Pages.Category)
            return;

        // With a fade distance of 240, the header is given 0.5 at y = 120, and its tabs show once
        // y passes 305 plus the category parent's extra height.
        var distanceFromCategorySelect = scrollToMaxAlpha + HeaderTabsDelay;
        FadeHeader(y / scrollToMaxAlpha);
        homeHeader.SetActiveStoryCategoryList(
            y > distanceFromCategorySelect + categoryContent.GetCategoryParentExtraHeight()
        );
        ReportScrollDepth();
    }

    void ReportScrollDepth()
    {
        // A page that fits has no depth to report.
        var scroll = categoryContent.scroll;
        var depth = scroll.Content.Height > scroll.Viewport.Height ? scroll.VerticalPosition : 1;
        // The order matters: Cross moves its counter, so it must not run until the selected row
        // has loaded completely. It gives null when no mark was crossed, which fails the pattern.
        // One call reports one quarter, so a jump from the top to position 0.4 gives 25 on this
        // scroll event and 50 on the next.
        if (
            categoryContent.GetCategory(categorySelect.SelectingIndex) is { LazyLoad.IsAllLoaded: true } row
            && scrollDepth.Cross(depth) is var (direction, percent)
        )
            GameFirebase.LobbySlide(direction, row.CategoryName, percent);
    }

    void OnCategoryIndexChanged(int index, bool swiped)
    {
        SelectTabs(index);
        // A tap on a tab is already reported by OnClick in AddTab, so just swipes are reported
        // here.
        if (swiped && categoryContent.GetCategory(index) is { } row)
            GameFirebase.LobbyCategorySlide(row.CategoryName);
    }

    void SetupSwipMenu(IEnumerable<HomeContent.BannerData> banners) =>
        categoryContent.swipeMenu.Setup(
            resourceLoader,
            [.. banners.Select(it => new NewsData(it.Image, () => OpenBanner(it)))]
        );

    void OpenBanner(HomeContent.BannerData banner)
    {
        // The first match wins: an address, then a story, then the store, and any other action
        // opens the shop. An empty address with story 7 opens the story, and a banner without an
        // action does nothing.
        switch (banner.Action)
        {
            case { url: not (null or "") and var url }:
                GameFirebase.OpenBanner(GameFirebase.BannerType.URL, banner.Image);
                OpenUrlExtension.OpenUrl(url);
                break;
            case { story: not 0 and var story }:
                GameFirebase.OpenBanner(GameFirebase.BannerType.STORY, story.ToString(CultureInfo.InvariantCulture));
                RequestStory((uint)story);
                break;
            case { store: true }:
                GameFirebase.OpenBanner(GameFirebase.BannerType.STORE, "android");
                OpenUrlExtension.OpenUrl(Utility.GetStoreUrl());
                break;
            case not null:
                GameFirebase.OpenBanner(GameFirebase.BannerType.SHOP, null);
                OpenShop(Database.ShopCategory.None);
                break;
        }
    }
}
