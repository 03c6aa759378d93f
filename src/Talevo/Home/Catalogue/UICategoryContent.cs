using Talevo.Home.Cards;

namespace Talevo.Home.Catalogue;

/// <summary>The catalogue page. It makes its own rows, and the shelves of the profile and the story page.</summary>
public sealed class UICategoryContent : Component
{
    public ScrollView scroll = null!;
    public SwipeMenu swipeMenu = null!;
    public UICategorySelect categorySelect = null!;
    public UICategoryParent categoryParent = null!;
    public UICategory categoryTemplate = null!;
    public UICategory recommendCategoryTemplate = null!;
    public UIContinueCategory continueTemplate = null!;

    /// <summary>The room under the banners for the menu's shortcuts.</summary>
    public Node shortcuts = null!;

    /// <summary>The room above the tabs for the continue row.</summary>
    public Node contentParent = null!;

    /// <summary>Stands in until there is a row.</summary>
    public Node placeholderCategory = null!;

    readonly OrderedDictionary<string, UICategory> categoryList = [];
    UIContinueCategory? continueCategory;
    bool alreadySetupScroll;

    /// <summary>Only the first set-up counts.</summary>
    public void Setup(SetupParam param)
    {
        if (alreadySetupScroll)
            return;
        alreadySetupScroll = true;
        scroll.Scrolled.Add(_ => param.OnScroll(scroll.Content.Y));
        categoryParent.Setup(param.OnCategoryIndexChanged, param.SafeAreaHeight);
    }

    public void SetupCategoryContent(IReadOnlyCollection<CategoryParam> categories)
    {
        placeholderCategory.Active = continueCategory is null;

        // Without rows the strip would stand empty over the placeholder.
        categorySelect.Node.Active = categories.Count > 0;
        foreach (var category in categories)
        {
            RemovePlaceHolderCategory();
            var row = categoryParent.AddChild(category.IsRecommend ? recommendCategoryTemplate : categoryTemplate);
            categoryList[category.Name] = CreateCategory(row, category, hideSeeAll: false);
        }

        // The row that was selected may be gone from a shorter catalogue.
        if (categoryParent.GetCurrentSelectChild() is null)
            ResetSelectingIndex();
        categoryParent.UpdateContentHeight();
    }

    /// <summary>Makes a shelf of the profile page under the given parent.</summary>
    public UICategory SetupProfileStoryCagetoryContent(
        CategoryParam shelf,
        Node parent,
        UICategory template,
        bool showSeeAll
    ) => CreateCategory(template.Instantiate(parent), shelf, hideSeeAll: !showSeeAll);

    /// <summary>Makes a story page's row of stories to read next, if there are any.</summary>
    public void SetupRecommendedNextStoryCagetoryContent(CategoryParam row, Node parent, UICategory template)
    {
        if (row.StoryData.Length > 0)
            categoryList[row.Name] = CreateCategory(template.Instantiate(parent), row, hideSeeAll: true);
    }

    /// <summary>The continue row is made once, and keeps its first stories for as long as the scene lives.</summary>
    public void SetupContinueCategoryContent(CategoryParam param)
    {
        if (continueCategory is not null || param.StoryData.Length == 0 || !contentParent.Active)
            return;
        RemovePlaceHolderCategory();
        continueCategory = continueTemplate.Instantiate(contentParent);
        continueCategory.Setup(param);
        categoryParent.SetPaddingTop(UICategoryParent.DefaultPaddingTop + continueCategory.Node.Height);
    }

    public void HideContinueCategory()
    {
        contentParent.Active = false;
        categoryParent.SetPaddingTop(UICategoryParent.DefaultPaddingTop);
    }

    public void ClearAllCategory()
    {
        categoryParent.Node.DestroyChildren();
        categoryList.Clear();
        categorySelect.ClearChild();
    }

    public void AddStory(string categoryName, StoryParam[] stories)
    {
        if (categoryList.GetValueOrDefault(categoryName) is { IsAlive: true } row)
            row.AddData(stories);
    }

    public UICategory? GetCategory(int index) => categoryList.Values.ElementAtOrDefault(index);

    public void LoadStoryToMin(int index) => GetCategory(index)?.LoadStoryToMinCount();

    public void SelectCategoryByIndex(int index) => categoryParent.ScrollToIndex(index);

    public void ResetSelectingIndex() => categoryParent.SetSelectIndex(0);

    public float GetCategoryParentExtraHeight() => categoryParent.GetPaddingTop() + shortcuts.Height;

    public void StartLazyLoad()
    {
        foreach (var row in categoryList.Values)
            row.SetReadyLazyLoad();
    }

    /// <summary>1 is the top.</summary>
    public void SetScrollPosition(float pos)
    {
        scroll.StopMovement();
        scroll.VerticalPosition = Math.Clamp(pos, 0, 1);
    }

    protected override void OnEnable() => SetScrollPosition(1);

    public void RemovePlaceHolderCategory() => placeholderCategory.Active = false;

    /// <summary>Fills a row that the caller has made, under the pager or under a parent of its own.</summary>
    public UICategory CreateCategory(UICategory row, CategoryParam category, bool hideSeeAll)
    {
        row.Setup(
            new(category.Name, category.StoryData, category.OnSeeAll)
            {
                ScrollRect = scroll,
                HideSeeAll = hideSeeAll || category.StoryData.Length == 0,
                UpdateContentHeight = categoryParent.InstantUpdateContentHeight,
            }
        );
        return row;
    }

    /// <summary>A row of any kind.</summary>
    public sealed record CategoryParam(
        string Name,
        StoryParam[] StoryData,
        Action? OnSeeAll = null,
        bool IsRecommend = false
    );

    /// <param name="OnScroll">Hears how far the page has been scrolled down.</param>
    public sealed record SetupParam(
        Action<float> OnScroll,
        Action<int, bool> OnCategoryIndexChanged,
        float SafeAreaHeight
    );
}
