/*
 * Builds the home scene and answers the requests that lead further from it. Rows is the one source
 * of the catalogue's rows: Show sends the first stories of each, NextPage continues a row from an
 * offset, and SeeAll sends a row whole. A row has no id but its name, which the app sends back as
 * category_id and Row looks up again. The shelves come from Bookmarks and Favourites; they are
 * public because other topics, such as the inbox, send them as well.
 */
using Talevo.Sandbox.Reading;

namespace Talevo.Sandbox.Catalogue;

/// <summary>The home catalogue: banners, rows with their further pages, the reader's shelves and the see-all lists.</summary>
public sealed class Lobby : StoryTopic
{
    public const string Recommended = "แนะนำ";
    /// <summary>
    /// Cuts both the first page in Show and the later ones in NextPage; if the two differed, pages
    /// would overlap or leave stories out.
    /// </summary>
    public const int PageSize = 12;

    /// <summary>Adds the row of all stories in which the app's story test driver looks for its story.</summary>
    public bool ShowsTestRow { get; set; }

    protected internal override void Register()
    {
        On<EnterHome>((session, _) => Show(session));
        On<SkipToHomePage>((session, _) => Show(session));
        On<RequestLobbyStoryMore>(NextPage);
        On<RequestStoryMore>((session, request) => SeeAll(session, request.category_id, "all"));
        On<RequestStoryMoreWithType>((session, request) => SeeAll(session, request.category_id, request.story_type));
        On<RequestStoryRecentReadMore>((session, _) => SeeReading(session));
        On<RequestStoryFavoriteMoreWithType>((session, _) => List(session, FavouriteShelf(session.ReaderId)));
        On<RequestStoryEndedMore>((session, _) => List(session, CompletedShelf(session.ReaderId)));
        // Answers with a titled but empty list, as no story is looked up here.
        On<RequestStoryRequireEnding>((session, _) => List(session, Cards.Row("เรื่องที่ต้องอ่านก่อน", [])));
    }

    /// <summary>
    /// Marks the reader as being at home before sending, so every caller, whether a request or
    /// another topic, moves the reader's place along with the screen.
    /// </summary>
    public void Show(Session session)
    {
        var readerId = session.ReaderId;
        Use<Navigation>().SetHome(readerId);
        session.Send(Use<Bookmarks>().Counts(readerId));
        session.Send(
            Responses.SceneHomeV2(
                new()
                {
                    banner = Banners(),
                    reading = ReadingShelf(readerId),
                    story = [.. Rows().Select(row => Cards.Row(row.Name, row.Stories.Take(PageSize)))],
                    favorite = FavouriteShelf(readerId),
                    story_ended = CompletedShelf(readerId),
                }
            )
        );
    }

    /// <summary>
    /// Each card carries the episode title from the reader's own bookmark, which is why this shelf
    /// is not built with Cards.Row like the other two.
    /// </summary>
    public StoryPreviewV3[] ReadingShelf(uint readerId)
    {
        var bookmarks = Use<Bookmarks>();
        return
        [
            .. bookmarks
                .Reading(readerId)
                .Select(story => Cards.Full(story, bookmarks.Of(readerId, story).EpisodeTitle)),
        ];
    }

    public StoryCategoryV3 FavouriteShelf(uint readerId) => Cards.Row(Favourites.Title, Use<Favourites>().Of(readerId));

    public StoryCategoryV3 CompletedShelf(uint readerId) =>
        Cards.Row("อ่านจบแล้ว", Use<Bookmarks>().Completed(readerId));

    Banner[] Banners() =>
        [
            .. Stories.All.Where(story => story.HasBanner).Select(story => StoryBanner(story.Image, story.Id)),
            StoryBanner("contest", Contest.BannerStoryId),
            new() { image = "shop", action = """{"shop":true}""" },
        ];

    /// <summary>
    /// With two dollar signs only doubled braces are filled in and single ones are literal, so
    /// story 7 gives {"story":7}.
    /// </summary>
    static Banner StoryBanner(string image, uint storyId) =>
        new() { image = image, action = $$"""{"story":{{storyId}}}""" };

    /// <summary>
    /// Runs lazily and anew for each request, so changes to the stories or to ShowsTestRow show up
    /// at once. The order of the yields is the order on the screen, and a story may stand in
    /// several rows.
    /// </summary>
    IEnumerable<(string Name, IEnumerable<Story> Stories)> Rows()
    {
        var all = Stories.All;
        yield return (Recommended, all.Where(story => story.IsHot || story.HasBanner || story.IsNew));
        // Dates are compared as text, character by character, so UpdatedAt must be written in a
        // form whose text order is its time order.
        yield return (
            "อัปเดตใหม่",
            all.Where(story => story.Update != "none")
                .OrderByDescending(story => story.UpdatedAt, StringComparer.Ordinal)
        );
        foreach (var category in all.SelectMany(story => story.Categories).Distinct())
            yield return (category, all.Where(story => story.Categories.Contains(category)));
        yield return ("ทั้งหมด", all);
        if (ShowsTestRow)
            yield return ("ทดสอบ", all);
    }

    /// <summary>
    /// A name that no row has gives an empty sequence, not an error. Should a category bear the
    /// name of a fixed row, the stories of both are joined.
    /// </summary>
    IEnumerable<Story> Row(string name) => Rows().Where(row => row.Name == name).SelectMany(row => row.Stories);

    void NextPage(Session session, RequestLobbyStoryMore request)
    {
        // The pointer counts stories, not pages: in a row of 30, pointer 12 gives the 13th to the
        // 24th, 24 the last six, and 30 an empty page.
        var page = Row(request.category_id).Skip((int)request.pointer).Take(PageSize);
        session.Send(Responses.LobbyStoryMore(request.category_id, [.. page.Select(story => Cards.Full(story))]));
    }

    // The catalogue asks with the type "novel" for rows that hold every form, so only "light_novel" narrows a list.
    void SeeAll(Session session, string name, string type) =>
        List(session, Cards.Row(name, Row(name).Where(story => type != "light_novel" || story.IsLightNovel)));

    void SeeReading(Session session)
    {
        var row = Cards.Row("อ่านต่อจากครั้งที่แล้ว", []);
        // Replaces the empty cards, because the shelf's cards already hold the bookmark titles
        // that Cards.Row has no way to know.
        row.story = ReadingShelf(session.ReaderId);
        List(session, row);
    }

    static void List(Session session, StoryCategoryV3 row) => session.Send(Responses.StoryMoreNewUIV2(row));
}
