using Talevo.Home.Catalogue;
using Talevo.Home.Header;
using Talevo.Home.Menu;

namespace Talevo.Home.Switcher;

/// <summary>The root of the Home scene's views: it holds the pages, the header and the menu, and switches between the pages.</summary>
public sealed partial class UIHomeScreen : Component
{
    public UIHomeHeader homeHeader = null!;
    public UIHomeMenu homeMenu = null!;
    public Image testImage = null!;

    /// <summary>One for each of <see cref="Pages"/>.</summary>
    public UIFadeTransition[] fadeTransition = [];

    Param? param;
    Pages currentPage;
    Routine? settling;

    /// <summary>The pages from the bottom up: a higher one slides in over a lower one.</summary>
    public enum Pages
    {
        Category,
        More,
        SuggestStoryNew,
        Contest,
        Story,
        StoryMore,
        Gallery,
        SuggestStory,
        Inbox,
        ReferralGift,
        Reward,
        Mail,
        Shop,
        Profile,
        GlobalGallery,
        GlobalGalleryMail,
        Empty,
    }

    public void Setup(Param param) => this.param = param;

    public Pages GetCurrentPage() => currentPage;

    /// <summary>The view of this type on a page.</summary>
    public T Widget<T>(Pages page)
        where T : class =>
        Slot(page).Node.GetInChildren<T>(includeInactive: true)
        ?? throw new KeyNotFoundException($"The page {page} has no {typeof(T).Name}.");

    public UICategoryContent GetCategoryContent() => Widget<UICategoryContent>(Pages.Category);

    public void SetTestImage(Sprite picture) => testImage.Sprite = picture;

    /// <summary>Slides a page in, or slides the one over it away.</summary>
    public void ShowPage(Pages page, Action? onComplete = null)
    {
        var previous = BeginSwitch(page);
        if (page < previous)
        {
            ActiveObjPage(page, true);
            HidePage(previous);
            HideAllBut(page, previous);
            onComplete?.Invoke();
        }
        else
        {
            currentPage = page;
            Slot(page)
                .FadeIn(() =>
                {
                    // A higher page may have begun to slide in meanwhile.
                    if (page == currentPage)
                        HideAllBut(page);
                    onComplete?.Invoke();
                });
        }

        if (param is not null)
            AfterShowPage(page, param);
    }

    /// <summary>Shows a page at once; only one that lay over it slides away.</summary>
    public void ShowObjPage(Pages page, Action? onComplete = null)
    {
        var previous = BeginSwitch(page);
        homeHeader.SetEnableFade(true);
        homeHeader.SetActiveStoryCategoryList(false);
        ActiveObjPage(page, true);
        HideAllBut(page, page < previous ? previous : null);
        if (page < previous)
            HidePage(previous, onComplete);
        else if (page > previous)
            onComplete?.Invoke();

        if (param is not null)
            AfterShowObjPage(page, param);
    }

    public void HidePage(Pages page, Action? onComplete = null) =>
        UIFadeTransitionHelper.FadeOut(Slot(page), onComplete);

    public void ActiveObjPage(Pages page, bool active, Action? callback = null)
    {
        // A page that is caught in the middle of a slide would stay there.
        if (!active || page != currentPage)
            UIFadeTransitionHelper.StopFade(Slot(page));
        Slot(page).Node.Active = active;
        callback?.Invoke();
        if (active)
            currentPage = page;
    }

    public void HideObjPage(Pages page) => ActiveObjPage(page, false);

    protected override void OnDestroy() => RemoveBackEntries();

    UIFadeTransition Slot(Pages page) => fadeTransition[(int)page];

    Pages BeginSwitch(Pages page)
    {
        settling?.Stop();
        settling = StartRoutine(SettleScroll(page));
        return currentPage;
    }

    // Not only the previous page: a switch may have interrupted the slide that was to put an earlier one away.
    void HideAllBut(Pages shown, Pages? leaving = null)
    {
        foreach (var page in Enum.GetValues<Pages>().Where(it => it != shown && it != leaving && Slot(it).Node.Active))
            HideObjPage(page);
    }

    /// <summary>Brings the catalogue to rest, and only then gives the header the page's look, which scrolling would undo.</summary>
    IEnumerator<Wait> SettleScroll(Pages page)
    {
        var scroll = GetCategoryContent().scroll;
        scroll.StopMovement();
        yield return Wait.EndOfFrame;
        scroll.VerticalPosition = Math.Clamp(scroll.VerticalPosition, 0, 1);
        scroll.Scrolled.Invoke(scroll.NormalizedPosition);
        yield return Wait.NextFrame;
        SettleHeader(page);
    }

    /// <summary>What the scene does for the switcher. The functions push a back-key entry and return its handle.</summary>
    public sealed record Param
    {
        public required GameState gameState { get; init; }
        public Action? OnShowLogo { get; init; }
        public Action? OnShowBackButton { get; init; }
        public Action? OnOpenShop { get; init; }
        public Action? OnOpenReward { get; init; }
        public Action? OnOpenReferralShop { get; init; }
        public Action? OnDisableScrollFade { get; init; }
        public Action? OnResetHeaderToDefault { get; init; }
        public Action? OnHideCurrency { get; init; }
        public Action? OnResetHeader { get; init; }
        public Func<int>? OnBackToHome { get; init; }
        public Func<int>? OnBackToCollection { get; init; }
        public Func<int>? OnBackToProfile { get; init; }
        public Func<int>? OnBackToGlobalGallery { get; init; }
        public Func<int>? OnBackToMore { get; init; }
        public Func<int>? OnBackToContest { get; init; }
    }
}
