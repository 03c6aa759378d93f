/*
 * Stores a row for each reader and story with the language, the visits as JSON and the status, and
 * rebuilds a Bookmark by playing the visits again. The status is written beside them so that the
 * shelves can be queried without replaying every story. A second table remembers who has ever
 * finished an episode. Counts drawn from both go to the app at sign-in and whenever an episode is
 * finished.
 */
using System.Text.Json;

namespace Talevo.Sandbox.Reading;

/// <summary>Every reader's progress in every story.</summary>
public sealed class Bookmarks : StoryTopic
{
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS bookmarks (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                story_id INTEGER NOT NULL,
                language TEXT NOT NULL,
                visits TEXT NOT NULL,
                status TEXT NOT NULL,
                PRIMARY KEY (reader_id, story_id));
            CREATE TABLE IF NOT EXISTS first_episodes (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE)
            """;

    protected internal override void Register()
    {
        When<SignedIn>(e => e.Session.Send(Counts(e.ReaderId)));
        When<EpisodeFinished>(e => MarkFirstEpisode(e.ReaderId));
    }

    public Bookmark Of(uint readerId, Story story)
    {
        // A story never opened has no row; both values are then null and give an empty bookmark in
        // Thai.
        var (language, visits) = Db.Find<(string?, string?)>(
            $"SELECT language, visits FROM bookmarks WHERE reader_id = {readerId} AND story_id = {story.Id}"
        );
        return new(story, language ?? Story.Thai, Unpack(visits ?? "[]"));
    }

    // REPLACE gives the row a new rowid, which is what orders the shelves.
    public Bookmark Save(uint readerId, Bookmark mark)
    {
        Db.Execute(
            $"REPLACE INTO bookmarks VALUES ({readerId}, {mark.Story.Id}, {mark.Language}, {Pack(mark)}, {mark.Status})"
        );
        return mark;
    }

    /// <summary>The stories begun and not completed, the latest first.</summary>
    public List<Story> Reading(uint readerId) => Shelf(readerId, ReadingStatus.InProgress, ReadingStatus.ToBeContinued);

    /// <summary>
    /// Shelf takes two statuses, so a single one is passed twice.
    /// </summary>
    public List<Story> Completed(uint readerId) => Shelf(readerId, ReadingStatus.Complete, ReadingStatus.Complete);

    /// <summary>Stays true when the story is reset.</summary>
    public bool HasFinishedAnEpisode(uint readerId) =>
        Db.Any($"SELECT 1 FROM first_episodes WHERE reader_id = {readerId}");

    /// <summary>Opens the parts of the app that wait for a first finished episode.</summary>
    public void MarkFirstEpisode(uint readerId)
    {
        // This runs after every finished episode. The primary key lets a repeat change nothing,
        // but the counts are still sent, since the shelves may have changed.
        Db.Execute($"INSERT OR IGNORE INTO first_episodes VALUES ({readerId})");
        Send(readerId, Counts(readerId));
    }

    /// <summary>
    /// The member names of Visit are the stored format, here and in the checkpoints table, so
    /// renaming one would break the reading of rows already written.
    /// </summary>
    internal static string Pack(Bookmark mark) => JsonSerializer.Serialize(mark.Visits);

    internal static Visit[] Unpack(string visits) => visits == "[]" ? [] : JsonSerializer.Deserialize<Visit[]>(visits)!;

    internal PacketWriter[] Counts(uint readerId) =>
        [
            Responses.UserComplete1ChapterStatus(HasFinishedAnEpisode(readerId) ? "T" : "F"),
            Responses.UserContinueReadCount((uint)Reading(readerId).Count),
            Responses.UpdateStoryCompleted((uint)Completed(readerId).Count),
        ];

    /// <summary>
    /// A story that the library no longer holds keeps its row but drops out here, and so out of the
    /// counts.
    /// </summary>
    List<Story> Shelf(uint readerId, ReadingStatus one, ReadingStatus other) =>
        Stories.FindAll(
            Db.Query<uint>(
                $"SELECT story_id FROM bookmarks WHERE reader_id = {readerId} AND status IN ({one}, {other}) ORDER BY rowid DESC"
            )
        );
}
