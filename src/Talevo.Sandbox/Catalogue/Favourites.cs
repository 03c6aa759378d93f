/*
 * Keeps the stories that each reader has marked and tells the client about every change. A
 * StoryFavorite request reaches Mark, which adds or deletes the row, then reads the list again
 * through Of and sends the story's flag, both shelves and the total. Other topics learn of a new
 * mark from the StoryFavourited event.
 */
using Talevo.Sandbox.Reading;

namespace Talevo.Sandbox.Catalogue;

/// <summary>The stories that a reader has marked.</summary>
public sealed class Favourites : StoryTopic
{
    public const string Title = "เรื่องโปรด";

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS favourites (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                story_id INTEGER NOT NULL,
                PRIMARY KEY (reader_id, story_id))
            """;

    protected internal override void Register() =>
        On<StoryFavorite>(r => r.story_id, (session, story, request) => Mark(session, story, request.favorite != 0));

    /// <summary>The one marked last comes first.</summary>
    public List<Story> Of(uint readerId) =>
        Stories.FindAll(
            Db.Query<uint>($"SELECT story_id FROM favourites WHERE reader_id = {readerId} ORDER BY rowid DESC")
        );

    void Mark(Session session, Story story, bool favourite)
    {
        var readerId = session.ReaderId;
        // Unmarking a story that is not marked deletes nothing and is still answered. A repeated
        // mark inserts no row, so it raises no event and the story keeps its place in the order.
        if (!favourite)
            Db.Execute($"DELETE FROM favourites WHERE reader_id = {readerId} AND story_id = {story.Id}");
        else if (Db.Execute($"INSERT OR IGNORE INTO favourites VALUES ({readerId}, {story.Id})") > 0)
            Raise(new StoryFavourited(readerId, story.Id));

        // Read after the write, so that the shelves and the count include this change.
        var all = Of(readerId);
        // A lookup gives an empty sequence for a missing key, so a reader with no light novels
        // gets an empty row there and no exception.
        var byForm = all.ToLookup(marked => marked.IsLightNovel);
        session.Send(
            Responses.UpdateStoryFavorite(story.Id, Flag(favourite)),
            Responses.HomeStoryFavorite2(Cards.ShortRow(Title, byForm[false]), Cards.ShortRow(Title, byForm[true])),
            Responses.UpdateFavoriteCount((uint)all.Count)
        );
    }
}
