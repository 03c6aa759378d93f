/*
 * Runs a timed pass in chosen stories. Both Of, which describes the pass for the story's page, and
 * Advance, which pays a step when an episode is finished, go through Start, so whichever comes
 * first sets the deadline. The stored progress counts the steps paid and is also the index of the
 * next one in Steps.
 */
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Reading;

namespace Talevo.Sandbox.Rewards;

/// <summary>In a few stories, each episode read within a week of first seeing the story's page brings a reward.</summary>
public sealed class ReaderPasses : StoryTopic
{
    static readonly uint[] StoryIds = [10, 14];
    static readonly TimeSpan Life = TimeSpan.FromDays(7);
    static readonly Gift[] Steps = [new(Currency.StoryDiamond, 10), Gift.Tickets(2), Gift.Diamonds(20)];

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS reader_passes (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                story_id INTEGER NOT NULL,
                until INTEGER NOT NULL,
                progress INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (reader_id, story_id))
            """;

    protected internal override void Register() => When<EpisodeFinished>(e => Advance(e.ReaderId, Stories[e.StoryId]));

    /// <summary>The pass as the story's page shows it; asking starts it.</summary>
    public ReaderPassProgressV2 Of(uint readerId, Story story)
    {
        var (until, progress) = Start(readerId, story);
        // An ended pass and a story without one, whose until is the default, both come out with no
        // steps, and so inactive.
        var steps = until > Now ? StepsOf(story) : [];
        return new()
        {
            title = "อ่านครบ รับรางวัล",
            banner = story.Image,
            progress = progress,
            max = (ulong)steps.Length,
            time_left = SecondsUntil(until),
            rewards =
            [
                .. steps.Select(
                    (gift, i) =>
                        new ReaderPassRewardV2
                        {
                            required = (ulong)i + 1,
                            reward_id = gift.RewardId() + 1,
                            quantity = gift.Amount,
                            is_story_currency = Flag(gift.Currency == Currency.StoryDiamond),
                        }
                ),
            ],
            active = Flag(steps.Length > 0),
        };
    }

    /// <summary>
    /// A story with two episodes offers only the first two steps, as each step needs an episode.
    /// </summary>
    static Gift[] StepsOf(Story story) => [.. Steps.Take(story.Episodes.Count)];

    (DateTimeOffset Until, uint Progress) Start(uint readerId, Story story)
    {
        if (!StoryIds.Contains(story.Id))
            return default;
        // Only the first call sets until; later ones leave the row alone, so opening the page
        // again doesn't extend the week.
        Db.Execute(
            $"INSERT OR IGNORE INTO reader_passes (reader_id, story_id, until) VALUES ({readerId}, {story.Id}, {Now + Life})"
        );
        return Db.Find<(DateTimeOffset, uint)>(
            $"SELECT until, progress FROM reader_passes WHERE reader_id = {readerId} AND story_id = {story.Id}"
        );
    }

    /// <summary>
    /// The finished count must already include this episode: at progress 0 a count of 1 pays
    /// Steps[0], at progress 1 it pays nothing. One event pays one step at most, however far the
    /// count is ahead.
    /// </summary>
    void Advance(uint readerId, Story story)
    {
        var (until, progress) = Start(readerId, story);
        // Starting the story over and reading the same episodes again earns nothing.
        if (
            until <= Now
            || Use<Bookmarks>().Of(readerId, story).FinishedCount <= progress
            || StepsOf(story).ElementAtOrDefault((int)progress) is not { } gift
        )
            return;
        Db.Execute(
            $"UPDATE reader_passes SET progress = progress + 1 WHERE reader_id = {readerId} AND story_id = {story.Id}"
        );
        // Story diamonds are credited under the story's id, which Give has no place for, so they
        // skip the mailbox.
        if (gift.Currency == Currency.StoryDiamond)
            Wallets.Credit(readerId, gift.Currency, gift.Amount, story.Id);
        else
            Use<Mailboxes>().Give(readerId, "รางวัลนักอ่าน", gift);
        Use<Greetings>().Announce(readerId, gift);
    }
}
