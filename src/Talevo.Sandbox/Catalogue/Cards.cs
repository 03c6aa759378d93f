/*
 * Turns stories from the catalogue into the preview objects that packets carry, without reading
 * the database or keeping state. Full, Short and Plain each map one story, in falling order of
 * detail, and Row, ShortRow and PlainRow wrap a sequence of them under a name. Which to call
 * follows from the type that the packet takes.
 */
namespace Talevo.Sandbox.Catalogue;

/// <summary>Stories and rows in the three forms that the messages carry; a row's id is its name.</summary>
static class Cards
{
    /// <summary>
    /// The episode name stays empty unless the caller gives one; Row does not, so its cards carry
    /// none.
    /// </summary>
    public static StoryPreviewV3 Full(Story story, string episode = "") =>
        new()
        {
            story_id = story.Id,
            name = story.Name,
            episode_name = episode,
            image = story.Image,
            update_status = story.Update,
            update_at = story.UpdatedAt,
            authors = story.Authors,
            statuses = Statuses(story),
            is_light_novel = Flag(story.IsLightNovel),
            languages = story.Languages,
            categories = story.Categories,
        };

    public static StoryPreview2 Short(Story story) =>
        new()
        {
            story_id = story.Id,
            name = story.Name,
            image = story.Image,
            update_status = story.Update,
            update_at = story.UpdatedAt,
            authors = story.Authors,
            statuses = Statuses(story),
            is_light_novel = Flag(story.IsLightNovel),
        };

    /// <summary>
    /// The name doubles as the id, so two rows of the same name cannot be told apart by id. Full is
    /// called through a lambda because its optional parameter keeps it from being passed as a
    /// method group.
    /// </summary>
    public static StoryCategoryV3 Row(string name, IEnumerable<Story> stories) =>
        new()
        {
            category_id = name,
            name = name,
            story = [.. stories.Select(story => Full(story))],
        };

    public static StoryCategory2 ShortRow(string name, IEnumerable<Story> stories) =>
        new()
        {
            category_id = name,
            name = name,
            story = [.. stories.Select(Short)],
        };

    public static StoryCategory PlainRow(string name, IEnumerable<Story> stories) =>
        new()
        {
            category_id = name,
            name = name,
            story = [.. stories.Select(Plain)],
        };

    static StoryPreview Plain(Story story) =>
        new()
        {
            story_id = story.Id,
            name = story.Name,
            image = story.Image,
            update_status = story.Update,
            update_at = story.UpdatedAt,
        };

    /// <summary>
    /// Position alone gives each flag its meaning: new, hot, updated, ended. Keep the order and add
    /// nothing in between. A new story that has ended and has no update sets the first and the
    /// last.
    /// </summary>
    static uint[] Statuses(Story story) =>
        [.. new[] { story.IsNew, story.IsHot, story.Update == "update", story.HasEnded }.Select(Flag)];
}
