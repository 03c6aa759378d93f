/*
 * Keeps each reader's standing in the missions of MissionPlan.All and pays their rewards. Events
 * and requests reach Advance, which raises unfinished missions, or Claim, which marks one received
 * and mails its gifts; both write through Save. StandingOf works out when a mission's period ends
 * and reads only a row bearing that end, so a new period starts from zero with nothing to reset.
 * List sends a session the whole picture, and Save sends changes to it.
 */
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Reading;
using Talevo.Sandbox.Shop;

namespace Talevo.Sandbox.Rewards;

/// <summary>Counts what readers do towards their missions, and pays each reward once in its period.</summary>
public sealed class Missions : Topic
{
    static readonly TimeSpan NewbiePeriod = TimeSpan.FromDays(8);

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS missions (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                mission_id INTEGER NOT NULL,
                until INTEGER NOT NULL,
                progress INTEGER NOT NULL,
                received INTEGER NOT NULL,
                PRIMARY KEY (reader_id, mission_id))
            """;

    protected internal override void Register()
    {
        When<SignedIn>(e => List(e.Session));
        When<EpisodeFinished>(e =>
            Advance(e.ReaderId, it => it.Deed == Deed.FinishEpisode || (e.EndsStory && it.Deed == Deed.FinishStory))
        );
        When<ChoiceMade>(e => Advance(e.ReaderId, it => it.Deed == Deed.MakeChoice));
        When<StoryFavourited>(e => Advance(e.ReaderId, it => it.Deed == Deed.Favourite));
        When<CheckedIn>(e => Advance(e.ReaderId, it => it.Deed == Deed.CheckIn));
        When<AdWatched>(ad => Advance(ad.ReaderId, it => ad.Action == AdActionOf(it)));
        // The one deed that only the app can see.
        On<UpdateMissionProgress>(
            (session, request) =>
                Advance(session.ReaderId, it => it.Deed == Deed.OpenShop && request.mission_keyword == "open_shop")
        );
        On<WatchMissionAdsFinish>(SkipAd);
        // Reads nothing from the request: waited time comes from the clock in StandingOf, and the
        // request only has an outdated list sent again.
        On<UpdateMissionTimeProgress>((session, _) => Renew(session));
        On<ReceiveMissionReward>(Claim);
    }

    /// <summary>Sends the list again if a period or a wait has ended since it was last sent.</summary>
    public void Renew(Session session)
    {
        if (session.State<Listing>().TrueUntil <= Now)
            List(session);
    }

    /// <summary>
    /// Must yield the same text as the Action of AdWatched. The id keeps missions apart:
    /// mission/watch_ads_41/1 moves mission 41 and leaves 42 alone.
    /// </summary>
    static string? AdActionOf(MissionPlan plan) =>
        plan.Deed switch
        {
            Deed.WatchTokenAd => "shop",
            Deed.WatchAdHere => $"mission/watch_ads_{plan.Id}/1",
            _ => null,
        };

    /// <summary>
    /// Counts only while the reader's ad-free time runs; otherwise this request changes nothing,
    /// and the mission moves by AdWatched.
    /// </summary>
    void SkipAd(Session session, WatchMissionAdsFinish request)
    {
        if (Use<NoAdsTime>().IsRunning(session.ReaderId))
            Advance(session.ReaderId, it => it.Deed == Deed.WatchAdHere && it.Id == request.mission_id);
    }

    /// <returns>How many missions it has brought nearer to their goal.</returns>
    internal int Advance(uint readerId, Func<MissionPlan, bool> counts, uint amount = 1)
    {
        var open = Array.FindAll(Running(readerId, counts), it => !it.IsComplete);
        foreach (var mission in open)
        {
            // The array holds only missions below their goal, so the subtraction can't wrap; with
            // goal 3, progress 2 and amount 5 the change is 1.
            var change = Math.Min(amount, mission.Plan.Goal - mission.Progress);
            Save(readerId, mission with { Progress = mission.Progress + change }, change);
        }
        return open.Length;
    }

    void Claim(Session session, ReceiveMissionReward request)
    {
        // Goes on only for a running, finished and unpaid mission; an unknown id, an ended period
        // or a second claim gets no answer.
        if (
            Running(session.ReaderId, it => it.Id == request.mission_id)
            is not [{ IsComplete: true, Received: false } mission]
        )
            return;
        Save(session.ReaderId, mission with { Received = true }, change: 0);
        Use<Mailboxes>().Give(session.ReaderId, "รางวัลภารกิจ", mission.Plan.Gifts);
    }

    /// <summary>
    /// Renews before writing: a list sent afterwards would already hold the new progress, and the
    /// app would add the change once more. REPLACE drops an earlier period's row, as the key has no
    /// until.
    /// </summary>
    void Save(uint readerId, Standing mission, uint change)
    {
        // The app adds the change to what it holds, which must not be yesterday's.
        foreach (var session in SessionsOf(readerId))
            Renew(session);
        var (plan, until, progress, received) = mission;
        Db.Execute($"REPLACE INTO missions VALUES ({readerId}, {plan.Id}, {until}, {progress}, {received})");
        var update = new UpdateProgressData
        {
            category_name = plan.Category,
            mission_id = plan.Id,
            update_amount = change,
            completed = Flag(mission.IsComplete),
            received = Flag(received),
        };
        Send(readerId, Responses.UpdateMissionProgress([update]));
    }

    void List(Session session)
    {
        var missions = Array.ConvertAll(MissionPlan.All, plan => StandingOf(session.ReaderId, plan));
        // The list holds until the next midnight, where daily, weekly and monthly periods end, or
        // until an unfinished wait is over. For a reader who joined at 10:00 that is 10:15; the
        // completed wait then drops out and midnight is left.
        session.State<Listing>().TrueUntil = missions
            .Where(it => it.Plan.Deed == Deed.Wait && !it.IsComplete)
            .Select(it => Use<Readers>().CreatedAt(session.ReaderId).AddMilliseconds(it.Plan.Goal))
            .Append(Now.NextMidnight())
            .Min();
        // An ended category is listed too: without the newcomer's, the app refreshes nothing.
        var categories = missions
            .GroupBy(it => it.Plan.Category)
            .Select(group => new ClientMissionCategoryV3
            {
                name = group.Key,
                mission_datas = [.. group.Select(it => it.Describe())],
                remain_time = (uint)SecondsUntil(group.First().Until),
            });
        session.Send(Responses.MissionDataV3([.. categories]));
    }

    Standing[] Running(uint readerId, Func<MissionPlan, bool> wanted) =>
        [.. MissionPlan.All.Where(wanted).Select(plan => StandingOf(readerId, plan)).Where(it => it.Until > Now)];

    Standing StandingOf(uint readerId, MissionPlan plan)
    {
        var joined = Use<Readers>().CreatedAt(readerId);
        var tomorrow = Now.NextMidnight();
        // Weekly: when tomorrow is a Tuesday, (1 - 2 + 7) % 7 adds 6 days, and when it is a
        // Monday, none. Monthly: on 31 January, tomorrow is 1 February; 31 days back is 1 January,
        // and a month on is 1 February.
        var until = plan.Category switch
        {
            MissionPlan.Newbie => joined + NewbiePeriod,
            MissionPlan.Weekly => tomorrow.AddDays((DayOfWeek.Monday - tomorrow.DayOfWeek + 7) % 7),
            MissionPlan.Monthly => tomorrow.AddDays(-Now.InThailand().Day).AddMonths(1),
            _ => tomorrow,
        };
        var (progress, received) = Db.Find<(uint, bool)>(
            $"SELECT progress, received FROM missions WHERE reader_id = {readerId} AND mission_id = {plan.Id} AND until = {until}"
        );
        // Waiting is worked out from the clock: after 20 minutes, 1,200,000 ms are cut to the goal
        // of 900,000. Saved progress is the floor and must not exceed the goal, or Clamp throws.
        if (plan.Deed == Deed.Wait)
            progress = (uint)Math.Clamp((Now - joined).TotalMilliseconds, progress, plan.Goal);
        return new(plan, until, progress, received);
    }

    sealed class Listing
    {
        public DateTimeOffset TrueUntil { get; set; }
    }

    sealed record Standing(MissionPlan Plan, DateTimeOffset Until, uint Progress, bool Received)
    {
        public bool IsComplete => Progress >= Plan.Goal;

        public ClientMissionDataV3 Describe() =>
            new()
            {
                id = Plan.Id,
                description = Plan.Description,
                current_progress = Progress,
                max_progress = Plan.Goal,
                reward = Plan.Rewards,
                is_received = Flag(Received),
                action = Plan.Action,
                is_time = Flag(Plan.Deed == Deed.Wait),
            };
    }
}
