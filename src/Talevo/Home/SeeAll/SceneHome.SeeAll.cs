/*
 * Handles two kinds of story list: a whole one that fills a see-all page, and a further page that
 * is appended to a catalogue row. RequestStoryMore sets moreType before it sends, and
 * DoRecvMoreData reads it when the reply comes to choose the page to fill. That field is the only
 * link between request and reply, so another request made in between changes where the list goes.
 * Tapping a card in either list ends in RequestStory.
 */
using Talevo.Home.Cards;
using Talevo.Home.Catalogue;
using Talevo.Home.Menu;
using Talevo.Home.SeeAll;
using Talevo.Home.Switcher;

namespace Talevo.Home;

// The lists that the server sends on request: a whole one for a see-all page, or the next page of a row.
public sealed partial class SceneHome
{
    const string AllCategories = "ทั้งหมด";
    const string NewlyUpdated = "อัปเดตใหม่";
    const string TestCategory = "ทดสอบ";

    MoreType moreType = MoreType.StoryMore;

    /// <summary>Which see-all page the next list fills: the one under a story's page, or the one over it.</summary>
    public enum MoreType
    {
        None,
        StoryMore,
        RequireStory,
    }

    UIMore more => homeScreen.Widget<UIMore>(UIHomeScreen.Pages.More);

    /// <summary>
    /// In an all-stories row the row's name says nothing about a story, so its first category that
    /// is neither the recommended marker nor "newly updated" is used. For categories ["อัปเดตใหม่",
    /// "A"] the label is "A"; if none is left, the row's name stays. In other rows the category is
    /// returned as it is.
    /// </summary>
    static string LabelInRow(StoryPreviewV3 story, string category) =>
        category.Contains(AllCategories)
            ? Array.Find(story.categories, it => !it.Contains(Const.RECOMMENDED_STORY_ID) && !it.Contains(NewlyUpdated))
                ?? category
            : category;

    void ListenForLists()
    {
        Listen(
            () => receiver.OnStoryMoreNewUIV2 += OnRecvMoreData,
            () => receiver.OnStoryMoreNewUIV2 -= OnRecvMoreData
        );
        Listen(
            () => receiver.OnLobbyStoryMore += OnRecvLobbyStoryMore,
            () => receiver.OnLobbyStoryMore -= OnRecvLobbyStoryMore
        );
    }

    /// <summary>
    /// The target is set before sending, so that the reply finds it in place.
    /// </summary>
    void RequestStoryMore(string categoryId, StoryCategoryType storyType)
    {
        moreType = MoreType.StoryMore;
        NetworkHelper.SendRequestStoryMoreWithType(categoryId, storyType.ToString());
    }

    void OnRecvMoreData(StoryCategoryV3 storyCategory) => DoRecvMoreData(storyCategory, isRecommendedStory: false);

    /// <summary>
    /// With moreType None no page is filled or shown, but the loading screen still closes and the
    /// menu is still hidden. The isRecommendedStory flag does not alter the list; it only chooses
    /// which event a tap reports.
    /// </summary>
    void DoRecvMoreData(StoryCategoryV3 storyCategory, bool isRecommendedStory)
    {
        if (moreType != MoreType.None)
        {
            var page = moreType == MoreType.RequireStory ? UIHomeScreen.Pages.StoryMore : UIHomeScreen.Pages.More;
            var cards = storyCategory
                .story.OfType<StoryPreviewV3>()
                .Select(story =>
                    SeeAllCard(
                        story,
                        () => OpenFromSeeAll(story.story_id, storyCategory.category_id, isRecommendedStory)
                    )
                );
            homeScreen
                .Widget<UIMore>(page)
                .Setup(new(storyCategory.name, $"{storyCategory.story.Length} เรื่อง", [.. cards]));
            homeScreen.ShowPage(page);
        }
        UILoading.Close();
        homeMenu.SetPage(UIHomeMenu.Pages.Hide);
    }

    /// <summary>
    /// The statuses are read by position, and a null or shorter array leaves the missing flags
    /// false: [1, 0, 0, 1] gives IsNew and IsEnded, while [1] gives IsNew alone. Up to three
    /// categories are joined after the recommended and test ones are taken out, so those two use up
    /// no place. An update_status that cannot be parsed becomes the enum's default.
    /// </summary>
    StoryParam SeeAllCard(StoryPreviewV3 story, Action onTap) =>
        CardOf((int)story.story_id, story.image ?? "", onTap) with
        {
            Name = story.name,
            Authors = story.authors,
            Category = string.Join(
                ", ",
                story.categories.Where(it => it is not (Const.RECOMMENDED_STORY_ID or TestCategory)).Take(3)
            ),
            UpdateStatus = Utility.TryParseName(story.update_status, out StoryEpisodeUpdateStatus status)
                ? status
                : default,
            IsNew = story.statuses is [not 0, ..],
            IsHot = story.statuses is [_, not 0, ..],
            HaveNewEpisode = story.statuses is [_, _, not 0, ..],
            IsEnded = story.statuses is [_, _, _, not 0, ..],
            IsLightNovel = story.is_light_novel == 1,
        };

    void OpenFromSeeAll(uint storyId, string categoryId, bool isRecommendedStory)
    {
        // While a recommendation is under way, the choice is passed on before Reset ends it. The
        // story is requested in either case.
        if (gameState.GetStoryRecommendation() is { Recommending: true } recommendation)
        {
            recommendation.SelectRecommendedStory((int)storyId);
            recommendation.Reset();
        }
        RequestStory(storyId);
        // The request has already gone out at this point; returning here skips only the tracking
        // event.
        if (gameState.isRecvSceneSuggestStoryNew)
            return;
        if (isRecommendedStory)
            GameFirebase.StoryRecommendClick(storyId);
        else
            GameFirebase.StoryViewFromMore(categoryId);
    }

    /// <summary>
    /// The previews become cards for the row named by category. The label from LabelInRow is worked
    /// out for each story, so cards in an all-stories row can carry different ones.
    /// </summary>
    void OnRecvLobbyStoryMore(string category, StoryPreviewV3[] previews) =>
        categoryContent.AddStory(
            category,
            Array.ConvertAll(
                previews,
                it =>
                {
                    var story = CategoryContent.StoryData.InRow(it, LabelInRow(it, category));
                    // A row's later pages share the app-wide picture cache.
                    return CardOf(story, () => RequestStory(it.story_id)) with
                    {
                        LoadThumbnail = show =>
                            gameState
                                .GetStoryThumbnailCache()
                                .Get(story.Thumbnail, StoryThumbnailCache.AssetType.Thumbnail, show),
                    };
                }
            )
        );
}
