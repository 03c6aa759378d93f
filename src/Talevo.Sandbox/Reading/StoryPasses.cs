/*
 * Sells timed passes for single stories and tells the app how long each one still runs. One row
 * per reader and story holds the moment the pass ends; a later purchase replaces it, and a row
 * that has run out simply counts as no pass. Sign-in sends the offers and the running timers,
 * while Buy validates, charges and stores, then sends the offers and that story's timer.
 */
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Reading;

/// <summary>Passes that make every episode of one story free for a day or a week.</summary>
public sealed class StoryPasses : StoryTopic
{
    /// <summary>
    /// Pass id to days. Each id also needs a row in the story-pass table, as CostOf throws when it
    /// finds none.
    /// </summary>
    static readonly Dictionary<uint, int> DaysById = new() { [1] = 1, [2] = 7 };

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS story_passes (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                story_id INTEGER NOT NULL,
                until INTEGER NOT NULL,
                PRIMARY KEY (reader_id, story_id))
            """;

    IEnumerable<Story> Offered => Stories.All.Where(story => story.OffersPass);

    protected internal override void Register()
    {
        When<SignedIn>(e => e.Session.Send(Offers(), AllTimers(e.ReaderId)));
        On<BuyStoryPassWithCurrency>(r => r.story_id, (session, story, request) => Buy(session, story, request.id));
        On<UpdateStoryPassCooldown>(
            r => r.story_id,
            (session, story, _) => session.Send(Responses.UpdateStoryPassCooldownTime(Timer(session.ReaderId, story)))
        );
    }

    /// <summary>
    /// Without a row Until is null, and comparing null with Now gives false.
    /// </summary>
    public bool IsRunning(uint readerId, Story story) => Until(readerId, story) > Now;

    void Buy(Session session, Story story, uint passId)
    {
        if (!story.OffersPass || !DaysById.TryGetValue(passId, out var days))
        {
            Refuse(session, "เรื่องนี้ไม่มีบัตรอ่านจุใจ");
            return;
        }
        if (!Charge(session, Price.Diamonds(CostOf(passId))))
            return;

        // A pass bought while another runs is added to its end: with six hours left, a seven-day
        // pass ends in seven days and six hours.
        var from = IsRunning(session.ReaderId, story) ? Until(session.ReaderId, story)!.Value : Now;
        Db.Execute($"REPLACE INTO story_passes VALUES ({session.ReaderId}, {story.Id}, {from.AddDays(days)})");
        session.Send(Offers(), Responses.UpdateStoryPassCooldownTime(Timer(session.ReaderId, story)));
    }

    uint CostOf(uint passId) =>
        Table("story-pass").First(pass => pass.Number("id") == passId).At("price").Number("amount");

    DateTimeOffset? Until(uint readerId, Story story) =>
        Db.Find<DateTimeOffset?>(
            $"SELECT until FROM story_passes WHERE reader_id = {readerId} AND story_id = {story.Id}"
        );

    StoryPassCooldownTimer Timer(uint readerId, Story story) =>
        new() { story_id = story.Id, time = SecondsUntil(Until(readerId, story)) };

    PacketWriter AllTimers(uint readerId) =>
        Responses.UpdateAllStoryPassCooldownTime([
            .. Offered.Select(story => Timer(readerId, story)).Where(timer => timer.time > 0),
        ]);

    PacketWriter Offers() =>
        Responses.StoryPass([.. Offered.Select(story => new StoryPassData { story_id = story.Id, status = 1 })]);
}
