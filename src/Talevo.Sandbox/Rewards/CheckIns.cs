/*
 * Opens one reward for each day on which a reader signs in or asks for the calendar, and pays it
 * by mail once it is claimed. Rows are numbered from 0 with no gaps for missed days; dividing the
 * number by seven gives the calendar, and the remainder gives the day within it. ShowCalendar
 * opens the day, so it has to run before a check-in can find one. From then on times_paid carries
 * the day's state: 0 is open, 1 is paid and 2 is doubled, by request or by a watched advert.
 */
using Talevo.Sandbox.Shop;

namespace Talevo.Sandbox.Rewards;

/// <summary>A reader has taken a day's check-in reward.</summary>
public sealed record CheckedIn(uint ReaderId) : IEvent;

/// <summary>The check-in calendar: every day on which a reader comes opens the next of its seven rewards.</summary>
public sealed class CheckIns : Topic
{
    static readonly TimeSpan MailLife = TimeSpan.FromDays(7);

    /// <summary>
    /// Its length also splits the stored numbers into calendars, so a change to it moves readers to
    /// another day.
    /// </summary>
    static readonly Prize[] Week =
    [
        new("Diamond", 5),
        new("Ticket", 1),
        new("Diamond", 10),
        new("Ticket", 2),
        new("Diamond", 15),
        new("Ticket", 3),
        new("TicketAndDiamond", 5),
    ];

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS check_ins (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                number INTEGER NOT NULL,
                until INTEGER NOT NULL,
                times_paid INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (reader_id, number))
            """;

    DateTimeOffset NextReset => Now.NextMidnight();

    protected internal override void Register()
    {
        When<SignedIn>(e => ShowCalendar(e.Session));
        On<RequestDailyLoginData>(
            (session, _) =>
            {
                Use<Missions>().Renew(session);
                Use<AdViews>().PushBonus(session.ReaderId);
                ShowCalendar(session);
            }
        );
        On<Checkin>((session, _) => CheckIn(session, DaysOf(session.ReaderId)[^1].Index));
        On<CheckinV2>((session, request) => CheckIn(session, request.index));
        On<ReceiveDoubleCheckinReward>(
            (session, request) => Double(session.ReaderId, day => day.Index == request.index)
        );
        When<AdWatched>(ad =>
        {
            // The advert names a prize, not a day: double_daily/Diamond/10 means index 2. This
            // works only while no two prizes in Week are alike.
            if (ad.Action.StartsWith("double_daily/", StringComparison.Ordinal))
                Double(ad.ReaderId, day => ad.Action == $"double_daily/{day.Prize.Type}/{day.Prize.Amount}");
        });
    }

    /// <summary>Forgets every check-in, so that today is the calendar's first day.</summary>
    public void Reset(uint readerId)
    {
        Db.Execute($"DELETE FROM check_ins WHERE reader_id = {readerId}");
        foreach (var session in SessionsOf(readerId))
            ShowCalendar(session);
    }

    void ShowCalendar(Session session)
    {
        // A day opens only when the last has run out. A gap costs nothing: after number 3 comes 4,
        // however long the reader stayed away; the first row gets 0.
        if (DaysOf(session.ReaderId).LastOrDefault() is var last && (last is null || last.Until <= Now))
            Db.Execute(
                $"INSERT INTO check_ins (reader_id, number, until) VALUES ({session.ReaderId}, {last?.Number + 1 ?? 0}, {NextReset})"
            );
        // Read again, because a new row can begin a new calendar: once number 7 is in, numbers 0
        // to 6 drop out.
        var days = DaysOf(session.ReaderId);
        session.Send(
            Responses.DailyLoginData(
                [.. Week.Select(prize => new DailyLoginRewardData { type = prize.Type, amount = prize.Amount })],
                days[^1].Index,
                (ulong)Math.Ceiling((NextReset - Now).TotalMilliseconds),
                "",
                Flag(days[^1].TimesPaid > 0),
                [.. days.Where(day => day.TimesPaid == 0).Select(day => (ulong)day.Index)]
            )
        );
    }

    void CheckIn(Session session, uint index)
    {
        // A day that is paid already succeeds again, for an app that has missed the first answer.
        var day = DaysOf(session.ReaderId).Find(it => it.Index == index);
        session.Send(Responses.DailyLoginSuccess(Flag(day is not null), index));
        // Stops both for a day that was not opened and for one already paid. Earlier unpaid days
        // of this calendar still pass.
        if (day is not { TimesPaid: 0 })
            return;
        Pay(session.ReaderId, day, $"รางวัลเช็กอินวันที่ {index + 1}");
        Raise(new CheckedIn(session.ReaderId));
    }

    void Double(uint readerId, Predicate<Day> meant)
    {
        // Only a paid day can be doubled. At 2 nothing more is paid, yet the app still gets the
        // success answer.
        var day = DaysOf(readerId).FindLast(it => it.TimesPaid > 0 && meant(it));
        if (day?.TimesPaid == 1)
            Pay(readerId, day, $"รางวัลเช็กอิน 2 เท่า วันที่ {day.Index + 1}");
        // Either answer lifts the app's loading overlay.
        Send(readerId, day is null ? Responses.CloseUIPopup("") : Responses.DailyLoginDoubleRewardSuccess());
    }

    void Pay(uint readerId, Day day, string title)
    {
        // Uses the number, since the index comes round again every seven days.
        Db.Execute(
            $"UPDATE check_ins SET times_paid = times_paid + 1 WHERE reader_id = {readerId} AND number = {day.Number}"
        );
        var thanks = Letter.Text("ขอบคุณ|ที่|แวะ|มา|หา|กัน พรุ่งนี้|มา|รับ|รางวัล|ต่อ|นะ");
        Use<Mailboxes>().Deliver(readerId, new(title, [thanks], day.Prize.Gifts), MailLife);
    }

    /// <summary>The opened days of the present calendar, today last.</summary>
    List<Day> DaysOf(uint readerId) =>
        Db.Query<Day>(
            $"""
            SELECT number, until, times_paid FROM check_ins WHERE reader_id = {readerId}
            AND number / {Week.Length} = (SELECT max(number) FROM check_ins WHERE reader_id = {readerId}) / {Week.Length}
            ORDER BY number
            """
        );

    sealed record Day(uint Number, DateTimeOffset Until, int TimesPaid)
    {
        public uint Index => Number % (uint)Week.Length;

        public Prize Prize => Week[Index];
    }

    sealed record Prize(string Type, uint Amount)
    {
        /// <summary>
        /// The last case gives the full amount of both: TicketAndDiamond 5 is 5 diamonds and 5
        /// tickets.
        /// </summary>
        public Gift[] Gifts =>
            Type switch
            {
                "Diamond" => [Gift.Diamonds(Amount)],
                "Ticket" => [Gift.Tickets(Amount)],
                _ => [Gift.Diamonds(Amount), Gift.Tickets(Amount)],
            };
    }
}
