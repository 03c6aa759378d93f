using Talevo.Home.Recommending;
using Talevo.Home.Search;

namespace Talevo.Core.State;

// What helps the reader to find the next story.
public sealed partial class GameState
{
    const int RecommendedStoryCount = 9;

    readonly StorySearchCache storySearchCache = new();
    UISearchResult.Data[] recommendSearchDatas = [];
    StoryRecommendation? _storyRecommendation;

    public StorySearchCache GetStorySearchCache() => storySearchCache;

    public UISearchResult.Data[] GetRecommendSearchData() => recommendSearchDatas;

    public void SetRecommendSearch(UISearchResult.Data[] datas)
    {
        recommendSearchDatas = datas;
        ReaderSession.ForgetOnEnd(ForgetRecommendations);
    }

    void ForgetRecommendations() => (recommendSearchDatas, _storyRecommendation) = ([], null);

    /// <summary>The client of the recommendation service, which speaks for the reader who is signed in now.</summary>
    public StoryRecommendation GetStoryRecommendation()
    {
        ReaderSession.ForgetOnEnd(ForgetRecommendations);
        if (_storyRecommendation?.userId != GetUserId())
            _storyRecommendation = new(
                GetUserId(),
                RecommendedStoryCount,
                serverChanel,
                storyId => getStoryThumbnailData?.Invoke(storyId)
            );
        return _storyRecommendation;
    }
}
