namespace Talevo.UI.Countdowns;

/// <summary>Runs named countdowns in real time, across scene changes, and calls back when one reaches zero.</summary>
public abstract class CountdownTimer2<T> : Component
    where T : notnull
{
    readonly Dictionary<T, Routine> routineDic = [];

    /// <summary>Starts the countdown of this id, in place of one that is running.</summary>
    public void StartCountdown(T id, int seconds, Action? callback)
    {
        CancelCountdown(id);
        routineDic[id] = StartRoutine(Coundown(id, seconds, callback));
    }

    public new bool IsRunning(T id) => routineDic.TryGetValue(id, out var routine) && !routine.IsDone;

    public void CancelCountdown(T id) => RemoveInDic(id)?.Stop();

    /// <summary>Destroys the holder; no callback is called.</summary>
    public void Cleanup()
    {
        StopRoutines();
        Node.Destroy();
    }

    private protected static TTimer Spawn<TTimer>(string? name)
        where TTimer : CountdownTimer2<T>, new() =>
        new Node(name ?? "CountdownTimer") { Persistent = true }
            .Spawn()
            .Attach(new TTimer());

    IEnumerator<Wait> Coundown(T id, int seconds, Action? callback)
    {
        yield return Wait.RealSeconds(seconds);

        // Forgotten first, so that the callback can start the same id again.
        RemoveInDic(id);
        callback?.Invoke();
    }

    Routine? RemoveInDic(T id) => routineDic.Remove(id, out var routine) ? routine : null;
}

/// <summary>Countdowns whose ids are texts.</summary>
public sealed class CountdownTimerString : CountdownTimer2<string>
{
    public static CountdownTimerString New(string? name = null) => Spawn<CountdownTimerString>(name);
}

/// <summary>Countdowns whose ids are numbers.</summary>
public sealed class CountdownTimerUint : CountdownTimer2<uint>
{
    public static CountdownTimerUint New(string? name = null) => Spawn<CountdownTimerUint>(name);
}
