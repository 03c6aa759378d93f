using System.Globalization;

namespace Talevo.Home.Recommending;

/// <summary>Asks the recommendation service for stories like a given one, and tells it which the reader picked.</summary>
/// <param name="n">How many stories to ask for.</param>
public sealed class StoryRecommendation(
    int userId,
    int n,
    int serverChanel,
    Func<int, Database.StoryThumbnailData?> getThumbnailData
)
{
    const int NoStory = -1;

    readonly WebRequestLoader loader = new();
    int storyId = NoStory;

    public int userId { get; } = userId;

    /// <summary>Stories have been asked for and no choice has been reported since.</summary>
    public bool Recommending { get; private set; }

    /// <param name="callback">Gets one slot for each id of the answer; that of a story the app does not know is empty.</param>
    /// <param name="onTimeOut">Runs in place of the callback on every kind of failure.</param>
    public void RequestRecommendStories(int storyId, Action<StoryCategoryV3> callback, Action onTimeOut)
    {
        (Recommending, this.storyId) = (true, storyId);
        loader.RequestRecommendStory(userId, storyId, n, serverChanel, Deliver, onTimeOut);

        void Deliver(int[]? ids)
        {
            var category = new StoryCategoryV3
            {
                category_id = Const.RECOMMENDED_STORY_ID,
                name = Const.RECOMMENDED_STORY_ID,
                story = Array.ConvertAll(ids ?? [], id => PreviewOf(id)!),
            };
            GameFirebase.SeeAllStoryInterest();
            callback(category);
        }
    }

    public void SelectRecommendedStory(int selectedId) =>
        loader.SendRecommendClicked(userId, storyId, serverChanel, selectedId, onTimeOut: null);

    public void Reset() => (Recommending, storyId) = (false, NoStory);

    StoryPreviewV3? PreviewOf(int id) =>
        getThumbnailData(id) is { name: not "err" } story
            ? new()
            {
                story_id = (uint)id,
                name = story.name,
                episode_name = "",
                image = story.image,
                update_status = "None",
                update_at = Time.LocalNow.ToString("d", CultureInfo.InvariantCulture),
                authors = story.author,
                is_light_novel = story.isLightNovel ? 1u : 0u,
                statuses = [0, 0, 0],
                categories = story.category ?? [],
                languages = [nameof(Database.Language.th)],
            }
            : null;
}
