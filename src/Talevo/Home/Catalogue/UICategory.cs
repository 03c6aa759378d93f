using Talevo.Home.Cards;
using Talevo.Home.Lazy;
using Talevo.UI.Lists.Recycling;

namespace Talevo.Home.Catalogue;

/// <summary>A titled row of story cards. With a recycling list it grows page by page from the server; without, it is a shelf.</summary>
public sealed class UICategory : Component
{
    const int MinimumCount = 6;

    public UIText title = null!;
    public ButtonManager? seeAll;

    /// <summary>What holds the cards.</summary>
    public Node parent = null!;

    /// <summary>The card of a shelf; a recycling list has its own.</summary>
    public Node? storyTemplate;

    /// <summary>Page 0 is the empty row, page 1 the stories.</summary>
    public PageSelecter? pageSelecter;
    public UILazyLoad? lazyLoad;
    public NovelRecycleManager? recycleManager;

    List<StoryParam> storyParams = [];

    public string CategoryName { get; private set; } = "";
    public UILazyLoad? LazyLoad => lazyLoad;

    public void Setup(CategoryParam param)
    {
        storyParams = [.. param.StoryParams];
        title.Text = CategoryName = param.CategoryName;
        pageSelecter?.SetSelectPage(storyParams.Count > 0 ? 1 : 0);
        seeAll?.Node.Active = !param.HideSeeAll;
        seeAll?.AddAndReplaceListener(param.SeeAll);
        if (param.DisableCreateStory)
            return;
        if (recycleManager is null)
        {
            World.Current.StartRoutine(SlowCreateStory(param.StoryParams));
            return;
        }

        recycleManager.Setup(
            new()
            {
                totalDataCount = storyParams.Count,
                ScrollRect = param.ScrollRect,
                SetupDataAction = (cell, index) =>
                    cell.Require<UIStory>().Setup(storyParams[index] with { LoadFlags = [] }, param.HideLoading),
                OnReachLastIndex = () => NetworkHelper.SendRequestLobbyStoryMore(CategoryName, (uint)storyParams.Count),
                OnSizeUpdate = _ => param.UpdateContentHeight?.Invoke(),
            }
        );
    }

    /// <summary>Appends a page of stories; an empty one ends the paging.</summary>
    public void AddData(StoryParam[] stories)
    {
        storyParams.AddRange(stories);
        recycleManager?.UpdateDataCount(storyParams.Count, haveMoreData: stories.Length > 0);
    }

    public string GetTitle() => title.Text;

    public Node GetContent() => parent;

    public NovelRecycleManager? GetRecycleManager() => recycleManager;

    public void SetRecycleManagerPaddingTop(float value) => recycleManager?.paddingTop = value;

    /// <summary>From the row's top to the end of its cards; the list counts what lies above the cards as its own.</summary>
    public float GetContentHeight() =>
        -parent.Y + parent.Height - (recycleManager?.paddingTop ?? 0) + GetLazyLoadPlaceholderHeight();

    public float GetLazyLoadPlaceholderHeight() => lazyLoad?.GetLoadingPlaceholderHeight() ?? 0;

    public int GetStoryLoadedCount() => lazyLoad?.LoadedCount ?? 0;

    public bool IsLoadedToMin() => lazyLoad is null or { IsAllLoaded: true } or { LoadedCount: >= MinimumCount };

    public void LoadStoryToMinCount() => lazyLoad?.LoadItemInstant(Math.Max(0, MinimumCount - lazyLoad.LoadedCount));

    public void SetReadyLazyLoad() => lazyLoad?.SetReady(true);

    // On the world, not the row: a shelf is filled while its page is still hidden.
    IEnumerator<Wait> SlowCreateStory(StoryParam[] stories)
    {
        foreach (var story in stories.TakeWhile(_ => parent.IsAlive))
        {
            storyTemplate?.Instantiate(parent).Require<UIStory>().Setup(story);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A row's name and stories.</summary>
    public sealed record CategoryParam(string CategoryName, StoryParam[] StoryParams, Action? SeeAll = null)
    {
        /// <summary>The view against which the cards are recycled.</summary>
        public ScrollView? ScrollRect { get; init; }
        public bool HideSeeAll { get; init; }
        public bool HideLoading { get; init; }
        public bool DisableCreateStory { get; init; }
        public Action? UpdateContentHeight { get; init; }
    }
}
