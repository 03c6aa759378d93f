using Talevo.Home.Catalogue;
using Talevo.Story.Checkpoints;

namespace Talevo.Home.StoryPage;

/// <summary>Home showing one story's page. A story type that is not known fails the construction.</summary>
public sealed class SceneStoryState(SceneStoryState.StateParam param) : HomeSceneState
{
    /// <summary>Whether the story is read from its play button or from a list of its episodes.</summary>
    public enum StoryViewType
    {
        Normal,
        Index,
    }

    public uint StoryId { get; } = param.Content.story_id;
    public string Image { get; } = param.Content.image;
    public bool Ended { get; } = param.Options.ended != 0;
    public int Discount { get; } = (int)param.Options.ln_unlock_all_discount;
    public StoryCheckpoint StoryCheckpoint { get; } = param.StoryCheckpoint;
    public StoryEpisode Episode { get; } = param.episode;
    public ReaderPassProgressV2 ReaderPass { get; } = param.ReaderPass;
    public GalleryPreview[] GalleryPreview { get; } = param.Content.gallery;
    public GalleryUnlockData[] GalleryUnlockDatas { get; } = param.GalleryUnlockDatas;
    public StoryContent StoryContent { get; } = new(param.Content.favorite != 0);
    public StoryContent.ProgressionData ProgressionData { get; } = ProgressionOf(param.Content);
    public StoryContent.ChapterData ChapterData { get; set; } = ChapterOf(param.Content);
    public StoryContent.StoryInfoData StoryInfoData { get; } = InfoOf(param.Content.info);

    /// <summary>One slot for each preview, once the story's galleries are known; that of an unknown gallery is empty.</summary>
    public StoryContent.CollectionData?[] CollectionData { get; set; } = [];

    public CategoryContent.RecommendedNextStoryCategoryData RecommendedNextStoryCategoryData { get; } =
        CategoryContent.RecommendedNextStoryCategoryData.From(param.Content.recommend_next_story);

    public StoryViewType ViewType { get; } =
        Utility.TryParseName(param.ViewType, out StoryViewType viewType) ? viewType : default;

    public StoryCategoryType StoryType { get; } = Enum.Parse<StoryCategoryType>(param.StoryType);
    public Database.Language[] Languages { get; } = LanguagesOf(param.Options);

    /// <summary>None while a story in several languages has not had one chosen.</summary>
    public Database.Language SelectingLanguage { get; set; } =
        LanguagesOf(param.Options).Length < 2
            ? Database.Language.th
            : (Database.Language)Preferences.GetInt(Const.GetStorySelectLanguageKey((int)param.Content.story_id), -1);

    /// <summary>The reader's saved places in this story, in the story's order; a later one costs more to go back to.</summary>
    public Checkpoint.CheckpointData[] ResetChoices(IEnumerable<Checkpoint.CheckpointData> saved) =>
        [.. saved.Where(place => place.storyId == StoryId).Select(Priced).OrderBy(place => place.index)];

    Checkpoint.CheckpointData Priced(Checkpoint.CheckpointData place)
    {
        const int first = 2;
        const int unlisted = 100;
        var position = Array.FindIndex(StoryCheckpoint.story_checkpoint, it => it.label == place.label);
        return place with { index = position, resetCost = position < 0 ? unlisted : first + position };
    }

    static StoryContent.ProgressionData ProgressionOf(StoryViewContentNewLobby it) =>
        new(
            (StoryContent.StoryStatus)it.summary.status,
            Array.ConvertAll(it.summary.progress, gauge => new StoryContent.Progression(gauge.key, (int)gauge.value)),
            (int)it.summary.completed,
            it.summary.ending_title,
            it.summary.ending_subtitle,
            (int)it.reset_cost,
            it.require_ending != 0
        );

    static StoryContent.ChapterData ChapterOf(StoryViewContentNewLobby it) =>
        new(
            (int)it.story_id,
            it.image,
            it.name,
            it.episode_title,
            it.to_be_continue_title,
            (int)it.cost,
            (StoryContent.RoomStatus)it.status
        );

    static StoryContent.StoryInfoData InfoOf(StoryInfo it) =>
        new(it.author, Artists: it.image_line, Categories: it.story_line, it.mini_story, it.status != 0);

    /// <summary>One language for each of the page's texts, named in any case; a text that names none is Thai.</summary>
    static Database.Language[] LanguagesOf(StoryOptionsWithLanguage options) =>
        Array.ConvertAll(options.languages, LanguageNamed);

    static Database.Language LanguageNamed(string text) =>
        Utility.TryParseName(text, out Database.Language language) ? language : Database.Language.th;

    /// <summary>The story's page as the server sent it.</summary>
    public sealed record StateParam(
        StoryViewContentNewLobby Content,
        string ViewType,
        StoryEpisode episode,
        string StoryType,
        StoryOptionsWithLanguage Options,
        ReaderPassProgressV2 ReaderPass,
        GalleryUnlockData[] GalleryUnlockDatas,
        StoryCheckpoint StoryCheckpoint
    );
}
