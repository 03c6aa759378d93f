/*
 * Links the open episode to the others and to further stories. SetupEpisodeIndex must run before
 * SetupFooter, because the footer asks the index for the current episode's name and whether it is
 * the last. Choices go out through callbacks supplied by the scene, while unlocking all episodes
 * is requested from the server directly.
 */
using Talevo.Home.Cards;
using Talevo.Home.Catalogue;
using Talevo.Home.Episodes;

namespace Talevo.Story.LightNovel;

// The ways on from an episode: the index page, and the card below the text.
partial class UILightNovel
{
    /// <summary>Names this screen as the place from which all episodes were asked for.</summary>
    public const string UnlockAllSource = "burger_bar";

    const int RecommendedCount = 3;

    public UIFadeTransition indexPage = null!;
    public UIStoryEpisodeIndex episodeIndex = null!;
    public UIShortStoryDetail shortStoryDetail = null!;
    public UICategory recommendStories = null!;

    /// <summary>
    /// Stays 0 until SetupFooter takes it from the story detail; SendFavorite passes it on as a
    /// uint.
    /// </summary>
    ulong story_id;
    bool isIndexOpen;

    // The recommended stories lie beyond the episode's end, so a reader need not scroll through them.
    bool HasReachedRecommended =>
        recommendStories.Node.Active && recommendStories.Node.ScreenRect.Max.Y > scrollRect.Viewport.ScreenRect.Min.Y;

    public void SetupEpisodeIndex(
        StoryEpisodeData[] episodeDatas,
        int currentIndex,
        UIStoryEpisodeIndex.EpisodeAction onChoose,
        bool isStoryEnd
    )
    {
        // Without episodes there is no index to open, so its button is hidden.
        menuButton.Node.Active = episodeDatas.Length > 0;
        episodeIndex.Setup(
            episodeDatas,
            new(currentIndex, Choose, isStoryEnd, onClose: CloseIndex, onUnlockAll: UnlockAll)
        );

        void Choose(int storyId, string label, string title, int cost)
        {
            // The open episode is not loaded again, so nothing else would take the index away.
            if (title == param.RoomName)
                CloseIndex();
            onChoose(storyId, label, title, cost);
        }
    }

    public void SetupFooter(ShortStoryDetail detail, SetupRecommendParam recommend, ResourceLoader resourceLoader)
    {
        story_id = detail.story_id;
        GameFirebase.StoryBeginChapter((long)story_id, param.RoomName);

        // Decides the card's label and whether stories are recommended, and is passed to the card
        // as well.
        var isLast = episodeIndex.IsLastEpisode(episodeIndex.GetCurrentEpisodeName());
        // The last episode shows "complete" in place of its name when end_status is not 0, and
        // otherwise says that the next one is coming soon.
        var episodeName =
            !isLast ? episodeIndex.GetCurrentEpisodeName()
            : detail.end_status != 0 ? "จบบริบูรณ์"
            : "ติดตามตอนต่อไป เร็ว ๆ นี้";
        shortStoryDetail.Setup(
            new(
                show => resourceLoader.LoadStoryThumbnail(detail.image, show),
                detail.name,
                episodeName,
                detail.author,
                detail.artist,
                isLast,
                new(detail.favorite != 0, SendFavorite, PlayNext)
            )
        );
        // With no stories to recommend the shelf stays hidden, as the template built it, and
        // HasReachedRecommended stays false.
        if (isLast && recommend.Stories.story.Length > 0)
            ShowRecommended(recommend, resourceLoader);
    }

    void ShowRecommended(SetupRecommendParam recommend, ResourceLoader resourceLoader)
    {
        // Five stories give the first three cards, two give two. An update status that cannot be
        // parsed becomes the enum's default instead of stopping the setup.
        var cards = recommend
            .Stories.story.Take(RecommendedCount)
            .Select(story => new StoryParam
            {
                Id = (int)story.story_id,
                Name = story.name,
                UpdateStatus = Utility.TryParseName(story.update_status, out StoryEpisodeUpdateStatus status)
                    ? status
                    : default,
                LoadThumbnail = show => resourceLoader.LoadStoryThumbnail(story.image, show),
                Callback = () => recommend.RequestStory(story.story_id),
            });
        recommendStories.Node.Active = true;
        recommendStories.Setup(new(recommend.Stories.name, [.. cards]) { HideSeeAll = true });
    }

    void SendFavorite(bool favorite) => param.OnFavoriteCallback((uint)story_id, favorite);

    void PlayNext()
    {
        GameFirebase.NovelNextEp();
        // When the index has no next episode to offer, the action may be null and nothing is
        // requested.
        episodeIndex.GetPlayNextEpisodeAction()?.Invoke();
    }

    static void UnlockAll(uint storyId)
    {
        // Stored before the request goes out, because the purchase offer that follows the server's
        // answer opens only while this key is there.
        Preferences.SetString(Const.OPEN_UNLOCK_ALL_TYPE_KEY, UnlockAllSource);
        GameFirebase.NovelBuyAll(UnlockAllSource);
        NetworkHelper.SendRequestUnlockAllEpisodeCost(storyId);
    }

    void OpenIndex()
    {
        isIndexOpen = true;
        indexPage.FadeIn();
    }

    void CloseIndex()
    {
        // The node is switched off only when the fade has finished; doing it earlier would cut the
        // fade short. A closed index is left as it is.
        if (isIndexOpen)
            indexPage.FadeOut(() => indexPage.Node.Active = false);
        // Cleared at once, not at the end of the fade, so a second call in the meantime starts no
        // second fade.
        isIndexOpen = false;
    }

    /// <summary>The stories offered below the last episode, and what opens one of them.</summary>
    public sealed record SetupRecommendParam(StoryCategory Stories, Action<uint> RequestStory);
}
