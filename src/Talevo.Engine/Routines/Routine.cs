namespace Talevo.Engine.Routines;

/// <summary>A running iterator of waits. However it ends, its <c>finally</c> blocks run.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> calls = [];
    Wait wait;
    long waitingSince;
    bool stepping;

    internal Routine(IEnumerator<Wait> steps) => calls.Push(steps);

    public bool IsDone { get; private set; }

    /// <summary>Steps that wait once and then act.</summary>
    public static IEnumerator<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>Steps that show a progress from 0 to exactly 1, once a frame, over scaled seconds.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            show(elapsed / seconds);
            yield return Wait.NextFrame;
        }
        show(1);
    }

    public void Stop()
    {
        IsDone = true;
        while (!stepping && calls.TryPop(out var steps))
            Log.Guard(steps.Dispose);
    }

    /// <summary>Goes on if the wait is over. The frame asks twice: after the updates and at its end.</summary>
    internal void Resume(FrameClock clock, bool endOfFrame)
    {
        if (IsDone || stepping || endOfFrame != (wait.For == Wait.Kind.EndOfFrame))
            return;
        if (endOfFrame || clock.Frame > waitingSince)
            Step(clock, checkWait: true);
    }

    internal void Step(FrameClock clock, bool checkWait = false)
    {
        stepping = true;
        try
        {
            if (!checkWait || IsOver(clock))
                Advance(clock);
        }
        catch (Exception e)
        {
            IsDone = true;
            Log.Exception(e);
        }
        stepping = false;
        if (IsDone)
            Stop();
    }

    void Advance(FrameClock clock)
    {
        while (!IsDone && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop().Dispose();
                continue;
            }
            (wait, waitingSince) = (steps.Current, clock.Frame);
            if (wait.Subject is IEnumerator<Wait> nested)
                calls.Push(nested);
            else if (wait.For != Wait.Kind.Condition || !IsOver(clock))
                return;
        }
        IsDone = true;
    }

    bool IsOver(FrameClock clock) =>
        wait.For switch
        {
            Wait.Kind.GameTime => clock.Game >= wait.Due,
            Wait.Kind.RealTime => clock.Real >= wait.Due,
            Wait.Kind.Condition => ((Func<bool>)wait.Subject!)(),
            _ => true,
        };
}
