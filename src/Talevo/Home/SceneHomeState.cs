/*
 * Converts the server's home message into catalogue data once, while the state is being
 * constructed, so that later reads of novelData get the same finished object.
 */
using Talevo.Home.Catalogue;
using static Talevo.Home.Catalogue.CategoryContent;

namespace Talevo.Home;

/// <summary>Home showing the catalogue.</summary>
public sealed class SceneHomeState(HomeStoryData4 message) : HomeSceneState
{
    public HomeStoryCategoryData novelData { get; } = SetupHomeStoryData(message);

    /// <summary>
    /// Rows without stories are dropped before duplicates are, so an empty row cannot displace a
    /// filled one: of three rows for one category_id with 0, 5 and 3 stories, the one with 5 is
    /// kept.
    /// </summary>
    static HomeStoryCategoryData SetupHomeStoryData(HomeStoryData4 home) =>
        new(
            Array.ConvertAll(
                home.banner,
                it => new HomeContent.BannerData(it.image, Json.Read<HomeContent.BannerAction>(it.action))
            ),
            home.reading is { } reading ? ContinueCategoryData.From(reading) : null,
            new(
                home.story.Where(row => row.story.Length > 0)
                    .DistinctBy(row => row.category_id)
                    .Select(row => KeyValuePair.Create(row.category_id, CategoryData.From(row)))
            ),
            promoteCategoryData: [],
            FavoriteCategoryData.From(home.favorite),
            FavoriteCategoryData.From(home.story_ended)
        );
}
