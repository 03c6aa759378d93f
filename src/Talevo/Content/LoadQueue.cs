namespace Talevo.Content;

/// <summary>Runs asynchronous steps strictly one after another; each step calls its completion exactly once.</summary>
public sealed class LoadQueue(IEnumerable<Action<Action>> actions, Action onComplete)
{
    readonly Queue<Action<Action>> actions = new(actions);

    public void StartLoad() => DoLoadFirstQueue();

    void DoLoadFirstQueue() => actions.Dequeue()(OnActionComplete);

    void OnActionComplete()
    {
        if (actions.Count > 0)
            DoLoadFirstQueue();
        else
            onComplete();
    }
}
