/*
 * Keeps what one catalogue screen leaves for the next while scenes change. Most of it lives on the
 * GameState itself, while the contest values are static properties backed by Held, one instance to
 * a world. Setters that store a reader's values also register ClearBrowsing or ForgetContest with
 * ReaderSession.ForgetOnEnd, so that nothing passes to the next reader. A new value of that kind
 * needs both the registration in its setter and a reset in the matching method.
 */
using Talevo.Services.Pages;

namespace Talevo.Core.State;

// What links the catalogue's screens across scene loads.
public sealed partial class GameState
{
    static readonly WebView.Option NewsWindow = new(
        VerticalPadding: 10,
        HorizontalPadding: 4,
        WebView.ButtonPosition.BottomCenter,
        ButtonSize: 120,
        ButtonPadding: 110
    );

    RecommendStory[]? recommendStories;
    string? waitRequestStoryMore;
    /// <summary>
    /// Starts as a cache without a loader, so GetStoryThumbnailCache has an object to return even
    /// before SetupStoryThumnailCache runs.
    /// </summary>
    StoryThumbnailCache thumbnailCache = new(null);
    News? news;

    /// <summary>
    /// Reads like a static field but goes to the Held of the current world, so two worlds in one
    /// process do not share it.
    /// </summary>
    public static StoryViewState storyViewState
    {
        get => Held.Of.storyViewState;
        private set => Held.Of.storyViewState = value;
    }
    public static VoteStoryDialogData? voteStoryDialogData
    {
        get => Held.Of.voteStoryDialogData;
        private set => Held.Of.voteStoryDialogData = value;
    }
    public static bool isVoteStoryContestOnce
    {
        get => Held.Of.isVoteStoryContestOnce;
        private set => Held.Of.isVoteStoryContestOnce = value;
    }

    [field: DeviceWide("the lookup into the app's tables, the same for every reader")]
    public Func<int, Database.StoryThumbnailData>? getStoryThumbnailData { get; private set; }
    public int continueReadCount
    {
        get;
        set
        {
            field = value;
            // Registered on every write, because a value may be set at any point in a session.
            // ClearBrowsing resets this property through the same setter, so clearing passes here
            // too.
            ReaderSession.ForgetOnEnd(ClearBrowsing);
        }
    }

    /// <summary>
    /// The initial empty array goes straight to the backing field without running the setter, so
    /// creating a GameState registers nothing.
    /// </summary>
    public StoryCategory[] suggestStoryCategories
    {
        get;
        set
        {
            field = value;
            ReaderSession.ForgetOnEnd(ClearBrowsing);
        }
    } = [];

    /// <summary>Whether a newcomer's recommended stories have arrived.</summary>
    public bool isRecvSceneSuggestStoryNew => recommendStories is not null;

    public bool isOpenNews { get; private set; }

    /// <summary>Whether a story's page has been asked for and has not arrived.</summary>
    public bool isRequestStory { get; private set; }

    public bool isClosedNewbiePromoPopup
    {
        get;
        set
        {
            field = value;
            ReaderSession.ForgetOnEnd(ClearBrowsing);
        }
    }
    public bool isPurchaseIAPWhilePlay { get; private set; }

    /// <summary>Whether an ad for reading has been watched and the server's reward is awaited.</summary>
    public bool isWatchAdsFinishOnReadStory { get; private set; }

    /// <summary>
    /// A second name for the same flag: SetWatchAdsFinish raises it, and WatchAdsReset or the end
    /// of the session lowers it.
    /// </summary>
    public bool IsWaitingAdsReward => isWatchAdsFinishOnReadStory;
    public bool isCompleteAtLeast1Chapter { get; private set; }
    public bool IsHaveContestStory { get; private set; }
    public bool IsHaveContestLightNovelStory { get; private set; }

    public static void SetStoryViewState(StoryViewState state)
    {
        storyViewState = state;
        ReaderSession.ForgetOnEnd(ForgetContest);
    }

    public static void SetVoteStoryDialogData(VoteStoryDialogData data)
    {
        voteStoryDialogData = data;
        ReaderSession.ForgetOnEnd(ForgetContest);
    }

    public static void SetIsVoteStoryContestOnce(bool value)
    {
        isVoteStoryContestOnce = value;
        ReaderSession.ForgetOnEnd(ForgetContest);
    }

    public RecommendStory[]? GetRecommendStories() => recommendStories;

    /// <summary>
    /// An empty array counts as arrived, since isRecvSceneSuggestStoryNew tests only for null. The
    /// array is kept as given, so later changes to it by the caller show here.
    /// </summary>
    public void SetRecommendStories(RecommendStory[] stories)
    {
        recommendStories = stories;
        ReaderSession.ForgetOnEnd(ClearBrowsing);
    }

    /// <summary>
    /// Also turns isRecvSceneSuggestStoryNew back to false, as if the stories had not arrived.
    /// </summary>
    public void ClearRecommendStory() => recommendStories = null;

    /// <summary>
    /// Holds a single request: setting "a" and then "b" before Home asks leaves only "b".
    /// GetWaitRequestStoryMoreId then returns "b" once and an empty string after that.
    /// </summary>
    public void SetWaitRequestStoryMore(string categoryId)
    {
        waitRequestStoryMore = categoryId;
        ReaderSession.ForgetOnEnd(ClearBrowsing);
    }

    /// <summary>The category that Home should ask for once it is ready; each is handed out once.</summary>
    public string GetWaitRequestStoryMoreId() => Interlocked.Exchange(ref waitRequestStoryMore, null) ?? "";

    /// <summary>
    /// Puts a new cache in place of the old one, so a reference taken earlier from
    /// GetStoryThumbnailCache still points to the former.
    /// </summary>
    public void SetupStoryThumnailCache(ResourceLoader resourceLoader) => thumbnailCache = new(resourceLoader);

    public StoryThumbnailCache GetStoryThumbnailCache() => thumbnailCache;

    /// <summary>
    /// Created on first use and then reused, also for later readers, as ClearBrowsing leaves it
    /// alone.
    /// </summary>
    public News GetNews() => news ??= News.Create(PluginInfo.GameCodeName, NewsWindow);

    public void SetIsOpenNews(bool value)
    {
        isOpenNews = value;
        ReaderSession.ForgetOnEnd(ClearBrowsing);
    }

    public void SetIsRequestStory(bool value)
    {
        isRequestStory = value;
        ReaderSession.ForgetOnEnd(ClearBrowsing);
    }

    public void SetPurchaseIAPWhilePlay(bool value)
    {
        isPurchaseIAPWhilePlay = value;
        ReaderSession.ForgetOnEnd(ClearBrowsing);
    }

    public void SetWatchAdsFinish()
    {
        isWatchAdsFinishOnReadStory = true;
        ReaderSession.ForgetOnEnd(ClearBrowsing);
    }

    /// <summary>
    /// Needs no registration, since false is also what ClearBrowsing would leave.
    /// </summary>
    public void WatchAdsReset() => isWatchAdsFinishOnReadStory = false;

    public bool IsComplete1Chapter() => isCompleteAtLeast1Chapter;

    public void SetComplete1ChapterStatus(bool value)
    {
        isCompleteAtLeast1Chapter = value;
        ReaderSession.ForgetOnEnd(ClearBrowsing);
    }

    public void SetIsHaveContestStory(bool value)
    {
        IsHaveContestStory = value;
        ReaderSession.ForgetOnEnd(ClearBrowsing);
    }

    public void SetIsHaveContestLNStory(bool value)
    {
        IsHaveContestLightNovelStory = value;
        ReaderSession.ForgetOnEnd(ClearBrowsing);
    }

    /// <summary>
    /// Static, so that the static setters can register it without a GameState. It writes through
    /// the properties and so resets the world that is current when it runs.
    /// </summary>
    static void ForgetContest() =>
        (storyViewState, voteStoryDialogData, isVoteStoryContestOnce) = (StoryViewState.Normal, null, false);

    /// <summary>
    /// Resets everything together, whichever setter registered it, so one written value is enough
    /// to have the whole set cleared. The thumbnail lookup, the thumbnail cache and the news object
    /// are not tied to a reader and stay.
    /// </summary>
    void ClearBrowsing()
    {
        (recommendStories, waitRequestStoryMore, suggestStoryCategories, continueReadCount) = (null, null, [], 0);
        isWatchAdsFinishOnReadStory = isCompleteAtLeast1Chapter = false;
        isOpenNews = isRequestStory = isClosedNewbiePromoPopup = isPurchaseIAPWhilePlay = false;
        IsHaveContestStory = IsHaveContestLightNovelStory = false;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public StoryViewState storyViewState;
        public VoteStoryDialogData? voteStoryDialogData;
        public bool isVoteStoryContestOnce;
    }
}
