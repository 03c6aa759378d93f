/*
 * Plays at random from a seed: Romp draws habits and now and then a mishap, and CheckUp follows
 * each stretch to see that the app has recovered. Every deed goes through Act, which first answers
 * dialogs that could end the app, then counts the action, lets time pass and has the diary and
 * mishaps look around. Time passes mainly in Pass, which also ends mishaps that are due.
 */
namespace Talevo.Testing.RoughUse;

/// <summary>A seeded random user, who works the app while its servers fail and come back (docs/testing.md).</summary>
public sealed partial class Monkey
{
    const int ActionsPerMishap = 45;
    const int ActionsPerCheckUp = 500;
    const double LongFrame = 0.4;

    readonly Reader reader;
    /// <summary>
    /// Shared with Mishaps, so one draw more or less anywhere changes all that follows for the same
    /// seed.
    /// </summary>
    readonly Random random;
    readonly Mishaps mishaps;
    readonly Diary diary;
    readonly Action[] habits;

    public Monkey(Reader reader, int seed)
    {
        (this.reader, random) = (reader, new(seed));
        (mishaps, diary) = (new(reader.Sandbox, random), new(reader.Sandbox));
        (int Weight, Action Act)[] table =
        [
            (130, () => TapControl(times: 1)),
            (16, () => TapControl(times: 2)),
            (10, TapAnywhere),
            (8, Drag),
            (14, Scroll),
            (10, Back),
            (3, PressKey),
            (8, () => Wait(random.Next(1, 6))),
            (1, GoAway),
        ];
        // Each habit is repeated by its weight so that an even pick honours it. The weights add up
        // to 200: a single tap is 65% of picks, going away 1 in 200.
        habits = [.. table.SelectMany(habit => Enumerable.Repeat(habit.Act, habit.Weight))];
        reader.AllowError(mishaps.Excuse);
    }

    public int Actions { get; private set; }

    /// <inheritdoc cref="Diary.Reached"/>
    public IReadOnlySet<string> Reached => diary.Reached;

    bool HasQuit => reader.World.HasQuit;

    /// <summary>Acts at least so many times, and fails with its last actions.</summary>
    public Monkey Play(int actions)
    {
        try
        {
            while (Actions < actions && !HasQuit)
            {
                // Actions on the way Home count too. If the first check-up ends at 507, the next
                // stretch runs to 1007.
                Romp(until: Math.Min(actions, Actions + ActionsPerCheckUp));
                CheckUp();
            }
            // Thrown inside the try, so that this failure also gets the last actions added.
            return HasQuit ? throw new JourneyException("The app quit, though the monkey never asked it to.") : this;
        }
        catch (Exception failure)
        {
            throw new JourneyException($"{failure}\n\nThe last of {Actions} actions:\n{diary.Latest}");
        }
    }

    void Romp(int until)
    {
        while (Actions < until && !HasQuit)
        {
            if (random.OneIn(ActionsPerMishap))
                diary.Note($"({mishaps.Cause()})");
            Act(IsAbsorbed() ? ReadOn : OrType(random.Pick(habits)));
        }
    }

    Action OrType(Action deed) => IsTyping && random.OneIn(2) ? Type : deed;

    /// <summary>Does the deed, unless the app is asking something that could make it quit.</summary>
    void Act(Action deed)
    {
        // Closing the terms in any other way than accepting them ends the app.
        if (reader.World.Roots.Any(root => root.Name.StartsWith("PolicyDialog")))
            deed = () => Wait(1);
        // An answer takes the place of the deed; the deed runs only if there was none to tap.
        if (!TapFirst(AnswersThatStay()))
            deed();
        Actions++;
        // One time in five the next deed follows without a pause.
        if (!random.OneIn(5))
            Pass(LongFrame);
        // Looking comes after the pause, so requests sent during it are still counted with this
        // deed.
        diary.LookAround();
        mishaps.LookAround();
    }

    /// <summary>
    /// Cancels the question about leaving the game, or else accepts the terms. With neither open
    /// the result is empty.
    /// </summary>
    IEnumerable<Node> AnswersThatStay() =>
        Labels("Confirm", "ต้องการออกจากเกมหรือไม่").Any()
            ? Labels("Confirm", "ยกเลิก")
            : Labels("PolicyDialog", "ยอมรับ");

    void Pass(double seconds)
    {
        // Whole frames only, so the time is rounded up: 1 s takes three frames, or 1.2 s.
        for (; seconds > 0 && !HasQuit; seconds -= LongFrame)
        {
            mishaps.EndIfDue();
            reader.Step(LongFrame);
        }
    }
}
