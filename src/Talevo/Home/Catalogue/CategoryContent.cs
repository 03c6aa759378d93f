/*
 * Turns the server's story and category records into the objects that the home views draw from. A
 * From method takes one server row, or the list of stories in progress, and converts the stories
 * through a StoryData factory: BeingRead for stories in progress, InRow for catalogue rows,
 * OnShelf for shelves and suggestions. The factories differ in which optional facts they pass on,
 * and what they leave out keeps the constructor's defaults. Parsing happens during construction,
 * so a status or time that cannot be read surfaces here and not later in a view.
 */
using System.Globalization;

namespace Talevo.Home.Catalogue;

/// <summary>Which kind of stories a list holds; the names go on the wire.</summary>
public enum StoryCategoryType
{
    all,
    novel,
    light_novel,
}

/// <summary>What has lately happened to a story.</summary>
public enum StoryEpisodeUpdateStatus
{
    /// <summary>
    /// As the zero value this is what a StoryParam holds when nothing sets it, and
    /// UINotiStoryUpdate hides the badge for it.
    /// </summary>
    NONE,
    NEW,
    UPDATE,
}

/// <summary>The catalogue as the views want it, made once from the server's records.</summary>
public static class CategoryContent
{
    public const string ContinueName = "อ่านต่อจากครั้งที่แล้ว";

    /// <summary>One story of a row. An update status or time that cannot be read fails the construction.</summary>
    public sealed class StoryData(
        int id,
        string thumbnail,
        string name,
        string[] authors,
        string updateStatus,
        string updateAt,
        uint[] storyStatuses,
        bool isLightNovel = false,
        string[]? languages = null,
        string episode = "",
        string category = ""
    )
    {
        public int Id { get; } = id;
        public string Thumbnail { get; } = thumbnail;
        public string Name { get; } = name;
        public string EpisodeName { get; } = episode;
        public string[] Authors { get; } = authors;
        /// <summary>
        /// The four flags are read by position from storyStatuses: index 0 is new, 1 hot, 2 new
        /// episode, 3 ended, and anything but zero counts as set. A pattern needs just the entries
        /// up to its own, so [0, 1] gives a hot story with the later flags false, and an empty
        /// array leaves the four false. The card's tags stand in another order, so an index here is
        /// not a tag's index.
        /// </summary>
        public bool IsNew { get; } = storyStatuses is [not 0, ..];
        public bool IsHot { get; } = storyStatuses is [_, not 0, ..];
        public bool HaveNewEpisode { get; } = storyStatuses is [_, _, not 0, ..];
        public bool IsEnded { get; } = storyStatuses is [_, _, _, not 0, ..];
        public bool IsLightNovel { get; } = isLightNovel;
        public string Category { get; } = category;

        /// <summary>
        /// Names that do not match a Database.Language member exactly, case included, are dropped
        /// before Enum.Parse, which would throw on an unknown one. A null list stays null, while a
        /// list of unknown names becomes an empty array.
        /// </summary>
        public Database.Language[]? Languages { get; } =
            languages
                ?.Where(Enum.GetNames<Database.Language>().Contains)
                .Select(Enum.Parse<Database.Language>)
                .ToArray();

        /// <summary>
        /// There is no fallback to NONE. The From methods build stories inside Array.ConvertAll, so
        /// one unreadable status makes the conversion of its whole row throw.
        /// </summary>
        public StoryEpisodeUpdateStatus UpdateStatus { get; } =
            Utility.TryParseName(updateStatus, out StoryEpisodeUpdateStatus status)
                ? status
                : throw new ArgumentException($"\"{updateStatus}\" names no update status.", nameof(updateStatus));
        public DateTime UpdateAt { get; } = Utility.ParseServerTime(updateAt);

        /// <summary>A story of a shelf, which shows no more than its status.</summary>
        public static StoryData OnShelf(StoryPreview2 it) =>
            new((int)it.story_id, it.image, it.name, it.authors, it.update_status, it.update_at, it.statuses);

        /// <summary>
        /// Array.ConvertAll picks between the two overloads by the element type of the shelf's
        /// story array; both fill the same fields, so a shelf looks alike from either record.
        /// </summary>
        public static StoryData OnShelf(StoryPreviewV3 it) =>
            new((int)it.story_id, it.image, it.name, it.authors, it.update_status, it.update_at, it.statuses);

        /// <summary>
        /// The suffix gives the story another picture name than InRow does, and SceneHome loads it
        /// with LoadContinueStoryThumbnail. The episode name is passed on here and by no other
        /// factory.
        /// </summary>
        public static StoryData BeingRead(StoryPreviewV3 it) =>
            new(
                (int)it.story_id,
                it.image + "_continue",
                it.name,
                it.authors,
                it.update_status,
                it.update_at,
                it.statuses,
                episode: it.episode_name
            );

        public static StoryData InRow(StoryPreviewV3 it, string label) =>
            new(
                (int)it.story_id,
                it.image,
                it.name,
                it.authors,
                it.update_status,
                it.update_at,
                it.statuses,
                it.is_light_novel != 0,
                it.languages,
                category: label
            );
    }

    /// <summary>The stories that the reader is in the middle of.</summary>
    public sealed record ContinueCategoryData(string Name, StoryData[] StoryData)
    {
        /// <summary>
        /// The class needs its full name here, because inside the record StoryData means the array
        /// property.
        /// </summary>
        public static ContinueCategoryData From(StoryPreviewV3[] reading) =>
            new(ContinueName, Array.ConvertAll(reading, CategoryContent.StoryData.BeingRead));
    }

    /// <summary>One category of the catalogue.</summary>
    public sealed record CategoryData(string Id, string Name, StoryData[] StoryData)
    {
        public static CategoryData From(StoryCategoryV3 row) =>
            new(
                row.category_id,
                row.name,
                Array.ConvertAll(row.story, it => CategoryContent.StoryData.InRow(it, LabelOf(it, row.name)))
            );

        /// <summary>
        /// Prefers the story's first category that contains the row's name, then its first
        /// category, then no label. With categories "Drama" and "Romance Fantasy", a row named
        /// "Romance" gives "Romance Fantasy", a row named "Horror" gives "Drama", and a story
        /// without categories gives "".
        /// </summary>
        static string LabelOf(StoryPreviewV3 story, string rowName) =>
            Array.Find(story.categories, it => it.Contains(rowName)) ?? story.categories.FirstOrDefault() ?? "";
    }

    /// <summary>A shelf: favourites or finished stories.</summary>
    public sealed record FavoriteCategoryData(string Id, string Name, StoryData[] StoryData)
    {
        public static FavoriteCategoryData From(StoryCategoryV3 shelf) =>
            new(shelf.category_id, shelf.name, Array.ConvertAll(shelf.story, CategoryContent.StoryData.OnShelf));

        public static FavoriteCategoryData From(StoryCategory2 shelf) =>
            new(shelf.category_id, shelf.name, Array.ConvertAll(shelf.story, CategoryContent.StoryData.OnShelf));
    }

    /// <summary>What a story's page suggests reading next.</summary>
    public sealed record RecommendedNextStoryCategoryData(string Id, string Name, StoryData[] StoryData)
    {
        public static RecommendedNextStoryCategoryData From(StoryCategory2 row) =>
            new(row.category_id, row.name, Array.ConvertAll(row.story, CategoryContent.StoryData.OnShelf));
    }

    /// <summary>The whole catalogue; the categories are kept by id, in the server's order.</summary>
    public sealed record HomeStoryCategoryData(
        IReadOnlyList<HomeContent.BannerData> banners,
        ContinueCategoryData? continueStoryData,
        OrderedDictionary<string, CategoryData> categoryData,
        OrderedDictionary<string, CategoryData> promoteCategoryData,
        FavoriteCategoryData favoriteCategoryData,
        FavoriteCategoryData storyEndedCategoryData
    );
}
