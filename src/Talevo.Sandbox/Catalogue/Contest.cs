/*
 * Runs the vote among the stories whose Contest is not empty. At sign-in a reader learns whether
 * there are entries and what they have voted for; Page lists the entries on request. Vote checks
 * the story, charges if need be, stores one row and sends the new totals, which VoteOf counts from
 * the rows.
 */
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Catalogue;

/// <summary>The story contest, in which a reader's first vote is free and each later one takes a paid diamond.</summary>
public sealed class Contest : StoryTopic
{
    /// <summary>A banner can ask for a story but not for the contest, so this id stands for the contest's page.</summary>
    public const uint BannerStoryId = 1_000_000;

    /// <summary>
    /// There is no primary key on purpose of counting: each vote is a row, so repeated votes for
    /// one story add up.
    /// </summary>
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS votes (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                story_id INTEGER NOT NULL)
            """;

    IEnumerable<Story> Entries => Stories.All.Where(story => story.Contest != "");

    protected internal override void Register()
    {
        When<SignedIn>(e => e.Session.Send(Responses.HaveContestStory(Entries.Any() ? "T" : "F"), VoteOf(e.ReaderId)));
        On<RequestContestStory>((session, _) => session.Send(Page()));
        On<VoteStory>(r => r.story_id, (session, story, _) => Vote(session, story));
    }

    public PacketWriter Page() =>
        Responses.SceneContestStory([
            .. Entries.Select(story => new ContestStory
            {
                category_id = story.Contest,
                story_id = story.Id,
                name = story.Name,
                author = story.Authors,
                image = story.Image,
            }),
        ]);

    void Vote(Session session, Story story)
    {
        if (story.Contest == "")
        {
            Refuse(session, "เรื่องนี้ไม่ได้เข้าประกวด");
            return;
        }
        // Counts votes for any story, so the free vote is one per reader and not one per story.
        var hasVoted = Db.Find<uint>($"SELECT count(*) FROM votes WHERE reader_id = {session.ReaderId}") > 0;
        // The charge comes before the insert, and a failed one ends the request with no vote
        // stored.
        if (hasVoted && !Charge(session, Price.PaidDiamonds(1)))
            return;

        Db.Execute($"INSERT INTO votes VALUES ({session.ReaderId}, {story.Id})");
        session.Send(Responses.VoteSuccess(), VoteOf(session.ReaderId));
    }

    /// <summary>
    /// Rows for stories 7, 7 and 9 become two votes for 7 and one for 9. Stories without a vote
    /// from this reader are left out.
    /// </summary>
    PacketWriter VoteOf(uint readerId) =>
        Responses.UserVoteData([
            .. Db.Query<uint>($"SELECT story_id FROM votes WHERE reader_id = {readerId}")
                .CountBy(storyId => storyId)
                .Select(votes => new UserVoteData { story_id = votes.Key, vote_count = (uint)votes.Value }),
        ]);
}
