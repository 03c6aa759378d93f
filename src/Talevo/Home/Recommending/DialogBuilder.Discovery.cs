/*
 * Opens the dialogs that bring a reader to a story: suggestions, search and the contest vote. Each
 * method pairs a component type with a template name and passes a callback that sets the component
 * up from the method's arguments.
 */
using Talevo.Home.Contest;
using Talevo.Home.Recommending;
using Talevo.Home.Search;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    public void NewRecommendStory(UIStoryRecommend.Param setupParam) =>
        Open<UIStoryRecommend>("StoryRecommend", it => it.Setup(setupParam));

    public void NewSearchDialog(
        Action<UISearch> setUIAction,
        UISearchResult.Data[] history,
        UISearchResult.Data[] recommend,
        Action<string> onSearch,
        Action onClose,
        Action onClearHistory,
        StorySearchCache searchCache
    ) =>
        Open<UISearch>(
            "UISearch",
            it =>
            {
                // Setup comes first, so the caller receives a search whose listeners and lists are
                // already in place.
                it.Setup(onSearch, history, recommend, onClose, onClearHistory, searchCache);
                setUIAction(it);
            }
        );

    /// <summary>
    /// The voted-once flag is read when the setup callback runs; the caller does not pass it.
    /// </summary>
    public void NewVoteStoryDialog(
        string storyName,
        int storyId,
        Action<Action<Sprite?>> LoadThumbnail,
        GameState gameState
    ) =>
        Open<UIVoteStoryDialog>(
            "VoteStoryDialog",
            it => it.Setup(new(storyName, storyId, LoadThumbnail, GameState.isVoteStoryContestOnce, gameState, this))
        );
}
